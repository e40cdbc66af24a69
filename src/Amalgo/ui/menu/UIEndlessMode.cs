/*
 * Switches the endless tab between a locked card and a main area that holds the custom and weekly
 * runs. Build creates both sides and must run before Initialize, which compares the passed
 * difficulty with the threshold and sets up the runs only when the mode is open.
 */
using Amalgo.Data;
using static Amalgo.UI.Menu.MenuLook;

namespace Amalgo.UI.Menu;

/// <summary>The endless runs, locked until difficulty 6 is passed; the weekly run is shown, the custom one never.</summary>
public sealed class UIEndlessMode : Component
{
    /// <summary>
    /// The comparison is strict: a PassDifficulty of 6 is still locked and 7 opens the mode. A
    /// missing LevelManager counts as 0.
    /// </summary>
    public const int UnlockAbove = 6;

    public Label endlessUnlockText { get; private set; } = null!;

    Node lockedCard = null!;

    public Node mainArea { get; private set; } = null!;

    public EndlessCustom endlessCustom { get; private set; } = null!;

    public EndlessWeekly endlessWeekly { get; private set; } = null!;

    public static UIEndlessMode Build(Node area, float width)
    {
        UIEndlessMode mode = area.Add<UIEndlessMode>();
        mode.endlessUnlockText = ModeLook.LockedCard(area, T("MODE_ENDLESSLOCKED", Num.Show(UnlockAbove)));
        mode.lockedCard = mode.endlessUnlockText.Node.Parent!;
        mode.mainArea = UiRect.Create(area, "Main").Stretch().Node;
        mode.endlessCustom = EndlessCustom.Build(UiRect.Create(mode.mainArea, "Custom").Stretch().Node);
        mode.endlessWeekly = EndlessWeekly.Build(UiRect.Create(mode.mainArea, "Weekly").Stretch().Node, width);
        return mode;
    }

    public void Initialize()
    {
        bool open = (LevelManager.Instance?.PassDifficulty ?? 0) > UnlockAbove;
        endlessUnlockText.Node.SetActive(!open);
        lockedCard.SetActive(!open);
        mainArea.SetActive(open);
        // Hidden in both cases, although the custom run is still initialized below when the mode
        // is open.
        endlessCustom.Node.SetActive(false);
        if (open)
        {
            endlessCustom.Initialize();
            endlessWeekly.Initialize();
            endlessWeekly.Node.SetActive(true);
        }
    }
}
