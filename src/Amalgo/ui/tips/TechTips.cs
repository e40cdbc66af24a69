/*
 * Builds the technology tip on the layout that TileTips.Build provides and fills it from one
 * Technology. Create adds a warning line to the body; SetInfo rewrites the texts, picture, warning
 * and frame style. Neither opens the tip: that takes the inherited Show, and CloseTips closes it.
 */
using Amalgo.Data;
using Amalgo.Progress;

namespace Amalgo.UI;

/// <summary>The tip of a technology: its icon, name and description, and whether it was taken abnormal.</summary>
public sealed class TechTips : TileTips
{
    /// <summary>An abnormal variant wears the warning edge of its choice card.</summary>
    public static readonly PanelStyle AbnormalStyle = Theme.PanelStyle with { Edge = Theme.DangerLight };

    public Label abnormalText { get; private set; } = null!;

    public Technology? m_Tech { get; private set; }

    public static TechTips Create(Node canvas)
    {
        Node node = Build(canvas, "TechTips", out Image frame, out Column body, out Image icon, out RichLabel title, out RichLabel description);
        Label abnormal = Hud.Translated(body.Node, "TECH_ABNORMALWARNING", TextKind.Small, 24);
        abnormal.Color = Theme.DangerLight;
        abnormal.Wrap = true;
        // Build has already added the header and the description, so index 1 puts the warning
        // between them.
        abnormal.Node.SetSiblingIndex(1);
        TechTips tips = node.Add<TechTips>();
        tips.Frame = frame;
        tips.Body = body;
        tips.Icon = icon;
        tips.Name = title;
        tips.Description = description;
        tips.abnormalText = abnormal;
        return tips;
    }

    public void SetInfo(Technology tech)
    {
        m_Tech = tech;
        Name.Text = GameMultiLang.Text(tech.TechName);
        abnormalText.Node.SetActive(tech.IsAbnormal);
        // Both cases assign a style, so a normal technology read after an abnormal one loses the
        // warning edge.
        Frame.Panel = tech.IsAbnormal ? AbnormalStyle : Theme.PanelStyle;
        Icon.Picture = TechIcon.Of(tech);
        Description.Text = tech.Description;
    }
}
