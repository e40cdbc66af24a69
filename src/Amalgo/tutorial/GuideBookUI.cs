/*
 * Builds a nine-page book once in Awake, with one tab and one hidden page per index, and then only
 * switches pages on and off. Turning a tab on raises its handler, which calls Turn; ShowPage goes
 * through the tabs too, so that tab and page agree. Opening the book disables an enabled tips
 * canvas and holds it in setAside until Hide or OnDisable gives it back. Hide also raises the
 * trigger that a waiting lesson step listens for.
 */
using Amalgo.Data;
using Amalgo.Framework;

namespace Amalgo.Tutorial;

/// <summary>
/// The guide's book: illustrated pages on what a newcomer meets, one tab each. Closing it tells the lessons that the
/// player has read on.
/// </summary>
public sealed class GuideBookUI : IUserInterface
{
    /// <summary>
    /// Sizes both arrays and runs the key and picture numbers from 0 to 8, so a further page needs
    /// its own title key, text key and picture.
    /// </summary>
    public const int PageCount = 9;
    const float Width = 1360;
    const float Height = 820;

    readonly Node[] pages = new Node[PageCount];

    // The tips draw above the guide; while the book is open they stand aside, and come back as they were.
    Canvas? setAside;

    public Toggle[] tabs { get; } = new Toggle[PageCount];

    public int CurrentPage { get; private set; }

    public static string Picture(int page) => "guide/page-" + page;

    protected override void Awake()
    {
        base.Awake();
        Build(m_RootUI!);
    }

    void Build(Node root)
    {
        Image dim = UiRect.Create(root, "Backdrop").Stretch().Node.Add<Image>();
        dim.Color = new Color(0.02f, 0.03f, 0.07f, 0.72f);
        dim.Node.Add<UI.ScreenCover>();
        Image panel = Theme.Panel(root, Width, Height);
        Label heading = Theme.Label(panel.Node, GameMultiLang.Text("GUIDEBOOK_TITLE"), TextKind.Heading);
        heading.Rect.SetSize(600, 52).Anchor(Align.TopLeft, Theme.Padding + 8, 22);
        heading.Node.Add<UI.TextTranslator>().key = "GUIDEBOOK_TITLE";
        Theme.IconButton(panel.Node, "icons/close", Hide, 60).Rect.Anchor(Align.TopRight, 18, 16);

        // Nine tabs of 66 with eight gaps of 8 take 658 of the column's 690 units, so a tenth
        // would not fit at this size.
        UiRect tabColumn = UiRect.Create(panel.Node, "Tabs").SetSize(330, Height - 130).Anchor(Align.TopLeft, 30, 100);
        Column column = tabColumn.Node.Add<Column>();
        column.Spacing = 8;
        ToggleGroup group = tabColumn.Node.Add<ToggleGroup>();
        for (int i = 0; i < PageCount; i++)
        {
            // Each handler needs its own copy: the loop variable is shared, and would read 9 in
            // all of them once the loop is over.
            int page = i;
            tabs[i] = Tab(tabColumn.Node, "GUIDEBOOK_P" + i + "_TITLE", group);
            tabs[i].Changed += on =>
            {
                if (on)
                {
                    Turn(page);
                }
            };
            pages[i] = Page(panel.Node, i);
        }

        Button next = Theme.MainButton(panel.Node, GameMultiLang.Text("GUIDE_CONTINUE"), Hide, width: 300);
        next.Rect.Anchor(Align.BottomRight, 40, 30);
        next.Node.Name = "GuideBookContinue";
        next.Node.GetInChildren<Label>()!.Node.Add<UI.TextTranslator>().key = "GUIDE_CONTINUE";
    }

    static Toggle Tab(Node parent, string key, ToggleGroup group)
    {
        Toggle toggle = UI.Menu.MenuLook.Tab(parent, GameMultiLang.Text(key), group, 330, 66);
        Label caption = toggle.Node.GetInChildren<Label>()!;
        caption.Align = Align.Left;
        caption.Overflow = TextOverflow.Shrink;
        caption.Rect.Stretch(20, 0, 10, 0);
        caption.Node.Add<UI.TextTranslator>().key = key;
        return toggle;
    }

    static Node Page(Node panel, int i)
    {
        UiRect page = UiRect.Create(panel, "Page " + i).Stretch(400, 120, 40, 100);
        Image art = UiRect.Create(page.Node, "Picture").SetSize(340, 340).Anchor(Align.TopLeft, 0, 10).Node.Add<Image>();
        art.Picture = Picture(i);
        art.RaycastTarget = false;
        Label title = Theme.Label(page.Node, GameMultiLang.Text("GUIDEBOOK_P" + i + "_TITLE"), TextKind.Heading);
        title.Rect.SetSize(540, 52).Anchor(Align.TopLeft, 370, 10);
        title.Node.Add<UI.TextTranslator>().key = "GUIDEBOOK_P" + i + "_TITLE";
        RichLabel text = Theme.RichLabel(page.Node, GameMultiLang.Text("GUIDEBOOK_P" + i), TextKind.Body);
        // Starts 370 in, 30 past the 340-wide picture, and 80 down, below the title, which ends at
        // 62.
        text.Rect.Stretch(370, 0, 0, 80);
        text.Wrap = true;
        text.Align = Align.TopLeft;
        text.Overflow = TextOverflow.Shrink;
        text.RaycastTarget = false;
        text.Node.Add<UI.RichTextTranslator>().key = "GUIDEBOOK_P" + i;
        page.Node.SetActive(false);
        return page.Node;
    }

    public override void Initialize()
    {
        base.Initialize();
        ShowPage(0);
    }

    public void ShowPage(int i)
    {
        // An index out of range lands on the nearest end: -1 gives page 0 and 12 gives page 8.
        int page = Math.Clamp(i, 0, PageCount - 1);
        // A tab that is already on has no change to report, so the page is turned directly.
        if (tabs[page].IsOn)
        {
            Turn(page);
        }
        else
        {
            tabs[page].IsOn = true;
        }
    }

    void Turn(int page)
    {
        CurrentPage = page;
        for (int i = 0; i < PageCount; i++)
        {
            pages[i].SetActive(i == page);
        }
    }

    public override void Show()
    {
        base.Show();
        PanelMotion.Open(m_RootUI!);
        // Only an enabled canvas is remembered, so tips that were already off stay off when the
        // book closes.
        if (setAside is null && UI.TipsManager.Instance is { m_Canvas: { Enabled: true } tips })
        {
            tips.Enabled = false;
            setAside = tips;
        }
    }

    /// <summary>Slides shut and tells the lessons that the book was read.</summary>
    public override void Hide()
    {
        // Read before the base class hides the book; the root is then switched back on so that the
        // closing motion can be seen.
        bool wasOpen = IsVisible();
        base.Hide();
        m_RootUI?.SetActive(wasOpen);
        if (wasOpen)
        {
            PanelMotion.Close(m_RootUI!);
        }

        // Comes before the trigger, which can start a step that opens the book again and sets the
        // tips aside anew.
        BringBackTips();
        // Sent even if the book was not open, as when GuideGirlSystem.Release hides it at the
        // battle's end.
        GameEvents.Instance?.TutorialTrigger(TutorialType.GuideBookContinue);
    }

    public override void ClosePanel() => Hide();

    protected override void OnDisable() => BringBackTips();

    void BringBackTips()
    {
        if (setAside is not null && Component.Alive(setAside))
        {
            setAside.Enabled = true;
        }

        // Forgotten even if the canvas has died, so a second call does nothing and the next Show
        // can take a new one.
        setAside = null;
    }
}
