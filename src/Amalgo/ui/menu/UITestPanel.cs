using Amalgo.Framework;

namespace Amalgo.UI.Menu;

/// <summary>The developers' test panel of the menu: no behaviour of its own.</summary>
public sealed class UITestPanel : IUserInterface
{
    public override void Initialize()
    {
        base.Initialize();
        Hide();
    }
}
