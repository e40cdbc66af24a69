/*
 * Runs a turret whose projectile is its own blade, a child node that is moved and never spawned.
 * FireProjectile lets a shot through while bulletOut is false, and Shoot then starts the Throw
 * routine, which moves and scales the blade frame by frame and sets the spin that GameUpdate
 * applies. Throw restores the resting state when it finishes; TurnClear does so when a throw is
 * cut short.
 */
using System.Collections;
using Amalgo.Data;

namespace Amalgo.Turrets;

/// <summary>
/// Throws its blade out to the edge of its range and back, growing on the way out; every enemy it touches is hit, and
/// every hit on the way back is critical. A throw takes R / (R + 4) × 4 seconds each way and no second one starts
/// before the blade is back.
/// </summary>
public sealed class Boomerrang : RecipeAmalgo
{
    public float rotSpeed { get; private set; } = -360;

    public bool bulletOut { get; private set; }

    public SelfBullet cannonBullet { get; private set; } = null!;

    public Vector3 bulletInitScale { get; private set; } = Vector3.One;

    public Vector2 dir { get; private set; }

    public Vector3 pos { get; private set; }

    public Vector3 initPos { get; private set; }

    /// <summary>
    /// A range of 4 gives 4 / 8 × 4 = 2 seconds; longer ranges approach 4 seconds without reaching
    /// it. The float cast keeps the division from dropping its fraction.
    /// </summary>
    public float FlyTime => Strategy is { } s ? s.FinalRange / (float)(s.FinalRange + 4) * 4 : 1;

    protected override void Awake()
    {
        base.Awake();
        cannonBullet = Node.Find("RotPoint/Blade")!.Require<SelfBullet>();
        SelfBullet.ConfigureLayers(World.Physics);
    }

    public override void OnSpawn()
    {
        base.OnSpawn();
        bulletOut = false;
        rotSpeed = -360;
        cannonBullet.Flying = false;
        cannonBullet.Node.LocalPosition = Vector3.Zero;
        cannonBullet.Node.LocalRotation = Quaternion.Identity;
        cannonBullet.Node.LocalScale = Vector3.One;
    }

    public override bool GameUpdate()
    {
        bool keep = base.GameUpdate();
        cannonBullet.Node.Rotate(rotSpeed * Time.DeltaTime);
        return keep;
    }

    public override void RotateTowards()
    {
    }

    public override bool AngleCheck() => true;

    /// <summary>
    /// A second throw while the blade is out would leave two routines moving the same node.
    /// </summary>
    public override void FireProjectile()
    {
        if (!bulletOut)
        {
            base.FireProjectile();
        }
    }

    public override void Shoot()
    {
        if (target.Count > 0 && Strategy is { } s)
        {
            StartRoutine(Throw(s));
        }
    }

    IEnumerator Throw(StrategyBase s)
    {
        bulletOut = true;
        Node blade = cannonBullet.Node;
        cannonBullet.Initialize(this, target[0], null);
        cannonBullet.UnFrostEffect = s is BoomerangStrategy { UnfrostEffect: true };
        cannonBullet.Flying = true;
        Vector3 scale = blade.LocalScale;
        PlayAudio(ShootClip, false);
        initPos = blade.Position;
        Vector2 from = Node.Position2;
        if (s.RangeType == RangeType.Line)
        {
            pos = initPos + (Node.Up * s.FinalRange);
        }
        else
        {
            dir = target[0].Position - from;
            // A target almost on top of the turret gives no usable direction, and normalising a
            // zero vector yields NaN, so the blade flies along the turret's up axis instead.
            Vector2 n = dir.Length() < 1e-5f ? new Vector2(Node.Up.X, Node.Up.Y) : Vector2.Normalize(dir);
            pos = initPos + new Vector3(n * s.FinalRange, 0);
        }

        float t = FlyTime;
        float sr = s.FinalSplashRange;
        // Splash range adds size with a falling return, staying below six times, and bullet size
        // multiplies it: a splash range of 2 and a bullet size of 0.5 give 2 × 1.5 = 3 times the
        // resting scale.
        Vector3 big = scale * (((sr / (sr + 8) * 5) + 1) * (s.FinalBulletSize + 1));
        for (float e = 0; e < t; e += Time.DeltaTime)
        {
            // Fast at first, then slowing: halfway through the time the blade has covered 0.875 of
            // the way.
            float k = 1 - MathF.Pow(1 - (e / t), 3);
            rotSpeed = -360 + (-360 * k);
            blade.Position = Vector3.Lerp(initPos, pos, k);
            blade.LocalScale = Vector3.Lerp(scale, big, k);
            yield return null;
        }

        // The loop ends before k reaches 1, so the end point is set outright.
        blade.Position = pos;
        cannonBullet.isCritical = true;
        for (float e = 0; e < t; e += Time.DeltaTime)
        {
            // The mirror of the way out: at half time the blade has come back only 0.125 of the
            // way.
            float k = MathF.Pow(e / t, 3);
            rotSpeed = -720 + (360 * k);
            blade.Position = Vector3.Lerp(pos, initPos, k);
            blade.LocalScale = Vector3.Lerp(big, scale, k);
            yield return null;
        }

        blade.Position = initPos;
        blade.LocalScale = scale;
        rotSpeed = -360;
        cannonBullet.Flying = false;
        cannonBullet.isCritical = false;
        bulletOut = false;
    }

    public override void TurnClear()
    {
        base.TurnClear();
        // Stopping the routine skips the resets at the end of Throw, so they are repeated here;
        // with bulletOut left true the turret could not throw again.
        StopAllRoutines();
        cannonBullet.Flying = false;
        cannonBullet.isCritical = false;
        cannonBullet.Node.LocalPosition = Vector3.Zero;
        cannonBullet.Node.LocalScale = Vector3.One;
        bulletOut = false;
    }
}
