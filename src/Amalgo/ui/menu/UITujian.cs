using Amalgo.Data;
using Amalgo.Turrets;
using Amalgo.Tutorial;
using static Amalgo.UI.Menu.MenuLook;

namespace Amalgo.UI.Menu;

/// <summary>
/// The catalogue: the game's contents by list, each an icon with its name, or a lock while the player's level has not
/// unlocked it, and the 35 element skills that three element turrets form.
/// </summary>
public sealed class UITujian : Amalgo.Framework.IUserInterface
{
    public const float Width = 1380;
    public const float Height = 920;
    const float CardSize = 170;
    const int SkillsPage = 5;

    static readonly string[] Lists = ["CAT_ELEMENTTURRETS", "CAT_COMPOSITES", "CAT_ENEMIES", "CAT_TRAPS", "CAT_TECHS", "CAT_SKILLS"];
    static readonly string[] ElementIcons = ["icons/element-gold", "icons/element-wood", "icons/element-water", "icons/element-fire", "icons/element-dust"];

    readonly Node[] pages = new Node[Lists.Length];

    public List<int> skillPreviewElements { get; } = [];

    public ToggleGroup m_ToggleGroup { get; private set; } = null!;

    public List<(int, int, int)> Combinations { get; private set; } = [];

    public Toggle[] Tabs { get; } = new Toggle[Lists.Length];

    /// <summary>The entries of every list, in list order; a tap on an unlocked one opens its tips.</summary>
    public List<ItemSlot> Slots { get; } = [];

    /// <summary>The descriptions of the element skill table, in the order of <see cref="Combinations"/>.</summary>
    public List<RichLabel> Descriptions { get; } = [];

    /// <summary>
    /// The guide's book, which the terms linked from the skill texts open; it stands above the catalogue, and is
    /// built on its first opening so that the menu's set-up stays quick.
    /// </summary>
    public GuideBookUI? m_GuideBook { get; private set; }

    /// <summary>The element skill table is built when its page first shows, for the same reason.</summary>
    bool skillsBuilt;

    protected override void Awake()
    {
        base.Awake();
        Node root = RootOf(this);
        Backdrop(root);
        Image panel = Theme.Panel(root, Width, Height);
        Heading(panel.Node, T("CAT_TITLE"), ClosePanel);
        m_ToggleGroup = Node.Add<ToggleGroup>();
        m_ToggleGroup.AllowSwitchOff = true;

        UiRect tabs = UiRect.Create(panel.Node, "Tabs").SetSize(Width - 60, 60).Anchor(Align.Top, 0, 90);
        Row row = tabs.Node.Add<Row>();
        row.Spacing = 10;
        ToggleGroup tabGroup = tabs.Node.Add<ToggleGroup>();
        for (int i = 0; i < Lists.Length; i++)
        {
            int index = i;
            Tabs[i] = Tab(tabs.Node, T(Lists[i]), tabGroup, 210, 60, TextKind.Small);
            Tabs[i].Changed += on =>
            {
                if (on)
                {
                    ShowPage(index);
                }
            };
            ScrollList list = Theme.ScrollList(panel.Node, Width - 60, Height - 190);
            list.Rect.Anchor(Align.Top, 0, 166);
            pages[i] = list.Node;
        }
    }

    public override void Initialize()
    {
        base.Initialize();
        TileContentFactoryView factory = new(StaticData.Required.ContentFactory);
        Slots.Clear();
        FillList<TurretItemSlot>(0, factory.Elements);
        FillList<TurretItemSlot>(1, factory.Composites);
        FillList<EnemySlot>(2, ContentLibrary.Current.Enemies.Values);
        FillList<TrapItemSlot>(3, factory.Traps);
        FillList<TechSlot>(4, factory.Techs);
        skillPreviewElements.Clear();
        skillPreviewElements.AddRange([0, 1, 2, 3, 4]);
        Combinations = StaticData.GetAllCC2(skillPreviewElements);
        skillsBuilt = false;
        ShowPage(0);
        Hide();
    }

    void FillList<T>(int page, IEnumerable<ContentAttribute> contents)
        where T : ItemSlot, new()
    {
        UiRect content = pages[page].Get<ScrollList>()!.Content!;
        Grid grid = UiRect.Create(content.Node, "ListPanel").SetSize(Width - 100, 100).Node.Add<Grid>();
        grid.CellSize = new Vector2(CardSize, CardSize + 24);
        grid.Columns = 7;
        grid.Spacing = 14;
        grid.FitHeight = true;
        foreach (ContentAttribute attribute in contents)
        {
            Image face = UiRect.Create(grid.Node, "Item " + attribute.Name).SetSize(CardSize, CardSize + 24).Node.Add<Image>();
            face.Panel = Theme.CardStyle;
            Toggle toggle = ItemSlot.CardToggle(face);
            (Image icon, Label name, Image padlock) = RecipeCard.Make(face.Node, ContentAttributeView.Of(attribute), CardSize, CardSize + 10);
            T slot = ItemSlot.Attach<T>(toggle, icon, name, padlock.Node);
            slot.lockColor = RecipeCard.LockColor;
            slot.SetContent(attribute, m_ToggleGroup);
            toggle.Interactable = !slot.isLock;
            Slots.Add(slot);
        }
    }

    /// <summary>Another page or the catalogue closing leaves no entry chosen and no tips open.</summary>
    void Unselect()
    {
        foreach (Toggle toggle in m_ToggleGroup.Toggles)
        {
            toggle.SetWithoutNotify(false);
        }

        TipsManager.Instance?.HideTips();
    }

    /// <summary>The 35 combinations of three elements, each with its element icons and its skill's name and description.</summary>
    public void SetElementSkills()
    {
        Combinations = StaticData.GetAllCC2(skillPreviewElements);
        Descriptions.Clear();
        skillsBuilt = true;
        UiRect content = pages[SkillsPage].Get<ScrollList>()!.Content!;
        Wrapped(content.Node, T("CAT_SKILLSINFO", Num.Show(Combinations.Count)), Width - 120, TextKind.Small);
        foreach ((int a, int b, int c) in Combinations)
        {
            Image row = Theme.Panel(content.Node, Width - 100, 96, Theme.CardStyle);
            row.RaycastTarget = false;
            int[] codes = [a, b, c];
            for (int k = 0; k < 3; k++)
            {
                Image icon = UiRect.Create(row.Node, "Element").SetSize(56, 56).Anchor(Align.Left, 20 + (k * 64)).Node.Add<Image>();
                icon.Picture = ElementIcons[codes[k] % 10];
                icon.RaycastTarget = false;
            }

            (string name, string description) = SkillText(codes);
            Label title = Theme.Label(row.Node, name, TextKind.Body);
            title.Color = Theme.Heading;
            title.Rect.SetSize(300, 80).Anchor(Align.Left, 230);
            title.Wrap = true;
            RichLabel text = Theme.RichLabel(row.Node, description, TextKind.Small);
            text.Color = Theme.Text;
            text.Overflow = TextOverflow.Wrap;
            text.Rect.Stretch(540, 6, 20, 6);
            text.LinkClicked += DesLinkClick;
            Descriptions.Add(text);
        }
    }

    /// <summary>
    /// The skill's name and its description with its values in bold, read on a gold element turret of quality 1 so
    /// that values that depend on a turret can be shown; the element names where no skill has that recipe.
    /// </summary>
    static (string Name, string Description) SkillText(int[] codes)
    {
        if (TurretSkillFactory.GetElementSkill([.. codes]) is not { } skill)
        {
            return ElementSkillText.Of(codes[0], codes[1], codes[2]);
        }

        skill.strategy = new StrategyBase(StaticData.Required.ContentFactory.GetElementAttribute(ElementType.GOLD), 1);
        string name = skill.SkillName + (skill.IsException ? T("EXCEPTION") : "");
        return (name, TipsElementConstruct.Describe(skill));
    }

    /// <summary>A linked term of a skill's description opens the guide book at its terms, as in the turret tips.</summary>
    public void DesLinkClick(string link) => ShowGuideBook(TipsElementConstruct.TermsPage);

    public void ShowGuideBook(int page)
    {
        if (m_GuideBook is null)
        {
            Node book = UiRect.Create(RootOf(this), "GuideBook").Stretch().Node;
            UiRect.Create(book, "Root").Stretch().Node.SetActive(false);
            m_GuideBook = book.Add<GuideBookUI>();
            m_GuideBook.Initialize();
        }

        m_GuideBook.Show();
        m_GuideBook.ShowPage(page);
    }

    public void ShowPage(int index)
    {
        if (index == SkillsPage && !skillsBuilt)
        {
            SetElementSkills();
        }

        Unselect();
        for (int i = 0; i < pages.Length; i++)
        {
            pages[i].SetActive(i == index);
            Tabs[i].SetWithoutNotify(i == index);
        }
    }

    public override void Show()
    {
        base.Show();
        PanelMotion.Open(m_RootUI!);
    }

    public override void Hide()
    {
        base.Hide();
        Unselect();
    }

    public override void ClosePanel()
    {
        Unselect();
        PanelMotion.Close(m_RootUI!);
        MenuManager.Instance?.m_UIMenu.Show();
    }
}
