/*
 * Sets up a seeded battle in which tests place turrets and dummies at exact positions and move
 * time on by seconds or frames. Start creates the run, Land builds a turret and lands its tile,
 * and Dispose ends the run, so a field belongs in a using statement. Both Land methods finish in
 * LandTile, which needs a tile that already holds its content.
 */
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.Tests.Support;
using Amalgo.Turrets;

namespace Amalgo.Tests.Turrets;

/// <summary>A battle in its build phase, where turrets are landed by hand and dummies stand in range.</summary>
public sealed class TurretField : IDisposable
{
    TurretField(GameRun run) => Run = run;

    public GameRun Run { get; }

    public World World => Run.World;

    public static TurretField Start(ulong seed = 1) => new(GameRun.InBattle(mode: 3, seed));

    /// <summary>An element turret landed on a cell, facing up.</summary>
    public ElementTurret Land(ElementType element, int quality, int x, int y)
    {
        BasicTile tile = ConstructHelper.GetElementTurret(element, quality);
        return (ElementTurret)LandTile(tile, x, y);
    }

    /// <summary>An element turret of a hand-made kind record, landed on a cell facing a direction.</summary>
    public ElementTurret Land(TurretAttribute kind, int quality, int x, int y, Direction facing = Direction.up)
    {
        // The pooled turret gets its strategy before it is wrapped in a tile, and the tile is
        // turned before it lands, because half-circle and line ranges depend on the facing.
        ElementTurret turret = ObjectPool.Required.Spawn(ElementTurret.TemplateOf(kind.element));
        turret.InitializeTurret(new StrategyBase(kind, quality));
        BasicTile tile = ConstructHelper.GetTileWithContent(turret);
        tile.SetRotation(facing);
        return (ElementTurret)LandTile(tile, x, y);
    }

    static ConcreteContent LandTile(BasicTile tile, int x, int y)
    {
        // The position is set before landing and the range generated last, so the range is worked
        // out from the final cell.
        tile.Node.Position = new Vector3(x, y, 0);
        tile.TileLanded();
        var turret = (ConcreteContent)tile.Content;
        turret.GenerateRange();
        return turret;
    }

    /// <summary>
    /// The method hides the type of the same name inside this class, hence the qualified call.
    /// </summary>
    public Dummy Dummy(float x, float y, float health = 100000) => Tests.Turrets.Dummy.At(World, x, y, health);

    public void Seconds(float s) => Run.Host.Seconds(s);

    public void Frames(int n = 1) => Run.Host.Frames(n);

    /// <summary>
    /// Builds a gold kind with a single level, so land it at quality 1. Crit, splash and slow
    /// default to 0, which leaves the attack value plain unless a test asks for more.
    /// </summary>
    public static TurretAttribute Kind(
        RangeType range = RangeType.Circle,
        float attack = 10,
        float speed = 2,
        int reach = 3,
        float crit = 0,
        float splash = 0,
        float slow = 0,
        string bullet = "GoldBullet",
        float bulletSpeed = 20) =>
        new()
        {
            Name = "GOLDTURRET",
            StrategyType = StrategyType.Element,
            RangeType = range,
            element = ElementType.GOLD,
            Bullet = bullet,
            BulletSpeed = bulletSpeed,
            TurretLevels =
            [
                new TurretInfo { AttackDamage = attack, AttackSpeed = speed, AttackRange = reach, CriticalRate = crit, SplashRange = splash, SlowRate = slow },
            ],
        };

    public void Dispose() => Run.Dispose();
}
