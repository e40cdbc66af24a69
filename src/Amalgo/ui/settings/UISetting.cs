/*
 * Builds the settings panel in code and ties its parts together. Awake creates three sections,
 * adds to each the component that handles its values and hands that component its controls;
 * Initialize, which needs those parts, then loads the lists and texts and hides the panel. Show
 * locks the keyboard, refreshes the values and picks the groups for the current game state.
 * ClosePanel, restart, return and quit each call SaveSetting, which stores the volumes and,
 * outside the tutorial, lifts the lock.
 */
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.UI.Menu;
using static Amalgo.UI.Menu.MenuLook;

namespace Amalgo.UI.Settings;

/// <summary>
/// The one settings panel, in the menu and in the battle: display and sound, the battle's display switches and the
/// key rows. The language and the data reset are offered in the menu only, since both load the scene again; restart,
/// return and quit in the battle only. While it is open the battle's shortcuts are locked.
/// </summary>
public sealed class UISetting : IUserInterface
{
    const float PanelWidth = 1380;
    const float PanelHeight = 860;
    const float ColumnWidth = 420;

    /// <summary>
    /// The key rows appear in this order, and each name also forms its text key, so an added action
    /// needs a matching KEY_ text.
    /// </summary>
    static readonly KeyBindingActions[] Actions =
    [
        KeyBindingActions.OpenShop, KeyBindingActions.NextWave, KeyBindingActions.Build, KeyBindingActions.Refresh,
        KeyBindingActions.BuyGround, KeyBindingActions.Rotate, KeyBindingActions.ChangeSpeed,
    ];

    Node confirm = null!;
    Node creditsBtn = null!;

    public BasicSetting m_BasicSetting { get; private set; } = null!;

    public GameSetting m_GameSetting { get; private set; } = null!;

    public ShortCutsSetting m_ShortCutSetting { get; private set; } = null!;

    public LangDropDown m_LangDropDown { get; private set; } = null!;

    public Node m_BattleContent { get; private set; } = null!;

    public Node m_MenuContent { get; private set; } = null!;

    /// <summary>The credits that the credits button shows; the menu's own, or none in a scene without them.</summary>
    public ThanksPanel? m_ThanksPanel { get; set; }

    public Label ReturnTxt { get; private set; } = null!;

    public Label QuitTxt { get; private set; } = null!;

    /// <summary>
    /// Cleared as soon as closing starts, while the panel is still sliding; AfterClose reads it to
    /// tell a finished close from a reopened panel.
    /// </summary>
    public bool IsOpen { get; private set; }

    /// <summary>
    /// True while a row waits for a key and through the frame in which it took one, so a caller can
    /// leave that key press alone. Needs the parts made in Awake.
    /// </summary>
    public bool IsRebinding => m_ShortCutSetting.IsRebinding;

    protected override void Awake()
    {
        base.Awake();
        Build(RootOf(this));
    }

    void Build(Node root)
    {
        Backdrop(root);
        Image panel = Theme.Panel(root, PanelWidth, PanelHeight);
        Heading(panel.Node, T("SET_TITLE"), ClosePanel);

        Node basic = Section(panel.Node, 0, "SET_BASIC");
        m_BasicSetting = basic.Add<BasicSetting>();
        Caption(basic, "SET_RESOLUTION");
        m_BasicSetting.resolutionDropdown = Theme.Dropdown(basic, [], 0, i => m_BasicSetting.SetResolution(i), ColumnWidth);
        m_BasicSetting.fullScreenToggle = Theme.Toggle(basic, T("SET_FULLSCREEN"), false, v => m_BasicSetting.SetFullScreen(v), ColumnWidth);
        Caption(basic, "SET_MUSIC");
        m_BasicSetting.musicSlider = Theme.Slider(basic, 0, 1, 1, v => m_BasicSetting.SetMusicVolume(v), ColumnWidth);
        Caption(basic, "SET_EFFECTS");
        m_BasicSetting.effectSlider = Theme.Slider(basic, 0, 1, 1, v => m_BasicSetting.SetSoundVolume(v), ColumnWidth);

        m_MenuContent = UiRect.Create(basic, "MenuContent").SetSize(ColumnWidth, 210).Node;
        Column menuColumn = Theme.Column(m_MenuContent, Theme.Spacing, 0);
        Caption(menuColumn.Node, "SET_LANGUAGE");
        m_LangDropDown = m_MenuContent.Add<LangDropDown>();
        m_LangDropDown.drp = Theme.Dropdown(menuColumn.Node, [T("LANG_EN"), T("LANG_CH")], 0, i => m_LangDropDown.Changed(i), ColumnWidth);
        // The confirm field is assigned only at the end of Build; the lambda reads it when
        // clicked, by which time it is set.
        Theme.Button(menuColumn.Node, T("SET_RESETDATA"), () => confirm.SetActive(true), width: ColumnWidth,
            style: Theme.ButtonStyle with { Edge = Theme.DangerLight });

        Node game = Section(panel.Node, 1, "SET_GAME");
        m_GameSetting = game.Add<GameSetting>();
        m_GameSetting.showDmgTog = WideToggle(game, "SET_SHOWDAMAGE", v => m_GameSetting.ShowJumpDamage(v));
        m_GameSetting.showIntensifyTog = WideToggle(game, "SET_SHOWINTENSIFY", v => m_GameSetting.ShowIntensify(v));
        creditsBtn = Theme.Button(game, T("SET_CREDITS"), ThanksInfoBtnClick, width: ColumnWidth).Node;

        // Room for three buttons, each with one spacing; a further button needs a larger factor.
        m_BattleContent = UiRect.Create(game, "BattleContent").SetSize(ColumnWidth, 3 * (Theme.ButtonHeight + Theme.Spacing)).Node;
        Column battleColumn = Theme.Column(m_BattleContent, Theme.Spacing, 0);
        Theme.Button(battleColumn.Node, T("SET_RESTART"), RestartGameBtnClick, width: ColumnWidth);
        ReturnTxt = Theme.Button(battleColumn.Node, T("RETURNTOMENU"), ReturnMenuBtnClick, width: ColumnWidth).Node.GetInChildren<Label>()!;
        QuitTxt = Theme.Button(battleColumn.Node, T("QUIT2"), ExitGameBtnClick, width: ColumnWidth).Node.GetInChildren<Label>()!;

        Node keys = Section(panel.Node, 2, "SET_SHORTCUTS");
        m_ShortCutSetting = keys.Add<ShortCutsSetting>();
        foreach (KeyBindingActions action in Actions)
        {
            m_ShortCutSetting.m_Setters.Add(KeyRow(keys, action));
        }

        Theme.Button(keys, T("SET_RESETKEYS"), () => m_ShortCutSetting.ResetAllKey(), width: ColumnWidth);

        Theme.MainButton(panel.Node, T("SET_CLOSE"), ClosePanel, width: 320).Rect.Anchor(Align.Bottom, 0, 30);
        confirm = ConfirmReset(root);
    }

    Node Section(Node panel, int index, string key)
    {
        // Each column starts 446 further right: x is 36, 482 and 928 for index 0, 1 and 2. The
        // last ends at 1348, inside the panel's 1380, so a fourth would not fit.
        float x = 36 + (index * (ColumnWidth + 26));
        UiRect rect = UiRect.Create(panel, "Section " + key).SetSize(ColumnWidth, PanelHeight - 220).Anchor(Align.TopLeft, x, 96);
        Column column = Theme.Column(rect.Node, 14, 0);
        Label heading = Theme.Label(column.Node, T(key), TextKind.Heading);
        heading.FontSize = 30;
        return column.Node;
    }

    static void Caption(Node parent, string key) => Theme.Label(parent, T(key), TextKind.Small);

    static Toggle WideToggle(Node parent, string key, Action<bool> changed)
    {
        Toggle toggle = Theme.Toggle(parent, T(key), false, changed, ColumnWidth);
        toggle.Rect.SetSize(ColumnWidth, 76);
        Label caption = toggle.Node.GetInChildren<Label>()!;
        caption.Wrap = true;
        caption.FontSize = Theme.SmallSize + 2;
        return toggle;
    }

    KeyBingdingSetter KeyRow(Node parent, KeyBindingActions action)
    {
        UiRect row = UiRect.Create(parent, "Key " + action).SetSize(ColumnWidth, 58);
        // OpenShop, for example, looks up KEY_OPENSHOP; the invariant upper case keeps the key the
        // same whatever the system's language.
        Label name = Theme.Label(row.Node, T("KEY_" + action.ToString().ToUpperInvariant()), TextKind.Body);
        name.Rect.Stretch(0, 0, 190, 0);
        name.Wrap = false;

        UiRect box = UiRect.Create(row.Node, "Key").SetSize(180, 54).Anchor(Align.Right);
        Image face = box.Node.Add<Image>();
        face.Panel = Theme.ButtonStyle;
        Toggle toggle = box.Node.Add<Toggle>();
        toggle.Target = face;
        Image armed = UiRect.Create(box.Node, "Armed").Stretch().Node.Add<Image>();
        armed.Panel = Theme.SelectedItemStyle with { Top = Color.Clear, Bottom = Color.Clear };
        // The overlay and the key label let the pointer through, so that clicks reach the toggle's
        // face below them.
        armed.RaycastTarget = false;
        toggle.Check = armed.Node;
        Label key = Theme.Label(box.Node, "", TextKind.Value, Align.Center);
        key.Rect.Stretch(8, 0, 8, 0);
        key.Wrap = false;
        key.RaycastTarget = false;

        KeyBingdingSetter setter = row.Node.Add<KeyBingdingSetter>();
        setter.m_KeyAction = action;
        setter.keyTxt = key;
        setter.m_Toggle = toggle;
        // Joined last, when the label and toggle that ClickSetToggle uses are set. The same event
        // disarms the row: after a key press the setter switches IsOn off, which comes back here
        // and restores the key's name.
        toggle.Changed += setter.ClickSetToggle;
        return setter;
    }

    Node ConfirmReset(Node root)
    {
        UiRect layer = UiRect.Create(root, "ConfirmReset").Stretch();
        Backdrop(layer.Node);
        Image box = Theme.Panel(layer.Node, 760, 330);
        Wrapped(box.Node, T("SET_RESETDATA_CONFIRM"), 680, TextKind.Body, Align.Center).Rect.Anchor(Align.Top, 0, 50);
        Theme.Button(box.Node, T("CANCEL"), () => layer.Node.SetActive(false), width: 280).Rect.Anchor(Align.BottomLeft, 60, 36);
        Theme.Button(box.Node, T("CONFIRM"), ResetData, width: 280, style: Theme.DangerButtonStyle).Rect.Anchor(Align.BottomRight, 60, 36);
        layer.Node.SetActive(false);
        return layer.Node;
    }

    public override void Initialize()
    {
        base.Initialize();
        m_BasicSetting.Initialize();
        m_ShortCutSetting.SetAllContents();
        m_LangDropDown.Select();
        SetBattleContent();
        Hide();
    }

    public void SetBattleContent()
    {
        // With no level manager or no current level, saving is assumed, which gives RETURNTOMENU
        // and QUIT2. A level that cannot save gives RETURNTUTORIAL and QUIT.
        bool saves = LevelManager.Instance?.CurrentLevel?.CanSaveGame ?? true;
        ReturnTxt.Text = T(saves ? "RETURNTOMENU" : "RETURNTUTORIAL");
        QuitTxt.Text = T(saves ? "QUIT2" : "QUIT");
    }

    public override void Show()
    {
        base.Show();
        IsOpen = true;
        StaticData.LockKeyboard = true;
        // Read again on each opening, since full screen and the switches may have changed while
        // the panel was shut.
        m_BasicSetting.ShowSetting();
        m_GameSetting.ShowSetting();
        string state = Game.Instance?.CurrentState ?? "";
        // Any state but these two hides both groups, so neither restart nor the data reset is
        // offered there.
        m_BattleContent.SetActive(state == "BattleState");
        m_MenuContent.SetActive(state == "MenuState");
        // The credits panel can be set after Awake, so it is checked at each opening.
        creditsBtn.SetActive(m_ThanksPanel is not null);
        confirm.SetActive(false);
        PanelMotion.Open(m_RootUI!);
    }

    /// <summary>Saves and slides shut; the visible mark is cleared once it is shut, so that the pause key opens it again.</summary>
    public override void ClosePanel()
    {
        SaveSetting();
        IsOpen = false;
        PanelMotion motion = PanelMotion.Close(m_RootUI!);
        // Removing the handler first keeps it attached once if the same motion serves several
        // closings; removing one that is absent does nothing.
        motion.Closed -= AfterClose;
        motion.Closed += AfterClose;
    }

    void AfterClose()
    {
        // A panel reopened during its closing slide has IsOpen true again and must stay visible.
        if (!IsOpen)
        {
            Hide();
        }
    }

    public void SaveSetting()
    {
        // The pattern also matches when there is no Game, so the lock is lifted then too; only a
        // running tutorial leaves it as it stands.
        if (Game.Instance is not { Tutorial: true })
        {
            StaticData.LockKeyboard = false;
        }

        m_BasicSetting.SaveSetting();
    }

    public void ThanksInfoBtnClick() => m_ThanksPanel?.Show();

    /// <summary>A restart throws the battle away, so it is asked first.</summary>
    public void RestartGameBtnClick() =>
        TipsManager.Instance?.ShowConfirmPanel(T("TIPS_RESTARTGAME"), T("CONFIRM"), T("CANCEL"), RestartGame, true);

    /// <summary>
    /// Runs once the question is confirmed. Saving comes before the restart, because until then a
    /// moved slider has changed only its audio bus.
    /// </summary>
    public void RestartGame()
    {
        SaveSetting();
        GameManager.Instance?.RestartGame();
    }

    public void ReturnMenuBtnClick()
    {
        SaveSetting();
        GameManager.Instance?.ReturnToMenu();
    }

    public void ExitGameBtnClick()
    {
        SaveSetting();
        GameManager.Instance?.QuitGame();
    }

    /// <summary>Deletes both save files, forgets the profile they held, and loads the menu again, which reads them afresh.</summary>
    void ResetData()
    {
        SaveFiles.ForPlayer().ResetData();
        if (LevelManager.Instance is { } lm)
        {
            // Deleting the files leaves the values already loaded in LevelManager, so they are set
            // back to an empty profile by hand. A profile value added there needs a line here too.
            lm.LastGameSave = new();
            lm.PassDifficulty = 0;
            lm.GameExp = 0;
            lm.LifeTotalAmalgo = 0;
            lm.LifeTotalCoin = 0;
            lm.LifeTotalTrap = 0;
            lm.LocalEndlessWave = 0;
            lm.LocalChallengeScore = 0;
        }

        confirm.SetActive(false);
        // Last, so that the scene loads with the files gone and the values cleared.
        Game.Instance?.ReloadScene();
    }
}
