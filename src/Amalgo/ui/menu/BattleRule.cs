/*
 * Shows the selected battle rules as a row of chips and passes them to RuleFactory when a run
 * starts. SetRules stores the list, writes the hidden text and rebuilds the chips; UpdateRules
 * later makes the stored list the battle's rules. OpenRuleSet shows the rule panel and gives it
 * this component to refer back to.
 */
using System.Text;
using Amalgo.Data;
using Amalgo.Progress;

namespace Amalgo.UI.Menu;

/// <summary>
/// The battle rules of the coming run, each with its picture and name, with the button that opens the rule set where
/// they may be edited. The names are also kept as one text, a line a rule.
/// </summary>
public sealed class BattleRule : Component
{
    const float ChipIcon = 72;

    readonly List<Node> chips = [];

    Node chipRow = null!;

    float chipHeight;

    /// <summary>
    /// Null until the first SetRules, in which case UpdateRules leaves the rules in RuleFactory as
    /// they are. An empty list is different: it is passed on.
    /// </summary>
    public List<RuleName>? SelectedRules { get; private set; }

    /// <summary>A picture and name for each rule shown.</summary>
    public IReadOnlyList<Node> RuleChips => chips;

    public Label ruleTxt { get; set; } = null!;

    public float TextWidth { get; set; }

    public static BattleRule Build(Node parent, float width, float height, bool editable)
    {
        Image card = Theme.Panel(parent, width, height, Theme.CardStyle);
        Label caption = Theme.Label(card.Node, MenuLook.T("MODE_RULES"), TextKind.Heading);
        caption.FontSize = 30;
        caption.Rect.Anchor(Align.TopLeft, 24, 16);
        BattleRule rule = card.Node.Add<BattleRule>();
        rule.TextWidth = width - 48;
        rule.ruleTxt = Theme.Label(card.Node, "", TextKind.Small);
        rule.ruleTxt.Color = Theme.Text;
        rule.ruleTxt.Wrap = true;
        rule.ruleTxt.Overflow = TextOverflow.Shrink;
        rule.ruleTxt.Rect.Stretch(24, 16, 24, 70);
        // Inactive because the chips take its place on the card; SetRules still fills its text.
        rule.ruleTxt.Node.SetActive(false);
        rule.chipRow = UiRect.Create(card.Node, "Rules").Stretch(24, 12, 24, 64).Node;
        // 76 is the row's two vertical margins, 12 and 64: a card 170 high gets chips of 94.
        rule.chipHeight = height - 76;
        if (editable)
        {
            Theme.Button(card.Node, MenuLook.T("MODE_EDIT"), rule.OpenRuleSet, width: 180, height: 56).Rect.Anchor(Align.TopRight, 20, 12);
        }

        return rule;
    }

    public void SetRules(List<RuleName> rules)
    {
        // The caller's list is kept, not copied, so changing it later alters what UpdateRules
        // passes on while the chips stay as they were.
        SelectedRules = rules;
        var text = new StringBuilder();
        foreach (RuleName rule in rules)
        {
            text.Append(RuleFactory.Describe(rule)).Append('\n');
        }

        ruleTxt.Text = text.ToString();
        ShowChips(rules);
    }

    void ShowChips(List<RuleName> rules)
    {
        foreach (Node chip in chips)
        {
            chip.Destroy();
        }

        chips.Clear();
        // Dividing by at least three keeps one or two chips from growing too wide. With a
        // TextWidth of 1012, two rules get about 337 each and five about 202.
        float width = TextWidth / Math.Max(3, rules.Count);
        for (int i = 0; i < rules.Count; i++)
        {
            // The chip is 16 narrower than its share of the row, which leaves the gap to its
            // neighbour.
            UiRect chip = UiRect.Create(chipRow, "Rule " + rules[i]).SetSize(width - 16, chipHeight).Anchor(Align.Left, i * width);
            Image icon = UiRect.Create(chip.Node, "Icon").SetSize(ChipIcon, ChipIcon).Anchor(Align.Left).Node.Add<Image>();
            icon.Picture = "rules/" + rules[i];
            icon.RaycastTarget = false;
            Label name = Theme.Label(chip.Node, RuleFactory.Describe(rules[i]), TextKind.Small);
            name.Color = Theme.Text;
            name.Wrap = true;
            name.Overflow = TextOverflow.Shrink;
            name.Rect.Stretch(ChipIcon + 12, 0, 0, 0);
            chips.Add(chip.Node);
        }
    }

    public void UpdateRules()
    {
        if (SelectedRules is not null)
        {
            RuleFactory.SetBattleRules(SelectedRules);
        }
    }

    public void OpenRuleSet()
    {
        if (MenuManager.Instance?.m_UIRuleSet is not { } panel)
        {
            return;
        }

        panel.Show();
        panel.m_BattleRule = this;
    }
}
