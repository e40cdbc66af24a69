/*
 * Builds a whole game-like interface under one root node, in one constructor, and keeps handles to
 * the parts that tests inspect or operate. The corners and edges are anchored to the root, while
 * rows and columns place the buttons, cards and form controls inside their boxes. As it goes, the
 * constructor collects buttons and text widgets in two lists, which the layout test walks to look
 * for cut text, overlap and parts off the screen. The order of creation is the order of those
 * lists, and one test picks a button by its place from the end.
 */
namespace Amalgo.Engine.Tests.Widgets;

/// <summary>A screen made of the theme alone, like the game's build phase: a top bar, a panel of cards, settings, the
/// main action. The picture tests paint it; the layout tests check that nothing in it is clipped or overlaps.</summary>
sealed class SampleScreen
{
    public SampleScreen(Node root, bool chinese = false)
    {
        // Chooses one of two strings by the constructor's flag, so both languages go through the
        // same sizes and anchors.
        string T(string en, string ch) => chinese ? ch : en;

        // The table is static and shared by rich labels everywhere, so this entry outlives the
        // screen. It has to be there before the texts with sprite 7 are drawn.
        RichLabel.Sprites[7] = "icons/coin";

        // Top left: coins and life.
        Image coins = Theme.Panel(root, 200, 64, Theme.ButtonStyle with { Shadow = Color.Clear });
        coins.Rect.Anchor(Align.TopLeft, 24, 20);
        RichLabel coinText = Theme.RichLabel(coins.Node, "<sprite=7> <b>435</b>", TextKind.Heading);
        coinText.Rect.Stretch(18, 0, 12, 0);
        coinText.Color = Theme.Text;

        // Top centre: the wave.
        Image wave = Theme.Panel(root, 460, 76, Theme.ButtonStyle);
        wave.Rect.Anchor(Align.Top, 0, 20);
        Label waveText = Theme.Label(wave.Node, T("Wave 12/30", "第 12/30 波"), TextKind.Heading, Align.Center);
        waveText.Rect.Stretch(16, 0, 16, 0);
        waveText.Color = Theme.Text;

        // Top right: icon buttons in a row.
        UiRect icons = UiRect.Create(root, "Icons").Anchor(Align.TopRight, 24, 20).SetSize(4 * 72 + 3 * 12, 72);
        Row iconRow = icons.Node.Add<Row>();
        // The width above reserves four cells of 72 and three gaps of this size: 288 + 36 = 324.
        // Another button or spacing needs a new width there.
        iconRow.Spacing = 12;
        foreach (string name in new[] { "icons/flask", "icons/book", "icons/fast", "icons/gear" })
        {
            Buttons.Add(Theme.IconButton(icons.Node, name));
        }

        // Left: blueprints.
        Panel = Theme.Panel(root, 500, 560);
        Panel.Rect.Anchor(Align.Left, 0, 20);
        Column body = Theme.Column(Panel.Node);
        UiRect head = UiRect.Create(body.Node, "Head").SetSize(0, 48);
        Label title = Theme.Label(head.Node, T("Blueprints", "蓝图"), TextKind.Heading);
        // Title and hint are anchored to opposite ends: 190 + 260 = 450 of the panel's 500 units,
        // which leaves 50 for padding and the gap between them.
        title.Rect.Anchor(Align.Left).SetSize(190, 48);
        Label hint = Theme.Label(head.Node, T("Free refresh in 2 waves", "2 波后免费刷新"), TextKind.Small, Align.Right);
        hint.Rect.Anchor(Align.Right).SetSize(260, 40);
        Labels.AddRange([title, hint]);

        // Each entry is a name and its list of parts; the colour tags work because the parts go
        // into a rich label.
        string[][] cards =
        [
            [T("Long Sight", "远视"), T("<color=#7CF7FF>Gold 2</color>  Water 3  Fire 1", "<color=#7CF7FF>金 2</color>  水 3  火 1")],
            [T("Shatter", "粉碎"), T("Wood 1  Wood 2  Dust 1", "木 1  木 2  尘 1")],
            [T("Cold Snap", "寒流"), T("Water 1  Water 2  <color=#7CF7FF>Fire 2</color>", "水 1  水 2  <color=#7CF7FF>火 2</color>")],
        ];
        for (int i = 0; i < cards.Length; i++)
        {
            // The first card alone takes the selected style, so one picture shows both looks.
            Image card = Theme.Panel(body.Node, 0, 104, i == 0 ? Theme.SelectedCardStyle : Theme.CardStyle);
            card.Rect.SetSize(0, 104);
            UiRect icon = UiRect.Create(card.Node, "Icon").Anchor(Align.Left, 14).SetSize(76, 76);
            icon.Node.Add<Image>().Picture = "turrets/base";
            Label name = Theme.Label(card.Node, cards[i][0], TextKind.Body);
            name.Weight = FontWeight.Bold;
            name.Color = i == 0 ? Theme.Value : Theme.Text;
            // Text starts at 104 because the icon ends at 14 + 76 = 90. The name fills 12 to 52
            // from the card's top, and the parts 56 to 90, so 4 units part them.
            name.Rect.Anchor(Align.TopLeft, 104, 12).SetSize(330, 40);
            RichLabel parts = Theme.RichLabel(card.Node, cards[i][1], TextKind.Small);
            parts.Rect.Anchor(Align.BottomLeft, 104, 14).SetSize(340, 34);
            Labels.AddRange([name, parts]);
        }

        UiRect foot = UiRect.Create(body.Node, "Foot").SetSize(0, 84);
        Label gems = Theme.Label(foot.Node, "× 1", TextKind.Value);
        gems.Rect.Anchor(Align.Left, 8).SetSize(120, 40);
        Button refresh = Theme.Button(foot.Node, T("Refresh", "刷新"), detail: "<sprite=7> 30", width: 180, height: 80);
        refresh.Rect.Anchor(Align.Right);
        Buttons.Add(refresh);
        Labels.Add(gems);

        // Right: settings.
        Settings = Theme.Panel(root, 520, 560);
        Settings.Rect.Anchor(Align.Right, 24, -20);
        Column form = Theme.Column(Settings.Node, 16);
        Labels.Add(Theme.Label(form.Node, T("Settings", "设置"), TextKind.Heading));
        Toggle = Theme.Toggle(form.Node, T("Show damage numbers", "显示伤害数字"), true);
        Labels.Add(Theme.Label(form.Node, T("Music volume", "音乐音量"), TextKind.Small));
        Slider = Theme.Slider(form.Node, 0, 100, 70);
        // The options keep their order in both languages, so index 1 is Chinese and the choice
        // shown agrees with the language of the screen.
        Dropdown = Theme.Dropdown(form.Node, [T("English", "英语"), T("Chinese", "中文")], chinese ? 1 : 0);
        Field = Theme.TextField(form.Node, T("Player name", "玩家名称"), maxLength: 16);
        // Five gaps of 8 leave 80 of the 120 units for six rows, about 13 each. Taller rows run
        // past the window, which the layout test allows for.
        List = Theme.ScrollList(form.Node, 0, 120, 8);
        for (int i = 1; i <= 6; i++)
        {
            Labels.Add(Theme.Label(List.Content!.Node, T($"Save slot {i}", $"存档 {i}")));
        }

        // Bottom: two buttons and the main action.
        UiRect bar = UiRect.Create(root, "Actions").Anchor(Align.Bottom, 0, 24).SetSize(3 * 260 + 2 * 20, 96);
        Row actions = bar.Node.Add<Row>();
        // The bar is 820 wide: buttons of 240, 240 and 300 plus two of these gaps.
        actions.Spacing = 20;
        actions.ChildAlign = Align.Center;
        Buttons.Add(Theme.Button(bar.Node, T("System 3", "系统 3"), detail: "<sprite=7> 250", width: 240, height: 88));
        Buttons.Add(Theme.Button(bar.Node, T("Draw", "抽取"), detail: "<sprite=7> 65", width: 240, height: 88));
        Main = Theme.MainButton(bar.Node, T("Next wave", "下一波"), width: 300, height: 96);
        // Main must stay last, with the draw button just before it, because ThemeTests disables
        // the second button from the end.
        Buttons.Add(Main);
    }

    public Image Panel { get; }

    public Image Settings { get; }

    public Toggle Toggle { get; }

    public Slider Slider { get; }

    public Dropdown Dropdown { get; }

    public TextField Field { get; }

    public ScrollList List { get; }

    public Button Main { get; }

    public List<Button> Buttons { get; } = [];

    /// <summary>
    /// Only widgets added here are checked for fit. The coin and wave texts are not among them, so
    /// a new label that should be checked must be added by hand.
    /// </summary>
    public List<TextWidget> Labels { get; } = [];
}
