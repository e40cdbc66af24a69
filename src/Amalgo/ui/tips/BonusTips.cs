/*
 * Announces a level reward and takes itself away after a set time. ReadSlotInfo fills the texts
 * and cards, then starts Play, which shows the panel, waits ShowSeconds and hides it. The cards in
 * slots are reused from one reward to the next, and showing holds the latest routine so that a new
 * reward can stop the old one's timer.
 */
using System.Collections;
using System.Globalization;
using Amalgo.Data;
using Amalgo.Framework;

namespace Amalgo.UI;

/// <summary>The reward of a player level reached: the new level and the contents that it unlocks, for a few seconds.</summary>
public sealed class BonusTips : IUserInterface
{
    public const float ShowSeconds = 4;
    public const float Width = 684;

    /// <summary>The row holds three cards; a level unlocks turrets and traps only.</summary>
    public const int MaxSlots = 3;

    /// <summary>
    /// Grows on demand up to MaxSlots and does not shrink; cards not needed are blanked, not
    /// destroyed.
    /// </summary>
    readonly List<BonusSlot> slots = [];
    Routine? showing;

    public Label LevelTxt { get; private set; } = null!;

    public Label InfoTxt { get; private set; } = null!;

    public Node SlotRow { get; private set; } = null!;

    public IReadOnlyList<BonusSlot> Slots => slots;

    public static BonusTips Create(Node canvas)
    {
        Node node = UiRect.Create(canvas, "BonusTips").Stretch().Node;
        Node root = UiRect.Create(node, "Root").Stretch().Node;
        root.SetActive(false);
        // Over the end screen's ranking, so that the statistics still counting up stay in view.
        Image panel = Theme.Panel(root, Width, 10);
        panel.RaycastTarget = false;
        panel.Rect.Anchor(Align.Top, GameEndUI.RankingMiddle, 200);
        Column body = panel.Node.Add<Column>();
        body.Padding = new Edges(32, 24, 32, 28);
        body.Spacing = 14;
        body.ChildAlign = Align.Top;
        body.ChildWidth = ChildSize.Content;
        body.ChildHeight = ChildSize.Content;
        body.FitHeight = true;
        Label level = Hud.Text(body.Node, "", TextKind.Title, 56, Align.Center);
        level.Color = Theme.Heading;
        Label info = Hud.Text(body.Node, "", TextKind.Body, 0, Align.Center);
        UiRect rowRect = UiRect.Create(body.Node, "Slots").SetSize(Width - 64, 170);
        Row row = rowRect.Node.Add<Row>();
        row.Spacing = 16;
        row.ChildAlign = Align.Center;
        BonusTips tips = node.Add<BonusTips>();
        tips.LevelTxt = level;
        tips.InfoTxt = info;
        tips.SlotRow = rowRect.Node;
        return tips;
    }

    public override void Initialize()
    {
        base.Initialize();
        Hide();
    }

    /// <summary>Shows a level's reward; a later one replaces it.</summary>
    public void ReadSlotInfo(int level, IReadOnlyList<ContentAttribute> items)
    {
        LevelTxt.Text = GameMultiLang.Text("PLAYERLEVEL") + " " + level.ToString(CultureInfo.InvariantCulture);
        int shown = 0;
        // Only turrets and marks use up a slot. For a turret, another kind and a mark, shown ends
        // at 2 and slots 0 and 1 are filled.
        for (int i = 0; i < items.Count && shown < MaxSlots; i++)
        {
            if (items[i].AttType is AttType.Turret or AttType.Mark)
            {
                // shown is at most slots.Count here, so adding one card is enough to make the
                // index valid.
                if (shown == slots.Count)
                {
                    slots.Add(BonusSlot.Create(SlotRow));
                }

                slots[shown++].SetBonusInfo(true, items[i]);
            }
        }

        // After a reward with three cards, one with a single card blanks slots 1 and 2, which
        // would otherwise keep the old contents.
        for (int i = shown; i < slots.Count; i++)
        {
            slots[i].SetBonusInfo(false, null);
        }

        InfoTxt.Text = GameMultiLang.Text(shown > 0 ? "LEVELUP_TITLE" : "LEVELUP_PLAIN");
        SlotRow.SetActive(shown > 0);
        // The old routine would still reach its Hide: a reward arriving 3 seconds after another
        // would vanish after 1 second instead of 4.
        showing?.Stop();
        showing = StartRoutine(Play());
    }

    IEnumerator Play()
    {
        Show();
        // Takes the panel by position, so it must stay the first child of the root.
        if (m_RootUI?.Children[0] is { } panel)
        {
            PanelMotion.Open(panel);
        }

        yield return Wait.Seconds(ShowSeconds);
        Hide();
    }
}
