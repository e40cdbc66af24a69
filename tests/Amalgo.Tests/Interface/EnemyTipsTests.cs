/*
 * Lays out every enemy kind that has a template and an attribute, in groups of at most MaxGrids,
 * and measures the cards after each group is shown. Text is checked by HudLayoutTests.Fits, then
 * each card's children against the card's height, then the cards against one another.
 */
using Amalgo.Data;
using Amalgo.Enemies;
using Amalgo.Tests.Support;
using Amalgo.UI;

namespace Amalgo.Tests.Interface;

/// <summary>
/// The wave preview's tip with the real kinds, six to a tip as a wave shows them: each card holds its whole text,
/// and no card runs into its neighbours, whatever the length of a description in either language.
/// </summary>
public class EnemyTipsTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("ch")]
    public void Every_kind_fits_its_card_and_the_cards_keep_apart(string lang)
    {
        using GameRun run = GameRun.InBattle(3, 1, 1280, 720);
        Hand.Language(lang);
        var kinds = new List<EnemyAttribute>();
        foreach (EnemyType kind in Enum.GetValues<EnemyType>())
        {
            if (EnemyFactory.GetTemplate(kind) is not null && EnemyFactory.Get(kind) is { } att)
            {
                kinds.Add(att);
            }
        }

        for (int from = 0; from < kinds.Count; from += EnemyInfoTips.MaxGrids)
        {
            // The last group may be shorter: with six to a tip and 14 kinds, the groups hold 6, 6
            // and 2.
            List<EnemyAttribute> group = kinds.GetRange(from, Math.Min(EnemyInfoTips.MaxGrids, kinds.Count - from));
            Hand.Tips.HideTips();
            Hand.Tips.ShowEnemyTips(group, StaticData.MidTipsPos);
            // Fits skips anything still faded out, so measuring too early would pass without
            // checking a text.
            run.Host.Seconds(0.4f);
            EnemyInfoTips tips = Hand.Tips.m_EnemyTips;
            HudLayoutTests.Fits(tips.Frame.Node);
            var cards = new List<RectF>();
            for (int i = 0; i < group.Count; i++)
            {
                // Grids are filled in the order of the group, so index i names the same kind in
                // both.
                UiRect card = tips.grids[i].Node.Get<UiRect>()!;
                RectF box = card.WorldRect;
                foreach (Node part in card.Node.Children)
                {
                    RectF r = part.Get<UiRect>()!.WorldRect;
                    // Only top and bottom are compared, with half a unit of slack for rounding.
                    Assert.True(r.Y >= box.Y - 0.5f && r.Y + r.Height <= box.Y + box.Height + 0.5f,
                        $"{group[i].Name} ({lang}): {part.Name} {r} runs out of its card {box}");
                }

                cards.Add(box);
            }

            for (int i = 0; i < cards.Count; i++)
            {
                for (int j = i + 1; j < cards.Count; j++)
                {
                    RectF a = cards[i], b = cards[j];
                    // The comparisons are strict, so cards that merely share an edge do not count
                    // as overlapping.
                    Assert.False(a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height,
                        $"{group[i].Name} and {group[j].Name} ({lang}) overlap");
                }
            }
        }
    }
}
