/*
 * Yields one named shot per tip, lazily, so each tip's data is looked up only as the caller
 * advances the iterator. Every shot pairs a name with an action that first hides the open tips,
 * then shows its own, so shots don't depend on their order. Without a TipsManager instance the
 * actions do nothing.
 */
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Enemies;
using Amalgo.UI;

namespace Amalgo.Tools.Verbs;

/// <summary>
/// The tips that only a hover reaches: every enemy kind (a few to a tip, as a wave preview shows them), every trap,
/// a boss warning and the longest message of the message line.
/// </summary>
static partial class ShotsVerb
{
    static IEnumerable<Shot> TipShots()
    {
        var kinds = new List<EnemyAttribute>();
        foreach (EnemyType kind in Enum.GetValues<EnemyType>())
        {
            // A kind lacking either a template or attributes is skipped, so it takes no slot in a
            // group.
            if (EnemyFactory.GetTemplate(kind) is not null && EnemyFactory.Get(kind) is { } att)
            {
                kinds.Add(att);
            }
        }

        // With 7 kinds and a MaxGrids of 3, from runs 0, 3, 6, giving names ending 0, 1, 2.
        for (int from = 0; from < kinds.Count; from += EnemyInfoTips.MaxGrids)
        {
            // Min shortens the last group, since GetRange throws past the end.
            List<EnemyAttribute> group = kinds.GetRange(from, Math.Min(EnemyInfoTips.MaxGrids, kinds.Count - from));
            yield return new Shot($"tips-enemies-{from / EnemyInfoTips.MaxGrids}", () =>
            {
                TipsManager.Instance?.HideTips();
                TipsManager.Instance?.ShowEnemyTips(group, StaticData.MidTipsPos);
            }, () => true);
        }

        foreach (TrapAttribute trap in ConstructHelper.ContentFactory.allTraps)
        {
            yield return new Shot($"tips-trap-{trap.Name.ToLowerInvariant()}", () =>
            {
                TipsManager.Instance?.HideTips();
                TipsManager.Instance?.ShowTrapTips(trap, StaticData.MidTipsPos);
            }, () => true);
        }

        yield return new Shot("tips-boss", () =>
        {
            TipsManager.Instance?.HideTips();
            // If the lookup gives null, the shot still runs but shows no boss tip.
            if (EnemyFactory.Get(EnemyType.AircraftCarrier) is { } boss)
            {
                TipsManager.Instance?.ShowBossTips(boss, 3, StaticData.MidTipsPos);
            }
        }, () => true);

        yield return new Shot("tips-message", () =>
        {
            TipsManager.Instance?.HideTips();
            TipsManager.Instance?.ShowMessage(GameMultiLang.Text("SAVEFAILED"));
        }, () => true);
    }
}
