using Amalgo.Framework;

namespace Amalgo.UI;

/// <summary>The settings panel that pauses a battle. Still lacks its settings.</summary>
public sealed class SettingPanel : IUserInterface
{
    public override void ClosePanel() => Hide();
}
