/*
 * Fills the tip of one placed element turret and starts its move. Create extends the common tip
 * frame from Build with a quality line, four figure rows and a button. ReadTurret copies the
 * turret's present figures into the labels and remembers the turret, which SwitchTurret then acts
 * on. The labels do not follow the turret by themselves, so ReadTurret must run again to show new
 * values.
 */
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.Turrets;

namespace Amalgo.UI;

/// <summary>
/// The tip of an element turret on the board: its element and quality, what the element does, its figures at this
/// quality, and a button that moves it to another tile for a fee.
/// </summary>
public sealed class ElementTurretTips : TileTips
{
    public Label QualityTxt { get; private set; } = null!;

    public RichLabel AttackTxt { get; private set; } = null!;

    public RichLabel FireRateTxt { get; private set; } = null!;

    public RichLabel RangeTxt { get; private set; } = null!;

    public RichLabel DamageTxt { get; private set; } = null!;

    public RichLabel MoveTxt { get; private set; } = null!;

    public Button MoveButton { get; private set; } = null!;

    /// <summary>
    /// The turret last read, null before the first ReadTurret; until then the move button does
    /// nothing.
    /// </summary>
    public ElementTurret? m_Turret { get; private set; }

    public static ElementTurretTips Create(Node canvas)
    {
        Node node = Build(canvas, "ElementTurretTips", out Image frame, out Column body, out Image icon, out RichLabel title, out RichLabel description);
        Node header = body.Node.Find("Header")!;
        // Title and quality line share the header, one inset by 44 and the other by 56 from
        // opposite edges, both starting at 112 to leave room for the icon.
        title.Rect.Stretch(112, 44, 0, 0);
        Label quality = Hud.Text(header, "", TextKind.Small, 24);
        quality.Rect.Stretch(112, 0, 0, 56);
        RichLabel attack = StatRow(body.Node, "TIPS_ATTACK", out _);
        RichLabel rate = StatRow(body.Node, "TIPS_FIRERATE", out _);
        RichLabel range = StatRow(body.Node, "TIPS_RANGE", out _);
        RichLabel damage = StatRow(body.Node, "TIPS_WAVEDAMAGE", out _);
        ElementTurretTips? tips = null;
        (Button move, RichLabel moveText) = ActionButton(body.Node, () => tips!.SwitchTurret());
        tips = node.Add<ElementTurretTips>();
        tips.Frame = frame;
        tips.Body = body;
        tips.Icon = icon;
        tips.Name = title;
        tips.Description = description;
        tips.QualityTxt = quality;
        tips.AttackTxt = attack;
        tips.FireRateTxt = rate;
        tips.RangeTxt = range;
        tips.DamageTxt = damage;
        tips.MoveButton = move;
        tips.MoveTxt = moveText;
        return tips;
    }

    public void ReadTurret(ElementTurret turret)
    {
        m_Turret = turret;
        ElementType element = turret.Element;
        int quality = turret.Quality;
        TurretAttribute? att = turret.Strategy?.m_Att;
        // The name of the enum member builds the text keys and, in lower case, the picture path.
        // Renaming a member of ElementType therefore needs matching texts and pictures.
        string name = element + "TURRET";
        // The clamp touches the picture alone: a quality of 7 would use picture 5, while the
        // quality line still says 7.
        Icon.Picture = $"turrets/cannon-{element.ToString().ToLowerInvariant()}-{Math.Clamp(quality, 1, 5)}";
        Name.Text = GameMultiLang.Text(name);
        Description.Text = GameMultiLang.Text(name + "SKILL");
        QualityTxt.Text = GameMultiLang.Text("TIPS_QUALITY") + " " + Num.Show(quality);

        // The live figures of the stat model, bonuses included.
        StrategyBase? s = turret.Strategy;
        // With no strategy these three figures are null and their rows disappear. The damage row
        // falls back to 0 and stays.
        SetStat(AttackTxt, s is null ? null : Num.Show(s.FinalAttack));
        SetStat(FireRateTxt, s is null ? null : Num.Show(s.FinalFireRate));
        SetStat(RangeTxt, s is null ? null : Num.Show(s.FinalRange));
        SetStat(DamageTxt, Num.Show(turret.Strategy?.TotalDamage ?? 0));
        MoveTxt.Text = GameMultiLang.Text("SWITCHTRAP") + Num.Coins(GameRes.SwitchTurretCost);
    }

    public void SwitchTurret()
    {
        if (m_Turret is { } turret)
        {
            // The fee is read at the moment of the click and not taken from the label.
            GameManager.Instance?.SwitchConcrete(turret, GameRes.SwitchTurretCost);
        }
    }

    static void SetStat(RichLabel label, string? text)
    {
        // The label's parent is the whole row, so the caption goes with the figure. This needs the
        // label to sit directly under its row.
        label.Node.Parent!.SetActive(text is not null);
        label.Text = text ?? "";
    }
}
