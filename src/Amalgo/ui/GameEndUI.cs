using System.Collections;
using System.Globalization;
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.Online;

namespace Amalgo.UI;

/// <summary>
/// The end-of-battle screen: the result under a banner of its grade, the battle's statistics counted up, the experience
/// gained on the player level bar, the turret damage ranking, and the ways on. Settling the result records the
/// profile's gains, uploads a new best and raises the events that the achievements check.
/// </summary>
public sealed class GameEndUI : IUserInterface
{
    public const float Width = 1400;
    public const float Height = 940;
    const float StatWidth = 600;
    const float ExpWidth = 220;

    // The menu button and one main action, with the row's spacing.
    const float ButtonsWidth = 600;

    /// <summary>
    /// The guide's place at the foot of the panel, left of the buttons and below the level bar: where the lower left of
    /// her figure stands, from the lower middle of the screen, and how large she is there.
    /// </summary>
    public static readonly Vector2 GuideCorner = new(-(Width / 2) + 24, ((Canvas.ReferenceHeight - Height) / 2) + 14);

    public const float GuideScale = 0.72f;

    /// <summary>How far right of the screen's middle the middle of the damage ranking lies.</summary>
    public const float RankingMiddle = RankingLeft + (RankingWidth / 2) - (Width / 2);

    const float RankingLeft = 676;
    const float RankingWidth = 684;

    /// <summary>The wave from which an endless run counts as won.</summary>
    public const int EndlessWinWave = 30;

    /// <summary>The longest wait for a score upload; the profile has been saved before it.</summary>
    public static readonly TimeSpan UploadTimeout = TimeSpan.FromSeconds(5);

    /// <summary>The banners: 0 is defeat, 1 to 6 growing grades of success (more stars, richer brass).</summary>
    public static readonly TitleLook[] TitleBGs =
    [
        new(Theme.DangerLight, Theme.DangerDeep, 0),
        new(Color.Hex("#6F7FA6"), Color.Hex("#3E4A6D"), 1),
        new(Color.Hex("#8EA2C8"), Color.Hex("#4A5A84"), 2),
        new(Color.Hex("#C9A864"), Color.Hex("#7E5E2A"), 3),
        new(Color.Hex("#E2BE72"), Color.Hex("#9A6E2C"), 4),
        new(Color.Hex("#F3D28E"), Color.Hex("#B9863A"), 5),
        new(Color.Hex("#FFE7A8"), Color.Hex("#D29B42"), 6),
    ];

    readonly List<Image> stars = [];

    public TurretBillboard m_BillBoard { get; private set; } = null!;

    public Image titleBG { get; private set; } = null!;

    /// <summary>The index of the banner in <see cref="TitleBGs"/>.</summary>
    public int TitleGrade { get; private set; }

    public RichLabel title { get; private set; } = null!;

    public Label passTimeTxt { get; private set; } = null!;

    public Label totalCompositeTxt { get; private set; } = null!;

    public Label totalDamageTxt { get; private set; } = null!;

    public Label maxPathTxt { get; private set; } = null!;

    public Label maxMarkTxt { get; private set; } = null!;

    public Label gainGoldTxt { get; private set; } = null!;

    public Label expValueTxt { get; private set; } = null!;

    public GameLevelHolder gameLevelPrefab { get; private set; } = null!;

    public Button NextLevelBtn { get; private set; } = null!;

    public Button RestartBtn { get; private set; } = null!;

    public Button MenuBtn { get; private set; } = null!;

    public InfoBtn ChallengeInfo { get; private set; } = null!;

    public int changeSpeed { get; set; } = 10;

    public float waittime { get; set; } = 0.05f;

    public float result { get; private set; }

    public int gainExp { get; private set; }

    public bool? Result { get; private set; }

    /// <summary>The result sequence has run to its end (the count-up may still be running).</summary>
    public bool Settled { get; private set; }

    public bool CountingUp => countUp is { IsDone: false };

    Routine? countUp;

    Node starRow = null!;

    /// <summary>The pictures of the contents unlocked by this battle's experience.</summary>
    public Node UnlockRow { get; private set; } = null!;

    public List<ContentAttribute> Unlocked { get; } = [];

    public static GameEndUI Create(Node canvas)
    {
        Node node = UiRect.Create(canvas, "GameEndUI").Stretch().Node;
        Node root = UiRect.Create(node, "Root").Stretch().Node;
        root.SetActive(false);
        GameEndUI ui = node.Add<GameEndUI>();
        ui.Build(root);
        return ui;
    }

    void Build(Node root)
    {
        Image dim = UiRect.Create(root, "Backdrop").Stretch().Node.Add<Image>();
        dim.Color = new Color(0.02f, 0.03f, 0.07f, 0.78f);
        dim.Node.Add<ScreenCover>();
        Image panel = Theme.Panel(root, Width, Height);
        Node p = panel.Node;

        // The banner across the top: its colours and stars tell the grade of the result.
        titleBG = Theme.Panel(p, 980, 150, TitleStyle(TitleBGs[0]));
        titleBG.RaycastTarget = false;
        titleBG.Rect.Anchor(Align.Top, 0, -40);
        UiRect starRect = UiRect.Create(titleBG.Node, "Stars").SetSize(600, 44).Anchor(Align.Top, 0, 14);
        Row starLine = starRect.Node.Add<Row>();
        starLine.Spacing = 8;
        starLine.ChildAlign = Align.Center;
        starRow = starRect.Node;
        for (int i = 0; i < 6; i++)
        {
            Image star = Hud.Icon(starRow, "icons/star", 40);
            stars.Add(star);
        }

        title = Theme.RichLabel(titleBG.Node, "", TextKind.Title, Align.Center);
        title.Rect.Stretch(60, 14, 60, 58);
        title.Overflow = TextOverflow.Shrink;
        title.Wrap = false;
        title.Color = Theme.OnBrass;
        title.RaycastTarget = false;
        ChallengeInfo = Hud.Info(titleBG.Node, 48);
        ChallengeInfo.Node.Get<UiRect>()!.Anchor(Align.Right, 24, -20);

        // Left: the statistics and the player level; right: the damage ranking; along the foot, the guide's place
        // (her remark about the result) and the ways on.
        UiRect stats = UiRect.Create(p, "Statistics").SetSize(StatWidth, 388).Anchor(Align.TopLeft, 40, 150);
        Column column = stats.Node.Add<Column>();
        column.Spacing = 8;
        column.ChildWidth = ChildSize.Stretch;
        column.ChildHeight = ChildSize.Fixed;
        passTimeTxt = StatRow(stats.Node, "END_TIME", "icons/wave");
        totalCompositeTxt = StatRow(stats.Node, "END_COMPOSITES", "icons/flask");
        totalDamageTxt = StatRow(stats.Node, "END_DAMAGE", "icons/upgrade");
        maxPathTxt = StatRow(stats.Node, "END_PATH", "icons/move");
        maxMarkTxt = StatRow(stats.Node, "END_TRAPS", "icons/ground");
        gainGoldTxt = StatRow(stats.Node, "END_GOLD", "icons/coin");
        expValueTxt = Hud.Text(p, "", TextKind.Value, 30);
        expValueTxt.Rect.Anchor(Align.TopLeft, 40, 548).SetSize(ExpWidth, 48);
        expValueTxt.Overflow = TextOverflow.Shrink;

        // What the levels passed in this battle unlocked stays in view after their reward tips have gone.
        UiRect unlocks = UiRect.Create(p, "Unlocks").SetSize(StatWidth - ExpWidth - 10, 48).Anchor(Align.TopLeft, 50 + ExpWidth, 548);
        Row unlockRow = unlocks.Node.Add<Row>();
        unlockRow.Spacing = 10;
        unlockRow.ChildAlign = Align.Right;
        Label unlockCaption = Hud.Translated(unlocks.Node, "END_UNLOCKS", TextKind.Small);
        unlockCaption.Color = Theme.Heading;
        UnlockRow = unlocks.Node;
        UnlockRow.SetActive(false);
        gameLevelPrefab = GameLevelHolder.Create(p, StatWidth);
        gameLevelPrefab.Node.Get<UiRect>()!.Anchor(Align.TopLeft, 40, 604);
        gameLevelPrefab.LevelReached += ShowUnlocks;

        Label ranking = Hud.Translated(p, "END_RANKING", TextKind.Heading);
        ranking.Rect.Anchor(Align.TopLeft, 684, 150).SetSize(676, 48);
        Image listBack = Theme.Panel(p, RankingWidth, 548, Theme.InsetStyle);
        listBack.RaycastTarget = false;
        listBack.Rect.Anchor(Align.TopLeft, RankingLeft, 204);
        m_BillBoard = TurretBillboard.Create(p, 664, 528);
        m_BillBoard.Node.Get<UiRect>()!.Anchor(Align.TopLeft, 686, 214);

        UiRect buttons = UiRect.Create(p, "Buttons").SetSize(ButtonsWidth, 92).Anchor(Align.BottomRight, 40, 40);
        Row row = buttons.Node.Add<Row>();
        row.Spacing = 20;
        row.ChildAlign = Align.Right;
        MenuBtn = Hud.Button(buttons.Node, "END_MENU", MenuBtnClick, null, 280, 88);
        RestartBtn = MainAction(buttons.Node, "END_RESTART", RestartBtnClick);
        NextLevelBtn = MainAction(buttons.Node, "END_NEXT", NextLevelBtnClick);
    }

    static Button MainAction(Node parent, string key, Action click)
    {
        Button b = Theme.MainButton(parent, GameMultiLang.Text(key), click, null, 300, 88);
        Hud.Caption(b).Node.Add<TextTranslator>().key = key;
        return b;
    }

    static Label StatRow(Node parent, string key, string picture)
    {
        UiRect rect = UiRect.Create(parent, key).SetSize(StatWidth, 58);
        rect.Node.Add<Image>().Panel = Theme.CardStyle;
        Image icon = Hud.Icon(rect.Node, picture, 40);
        icon.Rect.Anchor(Align.Left, 16);
        Label caption = Hud.Translated(rect.Node, key, TextKind.Body);
        caption.Rect.Anchor(Align.Left, 72).SetSize(330, 52);
        caption.Overflow = TextOverflow.Shrink;
        Label value = Hud.Text(rect.Node, "", TextKind.Value, 30, Align.Right);
        value.Rect.Anchor(Align.Right, 20).SetSize(220, 52);
        value.Overflow = TextOverflow.Shrink;
        return value;
    }

    static PanelStyle TitleStyle(TitleLook look) => Theme.PanelStyle with
    {
        Top = look.Top,
        Bottom = look.Bottom,
        Edge = Theme.BrassLight,
        Cut = 28,
        Highlight = new Color(1, 1, 1, 0.3f),
    };

    public override void Initialize()
    {
        base.Initialize();
        gainExp = 0;
        Result = null;
        Settled = false;
        gameLevelPrefab.SetData();
        Hide();
    }

    public override void Show()
    {
        base.Show();
        anim?.SetBool("Show", true);
        if (m_RootUI?.Children.Count > 1)
        {
            PanelMotion.Open(m_RootUI.Children[1]);
        }
    }

    public override void Release()
    {
        countUp?.Stop();
        base.Release();
    }

    /// <summary>Settles the result once; the caller does not wait for it.</summary>
    public void SetGameResult(bool win) => Settle(win);

    // A failure here reaches the main thread's fault report, as any component's does.
    async void Settle(bool win)
    {
        if (Result is not null)
        {
            return;
        }

        Result = win;
        LevelManager lm = LevelManager.Required;
        lm.LevelEnd = true;

        // An ended battle leaves no save behind, so that a program killed on this screen cannot offer it again.
        lm.SaveGame();
        gainExp = lm.GainExp(GameRes.CurrentWave);
        LevelAttribute? level = lm.CurrentLevel;
        switch (level?.ModeType)
        {
            case ModeType.Endless:
                await EndlessResult(lm, level);
                break;
            case ModeType.Challenge:
                await ChallengeResult(lm, win);
                break;
            default:
                StandardResult(lm, level, win);
                break;
        }

        // The player may have left the battle while an upload ran: the totals and achievements still count.
        GameEvents.Instance?.GameEnd(new GameEndStruct(win));
        if (Alive(this))
        {
            m_BillBoard.SetBillBoard();
            countUp = StartRoutine(CountUp());
        }

        lm.SaveData();
        Settled = true;
    }

    void StandardResult(LevelManager lm, LevelAttribute? level, bool win)
    {
        int difficulty = level?.Level ?? 0;
        ChallengeInfo.Node.SetActive(false);
        title.Node.SetActive(true);
        lm.LevelWin = win;
        if (win)
        {
            title.Text = GameMultiLang.Text("WIN") + GameMultiLang.Text("DIFFICULTY") + Plain(difficulty);
            GameEvents.Instance?.TempWordTrigger(new TempWord(TempWordType.StandardWin, difficulty));
            if (lm.PassDifficulty < difficulty + 1)
            {
                lm.PassDifficulty = difficulty + 1;
            }

            SetTitleBG(Math.Clamp(((difficulty + 1) / 2) + 1, 1, 6));
            NextLevelBtn.Node.SetActive(difficulty < lm.PermitDifficulty);
            RestartBtn.Node.SetActive(false);
        }
        else
        {
            title.Text = GameMultiLang.Text("LOSE");
            GameEvents.Instance?.TempWordTrigger(new TempWord(TempWordType.StandardLose, difficulty));
            SetTitleBG(0);
            NextLevelBtn.Node.SetActive(false);
            RestartBtn.Node.SetActive(true);
        }
    }

    async Task EndlessResult(LevelManager lm, LevelAttribute level)
    {
        int wave = GameRes.CurrentWave;
        ChallengeInfo.Node.SetActive(false);
        title.Node.SetActive(true);
        title.Text = GameMultiLang.Text("PASSLEVEL") + Num.Waves(wave);
        if (level.Level == 1 && lm.LocalEndlessWave < wave)
        {
            lm.LocalEndlessWave = wave;
            await Upload(lm, LeaderBoard.Endless, GameRes.EndlessVersion);
        }

        int grade = Math.Clamp(wave / 10, 0, 6);
        SetTitleBG(grade);
        GameEvents.Instance?.TempWordTrigger(new TempWord(TempWordType.EndlessEnd, grade));
        NextLevelBtn.Node.SetActive(false);
        RestartBtn.Node.SetActive(true);
        lm.LevelWin = wave >= EndlessWinWave;
    }

    async Task ChallengeResult(LevelManager lm, bool win)
    {
        int score = ChallengeScore(GameRes.CurrentWave, GameRes.Life, GameRes.SkipTimes);
        SetTitleBG(win ? 3 : 0);
        title.Text = Num.Labelled(GameMultiLang.Text("SCORE"), Plain(score));
        ChallengeInfo.Node.SetActive(true);
        ChallengeInfo.SetContent(ChallengeScoreRule);
        NextLevelBtn.Node.SetActive(false);
        RestartBtn.Node.SetActive(true);
        if (lm.LocalChallengeScore < score)
        {
            lm.LocalChallengeScore = score;
            await Upload(lm, LeaderBoard.Challenge, GameRes.ChallengeVersion);
        }
    }

    // The points of the daily challenge's score.
    const int PerWave = 100, PerLife = 20, PerSkip = 20;

    public static int ChallengeScore(int wave, int life, int skips) => (wave * PerWave) + (life * PerLife) + (skips * PerSkip);

    /// <summary>How the challenge's score is made, as the end screen explains it.</summary>
    public static string ChallengeScoreRule => GameMultiLang.Format("CHALLENGESCOREINFO", Num.Show(PerWave), Num.Show(PerLife), Num.Show(PerSkip));

    /// <summary>
    /// The profile is written before the wait, so that quitting while an upload hangs keeps the battle's gains; a
    /// failed, refused or overlong upload only goes to the log.
    /// </summary>
    static async Task Upload(LevelManager lm, LeaderBoard board, int version)
    {
        lm.SaveData();
        if (TaptapManager.Instance is not { } online)
        {
            return;
        }

        Task upload = online.UpdateScore(board, version);
        Task first = await Task.WhenAny(upload, Task.Delay(UploadTimeout));
        if (first != upload)
        {
            Log.Warn("分数上传超时: " + board);
        }
        else if (upload.Exception is { } e)
        {
            Log.Warn("分数上传失败: " + e.GetBaseException().Message);
        }
    }

    public void SetTitleBG(int grade)
    {
        TitleGrade = Math.Clamp(grade, 0, TitleBGs.Length - 1);
        TitleLook look = TitleBGs[TitleGrade];
        titleBG.Panel = TitleStyle(look);
        title.Color = TitleGrade == 0 ? Theme.Text : Theme.OnBrass;
        starRow.SetActive(look.Stars > 0);
        for (int i = 0; i < stars.Count; i++)
        {
            stars[i].Node.SetActive(i < look.Stars);
        }
    }

    IEnumerator CountUp()
    {
        Label[] labels = [passTimeTxt, totalCompositeTxt, totalDamageTxt, maxPathTxt, maxMarkTxt, gainGoldTxt, expValueTxt];
        foreach (Label label in labels)
        {
            label.Text = "";
        }

        yield return Wait.Seconds(waittime);
        passTimeTxt.Text = PassTime(App.Now - GameRes.LevelStart);
        (Label Label, long Value)[] counts =
        [
            (totalCompositeTxt, GameRes.TotalAmalgo), (totalDamageTxt, GameRes.TotalDamage), (maxPathTxt, GameRes.MaxPath),
            (maxMarkTxt, GameRes.MaxMark), (gainGoldTxt, GameRes.GainGold),
        ];
        foreach ((Label label, long value) in counts)
        {
            float step = value / (float)changeSpeed;
            result = 0;
            for (int i = 0; i < changeSpeed; i++)
            {
                result += step;
                label.Text = Number((long)MathF.Round(result, MidpointRounding.ToEven));
                yield return Wait.Seconds(waittime);
            }

            label.Text = Number(value);
        }

        SetExp();
    }

    /// <summary>Hours, minutes and seconds of two digits each; whole days are dropped.</summary>
    public static string PassTime(TimeSpan elapsed) =>
        (elapsed < TimeSpan.Zero ? TimeSpan.Zero : elapsed).ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);

    public void SetExp()
    {
        expValueTxt.Text = Num.Labelled(GameMultiLang.Text("EXPVALUE"), Number(gainExp));
        gameLevelPrefab.AddExp(gainExp);
    }

    void ShowUnlocks(int level, IReadOnlyList<ContentAttribute> items)
    {
        foreach (ContentAttribute item in items)
        {
            Unlocked.Add(item);
            Hud.Icon(UnlockRow, item.Icon, 44);
        }

        UnlockRow.SetActive(Unlocked.Count > 0);
    }

    public void NextLevelBtnClick()
    {
        if (LevelManager.Required.CurrentLevel is { } level && Game.Instance is { OnTransition: false })
        {
            LevelManager.Required.StartNewGame(level.ModeID + 1);
        }
    }

    public void RestartBtnClick() => GameManager.Instance?.RestartGame();

    public void MenuBtnClick() => GameManager.Instance?.ReturnToMenu();

    static string Number(long value) => value.ToString("N0", CultureInfo.InvariantCulture);

    static string Plain(int value) => value.ToString(CultureInfo.InvariantCulture);
}
