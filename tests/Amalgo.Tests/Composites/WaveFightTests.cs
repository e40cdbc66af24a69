using Amalgo.Board;
using Amalgo.Tests.Turrets;
using Amalgo.Turrets;

namespace Amalgo.Tests.Composites;

/// <summary>Each kind beside the route of a real battle through its first wave.</summary>
public sealed class WaveFightTests
{
    public static TheoryData<string> Kinds => new()
    {
        "SNIPER", "RAPIDER", "CONSTRUCTOR", "SCATTER", "MORTAR", "ROTARY", "ULTRA", "SNOW", "COORDINATOR",
        "BOOMERRANG", "SUPER", "CORE", "CHILLER", "FIRER", "LASER", "BOMBARD", "MINER", "NUCLEAR", "TELEPORTOR", "BOUNTY",
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_kind_beside_the_route_hurts_the_first_wave(string name)
    {
        using TurretField field = TurretField.Start();
        GameManager gm = GameManager.Instance!;
        (int x, int y) = BesideRoute();
        AmalgoTurret t = field.Land(name, x, y);

        gm.StartNewWave();
        Assert.True(field.Run.Host.FramesUntil(() => gm.OperationState?.StateName == StateName.WaveState, 120));
        field.Run.Host.FramesUntil(() => gm.OperationState?.StateName == StateName.BuildingState, 60 * 120);

        Assert.True(t.Strategy!.TotalDamage > 0, $"{name} dealt nothing in the wave");
    }

    /// <summary>A cell just below a route cell whose own cell is off the route, so that a turret facing up looks at it.</summary>
    static (int, int) BesideRoute()
    {
        var route = new HashSet<(int, int)>();
        foreach (Vector3 p in BoardSystem.path)
        {
            route.Add(((int)MathF.Round(p.X), (int)MathF.Round(p.Y)));
        }

        IReadOnlyList<Vector3> path = BoardSystem.path;
        for (int i = path.Count / 2; i < path.Count - 1; i++)
        {
            (int x, int y) = ((int)MathF.Round(path[i].X), (int)MathF.Round(path[i].Y) - 1);
            if (!route.Contains((x, y)))
            {
                return (x, y);
            }
        }

        throw new InvalidOperationException("The route has no cell with a free cell below it.");
    }
}
