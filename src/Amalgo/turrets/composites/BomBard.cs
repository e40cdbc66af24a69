
/*
 * Fires bulletCount shells at each current target, so two targets draw six shells at the default
 * of three. Each shell gets a random direction and lands bulletOffset away from the target's
 * position at the time of firing.
 */
namespace Amalgo.Turrets;

/// <summary>A salvo: several shells per target, each landing around it at a little distance and flying at its own speed.</summary>
public sealed class BomBard : RecipeAmalgo
{
    public int bulletCount { get; set; } = 3;

    public float bulletOffset { get; set; } = 0.3f;

    public override void Shoot()
    {
        Kick();
        PlayAudio(ShootClip, false);
        for (int i = 0; i < target.Count; i++)
        {
            for (int k = 0; k < bulletCount; k++)
            {
                Vector2 u = InsideUnitCircle();
                u = u.Length() < 1e-5f ? Vector2.Zero : Vector2.Normalize(u);
                Bullet b = SpawnBullet();
                b.Initialize(this, target[i], target[i].Position + (u * bulletOffset));
                b.bulletSpeed *= Chance.Rules.Range(0.9f, 1.1f);
            }
        }
    }

    /// <summary>
    /// Points outside the circle are drawn again; keeping the square's corners would favour
    /// diagonal directions once Shoot normalises the result.
    /// </summary>
    static Vector2 InsideUnitCircle()
    {
        while (true)
        {
            var p = new Vector2(Chance.Rules.Range(-1f, 1f), Chance.Rules.Range(-1f, 1f));
            if (p.LengthSquared() <= 1)
            {
                return p;
            }
        }
    }
}
