/*
 * Builds the title screen in code when the component awakes and sends its button clicks on to the
 * managers. Initialize decides whether the continue button is visible and then shows the screen at
 * once. Show and ClosePanel pair the base class's behaviour with an opening or closing motion on
 * the root. The handlers hold no state of their own: they call MenuManager or Game, or open a link
 * from the current BuildInfo.
 */
using Amalgo.Data;
using Amalgo.Framework;
using static Amalgo.UI.Menu.MenuLook;

namespace Amalgo.UI.Menu;

/// <summary>
/// The title screen: the logo under a turning gear, continue (only with a saved battle), play, the catalogue,
/// achievements, settings and quit, the build's links (hidden where the build leaves them empty), the guide and the
/// version.
/// </summary>
public sealed class UIMenu : IUserInterface
{
    /// <summary>
    /// Shared by the button column and all the buttons in it, so that a change of width keeps them
    /// aligned.
    /// </summary>
    public const float ButtonWidth = 380;

    /// <summary>
    /// Kept as a node and not as a button, because it is only ever shown or hidden after it is
    /// built.
    /// </summary>
    public Node m_ContinueGameBtn { get; private set; } = null!;

    public Button PlayButton { get; private set; } = null!;

    public Button AchievementButton { get; private set; } = null!;

    /// <summary>The link buttons by their build value: store page, community, player group.</summary>
    public Button StoreButton { get; private set; } = null!;

    public Button CommunityButton { get; private set; } = null!;

    public Button GroupButton { get; private set; } = null!;

    public GirlWords Guide { get; private set; } = null!;

    protected override void Awake()
    {
        base.Awake();
        // The widgets must exist before Initialize runs, since that method switches the continue
        // button.
        Build(RootOf(this));
    }

    void Build(Node root)
    {
        // The gear, logo, title, subtitle and buttons are each anchored to the top of this column,
        // so moving the column moves them together while their offsets stay relative to it.
        UiRect column = UiRect.Create(root, "Title").SetSize(720, 1000).Anchor(Align.Top, 0, 40);

        // The transmutation wheel turns behind the logo, faint; it takes no clicks.
        UiRect gearRect = UiRect.Create(column.Node, "Gear").SetSize(250, 250).Anchor(Align.Top, 0, -4);
        Image gear = gearRect.Node.Add<Image>();
        gear.Picture = "menu/orrery";
        gear.Color = Color.White with { A = 0.35f };
        gear.RaycastTarget = false;
        // The turning is left to this component, so the menu itself needs no update loop for the
        // wheel.
        gearRect.Node.Add<MenuRot>().rotSpeed = 12;

        Image logo = UiRect.Create(column.Node, "Logo").SetSize(170, 170).Anchor(Align.Top, 0, 36).Node.Add<Image>();
        logo.Picture = "icons/app";
        logo.RaycastTarget = false;

        Label title = Theme.Label(column.Node, "Amalgo", TextKind.Title, Align.Center);
        title.FontSize = 84;
        title.Color = Theme.Heading;
        title.Rect.SetSize(720, 100).Anchor(Align.Top, 0, 218);
        Label subtitle = Theme.Label(column.Node, T("MENU_SUBTITLE"), TextKind.Body, Align.Center);
        subtitle.Color = Theme.Quiet;
        subtitle.Rect.SetSize(720, 44).Anchor(Align.Top, 0, 322);

        // Play stays where it is; continue follows it only when a battle is saved, and the rest close up beneath.
        UiRect buttons = UiRect.Create(column.Node, "Buttons").SetSize(ButtonWidth, 560).Anchor(Align.Top, 0, 404);
        // The buttons are stacked in the order they are created, so reordering the calls below
        // reorders the menu. Fixed child sizes let the taller play button keep its own height.
        Column list = buttons.Node.Add<Column>();
        list.Spacing = 14;
        list.ChildAlign = Align.Top;
        list.ChildWidth = ChildSize.Fixed;
        list.ChildHeight = ChildSize.Fixed;
        PlayButton = Theme.MainButton(buttons.Node, T("MENU_START"), StartGameBtnClick, width: ButtonWidth, height: 92);
        m_ContinueGameBtn = Theme.Button(buttons.Node, T("MENU_CONTINUE"), ContinueBtnClick, width: ButtonWidth).Node;
        Theme.Button(buttons.Node, T("MENU_CATALOGUE"), TujianBtnClick, width: ButtonWidth);
        AchievementButton = Theme.Button(buttons.Node, T("MENU_ACHIEVEMENTS"), AchievementBtnClick, width: ButtonWidth);
        Theme.Button(buttons.Node, T("MENU_SETTINGS"), SettingBtnClick, width: ButtonWidth);
        Theme.Button(buttons.Node, T("MENU_QUIT"), QuitGameBtnClick, width: ButtonWidth);

        // Read once, when the screen is built: the visibility of the three link buttons is settled
        // here and is not looked at again by Initialize or Show.
        BuildInfo build = BuildInfo.Current;
        UiRect links = UiRect.Create(root, "Links").SetSize(900, 76).Anchor(Align.BottomLeft, 32, 84);
        Row row = links.Node.Add<Row>();
        row.Spacing = Theme.Spacing;
        row.ChildAlign = Align.Left;
        StoreButton = Theme.Button(links.Node, T("MENU_STOREPAGE"), SteamPage, width: 260);
        CommunityButton = Theme.Button(links.Node, T("MENU_COMMUNITY"), JoinDiscord, width: 260);
        GroupButton = Theme.Button(links.Node, T("MENU_GROUP"), JoinQQ, width: 260);
        // The buttons are created in any case and only then hidden, so the three properties are
        // set even in a build that has no links.
        StoreButton.Node.SetActive(build.StorePage.Length > 0);
        CommunityButton.Node.SetActive(build.CommunityInvite.Length > 0);
        GroupButton.Node.SetActive(build.GroupInvite.Length > 0);

        Label version = Theme.Label(root, "", TextKind.Small);
        version.Rect.SetSize(200, 34).Anchor(Align.BottomLeft, 36, 28);
        version.Node.Add<VersionUpdator>();

        Guide = GirlWords.Build(root);
    }

    public override void Initialize()
    {
        base.Initialize();
        // The comparison with true turns a missing LevelManager into false, which hides the
        // button. The save is looked up only here; Show does not ask again, so a change in the
        // saved battle needs another Initialize.
        m_ContinueGameBtn.SetActive(LevelManager.Instance?.LastGameSave.HasLastGame == true);
        // The mode, recipe and rule screens end their set-up hidden; this one ends it visible, as
        // the menu's starting point.
        Show();
    }

    /// <summary>
    /// Also called by the mode screen when it closes, so the opening motion plays on each return to
    /// the title.
    /// </summary>
    public override void Show()
    {
        base.Show();
        PanelMotion.Open(m_RootUI!);
    }

    /// <summary>
    /// Runs the base class's closing first and then the motion on the same root, in the order Show
    /// uses for opening.
    /// </summary>
    public override void ClosePanel()
    {
        base.ClosePanel();
        PanelMotion.Close(m_RootUI!);
    }

    /// <summary>
    /// Like the handlers below, it does nothing when there is no manager instance.
    /// </summary>
    public void ContinueBtnClick() => MenuManager.Instance?.ContinueGame();

    public void StartGameBtnClick() => MenuManager.Instance?.OpenMode();

    public void TujianBtnClick() => MenuManager.Instance?.OpenTujian();

    public void AchievementBtnClick() => MenuManager.Instance?.OpenAchievement();

    public void SettingBtnClick() => MenuManager.Instance?.m_UISetting.Show();

    /// <summary>
    /// Opens the same build value whose length decided whether the button is visible, so a visible
    /// button has a link that is not empty.
    /// </summary>
    public void SteamPage() => OpenLink(BuildInfo.Current.StorePage);

    public void JoinDiscord() => OpenLink(BuildInfo.Current.CommunityInvite);

    /// <summary>
    /// Does two things for one click: it opens the group link and also shows the m_UIWechat panel,
    /// which JoinWechat shows without a link.
    /// </summary>
    public void JoinQQ()
    {
        OpenLink(BuildInfo.Current.GroupInvite);
        MenuManager.Instance?.m_UIWechat.Show();
    }

    public void JoinWechat() => MenuManager.Instance?.m_UIWechat.Show();

    /// <summary>
    /// Goes to Game directly, unlike the other buttons, which pass through MenuManager or open a
    /// link.
    /// </summary>
    public void QuitGameBtnClick() => Game.Instance?.QuitGame();
}
