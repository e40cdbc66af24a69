using System.Collections;
using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.Progress;

namespace Amalgo.UI;

/// <summary>
/// The pop-up of an achievement just earned, in the menu or in a battle: a card unfolds, stays six seconds and folds
/// away. Each unlock has its own card, so several can stand at once. In the menu they stand at the lower left, clear of
/// the title, the buttons and the guide on every screen shape; in a battle the top right holds the HUD's buttons and
/// the acquired technologies, so they stand low on the right, above the build buttons and the end screen's.
/// </summary>
public sealed class AchievementUnlockTips : Component
{
    public const int SortOrder = 70;
    public const float UnfoldSeconds = 0.5f;
    public const float StaySeconds = 6;

    /// <summary>How far above the foot of the screen the battle's cards stand: clear of the end screen's buttons.</summary>
    public const float BattleMargin = 230;

    /// <summary>How far above the foot of the menu the cards stand: clear of the version, the message line and the links.</summary>
    public const float MenuMargin = 180;

    public Node gridParent { get; private set; } = null!;

    Column list = null!;
    bool placedInBattle;

    /// <summary>The cards on screen now.</summary>
    public List<AchievementGrid> Showing { get; } = [];

    public static AchievementUnlockTips Create(Node parent)
    {
        Node canvasNode = parent.AddChild("AchievementCanvas");
        canvasNode.Add<UiRect>();
        canvasNode.Add(new Canvas { SortOrder = SortOrder });
        UiRect column = UiRect.Create(canvasNode, "Cards").SetSize(AchievementGrid.Width + 40, 600).Anchor(Align.TopRight, 20, 110);
        Column list = column.Node.Add<Column>();
        list.Spacing = 12;
        list.ChildAlign = Align.Top;
        list.ChildWidth = ChildSize.Fixed;
        list.ChildHeight = ChildSize.Fixed;
        AchievementUnlockTips tips = canvasNode.Add<AchievementUnlockTips>();
        tips.gridParent = column.Node;
        tips.list = list;
        return tips;
    }

    public void UnlockAchievement(Achievement achievement)
    {
        // Cards still standing from a battle's end move with the column to the menu's place once the menu shows.
        bool inBattle = BattleHud.Current is not null && Game.Instance?.CurrentState != "MenuState";
        if (Showing.Count == 0 || inBattle != placedInBattle)
        {
            Place(inBattle);
        }

        StartRoutine(Pop(achievement));
    }

    void Place(bool inBattle)
    {
        placedInBattle = inBattle;
        UiRect column = gridParent.Get<UiRect>()!;
        if (inBattle)
        {
            column.Anchor(Align.BottomRight, 20, BattleMargin);
            list.ChildAlign = Align.Bottom;
        }
        else
        {
            column.Anchor(Align.BottomLeft, 20, MenuMargin);
            list.ChildAlign = Align.Bottom;
        }
    }

    IEnumerator Pop(Achievement achievement)
    {
        AchievementGrid card = AchievementGrid.Create(gridParent);
        card.SetAch(achievement);
        card.Face.Panel = Theme.PanelStyle with { Cut = 12 };
        card.achDesTxt.Text = GameMultiLang.Text("ACH_UNLOCKED");
        card.achDesTxt.Color = Theme.Value;
        Showing.Add(card);
        Node node = card.Node;
        node.LocalScale = new Vector3(1, 0, 1);
        node.ScaleTo(new Vector3(1, 1, 1), UnfoldSeconds);
        Sound.Instance?.PlayUISound("Sound_Tips");
        yield return Wait.Seconds(UnfoldSeconds + StaySeconds);
        if (Component.Alive(card))
        {
            // It fades faster than it folds, so that its edges never thin into a stray line over the screen behind.
            CanvasGroup fade = node.Get<CanvasGroup>() ?? node.Add<CanvasGroup>();
            node.ScaleTo(new Vector3(1, 0, 1), UnfoldSeconds);
            Tweens.Value(node, 1, 0, UnfoldSeconds * 0.6f, a => fade.Alpha = a);
        }

        yield return Wait.Seconds(UnfoldSeconds);
        Showing.Remove(card);
        node.Destroy();
    }
}
