/*
 * Turns the turret at a pace that follows its fire rate while it is activated, and fires without
 * regard to where it faces.
 */
namespace Amalgo.Turrets;

/// <summary>Spins without aiming and drops a shell on its own centre, which splashes over its whole range.</summary>
public sealed class Rotary : RecipeAmalgo
{
    public float rotSpeed { get; private set; } = 120;

    public override void OnSpawn()
    {
        base.OnSpawn();
        rotSpeed = 120;
    }

    public override void InitializeTurret(StrategyBase strategy)
    {
        base.InitializeTurret(strategy);
        strategy.checkAngle = 360;
    }

    /// <summary>
    /// Left empty so that no aiming turn works against the spin from GameUpdate.
    /// </summary>
    public override void RotateTowards()
    {
    }

    public override bool GameUpdate()
    {
        bool keep = base.GameUpdate();
        if (Strategy is { } s && Activated)
        {
            float degrees = -Math.Max(-720, rotSpeed * s.FinalFireRate) * Time.DeltaTime;
            rotTrans.Rotate(degrees);
        }

        return keep;
    }

    public override void Shoot()
    {
        if (target.Count == 0)
        {
            return;
        }

        PlayAudio(ShootClip, false);
        // One shell however many targets there are; target[0] is passed along, but the aim point
        // is the turret's own position.
        SpawnBullet().Initialize(this, target[0], Node.Position2);
    }
}
