using Amalgo.Framework;

namespace Amalgo.UI;

/// <summary>A button whose click has its own sound, beside the click that every button makes.</summary>
public sealed class ButtonClickSound : Component
{
    public string ClickSound { get; set; } = "";

    protected override void Start()
    {
        if (Node.Get<Button>() is { } button)
        {
            button.Clicked += PlayClickSound;
        }
    }

    public void PlayClickSound()
    {
        if (ClickSound.Length > 0)
        {
            Sound.Instance?.PlayEffectClip(ClickSound);
        }
    }
}
