/*
 * Shows the player's achievements as a scrolling grid of cards under a progress bar. Awake builds
 * the fixed frame, Initialize fills it through SetAchievements and hides it, and Show only opens
 * what was filled, so a later change needs SetAchievements again. Closing hands control back to
 * the main menu.
 */
using System.Globalization;
using Amalgo.Progress;
using static Amalgo.UI.Menu.MenuLook;

namespace Amalgo.UI.Menu;

/// <summary>
/// The achievements screen: every achievement as a card, earned ones named and lit, the rest a black silhouette
/// with "???", under a bar of the share earned. It is filled at each menu visit.
/// </summary>
public sealed class UIAchievement : Amalgo.Framework.IUserInterface
{
    public const float Width = 1380;
    public const float Height = 920;
    const int Columns = 3;

    public Node achGridParent { get; private set; } = null!;

    public FillBar achProgress { get; private set; } = null!;

    public RichLabel achProgressTxt { get; private set; } = null!;

    public List<AchievementGrid> generatedGrids { get; } = [];

    protected override void Awake()
    {
        base.Awake();
        Node root = RootOf(this);
        Backdrop(root);
        Image panel = Theme.Panel(root, Width, Height);
        Heading(panel.Node, T("ACH_TITLE"), ClosePanel);

        UiRect progress = UiRect.Create(panel.Node, "Progress").SetSize(Width - 80, 48).Anchor(Align.Top, 0, 96);
        Label caption = Theme.Label(progress.Node, T("ACH_PROGRESS"), TextKind.Body);
        caption.Rect.Anchor(Align.Left).SetSize(220, 44);
        caption.Overflow = TextOverflow.Shrink;
        // The bar is 1380 - 80 - 240 - 160 = 900 wide: it runs from 240 to 1140, leaving 20 before
        // the 140 of the percentage at the right end of the 1300 row.
        achProgress = FillBar.Create(progress.Node, Width - 80 - 240 - 160, 28, Theme.Brass);
        achProgress.Node.Get<UiRect>()!.Anchor(Align.Left, 240);
        achProgressTxt = Theme.RichLabel(progress.Node, "", TextKind.Value, Align.Right);
        achProgressTxt.Rect.Anchor(Align.Right).SetSize(140, 44);
        achProgressTxt.RaycastTarget = false;

        ScrollList list = Theme.ScrollList(panel.Node, Width - 60, Height - 190);
        // From 166 the list's height of 730 reaches 896, inside the panel's 920.
        list.Rect.Anchor(Align.Top, 0, 166);
        Grid grid = UiRect.Create(list.Content!.Node, "Grids").SetSize(Width - 100, 100).Node.Add<Grid>();
        grid.CellSize = new Vector2(AchievementGrid.Width, AchievementGrid.Height);
        grid.Columns = Columns;
        grid.Spacing = 14;
        grid.FitHeight = true;
        achGridParent = grid.Node;
    }

    public override void Initialize()
    {
        base.Initialize();
        SetAchievements();
        Hide();
    }

    public void SetAchievements()
    {
        // The old cards go first, so that a repeated call does not add a second set to the grid.
        foreach (AchievementGrid grid in generatedGrids)
        {
            grid.Node.Destroy();
        }

        generatedGrids.Clear();
        // Without a manager the list is empty, which gives no cards and 0%.
        List<Achievement> all = AchievementManager.Instance?.AchList ?? [];
        int unlocked = 0;
        foreach (Achievement achievement in all)
        {
            AchievementGrid grid = AchievementGrid.Create(achGridParent);
            grid.SetAch(achievement);
            generatedGrids.Add(grid);
            unlocked += achievement.IsGet ? 1 : 0;
        }

        // The check avoids dividing by zero, and the cast keeps the fraction that whole-number
        // division would drop: 2 of 3 gives 0.667, shown as "67%".
        float ratio = all.Count > 0 ? unlocked / (float)all.Count : 0;
        achProgress.Fill = ratio;
        achProgressTxt.Text = (ratio * 100).ToString("N0", CultureInfo.InvariantCulture) + "%";
    }

    public override void Show()
    {
        base.Show();
        anim?.SetBool("OpenLevel", true);
        PanelMotion.Open(m_RootUI!);
    }

    /// <summary>
    /// The main menu was closed when this screen opened, so it must be shown again here or the
    /// player would be left without a screen.
    /// </summary>
    public override void ClosePanel()
    {
        anim?.SetBool("OpenLevel", false);
        PanelMotion.Close(m_RootUI!);
        MenuManager.Instance?.m_UIMenu.Show();
    }
}
