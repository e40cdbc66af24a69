using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.Tools.Play;

namespace Amalgo.Tools.Balance;

/// <summary>What one composite dealt in the arena.</summary>
public sealed record ArenaResult(string Name, int Rare, long Damage);

/// <summary>
/// One fixed arena for every composite: the first free battle's opening board, the composite at quality 1 with the
/// same three element skills on the cell above the middle of the route, facing it, and one wave of tough enemies. What
/// it deals in that wave is its measure; the arena is the same for all, so only the comparison means much.
/// </summary>
public static class Arena
{
    const int Mode = 3;
    static readonly Vector2Int Cell = new(0, 1);
    const EnemyType Target = EnemyType.Tanker;
    const float Stage = 30;

    public static List<ArenaResult> Measure(string content, TextWriter progress)
    {
        List<(string Name, int Rare)> kinds = Playthrough.OnHost(content, null, _ =>
        {
            List<(string, int)> list = [];
            foreach (TurretAttribute att in StaticData.Required.ContentFactory.allAmalgoTurrets)
            {
                if (att.Rare > 0)
                {
                    list.Add((att.Name, att.Rare));
                }
            }

            return list;
        });

        var results = new List<ArenaResult>();
        foreach ((string name, int rare) in kinds)
        {
            long damage = Playthrough.OnHost(content, null, host => Fight(host, name));
            progress.WriteLine($"arena: {name} (rarity {rare}) dealt {damage}");
            results.Add(new ArenaResult(name, rare, damage));
        }

        return results;
    }

    /// <summary>The damage of one composite in the arena's wave; −1 where it could not be placed.</summary>
    static long Fight(HeadlessHost host, string name)
    {
        var hands = new Hands(host);
        Chance.SeedAll(1);
        LevelManager.Required.StartNewGame(Mode);
        if (!Playthrough.Until(host, () => hands.Phase == StateName.BuildingState, 600))
        {
            return -1;
        }

        host.Seconds(0.5f);
        GameManager gm = GameManager.Required;
        gm.TransitionToState(StateName.PickingState);
        if (ConstructHelper.GetAmalgoTurretByNameAndElement(name, 0, 1, 2) is null
            || !Playthrough.Until(host, () => hands.HeldSettled && hands.Phase == StateName.PickingState, 600))
        {
            return -1;
        }

        // Turned to face the route below it, for the kinds that fire one way.
        hands.Rotate();
        hands.Rotate();
        Playthrough.Until(host, () => hands.HeldSettled, 600);
        hands.DragTo(Cell);
        Playthrough.Until(host, () => hands.HeldSettled, 600);
        hands.Confirm();
        if (!Playthrough.Until(host, () => hands.Held is null && hands.Phase == StateName.BuildingState, 600) || gm.amalgoTurrets.Count != 1)
        {
            return -1;
        }

        gm.ManualSetSequence(Target, Stage, GameRes.CurrentWave - 1);
        int wave = GameRes.CurrentWave;
        gm.StartNewWave();
        Playthrough.Until(host, () => GameRes.CurrentWave > wave || hands.Ended, 60 * 120);
        return GameRes.TotalDamage;
    }
}
