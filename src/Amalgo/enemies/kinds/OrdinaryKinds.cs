using Amalgo.Data;
using Amalgo.Framework;

namespace Amalgo.Enemies;

/// <summary>The plain soldier: no trait of its own.</summary>
public sealed class Solider : Enemy
{
    public static Template<Enemy> Template { get; } = new("Solider", node => Build<Solider>(node, "enemies/soldier", 0.6f));

    public override EnemyType EnemyType => EnemyType.Soilder;
}

/// <summary>Light and quick: its numbers make it so.</summary>
public sealed class Runner : Enemy
{
    public static Template<Enemy> Template { get; } = new("Runner", node => Build<Runner>(node, "enemies/runner", 0.55f));

    public override EnemyType EnemyType => EnemyType.Runner;
}

/// <summary>Regenerates after two seconds without a hit.</summary>
public sealed class Restorer : Enemy
{
    public static Template<Enemy> Template { get; } = new("Restorer", node => Build<Restorer>(node, "enemies/restorer", 0.65f));

    public override EnemyType EnemyType => EnemyType.Restorer;

    public override void SetStrategy() => DamageStrategy = new RestorerStrategy(this);
}

/// <summary>Slow and sturdy: its numbers make it so.</summary>
public sealed class Tanker : Enemy
{
    public static Template<Enemy> Template { get; } = new("Tanker", node => Build<Tanker>(node, "enemies/tanker", 0.75f));

    public override EnemyType EnemyType => EnemyType.Tanker;
}
