/*
 * Watches its health on each update and spends one of three charges whenever health is under the
 * threshold belonging to the next charge. Charges are refilled only by Initialize, so healing back
 * over a threshold does not earn another jump.
 */
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;

namespace Amalgo.Enemies;

/// <summary>Jumps 3 points forward as its health falls below three quarters, a half and a quarter.</summary>
public sealed class Blinker : Boss
{
    public static Template<Enemy> Template { get; } = new("Blinker", node => Build<Blinker>(node, "enemies/blinker", 0.9f));

    /// <summary>Points of each blink.</summary>
    public const int Blink = 3;

    public int flashDis { get; set; } = Blink;

    public int blink { get; private set; }

    public override EnemyType EnemyType => EnemyType.Blinker;

    protected override (float Rock, float Steps, float Hop) Gait => (0, 10, 0.08f);

    public override void Initialize(int pathIndex, EnemyAttribute attribute, float pathOffset, float intensify, float dmgResist, List<PathPoint> points)
    {
        base.Initialize(pathIndex, attribute, pathOffset, intensify, dmgResist, points);
        blink = 3;
    }

    public override void OnEnemyUpdate()
    {
        base.OnEnemyUpdate();
        if (DamageStrategy.IsDie)
        {
            return;
        }

        float h = DamageStrategy.HealthPercent;
        // At most one jump per update. A single hit from full health to 20% gives three jumps over
        // three updates, as the charges go 3, 2, 1, 0.
        if ((h < 0.75f && blink > 2) || (h < 0.5f && blink > 1) || (h < 0.25f && blink > 0))
        {
            blink--;
            ShowBossText(0.5f);
            // Placed before the jump, so the hole marks the spot being left.
            BlinkHole.Spawn(Model?.Position ?? Node.Position);
            Flash(-flashDis);
        }
    }
}
