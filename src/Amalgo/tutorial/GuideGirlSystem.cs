using System.Collections;
using Amalgo.Data;
using Amalgo.Framework;

namespace Amalgo.Tutorial;

/// <summary>
/// The lesson driver with its guide character. A level's lessons are a list of steps; each waits for its trigger,
/// has the guide type its lines one by one and hands on to the next when the player has clicked through. Outside the
/// lessons she makes a short remark on wins, losses, grades and milestones. She also owns the spotlight, the blocker
/// that lets presses through to one control, the pointing hand and her guide book.
/// </summary>
public sealed class GuideGirlSystem : MySingleton<GuideGirlSystem>
{
    /// <summary>Above the battle's panels, below the settings, the tips and the cheat panel.</summary>
    public const int SortOrder = 40;
    public const float CharacterTime = 0.03f;
    public const float RemarkHold = 8f;
    public const string BlockAll = "BlockAll";

    /// <summary>Her size at the upper right, where the room beside a card's tips is narrower.</summary>
    const float RightScale = 0.85f;

    /// <summary>Her place on the end screen; see <see cref="SetGirlPos"/>.</summary>
    public const int EndScreenPlace = 3;

    /// <summary>Her speech box beside her, in her own units.</summary>
    static readonly RectF SpeechAt = new(270, 20, 720, 210);

    /// <summary>The room that her text takes off her box: its margins left and right, and above and below.</summary>
    static readonly Vector2 SpeechPadding = new(60, 76);

    /// <summary>The narrowest room, in canvas units, that her box may be fitted into beside an open tip.</summary>
    public const float NarrowestSpeech = 360;

    const float ScreenMargin = 12;

    float typeTimer;
    (string? Text, float Width, float Height) measured;
    bool revealing;
    int typeLength;

    public int startIndex { get; set; }

    public int CurrentGuideIndex { get; private set; }

    public List<DialogueData?> m_Dialogues { get; set; } = [];

    public DialogueData? currentDialogue { get; private set; }

    public bool typingSentence { get; private set; }

    public Queue<string> wordQueue { get; } = new();

    public Canvas m_Canvas { get; private set; } = null!;

    public RichLabel dialogTxt { get; private set; } = null!;

    public Node m_RootUI { get; private set; } = null!;

    public Button backBtn { get; private set; } = null!;

    public Node ClickTip { get; private set; } = null!;

    public UiRect m_GirlTr { get; private set; } = null!;

    public GuideFigure m_Figure { get; private set; } = null!;

    /// <summary>The box that she speaks in; the whole of it is her continue button.</summary>
    public Image Speech { get; private set; } = null!;

    /// <summary>She is shown: her root is on and she has come in rather than gone.</summary>
    public bool Shown { get; private set; }

    public RectMaskController m_RectMaskController { get; private set; } = null!;

    public EventPermeater m_EventPermeater { get; private set; } = null!;

    public GuideBookUI m_GuideBook { get; private set; } = null!;

    public GuideIndicator m_GuideIndicator { get; private set; } = null!;

    public DialogueData? AmalgoDialogue => Lessons.Current.Get(Lessons.Amalgo);

    public DialogueData? DemoDialogue => Lessons.Current.Get(Lessons.Demo);

    public DialogueData? DieProtectDialogue => Lessons.Current.Get(Lessons.DieProtect);

    protected override void Awake()
    {
        base.Awake();
        if (alreadyExist)
        {
            return;
        }

        Node canvasNode = Node.AddChild("GuideCanvas");
        m_Canvas = canvasNode.Add(new Canvas { SortOrder = SortOrder });
        m_RectMaskController = UiRect.Create(canvasNode, "RectMask").Stretch().Node.Add<RectMaskController>();
        m_EventPermeater = canvasNode.AddChild("EventPermeater").Add<EventPermeater>();

        // A blocker's target of no size: while the guide speaks, nothing but her box and the settings can be pressed.
        UiRect.Create(canvasNode, BlockAll).SetSize(0, 0).Anchor(Align.TopLeft);
        m_EventPermeater.PointerPriority = m_Canvas.PointerPriority - 1;
        // The hand draws above the tips, so that it can point at a button of a card's tips.
        Node handLayer = Node.AddChild("GuideHandCanvas");
        handLayer.Add(new Canvas { SortOrder = UI.TipsManager.SortOrder + 1 });
        UiRect hand = UiRect.Create(handLayer, "GuideIndicator").SetSize(96, 96);
        Image handPicture = hand.Node.Add<Image>();
        handPicture.Picture = "guide/pointer";
        handPicture.RaycastTarget = false;
        m_GuideIndicator = hand.Node.Add<GuideIndicator>();
        hand.Node.SetActive(false);
        BuildCharacter(canvasNode);
        Node book = UiRect.Create(canvasNode, "GuideBook").Stretch().Node;
        UiRect.Create(book, "Root").Stretch().Node.SetActive(false);
        m_GuideBook = book.Add<GuideBookUI>();
    }

    /// <summary>The guide in her corner, her speech box beside her, and the button that the whole box is.</summary>
    void BuildCharacter(Node canvas)
    {
        m_GirlTr = UiRect.Create(canvas, "Guide").SetSize(1000, 300);
        m_RootUI = UiRect.Create(m_GirlTr.Node, "Root").Stretch().Node;
        m_Figure = GuideFigure.Build(m_RootUI, 280, 300);
        m_Figure.Node.Get<UiRect>()!.Anchor(Align.BottomLeft, 0, 0);
        m_Figure.Body.RaycastTarget = false;

        Image box = Theme.Panel(m_RootUI, SpeechAt.Width, SpeechAt.Height, Theme.CardStyle);
        box.Rect.Anchor(Align.BottomLeft, SpeechAt.X, SpeechAt.Y);
        box.RaycastTarget = false;
        Speech = box;

        // The continue button is the whole box; off between steps, while her last words stay to be read.
        Image face = UiRect.Create(box.Node, "BackBtn").Stretch().Node.Add<Image>();
        face.Color = Color.Clear;
        backBtn = face.Node.Add<Button>();
        backBtn.Target = face;
        backBtn.Clicked += NextBtnClick;
        dialogTxt = Theme.RichLabel(box.Node, "", TextKind.Body);
        dialogTxt.Rect.Stretch(30, 54, 30, 22);
        dialogTxt.Wrap = true;
        dialogTxt.Overflow = TextOverflow.Shrink;
        dialogTxt.RaycastTarget = false;
        Label tip = Theme.Label(box.Node, GameMultiLang.Text("GUIDE_CONTINUE"), TextKind.Small, Align.Right);
        tip.Rect.SetSize(400, 34).Anchor(Align.BottomRight, 26, 14);
        tip.Color = Theme.Brass;
        tip.RaycastTarget = false;
        tip.Node.Add<UI.TextTranslator>().key = "GUIDE_CONTINUE";
        ClickTip = tip.Node;
        SetGirlPos(1);
        m_RootUI.SetActive(false);
    }

    protected override void Start()
    {
        m_GuideBook.Initialize();
        if (GameEvents.Instance is { } events)
        {
            events.onTempWord -= OnTempWord;
            events.onTempWord += OnTempWord;
        }
    }

    // --- Lessons -------------------------------------------------------------------------------------------------

    /// <summary>At battle set-up: the level's steps, and whether this battle teaches.</summary>
    public void Initialize()
    {
        currentDialogue = null;
        m_Dialogues = [];
        foreach (string name in LevelManager.Instance?.CurrentLevel?.GuideDialogues ?? [])
        {
            m_Dialogues.Add(Lessons.Current.Get(name));
        }

        Game.Instance?.Tutorial = m_Dialogues.Count > 0;
        m_EventPermeater.AlwaysOpen.Clear();
        if (Board.GameManager.Instance?.m_MainUI?.SettingBtn is { } settings)
        {
            m_EventPermeater.AlwaysOpen.Add(settings.Node);
        }
    }

    /// <summary>When a new battle of a level with lessons starts (not a loaded one).</summary>
    public void PrepareTutorial()
    {
        if (m_Dialogues.Count > 0)
        {
            StarTutorial();
        }
    }

    public void StarTutorial()
    {
        if (GameEvents.Instance is { } events)
        {
            events.onTutorialTrigger -= GuideTrigger;
            events.onTutorialTrigger += GuideTrigger;
        }

        CurrentGuideIndex = Math.Clamp(startIndex, 0, m_Dialogues.Count - 1);
        currentDialogue = m_Dialogues[CurrentGuideIndex];
        GuideTrigger(TutorialType.None);
    }

    /// <summary>A trigger that the current step waits for, with its conditions holding, starts the step; others are dropped.</summary>
    public void GuideTrigger(TutorialType type)
    {
        if (Game.Instance is not { Tutorial: true } || currentDialogue is not { } dialogue || !JudgeConditions(dialogue, type))
        {
            return;
        }

        DialogueData.Run(dialogue.GuideStartEvents);
        StartRoutine(Delayed(dialogue));
    }

    static bool JudgeConditions(DialogueData dialogue, TutorialType type) => dialogue.TriggerType == type && dialogue.Judge();

    IEnumerator Delayed(DialogueData dialogue)
    {
        if (dialogue.WaitingTime > 0)
        {
            yield return Wait.Seconds(dialogue.WaitingTime);
        }

        if (currentDialogue == dialogue)
        {
            StartDialogue();
        }
    }

    void StartDialogue()
    {
        LineTyped = LessonLineTyped;
        backBtn.Node.SetActive(true);
        wordQueue.Clear();
        foreach (string key in currentDialogue?.Words ?? [])
        {
            wordQueue.Enqueue(GameMultiLang.Text(key));
        }

        DisplayNextSentence();
    }

    /// <summary>The continue button: nothing while a line is being typed.</summary>
    public void NextBtnClick()
    {
        if (!typingSentence)
        {
            DisplayNextSentence();
        }
    }

    public void DisplayNextSentence()
    {
        if (wordQueue.Count == 0)
        {
            EndDialogue();
            return;
        }

        string line = wordQueue.Dequeue();
        StopAllRoutines();

        // The hint shows only where a click will be wanted: not over the last line of a step that ends by itself.
        ClickTip.SetActive(wordQueue.Count > 0 || currentDialogue is not { DontNeedClickEnd: true });
        BeginTyping(line);
    }

    void BeginTyping(string line)
    {
        typingSentence = true;
        revealing = true;
        dialogTxt.Text = line;
        dialogTxt.MaxVisible = 0;
        typeLength = dialogTxt.Length;
        typeTimer = 0;
    }

    protected override void Update()
    {
        if (!revealing)
        {
            return;
        }

        // At most one character a frame, so a slow frame lengthens the line rather than skipping letters.
        typeTimer += Time.DeltaTime;
        if (typeTimer >= CharacterTime)
        {
            typeTimer = 0;
            dialogTxt.MaxVisible++;
        }

        if (dialogTxt.MaxVisible >= typeLength)
        {
            dialogTxt.MaxVisible = -1;
            revealing = false;
            typingSentence = false;
            LineTyped?.Invoke();
        }
    }

    /// <summary>Run once a line is fully shown: a step ends by itself or waits for a click; a remark waits and leaves.</summary>
    Action? LineTyped { get; set; }

    void LessonLineTyped()
    {
        if (wordQueue.Count == 0 && currentDialogue is { DontNeedClickEnd: true })
        {
            EndDialogue();
        }
    }

    void EndDialogue()
    {
        backBtn.Node.SetActive(false);
        ClickTip.SetActive(false);
        if (currentDialogue is { } ended)
        {
            DialogueData.Run(ended.GuideEndEvents);
        }

        if (CurrentGuideIndex >= m_Dialogues.Count - 1)
        {
            Hide();
            return;
        }

        CurrentGuideIndex++;
        currentDialogue = m_Dialogues[CurrentGuideIndex];
        GuideTrigger(TutorialType.None);
    }

    // --- The character -------------------------------------------------------------------------------------------

    public void ShowGuideGirl(bool show, int posID)
    {
        if (show)
        {
            SetGirlPos(posID);
            Show();
        }
        else
        {
            Hide();
        }
    }

    /// <summary>
    /// 1 is the upper left, clear of the build buttons, the offers and the shop; 0 is low in the middle, above the
    /// build buttons, for a greeting; 2 is the upper right, a little smaller, clear of a shop card's tips, which open
    /// over the left and middle and are drawn above her; 3 is the end screen's own place for her, at the foot of its
    /// panel, clear of the statistics and the buttons. Other places change nothing.
    /// </summary>
    public void SetGirlPos(int posID)
    {
        switch (posID)
        {
            case 1:
                Place(new Vector2(0, 1), new Vector2(24, -124), 1);
                break;
            case 0:
                Place(new Vector2(0.5f, 0), new Vector2(0, 150), 1);
                break;
            case 2:
                Place(new Vector2(1, 1), new Vector2(-24, -110), RightScale);
                break;
            case EndScreenPlace:
                Place(new Vector2(0.5f, 0), UI.GameEndUI.GuideCorner, UI.GameEndUI.GuideScale, Vector2.Zero);
                break;
        }
    }

    void Place(Vector2 corner, Vector2 at, float scale) => Place(corner, at, scale, corner);

    void Place(Vector2 corner, Vector2 at, float scale, Vector2 pivot)
    {
        m_GirlTr.SetAnchors(corner, corner);
        m_GirlTr.Pivot = pivot;
        m_GirlTr.SetPosition(at.X, at.Y);
        m_GirlTr.Node.LocalScale = new Vector3(scale, scale, 1);

        // The hint to click on is small type: at a smaller place it grows, so that it still reads.
        ClickTip.Get<Label>()!.FontSize = MathF.Max(Theme.SmallSize, MathF.Ceiling(TextWidget.SmallestSize / scale));
    }

    /// <summary>Her box keeps clear of an open tip, which is drawn above her.</summary>
    protected override void LateUpdate()
    {
        if (!Shown)
        {
            return;
        }

        RectF girl = m_GirlTr.WorldRect;
        float scale = m_GirlTr.Node.LocalScale.X;
        RectF usual = new(girl.X + (SpeechAt.X * scale), girl.Y + (SpeechAt.Y * scale), SpeechAt.Width * scale, SpeechAt.Height * scale);
        RectF local = SpeechAt;
        if (UI.TipsManager.Instance?.OpenTip(out RectF tip) == true && SpeechBeside(usual, tip, m_Canvas.Size, out float x, out float width))
        {
            float height = MathF.Max(SpeechAt.Height, TextHeight((width / scale) - SpeechPadding.X) + SpeechPadding.Y) * scale;
            var box = new RectF(x, usual.Top - height, width, height);
            if (Board.GameManager.Instance?.m_BluePrintShopUI?.PanelShown is { } shop && box.Overlaps(shop))
            {
                box = box with { Y = shop.Y - ScreenMargin - height };
            }

            box = box with { Y = MathF.Max(ScreenMargin, box.Y) };
            local = new RectF((box.X - girl.X) / scale, (box.Y - girl.Y) / scale, box.Width / scale, box.Height / scale);
        }

        if (Speech.Rect.AnchoredPosition != local.Min || Speech.Rect.SizeDelta != local.Size)
        {
            Speech.Rect.Anchor(Align.BottomLeft, local.X, local.Y).SetSize(local.Width, local.Height);
        }
    }

    /// <summary>The height of her line at a width; measured again only when the line or the width changes.</summary>
    float TextHeight(float width)
    {
        if (!ReferenceEquals(measured.Text, dialogTxt.Text) || measured.Width != width)
        {
            measured = (dialogTxt.Text, width, dialogTxt.Preferred(width).Y);
        }

        return measured.Height;
    }

    /// <summary>
    /// Where her box goes when a tip covers it, in canvas units: into the room right of the tip, else left of it, as wide
    /// as that room up to its usual width. False when neither room is wide enough to read in.
    /// </summary>
    public static bool SpeechBeside(RectF usual, RectF tip, Vector2 room, out float x, out float width)
    {
        x = usual.X;
        width = usual.Width;
        if (!usual.Overlaps(tip))
        {
            return false;
        }

        float right = room.X - ScreenMargin - (tip.Right + ScreenMargin);
        float left = tip.X - ScreenMargin - ScreenMargin;
        if (right >= NarrowestSpeech)
        {
            width = MathF.Min(usual.Width, right);
            x = room.X - ScreenMargin - width;
            return true;
        }

        if (left >= NarrowestSpeech)
        {
            width = MathF.Min(usual.Width, left);
            x = ScreenMargin;
            return true;
        }

        return false;
    }

    public void Show()
    {
        m_RootUI.SetActive(true);
        Shown = true;
        Sound.Instance?.PlayUISound("Sound_Guide");
        PanelMotion.Open(m_RootUI);
    }

    /// <summary>She slides away; the line she was typing is dropped.</summary>
    public void Hide()
    {
        Shown = false;
        typingSentence = false;
        revealing = false;
        if (m_RootUI.ActiveSelf)
        {
            PanelMotion.Close(m_RootUI);
        }
    }

    public void HideRoot() => m_RootUI.SetActive(false);

    /// <summary>The book sets the tips aside while it is open (they draw above it) and brings them back as they were.</summary>
    public void ShowGuideBook(int index)
    {
        m_GuideBook.Show();
        m_GuideBook.ShowPage(index);
    }

    public void SetRectMaskObj(Node? obj, float delay) => m_RectMaskController.SetTarget(obj, delay);

    public void SetEventPermeaterTarget(Node? obj) => m_EventPermeater.SetTarget(obj);

    public void SetGuideIndicator(bool show, Node? obj) => m_GuideIndicator.Show(show, obj);

    public static Node? GetGuideObj(string name) => World.Current.Find(name);

    /// <summary>
    /// At the battle's end: the book shuts (which still reaches the lessons), the triggers and remarks stop, and no
    /// spotlight, blocker or pointer is left behind.
    /// </summary>
    public void Release()
    {
        m_GuideBook.Hide();
        if (GameEvents.Instance is { } events)
        {
            events.onTutorialTrigger -= GuideTrigger;
            events.onTempWord -= OnTempWord;
        }

        if (Game.Instance is { Tutorial: true })
        {
            // A lesson left half-way leaves none of its holds on the next battle or the menu.
            StaticData.LockKeyboard = false;
            StaticData.CanUndo = true;
            GameRes.ForcePlace = null;
        }

        SetRectMaskObj(null, 0);
        SetEventPermeaterTarget(null);
        SetGuideIndicator(false, null);
        currentDialogue = null;
    }

    // --- Remarks -------------------------------------------------------------------------------------------------

    void OnTempWord(TempWord word)
    {
        if (typingSentence || Game.Instance is { Tutorial: true } || (int)word.WordType >= 8)
        {
            return;
        }

        if (RemarkLine(word) is not { } line)
        {
            return;
        }

        StopAllRoutines();
        int place = word.WordType is TempWordType.StandardLose or TempWordType.StandardWin or TempWordType.EndlessEnd ? EndScreenPlace : 1;
        StartRoutine(Remark(line.Dialogue, line.Key, place));
    }

    /// <summary>The dialogue and the line key of a remark, or none when this moment has nothing to say.</summary>
    (DialogueData Dialogue, string Key)? RemarkLine(TempWord word)
    {
        LevelAttribute? level = LevelManager.Instance?.CurrentLevel;
        (DialogueData? dialogue, int line) = word.WordType switch
        {
            TempWordType.StandardLose => (Lessons.Current.Get(level is { LostDialogue.Length: > 0 } ? level.LostDialogue : Lessons.Lost), 0),
            TempWordType.StandardWin => (Lessons.Current.Get(Lessons.Win), 0),
            TempWordType.EndlessEnd => (Lessons.Current.Get(Lessons.EndlessWin), word.ID),
            TempWordType.Amalgo when Chance.Looks.Value > 0.95f => (AmalgoDialogue, -1),
            TempWordType.Demo => (DemoDialogue, word.ID),
            TempWordType.DieProtect => (DieProtectDialogue, word.ID),
            TempWordType.WaveEnd when WaveRemark(word.ID) is { } index => (Lessons.Current.Get(Lessons.Waves[index]), -1),
            _ => ((DialogueData?)null, 0),
        };

        if (dialogue is null || dialogue.Words.Count == 0)
        {
            return null;
        }

        // A random line never draws the last of a longer list; a list of one gives its one line.
        if (line < 0)
        {
            line = dialogue.Words.Count == 1 ? 0 : Chance.Looks.Range(0, dialogue.Words.Count - 1);
        }

        if (line >= dialogue.Words.Count)
        {
            Log.Warn($"引导对话没有第{line}句");
            return null;
        }

        return (dialogue, dialogue.Words[line]);
    }

    static int? WaveRemark(int wave) => wave switch
    {
        31 => 0,
        51 => 1,
        71 => 2,
        _ => null,
    };

    IEnumerator Remark(DialogueData dialogue, string key, int place)
    {
        typingSentence = true;
        SetGirlPos(place);
        DialogueData.Run(dialogue.GuideStartEvents);
        LineTyped = null;
        Show();
        backBtn.Node.SetActive(false);
        ClickTip.SetActive(false);
        dialogTxt.Text = "";
        yield return Wait.Seconds(0.5f);
        BeginTyping(GameMultiLang.Text(key));
        yield return Wait.Until(() => !typingSentence);
        yield return Wait.Seconds(RemarkHold);
        Hide();
    }
}
