using Amalgo.Framework;

namespace Amalgo.Tutorial;

/// <summary>The lesson driver with its guide character. Still lacks the lessons.</summary>
public sealed class GuideGirlSystem : MySingleton<GuideGirlSystem>
{
    public void Initialize()
    {
    }

    public void PrepareTutorial()
    {
    }
}
