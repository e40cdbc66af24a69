/*
 * Keeps a looping turn on its graphic and a countdown that freezes turrets around its current
 * position each time it runs out. The template sets range, duration and cooldown before Initialize
 * copies the cooldown into the counter. The turn belongs to one life: it is started on spawn and
 * stopped on unspawn.
 */
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;

namespace Amalgo.Enemies;

/// <summary>Rolls along turning, and every few seconds freezes the turrets around it.</summary>
public sealed class IceBall : Boss
{
    Tween? tween;

    public static Template<Enemy> Template { get; } = new("IceBall", node =>
    {
        IceBall ball = Build<IceBall>(node, "enemies/ice-ball", 0.9f);
        ball.freezeRange = 2.5f;
        ball.freezeTime = 3;
        ball.frostCD = 8;
        return ball;
    });

    public float freezeRange { get; set; }

    public float freezeTime { get; set; }

    public float frostCD { get; set; }

    public float frostCounter { get; private set; }

    public override EnemyType EnemyType => EnemyType.IceBall;

    // It rolls rather than rocks.
    protected override (float Rock, float Steps, float Hop) Gait => (0, 1, 0);

    public override void Initialize(int pathIndex, EnemyAttribute attribute, float pathOffset, float intensify, float dmgResist, List<PathPoint> points)
    {
        base.Initialize(pathIndex, attribute, pathOffset, intensify, dmgResist, points);
        // Starts full, so the first freeze comes 8 seconds after the spawn.
        frostCounter = frostCD;
        // A turn left from before would otherwise run beside the new one.
        tween?.Kill();
        if (Gfx is { } rotateObj)
        {
            // A full turn in 4 seconds is 90 degrees a second; linear easing and incremental loops
            // keep it from slowing or jumping back between turns.
            tween = rotateObj.TurnBy(360, 4).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
        }
    }

    public override void OnEnemyUpdate()
    {
        base.OnEnemyUpdate();
        frostCounter -= Time.DeltaTime;
        if (frostCounter <= 0)
        {
            frostCounter = frostCD;
            Vector3 at = Model?.Position ?? Node.Position;
            StaticData.FrostTurretEffect(new Vector2(at.X, at.Y), freezeRange, freezeTime);
            ShowBossText(0.15f);
        }
    }

    public override void OnUnSpawn()
    {
        // Stopped before the angle is cleared, since a running turn would move it again.
        tween?.Kill();
        tween = null;
        Gfx?.LocalAngle = 0;
        base.OnUnSpawn();
    }
}
