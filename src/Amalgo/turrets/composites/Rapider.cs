
namespace Amalgo.Turrets;

/// <summary>One piercing shot per trigger pull whatever the target count, jittered sideways, out past its range.</summary>
public sealed class Rapider : RecipeAmalgo
{
    public float BulletOffset => 0.02f;

    public override void Shoot()
    {
        if (Strategy is not { } s || target.Count == 0)
        {
            return;
        }

        Kick();
        PlayAudio(ShootClip, false);
        Vector2 right = new(shootPoint.Right.X, shootPoint.Right.Y);
        Vector2 at = shootPoint.Position2 + (right * Chance.Rules.Range(-0.02f, 0.02f));
        Vector2 d = at - Node.Position2;
        d = d.Length() < 1e-5f ? Vector2.Zero : Vector2.Normalize(d);
        SpawnBullet(at).Initialize(this, target[0], shootPoint.Position2 + (d * (s.FinalRange + 0.25f)));
    }
}
