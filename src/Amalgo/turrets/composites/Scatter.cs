/*
 * Shoot copies the current targets and starts a routine that fires at them one by one over several
 * frames, alternating between two points either side of the shoot point.
 */
using System.Collections;

namespace Amalgo.Turrets;

/// <summary>A volley over a quarter of the shot period: one bullet per target, the two muzzles taking turns.</summary>
public sealed class Scatter : RecipeAmalgo
{
    const float MuzzleSpread = 0.16f;

    readonly List<Enemies.TargetPoint> volley = [];

    public float fireInterval { get; private set; }

    public bool shootDir { get; private set; }

    public Vector2 shootPoint1 => shootPoint.Position2 + (Right * MuzzleSpread);

    public Vector2 shootPoint2 => shootPoint.Position2 - (Right * MuzzleSpread);

    Vector2 Right => new(shootPoint.Right.X, shootPoint.Right.Y);

    public override void Shoot()
    {
        if (Strategy is not { } s)
        {
            return;
        }

        // At fire rate 2 with 5 targets this is 0.025 s, so five shots take 0.125 s, a quarter of
        // the 0.5 s period.
        fireInterval = 0.25f / (s.FinalFireRate * s.FinalTargetCount);
        volley.Clear();
        volley.AddRange(target);
        StartRoutine(Volley());
    }

    IEnumerator Volley()
    {
        for (int i = 0; i < volley.Count; i++)
        {
            Enemies.TargetPoint t = volley[i];
            // Checked at each step because a target or the strategy can go mid-volley; a skipped
            // target costs no wait and no muzzle change.
            if (!t.Node.ActiveInHierarchy || Strategy is null)
            {
                continue;
            }

            Kick();
            PlayAudio(ShootClip, false);
            SpawnBullet(shootDir ? shootPoint1 : shootPoint2).Initialize(this, t, null);
            shootDir = !shootDir;
            yield return Wait.Seconds(fireInterval);
        }
    }
}
