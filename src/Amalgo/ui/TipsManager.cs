using Amalgo.Data;
using Amalgo.Enemies;
using Amalgo.Framework;
using Amalgo.Turrets;

namespace Amalgo.UI;

/// <summary>
/// The one place through which the game tells the player something: the tips of a content placed at a screen point,
/// the temporary tip of an "i" button, the message line and the confirm dialog, all on a canvas above the panels.
/// </summary>
public sealed class TipsManager : MySingleton<TipsManager>
{
    public const int SortOrder = 50;

    /// <summary>Above the battle's settings (<see cref="SortOrder"/> + 5), below an achievement's card.</summary>
    public const int FrontSortOrder = SortOrder + 10;

    /// <summary>The language has changed: panels that compose their texts from values compose them again.</summary>
    public static event Action? LanguageChanged;

    public Canvas m_Canvas { get; private set; } = null!;

    public TempTips m_TempTips { get; private set; } = null!;

    public TrapTips m_TrapTips { get; private set; } = null!;

    public TurretTips m_TurretTips { get; private set; } = null!;

    public EnemyInfoTips m_EnemyTips { get; private set; } = null!;

    public BuyGroundTips m_BuyGroundTips { get; private set; } = null!;

    public BossTips m_BossTips { get; private set; } = null!;

    public TechTips m_TechTips { get; private set; } = null!;

    public MessageUI m_MessageUI { get; private set; } = null!;

    public ConfirmPanel m_ConfirmPanel { get; private set; } = null!;

    public BonusTips m_BonusTips { get; private set; } = null!;

    /// <summary>The buy-ground tips are open.</summary>
    public bool BuyGroundOpen => m_BuyGroundTips.IsOpen;

    protected override void Awake()
    {
        base.Awake();
        if (alreadyExist)
        {
            return;
        }

        Node canvasNode = Node.AddChild("TipsCanvas");
        canvasNode.Add<UiRect>();
        m_Canvas = canvasNode.Add(new Canvas { SortOrder = SortOrder });
        m_TempTips = TempTips.Create(canvasNode);
        m_TrapTips = TrapTips.Create(canvasNode);
        m_TurretTips = TurretTips.Create(canvasNode);
        m_EnemyTips = EnemyInfoTips.Create(canvasNode);
        m_BuyGroundTips = BuyGroundTips.Create(canvasNode);
        m_BossTips = BossTips.Create(canvasNode);
        m_TechTips = TechTips.Create(canvasNode);
        // The message line and the confirm dialog answer the settings too, which open above the tips.
        Node frontNode = Node.AddChild("TipsFrontCanvas");
        frontNode.Add<UiRect>();
        frontNode.Add(new Canvas { SortOrder = FrontSortOrder });
        m_MessageUI = MessageUI.Create(frontNode);
        m_ConfirmPanel = ConfirmPanel.Create(frontNode);
        m_BonusTips = BonusTips.Create(canvasNode);
        MessageLine.Shown += ShowMessage;
    }

    protected override void Start()
    {
        m_TempTips.Initialize();
        m_TrapTips.Initialize();
        m_TurretTips.Initialize();
        m_EnemyTips.Initialize();
        m_BuyGroundTips.Initialize();
        m_BossTips.Initialize();
        m_TechTips.Initialize();
        m_MessageUI.Initialize();
        m_ConfirmPanel.Initialize();
        m_BonusTips.Initialize();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        MessageLine.Shown -= ShowMessage;
    }

    /// <summary>
    /// Element and composite turrets alike. showID: 0 a turret on the board, 1 a preview of a kind, 2 a shop card. A tip
    /// of a card in a list stands beside its owner instead of at the point.
    /// </summary>
    public void ShowTurreTips(StrategyBase strategy, Vector2 pos, int showID, UiRect? owner = null)
    {
        HideTips();
        SetCanvasPos(m_TurretTips.Frame, pos, owner);
        m_TurretTips.ReadTurret(strategy, showID);
        m_TurretTips.Show();
    }

    public void ShowTrapContentTips(TrapContent trap, Vector2 pos)
    {
        HideTips();
        SetCanvasPos(m_TrapTips.Frame, pos);
        m_TrapTips.ReadTrap(trap, GameRes.SwitchTrapCost);
        m_TrapTips.Show();
    }

    public void ShowTrapTips(TrapAttribute attribute, Vector2 pos, UiRect? owner = null)
    {
        SetCanvasPos(m_TrapTips.Frame, pos, owner);
        m_TrapTips.ReadTrapAtt(attribute);
        m_TrapTips.Show();
    }

    /// <summary>Leaves an open turret tip as it is.</summary>
    public void ShowEnemyTips(IReadOnlyList<EnemyAttribute> attributes, Vector2 pos, UiRect? owner = null)
    {
        SetCanvasPos(m_EnemyTips.Frame, pos, owner);
        m_EnemyTips.ReadEnemyAtt(attributes);
        m_EnemyTips.Show();
    }

    public void ShowBuyGroundTips(Vector2 pos)
    {
        HideTips();
        SetCanvasPos(m_BuyGroundTips.Frame, pos);
        m_BuyGroundTips.ReadInfo(GameRes.BuyGroundCost);
        m_BuyGroundTips.Show();
    }

    /// <summary>nextWave is the number of waves until the boss. Leaves an open turret tip as it is.</summary>
    public void ShowBossTips(EnemyAttribute boss, int nextWave, Vector2 pos)
    {
        SetCanvasPos(m_BossTips.Frame, pos);
        m_BossTips.Show();
        m_BossTips.ReadSequenceInfo(boss, nextWave);
    }

    public void ShowTechInfoTips(Progress.Technology tech, Vector2 pos, UiRect? owner = null)
    {
        HideTips();
        SetCanvasPos(m_TechTips.Frame, pos, owner);
        m_TechTips.SetInfo(tech);
        m_TechTips.Show();
    }

    public void ShowTempTips(string text, Vector2 pos)
    {
        SetCanvasPos(m_TempTips.boxFrame, pos);
        m_TempTips.Show();
        m_TempTips.SendText(text);
    }

    public void HideTempTips() => m_TempTips.Hide();

    public void HideTips()
    {
        m_TrapTips.CloseTips();
        m_TurretTips.CloseTips();
        m_EnemyTips.CloseTips();
        m_BuyGroundTips.CloseTips();
        m_BossTips.CloseTips();
        m_TechTips.CloseTips();
        m_TempTips.Hide();
    }

    /// <summary>The frame of the tip of a content that is open, in canvas units, so that others can keep clear of it.</summary>
    public bool OpenTip(out RectF frame)
    {
        foreach (TileTips tips in (ReadOnlySpan<TileTips>)[m_TurretTips, m_TrapTips, m_EnemyTips, m_BuyGroundTips, m_BossTips, m_TechTips])
        {
            if (tips.IsOpen)
            {
                frame = tips.Frame.Rect.WorldRect;
                return true;
            }
        }

        frame = default;
        return false;
    }

    /// <summary>The reward of a player level reached.</summary>
    public void ShowBonusTips(int level, IReadOnlyList<ContentAttribute> items) => m_BonusTips.ReadSlotInfo(level, items);

    public void ShowMessage(string text) => m_MessageUI.SetText(text);

    public void ShowConfirmPanel(string mainText, string confirmText, string cancelText, Action? callback, bool canClose) =>
        m_ConfirmPanel.SetContent(mainText, confirmText, cancelText, callback, canClose);

    /// <summary>Every translator shows the new language's text, and the composed texts are composed again.</summary>
    public void UpdateTranslators()
    {
        IReadOnlyList<Translator> all = Translator.All;
        for (int i = 0; i < all.Count; i++)
        {
            if (Component.Alive(all[i]))
            {
                all[i].UpdateTrans();
            }
        }

        LanguageChanged?.Invoke();
    }

    /// <summary>The tip's pivot lands on the screen point, or the tip beside its owner; kept wholly on the screen.</summary>
    static void SetCanvasPos(Image target, Vector2 screen, UiRect? owner = null)
    {
        TipAnchor anchor = target.Node.Get<TipAnchor>() ?? target.Node.Add<TipAnchor>();
        anchor.Point = screen;
        anchor.Owner = owner;
        anchor.Apply();
    }

    /// <summary>The step of every scene's set-up: nothing of the last scene is shown.</summary>
    public static void ResetStatics() => LanguageChanged = null;
}
