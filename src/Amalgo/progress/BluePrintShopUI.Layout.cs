using Amalgo.Data;
using Amalgo.UI;

namespace Amalgo.Progress;

/// <summary>
/// The shop's widgets: a panel at the left of the battle screen under the coins, which slides out to leave only its
/// tab, with the cards, the free-refresh countdown, the perfect elements held and the refresh button.
/// </summary>
public sealed partial class BluePrintShopUI
{
    public const float PanelWidth = 480;
    const float TopMargin = 104;

    /// <summary>
    /// The tab is a labelled handle, so that a newcomer reads it as the way to the blueprints; it stands a little
    /// above the panel's top, clear of the guide's portrait in the lessons.
    /// </summary>
    const float TabWidth = 212;
    const float TabHeight = 52;
    const float TabRise = 12;

    /// <summary>How far right of the panel a card's tips keep.</summary>
    const float TipsMargin = 84;

    /// <summary>
    /// The panel's smallest text: narrow screens scale the panel down (to about 0.82 at 4:3), and this is still 20
    /// units there.
    /// </summary>
    public const float SmallText = 25;

    Label? nextRefreshTurnsTxt;
    Label? perfectElementTxt;
    RichLabel? refreshCostTxt;

    public UiRect shopRect { get; private set; } = null!;

    /// <summary>Where the panel shows while it is out, in canvas units; nothing while it is in.</summary>
    public RectF? PanelShown => Showing && shopRect.Node.Children.Count > 0 && shopRect.Node.Children[0].Get<UiRect>() is { } panel
        ? panel.WorldRect
        : null;

    /// <summary>The parent of the cards; its group keeps at most one card selected.</summary>
    public Node shopContent { get; private set; } = null!;

    public ToggleGroup CardGroup { get; private set; } = null!;

    /// <summary>The tab that opens and closes the panel; hidden in challenge battles.</summary>
    public Node ShopBtnObj { get; private set; } = null!;

    public Button RefreshBtn { get; private set; } = null!;

    public InfoBtn perfectInfo { get; private set; } = null!;

    /// <summary>The panel's scale on narrow screens.</summary>
    public float size { get; private set; } = 1;

    /// <summary>Where the panel rests when slid in.</summary>
    public float ShownX => 0;

    float HiddenX => -PanelWidth * size;

    /// <summary>Where a card's tips open: the left middle of the screen, moved right when the panel would hide it.</summary>
    public Vector2 TipsPoint
    {
        get
        {
            Vector2 p = StaticData.LeftMidTipsPos;
            float pixelsPerUnit = p.Y * 2 / 1080;
            float clear = ((PanelWidth * size) + TipsMargin + (TurretTips.PanelWidth / 2)) * pixelsPerUnit;
            return new Vector2(MathF.Max(p.X, clear), p.Y);
        }
    }

    public static BluePrintShopUI Create(Node canvas)
    {
        Node node = UiRect.Create(canvas, "BluePrintShopUI").Stretch().Node;
        Node root = UiRect.Create(node, "Root").Stretch().Node;
        root.SetActive(false);
        BluePrintShopUI shop = node.Add<BluePrintShopUI>();

        // The panel and its tab slide together; the tab stands outside the panel's column.
        UiRect rect = UiRect.Create(root, "ShopRect").Anchor(Align.TopLeft, 0, TopMargin).SetSize(PanelWidth, 10);
        shop.shopRect = rect;
        Image panel = Theme.Panel(rect.Node, PanelWidth, 10, Theme.PanelStyle with { CutCorners = Corners.TopRight | Corners.BottomRight });
        panel.Rect.Anchor(Align.TopLeft, 0, 0);
        Column column = panel.Node.Add<Column>();
        column.Padding = new Edges(20, 18, 20, 16);
        column.Spacing = 10;
        column.FitHeight = true;
        column.ChildWidth = ChildSize.Stretch;
        column.ChildHeight = ChildSize.Content;
        const float inner = PanelWidth - 40;

        UiRect header = UiRect.Create(panel.Node, "Header").SetSize(inner, 44);
        Label title = Hud.Translated(header.Node, "HUD_SHOP", TextKind.Heading, 32);
        title.Color = Theme.Heading;
        title.Rect.Stretch();

        // The free refresh's countdown has a line of its own under the title, so that it keeps its readable size.
        UiRect note = UiRect.Create(panel.Node, "Note").SetSize(inner, 32);
        shop.nextRefreshTurnsTxt = Hud.Text(note.Node, "", TextKind.Small, SmallText);
        shop.nextRefreshTurnsTxt.MinSize = SmallText;
        shop.nextRefreshTurnsTxt.Color = Theme.Quiet;
        shop.nextRefreshTurnsTxt.Rect.Stretch();
        shop.nextRefreshTurnsTxt.Overflow = TextOverflow.Shrink;

        UiRect content = UiRect.Create(panel.Node, "ShopContent").SetSize(inner, 10);
        Column cards = content.Node.Add<Column>();
        cards.Spacing = 8;
        cards.FitHeight = true;
        cards.ChildAlign = Align.Top;
        shop.CardGroup = content.Node.Add<ToggleGroup>();
        shop.CardGroup.AllowSwitchOff = true;
        shop.shopContent = content.Node;

        UiRect footer = UiRect.Create(panel.Node, "Footer").SetSize(inner, 78);
        Row perfect = Theme.Row(footer.Node, 8);
        perfect.Rect.Anchor(Align.Left, 0, 0).SetSize(200, 60);
        perfect.ChildAlign = Align.Center;
        perfect.ChildWidth = ChildSize.Content;
        Hud.Icon(perfect.Node, "icons/perfect", 44);
        shop.perfectElementTxt = Hud.Text(perfect.Node, "× 0", TextKind.Value, 30);
        shop.perfectInfo = Hud.Info(perfect.Node, 36);
        shop.RefreshBtn = Hud.Button(footer.Node, "SHOP_REFRESH", shop.RefreshBtnClick, Num.Coins(0), 200, 78);
        shop.RefreshBtn.Node.Get<UiRect>()!.Anchor(Align.Right, 0, 0);
        shop.refreshCostTxt = Hud.Detail(shop.RefreshBtn);
        shop.refreshCostTxt!.FontSize = SmallText;

        // The tab hangs off the panel's right edge and travels with it.
        Button tab = Tab(rect.Node, shop.ShopBtnClick);
        tab.Node.Get<UiRect>()!.Anchor(Align.TopRight, -TabWidth + 2, -TabRise);
        shop.ShopBtnObj = tab.Node;
        return shop;
    }

    /// <summary>The shop's picture and name on a brass-edged handle, its outer corners cut.</summary>
    static Button Tab(Node parent, Action onClick)
    {
        UiRect rect = UiRect.Create(parent, "ShopBtn").SetSize(TabWidth, TabHeight);
        rect.Node.Add<Image>().Panel = Theme.ButtonStyle with { CutCorners = Corners.TopRight | Corners.BottomRight, Cut = 14 };
        Button button = rect.Node.Add<Button>();
        button.Clicked += onClick;
        Row row = rect.Node.Add<Row>();
        row.Padding = new Edges(16, 0, 14, 0);
        row.Spacing = 10;
        row.ChildAlign = Align.Center;
        row.ChildWidth = ChildSize.Content;
        row.ChildHeight = ChildSize.Content;
        Hud.Icon(rect.Node, "icons/shop", 40);
        Label name = Hud.Translated(rect.Node, "HUD_SHOP", TextKind.Heading, 26);
        name.Color = Theme.Heading;
        return button;
    }

    /// <summary>Narrow screens get a smaller panel, so that the board keeps its room.</summary>
    public void Adaptive()
    {
        size = Math.Min(StaticData.ScreenPercent + 0.2f, 1);
        if (shopRect is not null)
        {
            shopRect.Node.LocalScale = new Vector3(size, size, 1);
            shopRect.AnchoredPosition = new Vector2(Showing ? ShownX : HiddenX, -TopMargin);
        }
    }

    /// <summary>Slides in by the panel's width.</summary>
    public override void Show() => Slide(ShownX);

    /// <summary>Slides out by the panel's width, leaving the tab.</summary>
    public override void Hide() => Slide(HiddenX);

    void Slide(float toX)
    {
        if (shopRect is not { } rect)
        {
            return;
        }

        float fromX = rect.AnchoredPosition.X;
        Tweens.Value(rect.Node, fromX, toX, SlideTime, x => rect.AnchoredPosition = new Vector2(x, -TopMargin));
    }

    void ShowRefreshCost(int cost) => refreshCostTxt?.Text = Num.Coins(cost);

    void ShowNextRefreshTurn(int n) => nextRefreshTurnsTxt?.Text = Num.Labelled(GameMultiLang.Text("NEXTREFRESH"), Num.Waves(n));

    void ShowPerfectElementCount(int n) => perfectElementTxt?.Text = "× " + Num.Show(n);
}
