using Amalgo.Framework;

namespace Amalgo.UI;

/// <summary>The panel of technology cards and challenge choices. Still lacks the cards.</summary>
public sealed class TechSelectUI : IUserInterface
{
    public void GetRandomTechs()
    {
    }

    public void LoadSaveGame()
    {
    }
}
