/*
 * Offers the registered battle rules as toggles in a two-column scrolling grid. Awake builds the
 * frame, and Initialize adds a toggle for each rule and remembers the pair in m_RuleGrids. Closing
 * the panel reads the pairs back and gives the rules that are on to m_BattleRule.
 */
using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.Progress;
using static Amalgo.UI.Menu.MenuLook;

namespace Amalgo.UI.Menu;

/// <summary>Every battle rule as a switch; any set of them, none included, is accepted.</summary>
public sealed class UIRuleSet : IUserInterface
{
    /// <summary>
    /// Two rows of 620 and the gap of 14 take 1254, which fits the grid's width of 1280.
    /// </summary>
    const float RowWidth = 620;

    /// <summary>
    /// Ties each toggle to its rule, so that saving needs no lookup by caption or position.
    /// </summary>
    public List<(RuleName Rule, Toggle Toggle)> m_RuleGrids { get; } = [];

    /// <summary>
    /// The receiver of the chosen rules; while it is null, closing the panel passes them to no one.
    /// </summary>
    public BattleRule? m_BattleRule { get; set; }

    Node contentParent = null!;

    protected override void Awake()
    {
        base.Awake();
        Node root = RootOf(this);
        Backdrop(root);
        Image panel = Theme.Panel(root, 1360, 960);
        Heading(panel.Node, T("RULESET_TITLE"));
        Label info = Theme.Label(panel.Node, T("RULESET_INFO"), TextKind.Small);
        info.Rect.Anchor(Align.TopLeft, 34, 80);
        ScrollList list = Theme.ScrollList(panel.Node, 1300, 680);
        list.Rect.Anchor(Align.Top, 0, 124);
        Grid grid = UiRect.Create(list.Content!.Node, "Grid").SetSize(1280, 100).Node.Add<Grid>();
        grid.CellSize = new Vector2(RowWidth, 84);
        grid.Columns = 2;
        grid.Spacing = 14;
        grid.FitHeight = true;
        contentParent = grid.Node;
        Theme.MainButton(panel.Node, T("SET_CLOSE"), ClosePanel, width: 320).Rect.Anchor(Align.Bottom, 0, 26);
    }

    /// <summary>The rules on offer are the registered ones, in registration order, each with its picture.</summary>
    public override void Initialize()
    {
        base.Initialize();
        // A registry that has not been created counts as empty and gives a panel without switches.
        // Rows are added without removing earlier ones, so this is meant to run once for each
        // panel.
        foreach (Rule rule in (RuleFactory.RuleDIC ?? []).Values)
        {
            Toggle toggle = Theme.Toggle(contentParent, rule.Description, false, null, RowWidth);
            toggle.Rect.SetSize(RowWidth, 84);
            Image icon = UiRect.Create(toggle.Node, "Icon").SetSize(64, 64).Anchor(Align.Left, 52).Node.Add<Image>();
            icon.Picture = rule.Icon;
            icon.RaycastTarget = false;
            // Reuses the label that the toggle already carries and moves it to start at 128, clear
            // of the icon, which ends at 52 + 64 = 116.
            Label caption = toggle.Node.GetInChildren<Label>()!;
            caption.Rect.Stretch(128, 0, 0, 0);
            caption.Wrap = true;
            caption.FontSize = Theme.SmallSize + 2;
            m_RuleGrids.Add((rule.RuleName, toggle));
        }

        Hide();
    }

    public override void Show()
    {
        base.Show();
        PanelMotion.Open(m_RootUI!);
    }

    /// <summary>
    /// No choice can be refused here, so the panel closes first and saves afterwards, unlike the
    /// recipe set, which must save before it may close.
    /// </summary>
    public override void ClosePanel()
    {
        PanelMotion.Close(m_RootUI!);
        SaveSetting();
    }

    public void SaveSetting()
    {
        // A new list on each save, so one handed over earlier is not changed by a later save.
        var rules = new List<RuleName>();
        foreach ((RuleName rule, Toggle toggle) in m_RuleGrids)
        {
            if (toggle.IsOn)
            {
                rules.Add(rule);
            }
        }

        m_BattleRule?.SetRules(rules);
    }
}
