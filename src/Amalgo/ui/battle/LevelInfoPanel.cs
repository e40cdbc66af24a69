/*
 * Create builds a switched-off root holding one panel with a header row and five quality rows, and
 * hands those five to the component. SetInfo fills them from the chance table for the current
 * system level. It runs on Initialize, before each Show and after an upgrade by the level button,
 * so an open panel follows the new level.
 */
using Amalgo.Data;
using Amalgo.Framework;

namespace Amalgo.UI;

/// <summary>The chances of each turret quality now and after the next system level, above the system button.</summary>
public sealed class LevelInfoPanel : IUserInterface
{
    public QualitySlot[] qualitySlots { get; private set; } = [];

    public static LevelInfoPanel Create(Node parent, Button above)
    {
        Node node = UiRect.Create(parent, "LevelInfo").Stretch().Node;
        Image panel = Theme.Panel(UiRect.Create(node, "Root").Stretch().Node, 520, 10);
        panel.Node.Parent!.SetActive(false);
        panel.RaycastTarget = false;
        panel.Rect.Anchor(Align.Bottom, 0, 140);
        Column body = panel.Node.Add<Column>();
        body.Padding = new Edges(Theme.Padding);
        body.Spacing = 10;
        body.ChildWidth = ChildSize.Stretch;
        body.ChildHeight = ChildSize.Content;
        body.FitHeight = true;
        Hud.Translated(body.Node, "HUD_LEVELINFO_TITLE", TextKind.Heading, 30);
        QualitySlot header = QualitySlot.Create(body.Node, true);
        _ = header;
        var slots = new QualitySlot[5];
        for (int i = 0; i < slots.Length; i++)
        {
            slots[i] = QualitySlot.Create(body.Node, false);
        }

        LevelInfoPanel info = node.Add<LevelInfoPanel>();
        info.qualitySlots = slots;
        _ = above;
        return info;
    }

    public override void Initialize()
    {
        base.Initialize();
        SetInfo();
    }

    public override void Show()
    {
        SetInfo();
        base.Show();
        // Relies on the panel being the root's first child, as Create builds it.
        if (m_RootUI?.Children[0] is { } panel)
        {
            PanelMotion.Open(panel);
        }
    }

    public void SetInfo()
    {
        int level = GameRes.SystemLevel;
        bool top = level >= StaticData.Required.SystemMaxLevel;
        for (int i = 0; i < qualitySlots.Length; i++)
        {
            // Levels count from 1 but table rows from 0, so at level 3 row 2 holds the chances now
            // and row 3 those after an upgrade. The top level has no next row to read, so the
            // present chance is repeated. A level of 0 would ask for row -1.
            float now = StaticData.QualityChances[level - 1, i];
            float after = top ? now : StaticData.QualityChances[level, i];
            qualitySlots[i].SetSlotInfo(i + 1, now, after);
        }
    }
}
