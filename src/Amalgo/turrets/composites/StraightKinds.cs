namespace Amalgo.Turrets;

/// <summary>One piercing shot straight along the aim (straight ahead for a line turret), a number of ranges long.</summary>
public abstract class StraightShooter(float reach) : RecipeAmalgo
{
    public override void Shoot()
    {
        if (Strategy is not { } s || target.Count == 0)
        {
            return;
        }

        Kick();
        PlayAudio(ShootClip, false);
        Vector2 d;
        if (s.RangeType == Data.RangeType.Line)
        {
            d = new Vector2(Node.Up.X, Node.Up.Y);
        }
        else
        {
            d = target[0].Position - Node.Position2;
            d = d.Length() < 1e-5f ? Vector2.Zero : Vector2.Normalize(d);
        }

        SpawnBullet().Initialize(this, target[0], shootPoint.Position2 + (d * reach * s.FinalRange));
    }
}

public sealed class Snow() : StraightShooter(1);

public sealed class Laser() : StraightShooter(2);
