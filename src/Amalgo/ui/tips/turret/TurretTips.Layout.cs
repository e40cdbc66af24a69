/*
 * Builds the node tree of the panel and hands its widgets to the TurretTips component that fills
 * them later. Create takes the common frame from Build, then adds the header controls, stat grid,
 * damage row, element counts, skill slots, quality bar and compose button, and the order of these
 * calls is the order of the children in the body. The static helpers build one part and return the
 * component or label that drives it, while Cell also records its rectangles in statCells. Narrow
 * goes through those records and the stored buttons to resize the panel, so it may run only once
 * Create has set them.
 */
using Amalgo.Data;

namespace Amalgo.UI;

/// <summary>The widgets of the turret tips.</summary>
public sealed partial class TurretTips
{
    /// <summary>
    /// The width the panel is built at; Inner and the sizes made from it follow this value, while
    /// Narrow works out its own inner width.
    /// </summary>
    public const float PanelWidth = 700;

    /// <summary>
    /// The width the panel takes beside a card that leaves no room for its own (one in the middle of a 4:3 screen): the
    /// stats stay two to a row, their numbers nearer their names.
    /// </summary>
    public const float NarrowWidth = 620;

    const float Inner = PanelWidth - (2 * Theme.Padding);
    /// <summary>
    /// Two cells share a row: 10 is held back from Inner and the grid's gap takes 6 of it, so the
    /// pair ends 4 short of the full inner width.
    /// </summary>
    const float CellWidth = (Inner - 10) / 2;
    const float CellHeight = 40;
    const float NumbersWidth = 150;
    /// <summary>
    /// The numbers lose 50 while a cell loses only 40 at the narrow width, so the stat's name ends
    /// up with 10 more than before.
    /// </summary>
    const float NarrowNumbersWidth = 100;
    /// <summary>
    /// SetElementSkill walks the list of built slots, so this count also limits how many element
    /// skills the panel can show.
    /// </summary>
    const int SlotCount = 5;
    static readonly string[] ElementSprites = TipsElementConstruct.ElementSprites;

    /// <summary>The fold button, the compose button and the close button, for input and tests.</summary>
    public Button FoldBtn { get; private set; } = null!;

    public Button CompositeBtn { get; private set; } = null!;

    /// <summary>
    /// Set by BuildQuality and kept here so that Narrow can resize it together with SwitchButton.
    /// </summary>
    public Button UpgradeButton { get; private set; } = null!;

    public Button SwitchButton { get; private set; } = null!;

    /// <summary>The parts of a stat whose places follow the panel's width.</summary>
    readonly record struct StatCell(UiRect Name, UiRect? Info, UiRect Numbers);

    /// <summary>
    /// Filled by Cell while the grid is built and read by Narrow; a stat made without Cell would
    /// keep its wide layout.
    /// </summary>
    readonly List<StatCell> statCells = [];

    Grid statGrid = null!;

    /// <summary>
    /// As a static member of the class, this can fill the private setters, which stay null until it
    /// has run.
    /// </summary>
    public static TurretTips Create(Node canvas)
    {
        Node node = Build(canvas, "TurretTips", out Image frame, out Column body, out Image icon, out RichLabel title, out RichLabel description,
            PanelWidth);
        body.Spacing = 10;
        TurretTips tips = node.Add<TurretTips>();
        tips.Frame = frame;
        tips.Body = body;
        tips.Icon = icon;
        tips.Name = title;
        tips.Description = description;
        // The area is the label's own node, so hiding DesArea takes away the description and
        // nothing else.
        tips.DesArea = description.Node;
        description.FontSize = 22;
        // Narrow is only handed over here. It reads statGrid, the two quality buttons and the
        // compose button, which are set further down, so it must not be called before Create
        // returns.
        frame.Node.Add(new TipAnchor { NarrowWidth = NarrowWidth, Narrow = tips.Narrow });

        // The header: name, the rarity stars under it, the fold and close buttons in the corner.
        Node header = body.Node.Find("Header")!;
        // The right inset of 110 clears the two corner buttons: the fold button starts 54 from the
        // edge and is 46 wide, which makes 100, and 10 remain as a gap.
        title.Rect.Stretch(112, 44, 110, 0);
        UiRect stars = UiRect.Create(header, "Rare").Anchor(Align.BottomLeft, 112, 8).SetSize(260, 32);
        Row starRow = stars.Node.Add<Row>();
        starRow.Spacing = 2;
        starRow.ChildAlign = Align.Left;
        // SetRare lights the first n of these, so a rarity above six would still show six stars.
        // Six stars of 28 with gaps of 2 take 178 of the row's 260, which leaves room for the "i"
        // button.
        var starSlots = new Node[6];
        for (int i = 0; i < starSlots.Length; i++)
        {
            starSlots[i] = Hud.Icon(stars.Node, "icons/star", 28).Node;
        }

        InfoBtn rareInfo = Hud.Info(stars.Node, 30);
        // The setter sits on the row's own node, so SetRare(0) hides the stars and the "i" button
        // together.
        tips.RareSetter = stars.Node.Add<RareInfoSetter>();
        tips.RareSetter.rareSlots = starSlots;
        tips.RareSetter.rareInfoBtn = rareInfo;

        Button close = Theme.IconButton(header, "icons/close", () => tips.CloseBtnClick(), 46);
        close.Node.Get<UiRect>()!.Anchor(Align.TopRight, 0, 0);
        tips.FoldBtn = Theme.IconButton(header, "", () => tips.FoldElementArea(), 46);
        tips.FoldBtn.Node.Get<UiRect>()!.Anchor(Align.TopRight, 54, 0);
        // The button is made without a picture, so its picture node is switched off and the
        // chevron below is drawn in its place.
        tips.FoldBtn.Node.Find("Picture")?.SetActive(false);
        Chevron arrow = UiRect.Create(tips.FoldBtn.Node, "Arrow").Stretch(12, 12, 12, 12).Node.Add<Chevron>();
        arrow.Color = Theme.Text;
        // Must agree with isFold, which starts as true; Fold gives the same direction when the
        // areas are shown.
        arrow.Direction = Align.Top;
        // The arrow lies over the button and must let the press through to it.
        arrow.RaycastTarget = false;
        tips.foldArrowImg = arrow;

        // The stats, two to a row.
        UiRect attributes = UiRect.Create(body.Node, "AttributeArea").SetSize(Inner, (5 * CellHeight) + (4 * 6));
        Grid grid = attributes.Node.Add<Grid>();
        grid.Columns = 2;
        grid.CellSize = new Vector2(CellWidth, CellHeight);
        grid.Spacing = 6;
        tips.statGrid = grid;
        tips.AttributeArea = attributes.Node;
        tips.RangeTypeValue = Cell(tips.statCells, attributes.Node, "TIPS_RANGETYPE", out RichLabel none, out _);
        // A range type has no gain, so the label that Cell makes for it is switched off and kept
        // in no field; ClearChanges does not touch it either.
        none.Node.SetActive(false);
        tips.AttackValue = Cell(tips.statCells, attributes.Node, "TIPS_ATTACK", out RichLabel attackChange, out _);
        tips.AttackChangeTxt = attackChange;
        tips.SpeedValue = Cell(tips.statCells, attributes.Node, "TIPS_FIRERATE", out RichLabel speedChange, out _);
        tips.SpeedChangeTxt = speedChange;
        tips.RangeValue = Cell(tips.statCells, attributes.Node, "TIPS_RANGE", out RichLabel rangeChange, out _);
        tips.RangeChangeTxt = rangeChange;
        tips.CriticalValue = Cell(tips.statCells, attributes.Node, "TIPS_CRITRATE", out RichLabel critChange, out InfoBtn? critInfo, true);
        tips.CriticalChangeTxt = critChange;
        // Not null here, because Cell creates the info button whenever withInfo is true; the same
        // holds for the splash and slow buttons below.
        tips.CriticalInfo = critInfo!;
        tips.CritDmgValue = Cell(tips.statCells, attributes.Node, "TIPS_CRITDMG", out RichLabel critDmgChange, out _);
        tips.CritDmgChangeTxt = critDmgChange;
        tips.SplashRangeValue = Cell(tips.statCells, attributes.Node, "TIPS_SPLASHRANGE", out RichLabel splashChange, out InfoBtn? splashInfo, true);
        tips.SplashChangeTxt = splashChange;
        tips.SplashInfo = splashInfo!;
        tips.SplashDmgValue = Cell(tips.statCells, attributes.Node, "TIPS_SPLASHDMG", out RichLabel splashDmgChange, out _);
        tips.SplashDmgChangeTxt = splashDmgChange;
        tips.SlowRateValue = Cell(tips.statCells, attributes.Node, "TIPS_FROST", out RichLabel slowChange, out InfoBtn? slowInfo, true);
        tips.SlowRateChangeTxt = slowChange;
        tips.SlowInfo = slowInfo!;
        tips.IntensifyValue = Cell(tips.statCells, attributes.Node, "TIPS_INTENSIFY", out RichLabel intensifyChange, out _);
        tips.IntentsifyChangeTxt = intensifyChange;

        tips.AnalysisValue = StatRow(body.Node, "TIPS_WAVEDAMAGE", out _);
        // StatRow returns only the value label, so the row is reached through its parent. This
        // relies on the value being a direct child of the row.
        UiRect analysis = tips.AnalysisValue.Node.Parent!.Get<UiRect>()!;
        analysis.SetSize(Inner, 40);
        tips.AnalysisArea = analysis.Node;

        // The bonus panel goes under "Root" and not into the body, so opening it does not push the
        // rows of the column about.
        tips.ElementsHolder = BuildElements(body.Node, node.Find("Root")!, out ElementBenefitPanel benefit);
        // BuildElements makes the hover area before the bonus panel exists, so the two are joined
        // here; without this link PointerEnter does nothing.
        tips.ElementsHolder.elementsInfo!.benefitPanel = benefit;

        for (int i = 0; i < SlotCount; i++)
        {
            // The position in the list is the slot number: SetElementSkill puts skill k + 1 into
            // entry k, so the slots must be added from top to bottom.
            tips.elementConstructs.Add(BuildSlot(body.Node, i));
        }

        // Also sets tips.UpgradeButton and tips.SwitchButton, not just the setter it returns.
        tips.TurretQualitySetter = BuildQuality(body.Node, tips);

        UiRect main = UiRect.Create(body.Node, "MainFuncArea").SetSize(Inner, 80);
        tips.CompositeBtn = Theme.MainButton(main.Node, GameMultiLang.Text("SHOP_COMPOSE"), () => tips.CompositeBtnClick(), null, Inner, 80);
        // The key is given to the caption's translator as well as to the button's first text, so a
        // new key has to be changed in both places.
        Hud.Caption(tips.CompositeBtn).Node.Add<TextTranslator>().key = "SHOP_COMPOSE";
        tips.CompositeBtn.Node.Name = "Btn_Compose";
        tips.MainFuncArea = main.Node;
        return tips;
    }

    /// <summary>One stat: its quiet name (with an "i" for the terms that need one), the gain, the value.</summary>
    static RichLabel Cell(List<StatCell> cells, Node parent, string key, out RichLabel change, out InfoBtn? info, bool withInfo = false)
    {
        UiRect rect = UiRect.Create(parent, "Stat " + key).SetSize(CellWidth, CellHeight);
        rect.Node.Add<Image>().Panel = Theme.InsetStyle;
        Label name = Hud.Translated(rect.Node, key, TextKind.Body, 21);
        name.Color = Theme.Quiet;
        name.Overflow = TextOverflow.Shrink;
        // Stays null without withInfo, and Place then gives the name the room the button would
        // have taken.
        info = withInfo ? Hud.Info(rect.Node, 26) : null;

        // The gain sits just left of the value, both as wide as their text.
        UiRect right = UiRect.Create(rect.Node, "Numbers").Anchor(Align.Right, 8, 0);
        var cell = new StatCell(name.Rect, info?.Node.Get<UiRect>(), right);
        Place(cell, NumbersWidth);
        cells.Add(cell);
        Row row = right.Node.Add<Row>();
        row.Spacing = 6;
        row.ChildAlign = Align.Right;
        row.ChildWidth = ChildSize.Content;
        // Created before the value, so the row sets the gain to the left of it. An empty gain
        // takes no text width, and the value stays at the right edge.
        change = Theme.RichLabel(right.Node, "", TextKind.Small, Align.Right);
        change.FontSize = 20;
        change.Color = Color.Hex("#8CF58C");
        change.Wrap = false;
        change.RaycastTarget = false;

        RichLabel value = Theme.RichLabel(right.Node, "", TextKind.Value, Align.Right);
        value.FontSize = 22;
        value.Wrap = false;
        value.RaycastTarget = false;
        return value;
    }

    /// <summary>The name, then its "i", then the numbers, in a box of this width at the right.</summary>
    static void Place(StatCell cell, float numbers)
    {
        // The name ends where the numbers begin. For a box of 150 the right inset is 158, or 190
        // with an "i" button, which is 26 wide, starts 156 from the edge and so ends at 182, 8
        // short of the name.
        cell.Name.Stretch(10, 0, numbers + (cell.Info is null ? 8 : 40), 0);
        cell.Info?.Anchor(Align.Right, numbers + 6, 0);
        cell.Numbers.SetSize(numbers, CellHeight);
    }

    /// <summary>Lays the panel out at its narrow width or at its own; see <see cref="NarrowWidth"/>.</summary>
    void Narrow(bool narrow)
    {
        float width = narrow ? NarrowWidth : PanelWidth;
        float inner = width - (2 * Theme.Padding);
        // Only the width changes; the height is passed back as it stands.
        Frame.Rect.SetSize(width, Frame.Rect.SizeDelta.Y);
        // The same sum as CellWidth, made with the current inner width: going from 700 to 620
        // takes 40 from a cell.
        statGrid.CellSize = new Vector2((inner - 10) / 2, CellHeight);
        foreach (StatCell cell in statCells)
        {
            Place(cell, narrow ? NarrowNumbersWidth : NumbersWidth);
        }

        foreach (TipsElementConstruct slot in elementConstructs)
        {
            // Keeps the allowance of 140 that BuildSlot leaves for the element icons and paddings.
            slot.elementSkillName.Rect.SetSize(inner - 140, 32);
        }

        // The same sum as in BuildQuality; the two must change together, or the buttons would jump
        // in size when the panel is laid out again.
        float button = (inner - 100 - 10) / 2;
        UpgradeButton.Node.Get<UiRect>()!.SetSize(button, 68);
        SwitchButton.Node.Get<UiRect>()!.SetSize(button, 68);
        CompositeBtn.Node.Get<UiRect>()!.SetSize(inner, 80);
    }

    /// <summary>
    /// Builds the row of five counts, which is also the hover area, and the hidden bonus panel,
    /// which it hands out through benefit. The caller has to connect the two.
    /// </summary>
    static ElementHolder BuildElements(Node parent, Node overlay, out ElementBenefitPanel benefit)
    {
        UiRect rect = UiRect.Create(parent, "Elements").SetSize(Inner, 48);
        Image face = rect.Node.Add<Image>();
        face.Panel = Theme.InsetStyle;
        Row row = rect.Node.Add<Row>();
        row.Padding = new Edges(14, 0, 14, 0);
        row.Spacing = 10;
        row.ChildAlign = Align.Center;
        row.ChildWidth = ChildSize.Content;
        Label caption = Hud.Translated(rect.Node, "TIPS_ELEMENTS", TextKind.Body, 21);
        caption.Color = Theme.Quiet;
        var counts = new Label[5];
        var icons = new Image[5];
        for (int e = 0; e < 5; e++)
        {
            // The index e is the element's number, so icons, counts and ElementSprites must keep
            // the same order.
            icons[e] = Hud.Icon(rect.Node, ElementSprites[e], 30);
            counts[e] = Hud.Text(rect.Node, "0", TextKind.Value, 24);
        }

        ElementHolder holder = rect.Node.Add<ElementHolder>();
        holder.elementCountTxts = counts;
        holder.elementIcons = icons;
        ElementsInfo info = rect.Node.Add<ElementsInfo>();
        holder.elementsInfo = info;
        // The events come from the background image, so the whole row opens the bonus panel, not
        // just an icon.
        face.PointerEntered += info.PointerEnter;
        face.PointerExited += info.PointerExit;

        // The bonus lines open beside the panel, over the board, so that nothing under the pointer moves.
        Image panel = Theme.Panel(overlay, 500, 10);
        // The panel must not catch the pointer itself: lying over other parts, it could end the
        // hover that opened it.
        panel.RaycastTarget = false;
        // Both anchors are one point, so the panel keeps its own width of 500 and does not stretch
        // with the overlay.
        panel.Rect.SetAnchors(Vector2.Zero, Vector2.Zero);
        panel.Rect.Pivot = new Vector2(0, 1);
        Column lines = panel.Node.Add<Column>();
        lines.Padding = new Edges(18, 14, 18, 14);
        lines.Spacing = 6;
        lines.FitHeight = true;
        lines.ChildWidth = ChildSize.Stretch;
        lines.ChildHeight = ChildSize.Content;
        Node root = panel.Node;
        benefit = panel.Node.Add<ElementBenefitPanel>();
        benefit.Beside = rect;
        var texts = new RichLabel[5];
        for (int e = 0; e < 5; e++)
        {
            texts[e] = Theme.RichLabel(root, "", TextKind.Small);
            texts[e].FontSize = 22;
            texts[e].Wrap = false;
            texts[e].Overflow = TextOverflow.Shrink;
            texts[e].RaycastTarget = false;
        }

        benefit.ElementTxt = texts;
        benefit.SetRoot(root);
        // Starts closed. ElementsInfo.Open reads this node's active flag, so the flag itself is
        // the state that Toggle switches.
        root.SetActive(false);
        return holder;
    }

    /// <summary>
    /// Builds the three faces of one slot on top of each other in a column; SetArea later leaves
    /// one of them active, and the column fits its height to it.
    /// </summary>
    static TipsElementConstruct BuildSlot(Node parent, int index)
    {
        UiRect rect = UiRect.Create(parent, "ElementSkill " + index).SetSize(Inner, 10);
        rect.Node.Add<Image>().Panel = Theme.InsetStyle with { Edge = Theme.Steel };
        Column column = rect.Node.Add<Column>();
        column.FitHeight = true;
        column.ChildWidth = ChildSize.Stretch;
        column.ChildHeight = ChildSize.Content;
        // Added before its parts, because the unlock button below needs the slot's UnlockBtnClick.
        // Its own fields are filled at the end of this method.
        TipsElementConstruct slot = rect.Node.Add<TipsElementConstruct>();

        // A skill: its three elements and name, its description under them.
        UiRect skill = UiRect.Create(rect.Node, "Skill").SetSize(Inner, 10);
        Column skillColumn = skill.Node.Add<Column>();
        skillColumn.Padding = new Edges(12, 8, 12, 8);
        skillColumn.Spacing = 4;
        skillColumn.FitHeight = true;
        skillColumn.ChildWidth = ChildSize.Stretch;
        skillColumn.ChildHeight = ChildSize.Content;
        UiRect top = UiRect.Create(skill.Node, "Name").SetSize(Inner - 24, 32);
        Row topRow = top.Node.Add<Row>();
        topRow.Spacing = 4;
        topRow.ChildAlign = Align.Left;
        // Three icons at most; SetElements hides those beyond the skill's own count.
        var elements = new Image[3];
        for (int i = 0; i < elements.Length; i++)
        {
            elements[i] = Hud.Icon(top.Node, ElementSprites[0], 28);
        }

        RichLabel name = Theme.RichLabel(top.Node, "", TextKind.Heading);
        name.FontSize = 24;
        name.Color = Theme.Heading;
        name.Wrap = false;
        name.Overflow = TextOverflow.Shrink;
        name.RaycastTarget = false;
        // The row is Inner - 24 wide, and three icons of 28 with three gaps of 4 take 96, so Inner
        // - 120 is free; 20 of it stays spare.
        name.Rect.SetSize(Inner - 140, 32);
        RichLabel des = Theme.RichLabel(skill.Node, "", TextKind.Body);
        des.FontSize = 21;
        des.Overflow = TextOverflow.Wrap;

        // An open slot, and a locked one with its price in chips.
        Node empty = SlotLine(rect.Node, "Empty", "icons/unlock", "TIPS_EMPTYSLOTNAME", out InfoBtn emptyInfo);
        Node locked = SlotLine(rect.Node, "Locked", "icons/lock", "TIPS_LOCKEDSLOTNAME", out InfoBtn unlockInfo);
        (Button unlock, RichLabel unlockText) = ActionButton(locked, slot.UnlockBtnClick);
        UiRect unlockRect = unlock.Node.Get<UiRect>()!;
        // The button spans 6 to 236 from the right edge, which stops short of the "i" button that
        // SlotLine places at 250.
        unlockRect.Anchor(Align.Right, 6, 0).SetSize(230, 38);
        unlockText.FontSize = 20;

        slot.Elements = elements;
        slot.elementSkillName = name;
        slot.elementSkillDes = des;
        des.LinkClicked += slot.DesLinkClick;
        // The order is fixed by SetArea: 0 shows the skill, 1 the empty slot and 2 the locked one.
        slot.areas = [skill.Node, empty, locked];
        slot.emptyInfo = emptyInfo;
        slot.unlockInfo = unlockInfo;
        slot.unlockBtn = unlock.Node;
        slot.unlockTxt = unlockText;
        return slot;
    }

    /// <summary>
    /// One line for a slot without a skill: icon, translated label and "i" button. The empty and
    /// the locked slot share it, so the room for the unlock button is left free in both.
    /// </summary>
    static Node SlotLine(Node parent, string name, string picture, string key, out InfoBtn info)
    {
        UiRect rect = UiRect.Create(parent, name).SetSize(Inner, 46);
        Image icon = Hud.Icon(rect.Node, picture, 28);
        icon.Rect.Anchor(Align.Left, 12, 0);
        icon.Color = Theme.Quiet;
        Label label = Hud.Translated(rect.Node, key, TextKind.Body, 21);
        label.Color = Theme.Quiet;
        // The left inset clears the icon, which spans 12 to 40. On the right the "i" button spans
        // 250 to 278, so an inset of 290 leaves 12 between them.
        label.Rect.Stretch(50, 0, 290, 0);
        label.Overflow = TextOverflow.Shrink;
        info = Hud.Info(rect.Node, 28);
        info.Node.Get<UiRect>()!.Anchor(Align.Right, 250, 0);
        return rect.Node;
    }

    /// <summary>
    /// Builds the bar for a placed turret and ties its buttons to the setter, which passes an
    /// upgrade on to the tips and a move to the GameManager.
    /// </summary>
    static TurretQualitySetter BuildQuality(Node parent, TurretTips tips)
    {
        UiRect rect = UiRect.Create(parent, "TurretQualitySetter").SetSize(Inner, 72);
        TurretQualitySetter setter = rect.Node.Add<TurretQualitySetter>();
        setter.m_Turrettips = tips;
        UiRect pips = UiRect.Create(rect.Node, "Pips").Anchor(Align.Left, 4, 0).SetSize(84, 30);
        Row pipRow = pips.Node.Add<Row>();
        pipRow.Spacing = 4;
        // One pip for each of the three qualities; three of 24 with two gaps of 4 take 80 of the
        // 84.
        var levelIcons = new Node[3];
        for (int i = 0; i < levelIcons.Length; i++)
        {
            levelIcons[i] = Hud.Icon(pips.Node, "turrets/pip", 24).Node;
        }

        // The pips end at 88 and the upgrade button starts at 96; with 110 held back from the
        // inner width, 14 stay free between the two buttons.
        float width = (Inner - 100 - 10) / 2;
        (Button upgrade, RichLabel upgradeText) = ActionButton(rect.Node, setter.UpgradeBtnClick);
        upgrade.Node.Get<UiRect>()!.Anchor(Align.Left, 96, 0).SetSize(width, 68);
        upgrade.Node.Name = "Btn_Upgrade";
        (Button move, RichLabel moveText) = ActionButton(rect.Node, setter.SwitchTurretBtnClick);
        move.Node.Get<UiRect>()!.Anchor(Align.Right, 0, 0).SetSize(width, 68);
        Image upgradeFace = upgrade.Node.Get<Image>()!;
        // Hovering swaps the live values for the gains of the next quality, and leaving brings the
        // live values back.
        upgradeFace.PointerEntered += () => tips.UpgradeBtnHover(true);
        upgradeFace.PointerExited += () => tips.UpgradeBtnHover(false);

        setter.levelIcons = levelIcons;
        setter.UpgradeBtn = upgrade.Node;
        setter.UpgradeCostValue = upgradeText;
        setter.SwitchTurretTxt = moveText;
        tips.UpgradeButton = upgrade;
        tips.SwitchButton = move;
        return setter;
    }
}
