using Amalgo.Framework;

namespace Amalgo.UI;

/// <summary>What the interface sets once at start-up: the click of every button and the icons of rich text.</summary>
public static class UiBoot
{
    public static void Install()
    {
        Button.ClickSound = static () => Sound.Instance?.PlayEffectClip("Sound_Click");
        RichLabel.Sprites.Clear();
        RichLabel.Sprites[0] = "icons/element-gold";
        RichLabel.Sprites[1] = "icons/element-wood";
        RichLabel.Sprites[2] = "icons/element-water";
        RichLabel.Sprites[3] = "icons/element-fire";
        RichLabel.Sprites[4] = "icons/element-dust";
        RichLabel.Sprites[7] = "icons/coin";
        RichLabel.Sprites[8] = "icons/upside";
        RichLabel.Sprites[9] = "icons/downside";
        RichLabel.Sprites[10] = "icons/skill-chip";
        TipsManager.ResetStatics();
    }
}
