using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.Tutorial;

namespace Amalgo.UI;

/// <summary>
/// The system-level button: a tap upgrades, a press held for half a second of real time shows the quality chances
/// instead. The hold is counted in scaled time against a threshold scaled by the speed.
/// </summary>
public sealed class LevelBtn : Component
{
    Button? button;
    bool wasPressed;

    public LevelInfoPanel? infoPanel { get; set; }

    /// <summary>The flash of brass over the button on an upgrade.</summary>
    public Image? LevelUpPartical { get; set; }

    public float holdCouter { get; private set; }

    public bool isHolding { get; private set; }

    public static float Threshold => GameRes.GameSpeed * 0.5f;

    protected override void Start()
    {
        button = Node.Get<Button>();
        if (LevelUpPartical is null)
        {
            LevelUpPartical = UiRect.Create(Node, "LevelUp").Stretch(-6, -6, -6, -6).Node.Add<Image>();
            LevelUpPartical.Panel = Theme.MainButtonStyle with { Shadow = Color.Clear };
            LevelUpPartical.RaycastTarget = false;
            LevelUpPartical.Node.SetActive(false);
        }

        if (button is not null)
        {
            button.Clicked += OnClicked;
        }
    }

    protected override void Update()
    {
        bool pressed = button?.IsPressed ?? false;
        if (pressed && !wasPressed)
        {
            PointerDown();
        }
        else if (!pressed && wasPressed)
        {
            infoPanel?.Hide();
            isHolding = false;
        }

        wasPressed = pressed;
        HoldUpdate(Time.DeltaTime);
    }

    public void PointerDown()
    {
        isHolding = true;
        holdCouter = 0;
    }

    public void HoldUpdate(float dt)
    {
        if (!isHolding)
        {
            return;
        }

        if (holdCouter > Threshold)
        {
            if (infoPanel is { } panel && !panel.IsVisible())
            {
                panel.Show();
            }
        }
        else
        {
            holdCouter += dt;
        }
    }

    /// <summary>The release: a short press (the threshold itself included) is a tap.</summary>
    public void PointerUp()
    {
        isHolding = false;
        if (holdCouter <= Threshold)
        {
            LevelBtnClick();
        }

        holdCouter = 0;
        infoPanel?.Hide();
    }

    void OnClicked()
    {
        // A press and release within one frame never looked pressed to the per-frame check.
        PointerUp();
        wasPressed = false;
    }

    public void LevelBtnClick()
    {
        StaticData sd = StaticData.Required;
        if (GameRes.SystemLevel >= sd.SystemMaxLevel || Board.GameManager.Instance is not { } gm || !gm.ConsumeMoney(GameRes.SystemUpgradeCost))
        {
            return;
        }

        GameRes.SystemLevel = GameRes.SystemLevel + 1;
        if (GameRes.SystemLevel is 2 or 4 or 6)
        {
            GameRes.ShopCapacity = GameRes.ShopCapacity + 1;
        }

        Sound.Instance?.PlayUISound("LevelUp");
        PlayLevelUp();
        infoPanel?.SetInfo();
        GameEvents.Instance?.TutorialTrigger(TutorialType.SystemBtnClick);
    }

    void PlayLevelUp()
    {
        if (LevelUpPartical is not { } glow)
        {
            return;
        }

        glow.Node.SetActive(true);
        Tweens.Value(glow.Node, 0.8f, 0, 0.5f, a => glow.Color = Color.White.WithAlpha(a))
            .SetUnscaled()
            .OnComplete(() => glow.Node.SetActive(false));
    }
}
