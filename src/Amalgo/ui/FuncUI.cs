using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;

namespace Amalgo.UI;

/// <summary>
/// The build-phase buttons at the bottom: the system level with its upgrade cost, a draw with its cost and discount,
/// and the brass "Next wave". Shown when the build phase begins, hidden by a wave, a draw or a placement.
/// </summary>
public sealed class FuncUI : IUserInterface
{
    public static Animator? BuildBtnAnim { get; private set; }

    public static Animator? NextWaveBtnAnim { get; private set; }

    public static Animator? SystemBtnAnim { get; private set; }

    public Button DrawBtn { get; private set; } = null!;

    public Button NextWaveBtn { get; private set; } = null!;

    public LevelBtn SystemBtn { get; private set; } = null!;

    public RichLabel DrawBtnTxt { get; private set; } = null!;

    public RichLabel SystemUpgradeCostTxt { get; private set; } = null!;

    public Label SystemLevelTxt { get; private set; } = null!;

    public Label DiscountTxt { get; private set; } = null!;

    public InfoBtn m_DrawInfo { get; private set; } = null!;

    /// <summary>From a paid draw to the panel's next showing: no second draw meanwhile.</summary>
    public bool isDrawingAnim { get; private set; }

    public int BuildCost { get; private set; }

    public int SystemLevel { get; private set; }

    public int SystemUpgradeCost { get; private set; }

    public float BuildDiscount { get; private set; }

    public static FuncUI Create(Node canvas)
    {
        Node node = UiRect.Create(canvas, "FuncUI").Stretch().Node;
        Node root = UiRect.Create(node, "Root").Stretch().Node;
        Row row = Theme.Row(root, 18);
        row.Rect.Anchor(Align.Bottom, 0, 24).SetSize(10, 100);
        row.FitWidth = true;
        row.ChildAlign = Align.Center;

        FuncUI? ui = null;
        Button system = Theme.Button(row.Node, GameMultiLang.Text("HUD_SYSTEM"), null, Num.Coins(0), 230, 96);
        system.Node.Name = "System";
        Label systemCaption = Hud.Caption(system);
        Button draw = Hud.Button(row.Node, "HUD_DRAW", () => ui!.DrawBtnClick(), Num.Coins(0), 230, 96);
        draw.Node.Name = "Build";
        Button next = Theme.MainButton(row.Node, GameMultiLang.Text("HUD_NEXTWAVE"), () => ui!.NextWaveBtnClick(), null, 270, 96);
        next.Node.Name = "NextWave";
        Hud.Caption(next).Node.Add<TextTranslator>().key = "HUD_NEXTWAVE";

        // The discount sits on the draw button's corner with the "i" that explains it.
        Image pill = Theme.Panel(draw.Node, 10, 34, Theme.InsetStyle with { Edge = Theme.Brass, Cut = 8 });
        pill.RaycastTarget = false;
        pill.Rect.Anchor(Align.Top, 0, -24);
        Row badge = pill.Node.Add<Row>();
        badge.Padding = new Edges(12, 0, 2, 0);
        badge.Spacing = 4;
        badge.FitWidth = true;
        badge.ChildAlign = Align.Center;
        badge.ChildWidth = ChildSize.Content;
        Label discount = Hud.Text(badge.Node, "", TextKind.Small, 22);
        discount.Color = Theme.Value;
        InfoBtn info = Hud.Info(badge.Node, 30);

        LevelInfoPanel chances = LevelInfoPanel.Create(root, system);
        LevelBtn levelBtn = system.Node.Add<LevelBtn>();
        levelBtn.infoPanel = chances;

        ui = node.Add<FuncUI>();
        ui.DrawBtn = draw;
        ui.NextWaveBtn = next;
        ui.SystemBtn = levelBtn;
        ui.DrawBtnTxt = Hud.Detail(draw)!;
        ui.SystemUpgradeCostTxt = Hud.Detail(system)!;
        ui.SystemLevelTxt = systemCaption;
        ui.DiscountTxt = discount;
        ui.m_DrawInfo = info;
        var slide = new Vector2(0, -60);
        SystemBtnAnim = UiAnim.ShowHide(system.Node, "Show", slide);
        BuildBtnAnim = UiAnim.ShowHide(draw.Node, "Show", slide);
        NextWaveBtnAnim = UiAnim.ShowHide(next.Node, "Show", slide);
        return ui;
    }

    public override void Initialize()
    {
        base.Initialize();
        TipsManager.LanguageChanged -= Relabel;
        TipsManager.LanguageChanged += Relabel;
        Relabel();
    }

    protected override void OnDestroy()
    {
        TipsManager.LanguageChanged -= Relabel;
        BuildBtnAnim = NextWaveBtnAnim = SystemBtnAnim = null;
    }

    public override void Show()
    {
        SetActive();
        bool notChallenge = LevelManager.Instance?.CurrentLevel?.ModeType != ModeType.Challenge;

        // A challenge has neither draws nor a system level: its next-wave button stands alone in the bar's middle.
        DrawBtn.Node.SetActive(notChallenge);
        SystemBtn.Node.SetActive(notChallenge);
        BuildBtnAnim?.SetBool("Show", notChallenge);
        SystemBtnAnim?.SetBool("Show", notChallenge);
        NextWaveBtnAnim?.SetBool("Show", true);
        isDrawingAnim = false;
    }

    public override void Hide()
    {
        base.Hide();

        // The root stays on: the buttons fade out by their own animators.
        m_RootUI?.SetActive(true);
        BuildBtnAnim?.SetBool("Show", false);
        NextWaveBtnAnim?.SetBool("Show", false);
        SystemBtnAnim?.SetBool("Show", false);
    }

    /// <summary>The run-state's current cost is shown, whatever is passed.</summary>
    public void SetBuildCost(int value)
    {
        BuildCost = GameRes.BuildCost;
        DrawBtnTxt.Text = Num.Coins(BuildCost);
    }

    public void SetSystemLevel(int value)
    {
        SystemLevel = value;
        SystemLevelTxt.Text = GameMultiLang.Text("HUD_SYSTEM") + " " + Num.Show(value);
    }

    public void SetSystemUpgradeCost(int value)
    {
        SystemUpgradeCost = value;
        SystemUpgradeCostTxt.Text = GameRes.SystemLevel >= StaticData.Required.SystemMaxLevel ? GameMultiLang.Text("MAX") : Num.Coins(value);
    }

    /// <summary>The run-state's current rate is shown, whatever is passed.</summary>
    public void SetBuildDiscount(float value)
    {
        BuildDiscount = GameRes.BuildDiscount;
        string rate = Num.Percent(BuildDiscount);
        DiscountTxt.Text = "-" + rate;
        m_DrawInfo.SetContent(GameMultiLang.Text("DRAWINFO") + rate);
    }

    /// <summary>Part 0 is the draw button, 1 "Next wave", 2 the system button: the lessons light them up.</summary>
    public static void PlayFuncUIAnim(int partID, string key, bool value)
    {
        Animator? anim = partID switch
        {
            0 => BuildBtnAnim,
            1 => NextWaveBtnAnim,
            2 => SystemBtnAnim,
            _ => null,
        };
        if (anim is not null && anim.HasParameter(key))
        {
            anim.SetBool(key, value);
        }
    }

    /// <summary>Pays for a draw and deals three shapes; every further draw in a turn costs more.</summary>
    public void DrawBtnClick()
    {
        if (isDrawingAnim || GameManager.Instance is not { } gm || gm.OperationState?.StateName != StateName.BuildingState)
        {
            return;
        }

        if (!gm.ConsumeMoney(GameRes.BuildCost))
        {
            return;
        }

        GameRes.BuildCost = GameRes.BuildCost + StaticData.Required.MultipleShapeCost;
        isDrawingAnim = true;
        GameRes.DrawThisTurn = true;
        gm.DrawShapes();
    }

    public void NextWaveBtnClick()
    {
        if (IsVisible() && GameManager.Instance is { OperationState.StateName: StateName.BuildingState } gm)
        {
            gm.StartNewWave();
        }
    }

    void Relabel()
    {
        SetSystemLevel(GameRes.SystemLevel);
        SetSystemUpgradeCost(GameRes.SystemUpgradeCost);
        SetBuildCost(GameRes.BuildCost);
        SetBuildDiscount(GameRes.BuildDiscount);
    }
}
