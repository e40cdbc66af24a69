using System.Text;
using Amalgo.Data;
using Amalgo.Progress;

namespace Amalgo.UI.Menu;

/// <summary>The battle rules of the coming run as text, with the button that opens the rule set where it may be edited.</summary>
public sealed class BattleRule : Component
{
    public List<RuleName>? SelectedRules { get; private set; }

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
        if (editable)
        {
            Theme.Button(card.Node, MenuLook.T("MODE_EDIT"), rule.OpenRuleSet, width: 180, height: 56).Rect.Anchor(Align.TopRight, 20, 12);
        }

        return rule;
    }

    public void SetRules(List<RuleName> rules)
    {
        SelectedRules = rules;
        var text = new StringBuilder();
        foreach (RuleName rule in rules)
        {
            text.Append(MenuLook.T(rule.ToString())).Append('\n');
        }

        ruleTxt.Text = text.ToString();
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
