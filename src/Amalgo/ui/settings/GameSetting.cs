using Amalgo.Data;

namespace Amalgo.UI.Settings;

/// <summary>The two display switches of the battle: damage numbers and the enemies' bonuses.</summary>
public sealed class GameSetting : Component
{
    public Toggle showDmgTog { get; set; } = null!;

    public Toggle showIntensifyTog { get; set; } = null!;

    public void ShowSetting()
    {
        showDmgTog.SetWithoutNotify(StaticData.ShowDamage);
        showIntensifyTog.SetWithoutNotify(StaticData.ShowIntensify);
    }

    public void ShowJumpDamage(bool value) => StaticData.ShowDamage = value;

    public void ShowIntensify(bool value) => StaticData.ShowIntensify = value;
}
