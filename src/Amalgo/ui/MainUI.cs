/*
 * Builds the top bar of a battle and keeps it in step with the values handed to it. Create lays
 * out the boxes and the button row, then adds the component and gives it its widgets; Initialize
 * sets the starting look and listens for language changes until Release or OnDestroy. The Set
 * methods write to labels and icons, while clicks go the other way, to GameRes, GameManager or the
 * technology panel. Three static animators let code without a bar instance animate the boxes; they
 * belong to the bar created last.
 */
using Amalgo.Data;
using Amalgo.Framework;

namespace Amalgo.UI;

/// <summary>
/// The battle's top bar: coins, life, the wave with a preview of the coming enemies and the next boss, and the buttons
/// for speed, technologies, rules and settings. The run-state pushes every value here; the bar never polls.
/// </summary>
public sealed class MainUI : IUserInterface
{
    static readonly string[] GameSpeedSprites = ["icons/speed-1", "icons/speed-2", "icons/speed-3"];

    /// <summary>
    /// Last number given to SetWave, kept so that Relabel can compose the wave text again in a new
    /// language.
    /// </summary>
    int wave;

    public static Animator? CoinAnim { get; private set; }

    public static Animator? LifeAnim { get; private set; }

    public static Animator? WaveAnim { get; private set; }

    public Label coinTxt { get; private set; } = null!;

    public Label PlayerLifeTxt { get; private set; } = null!;

    public Label waveTxt { get; private set; } = null!;

    public Image GameSpeedImg { get; private set; } = null!;

    public Button SpeedBtn { get; private set; } = null!;

    public Button techBtn { get; private set; } = null!;

    public Button SettingBtn { get; private set; } = null!;

    public InfoBtn m_RuleBtn { get; private set; } = null!;

    public WaveInfoSetter m_WaveInfoSetter { get; private set; } = null!;

    /// <summary>The list of acquired technologies that the flask opens, when the battle has one.</summary>
    public IUserInterface? m_TechPanel { get; set; }

    /// <summary>
    /// Copy for display: ConsumeMoney checks and charges GameRes.Coin, so changing this value
    /// spends nothing.
    /// </summary>
    public int Coin { get; private set; }

    public int Life { get; private set; }

    public int GameSpeed { get; private set; } = 1;

    /// <summary>Builds the bar's widgets under a canvas node.</summary>
    public static MainUI Create(Node canvas)
    {
        Node node = UiRect.Create(canvas, "MainUI").Stretch().Node;
        Node root = UiRect.Create(node, "Root").Stretch().Node;

        // The coin and life boxes grow with their numbers, so they stand in a row rather than at fixed places.
        Row left = Theme.Row(root, 14);
        left.Rect.Anchor(Align.TopLeft, 24, 20).SetSize(10, 64);
        left.FitWidth = true;
        Row coin = Hud.Box(left.Node, "Coin");
        Hud.Icon(coin.Node, "icons/coin", 40);
        Label coinTxt = Hud.Text(coin.Node, "0", TextKind.Value, 36);
        coinTxt.Color = Theme.Text;

        Row life = Hud.Box(left.Node, "Life");
        Hud.Icon(life.Node, "icons/life", 40);
        Label lifeTxt = Hud.Text(life.Node, "0/0", TextKind.Value, 36);
        lifeTxt.Color = Theme.Text;

        Row waveBox = Hud.Box(root, "Wave", 76);
        waveBox.Rect.Anchor(Align.Top, 0, 16);
        waveBox.Spacing = 16;
        Label waveTxt = Hud.Text(waveBox.Node, "", TextKind.Value, 36);
        waveTxt.Color = Theme.Text;
        WaveInfoSetter setter = WaveInfoSetter.Create(waveBox.Node);

        Row buttons = Theme.Row(root, 14);
        buttons.Rect.Anchor(Align.TopRight, 24, 20).SetSize(10, Theme.IconButtonSize);
        buttons.FitWidth = true;
        buttons.ChildAlign = Align.Center;
        InfoBtn rules = Hud.Info(buttons.Node, 52);
        // Declared before the buttons because their click handlers capture the variable, not its
        // value: it is null while they are built and holds the bar once the component is added
        // below.
        MainUI? ui = null;
        Button tech = Theme.IconButton(buttons.Node, "icons/flask", () => ui!.TechBtnClick());
        Button book = Theme.IconButton(buttons.Node, "icons/book", () => Tutorial.GuideGirlSystem.Instance?.ShowGuideBook(0));
        book.Node.Name = "GuideBookBtn";
        Button speed = Theme.IconButton(buttons.Node, GameSpeedSprites[0], () => ui!.GameSpeedBtnClick());
        Button settings = Theme.IconButton(buttons.Node, "icons/settings", () => Board.GameManager.Instance?.PauseGame());

        ui = node.Add<MainUI>();
        ui.coinTxt = coinTxt;
        ui.PlayerLifeTxt = lifeTxt;
        ui.waveTxt = waveTxt;
        ui.m_WaveInfoSetter = setter;
        ui.m_RuleBtn = rules;
        ui.techBtn = tech;
        ui.SpeedBtn = speed;
        ui.GameSpeedImg = speed.Node.Find("Picture")!.Get<Image>()!;
        ui.SettingBtn = settings;
        CoinAnim = UiAnim.ShowHide(coin.Node, "Show", new Vector2(0, 40));
        LifeAnim = UiAnim.ShowHide(life.Node, "Show", new Vector2(0, 40));
        WaveAnim = UiAnim.ShowHide(waveBox.Node, "Show", new Vector2(0, 40));
        UiAnim.ShowHide(buttons.Node, "Show", new Vector2(0, 40));
        return ui;
    }

    public override void Initialize()
    {
        base.Initialize();
        SetActive();
        SetGameSpeed(1);
        SetTechBtn();
        SetRules(Progress.RuleFactory.Descriptions());
        // Removing first keeps a single subscription when Initialize runs again; removing a
        // handler that is not there does nothing.
        TipsManager.LanguageChanged -= Relabel;
        TipsManager.LanguageChanged += Relabel;
    }

    public override void Show() => SetPartsShown(true);

    public override void Hide() => SetPartsShown(false);

    public override void Release()
    {
        base.Release();
        SetGameSpeed(1);
        TipsManager.LanguageChanged -= Relabel;
    }

    protected override void OnDestroy()
    {
        // LanguageChanged is static and would keep a destroyed bar alive and call it; the static
        // animators would likewise point at dead nodes.
        TipsManager.LanguageChanged -= Relabel;
        CoinAnim = LifeAnim = WaveAnim = null;
    }

    void SetPartsShown(bool value)
    {
        CoinAnim?.SetBool("Show", value);
        LifeAnim?.SetBool("Show", value);
        WaveAnim?.SetBool("Show", value);
        // Create does not store the button row's animator, so it is reached through the speed
        // button; moving that button to another parent would leave the row out of Show and Hide.
        SpeedBtn.Node.Parent?.Get<Animator>()?.SetBool("Show", value);
    }

    public void SetCoin(int value)
    {
        // Rewrites the label when the amount changes or the label is blank. A first SetCoin(0)
        // does nothing, since Create already wrote "0".
        if (Coin != value || coinTxt.Text.Length == 0)
        {
            Coin = value;
            coinTxt.Text = Num.Show(value);
        }
    }

    public void SetLife(int value)
    {
        Life = value;
        // The maximum comes from the current level; without one the value stands for both, so 7
        // reads "7/7".
        PlayerLifeTxt.Text = Num.Show(value) + "/" + Num.Show(LevelManager.Instance?.CurrentLevel?.PlayerHealth ?? value);
    }

    /// <summary>"Wave 12/30", "第12/30波"; an endless run has no total.</summary>
    public void SetWave(int value)
    {
        wave = value;
        LevelAttribute? level = LevelManager.Instance?.CurrentLevel;
        // The slash is part of the total, so one format serves both cases: a level of 30 waves
        // gives "/30", an endless run or no level gives an empty string.
        string total = level is null || level.ModeType == ModeType.Endless ? "" : "/" + Num.Show(level.Wave);
        waveTxt.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, GameMultiLang.Text("HUD_WAVE"), Num.Show(value), total);
    }

    public void SetGameSpeed(int value)
    {
        GameSpeed = value;
        // Clamped for the icon alone: 0 takes index 0 and 4 takes index 2, while GameSpeed keeps
        // the value as given. GameRes.GameSpeed is not written here.
        GameSpeedImg.Picture = GameSpeedSprites[Math.Clamp(value, 1, 3) - 1];
    }

    /// <summary>The early standard levels keep technologies out of sight.</summary>
    public void SetTechBtn()
    {
        LevelAttribute? level = LevelManager.Instance?.CurrentLevel;
        // Hides the flask when both tests hold: standard level 5 hides it; standard level 6, other
        // modes and a missing level show it.
        techBtn.Node.SetActive(!(level is { ModeType: ModeType.Standard } && level.ModeID <= 5));
    }

    /// <summary>The rule button carries the descriptions of the battle's rules, one a line; without rules it hides.</summary>
    public void SetRules(IReadOnlyList<string> descriptions)
    {
        var text = new System.Text.StringBuilder();
        for (int i = 0; i < descriptions.Count; i++)
        {
            text.Append(descriptions[i]).Append('\n');
        }

        m_RuleBtn.Node.SetActive(descriptions.Count > 0);
        m_RuleBtn.SetContent(text.ToString());
    }

    /// <summary>Part 0 is the coin box, 1 the life box, 2 the wave box: the lessons light them up.</summary>
    public static void PlayMainUIAnim(int part, string key, bool value)
    {
        Animator? anim = part switch
        {
            0 => CoinAnim,
            1 => LifeAnim,
            2 => WaveAnim,
            _ => null,
        };
        // An unknown part, a bar not yet built and a parameter the animator lacks are all ignored
        // silently.
        if (anim is not null && anim.HasParameter(key))
        {
            anim.SetBool(key, value);
        }
    }

    /// <summary>The run-state wraps 4 to 1, so the button cycles 1, 2, 3.</summary>
    public void GameSpeedBtnClick() => GameRes.GameSpeed = GameRes.GameSpeed + 1;

    public void TechBtnClick()
    {
        // A technology system, when there is one, handles the click itself; the message and the
        // toggling of m_TechPanel serve battles without it.
        if (Board.GameManager.Instance?.m_TechnologySystem is { } techs)
        {
            techs.TechBtnClick();
        }
        else if (m_TechPanel is null)
        {
            MessageLine.Show(GameMultiLang.GetTraduction("NOTECH"));
        }
        else if (m_TechPanel.IsVisible())
        {
            m_TechPanel.Hide();
        }
        else
        {
            m_TechPanel.Show();
        }
    }

    /// <summary>Pays a cost when the coins suffice; otherwise says so.</summary>
    public bool ConsumeMoney(int cost)
    {
        // Coins equal to the cost suffice: 50 of 50 pays and leaves 0. On false nothing has been
        // taken, so callers must check the result before handing over goods.
        if (GameRes.Coin < cost)
        {
            MessageLine.Show(GameMultiLang.GetTraduction("LACKMONEY"));
            return false;
        }

        GameRes.Coin -= cost;
        return true;
    }

    public void PrepareNextWave(IReadOnlyList<EnemyAttribute> sequences, EnemyAttribute? nextBoss, int nextBossWave) =>
        m_WaveInfoSetter.SetWaveInfo(sequences, nextBoss, nextBossWave);

    void Relabel() => SetWave(wave);
}
