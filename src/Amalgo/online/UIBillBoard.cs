/*
 * Builds a two-column ranking panel in code and fills it from the lists that TaptapManager holds
 * in memory. Create makes the widgets once and leaves them hidden; ShowLeaderBoard then picks the
 * board, rebuilds the rows, sets the texts and opens the panel without asking the server. The
 * refresh button is the way online: Refreash uploads, reloads and then redraws from the same
 * lists. LeaderBoardType steers the lists, the title and the version sent, so it has to be set
 * before any of these steps.
 */
using Amalgo.Data;
using Amalgo.Framework;

namespace Amalgo.Online;

/// <summary>
/// The leaderboard panel: the top 50 of the current and of the previous period of one board, side by side. Its refresh
/// uploads the player's best and reloads both lists; opening it shows whatever lists are already loaded.
/// </summary>
public sealed class UIBillBoard : IUserInterface
{
    /// <summary>
    /// The wells are 16 wider, 636, and sit at -340 and 340, so 44 stays free between them and each
    /// ends at 658, within the panel's half width of 700.
    /// </summary>
    const float ColumnWidth = 620;

    public Node todayParent { get; private set; } = null!;

    public Node yesterdayParent { get; private set; } = null!;

    /// <summary>
    /// Rows of both columns together: Fill adds them and ClearBillBoard destroys them, so a row
    /// added to a column by another way would survive a redraw.
    /// </summary>
    public List<BillboardItem> m_Items { get; } = [];

    public Button refreashBtn { get; private set; } = null!;

    public bool refreashingLeaderboard { get; private set; }

    /// <summary>The lines that stand in each list while it holds no score.</summary>
    public Label todayEmpty { get; private set; } = null!;

    public Label yesterdayEmpty { get; private set; } = null!;

    public Label lastTxt { get; private set; } = null!;

    public Label newTxt { get; private set; } = null!;

    public RichLabel refreshTipsTxt { get; private set; } = null!;

    public RichLabel titleTxt { get; private set; } = null!;

    public LeaderBoard LeaderBoardType { get; set; }

    /// <summary>The panel under a parent, its root hidden until shown.</summary>
    public static UIBillBoard Create(Node parent)
    {
        Node node = UiRect.Create(parent, "UIBillBoard").Stretch().Node;
        // Build gets this child through a lookup by name, so the two strings have to stay equal.
        UiRect.Create(node, "Root").Stretch();
        UIBillBoard board = node.Add<UIBillBoard>();
        board.Build(node.Find("Root")!);
        board.Hide();
        return board;
    }

    void Build(Node root)
    {
        Image backdrop = UiRect.Create(root, "Backdrop").Stretch().Node.Add<Image>();
        backdrop.Color = new Color(0, 0, 0, 0.6f);
        Image panel = Theme.Panel(root, 1400, 900);
        panel.Rect.Anchor(Align.Center);
        Node body = panel.Node;
        // The title, the tips and both headings start empty because SetUIInfo looks them up at
        // each opening; the button labels are looked up once, here.
        titleTxt = Theme.RichLabel(body, "", TextKind.Title, Align.Center);
        titleTxt.Rect.SetSize(1300, 80).Anchor(Align.Top, 0, 24);
        refreshTipsTxt = Theme.RichLabel(body, "", TextKind.Small, Align.Center);
        refreshTipsTxt.Rect.SetSize(1300, 40).Anchor(Align.Top, 0, 104);
        newTxt = Theme.Label(body, "", TextKind.Heading, Align.Center);
        newTxt.Rect.SetSize(ColumnWidth, 50).Anchor(Align.Top, -340, 150);
        lastTxt = Theme.Label(body, "", TextKind.Heading, Align.Center);
        lastTxt.Rect.SetSize(ColumnWidth, 50).Anchor(Align.Top, 340, 150);
        (todayParent, todayEmpty) = Column(body, -340);
        (yesterdayParent, yesterdayEmpty) = Column(body, 340);
        refreashBtn = Theme.Button(body, GameMultiLang.Text("LB_REFRESH"), RefreashBtnClick, width: 260);
        refreashBtn.Rect.Anchor(Align.Bottom, -150, 28);
        Theme.Button(body, GameMultiLang.Text("CANCEL"), ClosePanel, width: 260).Rect.Anchor(Align.Bottom, 150, 28);
    }

    /// <summary>A column's list on an inset well, with the line that stands there while it holds no score.</summary>
    static (Node Rows, Label Empty) Column(Node body, float x)
    {
        // The well starts 8 above the list and is 16 larger both ways, which leaves a rim of 8 all
        // round.
        Image well = Theme.Panel(body, ColumnWidth + 16, 576, Theme.InsetStyle);
        well.RaycastTarget = false;
        well.Rect.Anchor(Align.Top, x, 202);
        // The line hangs on the well and not in the list's content, so it is no row and is
        // switched on and off separately.
        Label empty = Theme.Label(well.Node, GameMultiLang.Text("LB_EMPTY"), TextKind.Body, Align.Center);
        empty.Color = Theme.Quiet;
        empty.Rect.SetSize(ColumnWidth - 40, 120).Anchor(Align.Center);
        empty.Wrap = true;
        ScrollList list = Theme.ScrollList(body, ColumnWidth, 560);
        list.Rect.Anchor(Align.Top, x, 210);
        // Rows belong in the scrolling content, not in the list's outer frame, so the content node
        // is what becomes the column's parent.
        return (list.Content!.Node, empty);
    }

    public override void Show()
    {
        base.Show();
        anim?.SetBool("isOpen", true);
        // A panel reopened during a refresh gets its button back early, but RefreashBtnClick
        // ignores clicks until the flag is cleared.
        refreashBtn.Node.SetActive(true);
    }

    /// <summary>Closing clears the animator's bool; without an animator the panel hides at once.</summary>
    public override void ClosePanel()
    {
        if (anim is not null)
        {
            anim.SetBool("isOpen", false);
        }
        else
        {
            Hide();
        }
    }

    public void SetUIInfo()
    {
        lastTxt.Text = GameMultiLang.Text("YESTERDAY");
        newTxt.Text = GameMultiLang.Text("TODAY");
        refreshTipsTxt.Text = GameMultiLang.Text("RESETTIME2");
        todayEmpty.Text = yesterdayEmpty.Text = GameMultiLang.Text("LB_EMPTY");
        // Any type but Endless counts as the challenge board, here as in SetLeaderBoard and
        // Refreash, so a further board needs a change in all three.
        titleTxt.Text = GameMultiLang.Text(LeaderBoardType == LeaderBoard.Endless ? "ENDLESSBILLBOARD" : "CHALLENGEBILLBOARD");
    }

    /// <summary>
    /// Redraws from memory only. Without a TaptapManager it stops after the clearing, with no rows
    /// and both empty lines showing. The rankings are read through tapLeaderBoard, so
    /// TaptapManager.Initialized must have run before.
    /// </summary>
    public void SetLeaderBoard()
    {
        ClearBillBoard();
        if (TaptapManager.Instance is not { } online)
        {
            return;
        }

        bool endless = LeaderBoardType == LeaderBoard.Endless;
        int today = Fill(todayParent, endless ? online.CurrentEndlessRankings : online.CurrentChallengeRankings, endless);
        IReadOnlyList<TapRanking>? last = endless ? online.LastEndlessRankings : online.LastChallengeRankings;
        if (last is not null)
        {
            Log.Info(endless ? "GetLastEndlessRankings" : "GetLastChallengeRankings");
        }

        int previous = Fill(yesterdayParent, last, endless);
        todayEmpty.Node.SetActive(today == 0);
        yesterdayEmpty.Node.SetActive(previous == 0);
    }

    /// <summary>The rows of one list; how many there are.</summary>
    int Fill(Node parent, IReadOnlyList<TapRanking>? rankings, bool isWave)
    {
        // A null list counts as an empty one: no rows, and a result of 0 that keeps the column's
        // empty line on.
        foreach (TapRanking entry in rankings ?? [])
        {
            BillboardItem item = BillboardItem.Create(parent, ColumnWidth - 24);
            // One is added to the rank, so an entry with Rank 0 is shown as number 1.
            item.SetContent(entry.Rank + 1, entry.User["nickname"] ?? "", (int)entry.Value, isWave);
            m_Items.Add(item);
        }

        return rankings?.Count ?? 0;
    }

    /// <summary>
    /// The nodes are destroyed before the list is cleared, since m_Items is how they are found
    /// again.
    /// </summary>
    public void ClearBillBoard()
    {
        foreach (BillboardItem item in m_Items)
        {
            item.Node.Destroy();
        }

        m_Items.Clear();
        todayEmpty.Node.SetActive(true);
        yesterdayEmpty.Node.SetActive(true);
    }

    public void ShowLeaderBoard(LeaderBoard type)
    {
        // The type goes first because rows and title depend on it, and Show goes last so the panel
        // opens already filled.
        LeaderBoardType = type;
        SetLeaderBoard();
        SetUIInfo();
        Show();
    }

    public void RefreashBtnClick()
    {
        if (!refreashingLeaderboard)
        {
            // Nothing awaits this task; the finally block in Refreash is what restores the button
            // after a failure.
            _ = Refreash();
        }
    }

    public async Task Refreash()
    {
        refreashBtn.Node.SetActive(false);
        refreashingLeaderboard = true;
        try
        {
            if (TaptapManager.Instance is { } online)
            {
                int version = LeaderBoardType == LeaderBoard.Endless ? online.Profile.LocalEndlessVersion : online.Profile.LocalChallengeVersion;
                // The upload is awaited before the download, so that the reloaded lists can
                // already hold the score just sent.
                await online.UpdateScore(LeaderBoardType, version);
                await online.GetLeaderBoardData(LeaderBoardType);
            }
        }
        finally
        {
            // Reached after a failure too, in which case the redraw shows whatever lists are held
            // by then.
            refreashingLeaderboard = false;
            SetLeaderBoard();
            refreashBtn.Node.SetActive(true);
        }
    }
}
