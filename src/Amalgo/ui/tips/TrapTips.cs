/*
 * Fills one panel from either a trap on the board or a catalogue record. Create stacks three stat
 * rows and a move button under the shared header and description. ReadTrap shows the rows that
 * have something to tell, while ReadTrapAtt hides them and the button. Both store m_Trap, which
 * SwitchTrap reads when the button is clicked, so the last read decides what a click moves.
 */
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Enemies;
using Amalgo.Framework;

namespace Amalgo.UI;

/// <summary>
/// The tip of a trap or of the destination: what it is (or that it is still hidden), what it has done, the charges of
/// protection at the destination, and a button that moves a trap for a fee.
/// </summary>
public sealed class TrapTips : TileTips
{
    public const string UnrevealTrap = "traps/hidden";

    public Node DamageAnalysisArea { get; private set; } = null!;

    public Node CoinAnalysisArea { get; private set; } = null!;

    public Node DeathProtectArea { get; private set; } = null!;

    public Node switchTrapArea { get; private set; } = null!;

    public RichLabel AnalysisTxt { get; private set; } = null!;

    public RichLabel CoinAnalysisText { get; private set; } = null!;

    public RichLabel DeathProtectValue { get; private set; } = null!;

    public RichLabel switchTrapCostTxt { get; private set; } = null!;

    public TrapContent? m_Trap { get; private set; }

    public TrapAttribute? m_TrapAtt { get; private set; }

    public static TrapTips Create(Node canvas)
    {
        Node node = Build(canvas, "TrapTips", out Image frame, out Column body, out Image icon, out RichLabel title, out RichLabel description);
        RichLabel damage = StatRow(body.Node, "TIPS_TRAPDAMAGE", out _);
        RichLabel coins = StatRow(body.Node, "TIPS_TRAPCOINS", out _);
        RichLabel protect = StatRow(body.Node, "TIPS_PROTECTION", out _);
        // Declared before the button because the click handler captures the variable; it is
        // assigned below, before any click can run the handler.
        TrapTips? tips = null;
        (Button move, RichLabel moveText) = ActionButton(body.Node, () => tips!.SwitchTrap());
        tips = node.Add<TrapTips>();
        tips.Frame = frame;
        tips.Body = body;
        tips.Icon = icon;
        tips.Name = title;
        tips.Description = description;
        // StatRow returns the value label, so its parent is the whole row; switching that hides
        // the name and the value together.
        tips.DamageAnalysisArea = damage.Node.Parent!;
        tips.CoinAnalysisArea = coins.Node.Parent!;
        tips.DeathProtectArea = protect.Node.Parent!;
        tips.switchTrapArea = move.Node;
        tips.AnalysisTxt = damage;
        tips.CoinAnalysisText = coins;
        tips.DeathProtectValue = protect;
        tips.switchTrapCostTxt = moveText;
        return tips;
    }

    /// <summary>A trap on the board, with what a move of it costs.</summary>
    public void ReadTrap(TrapContent trap, int cost)
    {
        m_Trap = trap;
        m_TrapAtt = trap.m_TrapAttribute;
        // A revealed trap without an attribute record also takes the hidden branch.
        if (trap.IsReveal && m_TrapAtt is { } att)
        {
            BasicInfo(att);
            // An important trap gets no move button, even when revealed.
            switchTrapArea.SetActive(!trap.Important);
            switchTrapCostTxt.Text = GameMultiLang.Text("SWITCHTRAP") + Num.Coins(cost);
        }
        else
        {
            Icon.Picture = UnrevealTrap;
            Name.Text = GameMultiLang.Text("UNREVEAL");
            Description.Text = GameMultiLang.Text("UNREVEALINFO");
            switchTrapArea.SetActive(false);
        }

        // These figures are filled in for a hidden trap too. Damage and coins need to be above
        // zero for their rows to show.
        long damage = trap.DamageAnalysis;
        DamageAnalysisArea.SetActive(damage > 0);
        AnalysisTxt.Text = Num.Show(damage);
        int coin = trap.CoinAnalysis;
        CoinAnalysisArea.SetActive(coin > 0);
        CoinAnalysisText.Text = Num.Coins(coin);
        int protect = trap.DieProtect;
        // Zero still shows here, unlike the rows above; only a negative count hides the row.
        DeathProtectArea.SetActive(protect >= 0);
        DeathProtectValue.Text = Num.Show(protect);
    }

    /// <summary>The catalogue form: what the trap is, nothing of a battle.</summary>
    public void ReadTrapAtt(TrapAttribute attribute)
    {
        // Clearing the trap makes SwitchTrap do nothing in the catalogue form.
        m_Trap = null;
        m_TrapAtt = attribute;
        BasicInfo(attribute);
        switchTrapArea.SetActive(false);
        DamageAnalysisArea.SetActive(false);
        CoinAnalysisArea.SetActive(false);
        DeathProtectArea.SetActive(false);
    }

    public void SwitchTrap()
    {
        if (m_Trap is { } trap)
        {
            // The fee is read at the click; the cost given to ReadTrap only goes into the button's
            // caption.
            GameManager.Instance?.SwitchConcrete(trap, GameRes.SwitchTrapCost);
        }
    }

    void BasicInfo(TrapAttribute att)
    {
        Icon.Picture = att.Icon;
        Name.Text = GameMultiLang.Text(att.Name);
        Description.Text = KindTexts.Trap(att.Name);
    }
}
