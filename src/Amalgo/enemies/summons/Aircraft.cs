/*
 * Flying units that a carrier launches, with the steering, target search and life cycle they
 * share. Initiate gives a unit its strategy, enters it in the game's and the carrier's lists, and
 * in the subclasses builds the state machine. From then on GameUpdate runs that machine, whose
 * states call back into the movement and attack methods here, and afterwards checks for death.
 * Steering passes through movingDirection: one method sets the wish, and MovingToTarget turns
 * toward it and flies. OnUnSpawn clears the state machine and the references, so that the next
 * Initiate starts afresh.
 */
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.Turrets;

namespace Amalgo.Enemies;

/// <summary>
/// A unit launched by a carrier: hit like an enemy but outside the enemy count, it flies forward all the time and
/// curves toward where its state machine wants it. Lives in the list of other moving objects.
/// </summary>
public abstract class Aircraft : ReusableObject, IGameBehavior, IDamage
{
    /// <summary>
    /// Scratch list for SearchTarget, kept to save an allocation per search; it is empty between
    /// calls.
    /// </summary>
    readonly List<ConcreteContent> turrets = [];

    public Collider2D TargetCollider { get; set; } = null!;

    public SpriteRenderer? gfxSprite { get; set; }

    public DamageStrategy DamageStrategy { get; set; } = null!;

    public HealthBar_Sprie? HealthBar { get; set; }

    public AircraftCarrier? boss { get; protected set; }

    public ConcreteContent? targetTurret { get; set; }

    public float exploreRange => 10;

    public float minDistanceToLure => 0.1f;

    public float minDistanceToDealDamage => 0.75f;

    public float maxDistanceToReturnToBoss => 5;

    public float movingSpeed { get; set; } = 3.5f;

    public float rotatingSpeed { get; set; } = 2;

    public float originalMovingSpeed => 3.5f;

    public float originalRotatingSpeed => 2;

    public Vector3 movingDirection { get; set; }

    public FSMSystem? fsm { get; protected set; }

    public string ExplosionSound => "Sound_EnemyExplosion";

    public string ExplosionEffect => "EnemyExplosionBlue";

    protected static T Build<T>(Node node, string picture, float size)
        where T : Aircraft, new()
    {
        // Picture, collider and target point sit on this child, while the aircraft itself and its
        // health bar belong to the root. Both scale with size: 0.45 gives a collider radius of
        // 0.18 and a bar 0.275 above the centre.
        Node gfx = node.AddChild("GFX");
        gfx.Layer = Layers.Enemy;
        var sprite = gfx.Add(new SpriteRenderer { Picture = picture, Size = new Vector2(size, size), SortingLayer = SortingLayers.Units, SortingOrder = 5 });
        var col = gfx.Add(new CircleCollider2D { Radius = size * 0.4f, IsBody = true });
        gfx.Add<TargetPoint>();
        HealthBar_Sprie bar = HealthBar_Sprie.Build(node, new Vector2(0, (size * 0.5f) + 0.05f));
        T a = node.Add<T>();
        a.gfxSprite = sprite;
        a.TargetCollider = col;
        a.HealthBar = bar;
        return a;
    }

    /// <summary>
    /// Must run at each launch. Subclasses call it first, because PickRandomDes steers around the
    /// boss set here.
    /// </summary>
    public virtual void Initiate(AircraftCarrier carrier, float maxHealth, float dmgIntenWhenDie, float dmgResist)
    {
        DamageStrategy = new AircraftStrategy(this, dmgIntenWhenDie, dmgResist);
        DamageStrategy.MaxHealth = maxHealth;
        DamageStrategy.IsDie = false;
        boss = carrier;
        GameManager.Instance?.nonEnemies.Add(this);
        carrier.aircrafts.Add(this);
    }

    public virtual bool GameUpdate()
    {
        if (!Node.ActiveSelf)
        {
            return false;
        }

        // Runs before the death test; the machine itself does nothing for a dead unit.
        fsm?.Update(this);
        if (DamageStrategy.IsDie)
        {
            // The explosion takes its position before UnSpawn hands the unit back to the pool.
            EnemyExplosion.Spawn(Node.Position);
            Sound.Instance?.PlayEffect(ExplosionSound);
            ObjectPool.Required.UnSpawn(this);
            return false;
        }

        return true;
    }

    public virtual void Attack()
    {
    }

    /// <summary>
    /// Works from each state the two subclasses register, since all of them map ProtectBoss to
    /// Protect.
    /// </summary>
    public void ProtectMe() => fsm?.PerformTransition(Transition.ProtectBoss);

    public override void OnUnSpawn()
    {
        base.OnUnSpawn();
        // Initiate builds a machine only when this is null, so clearing it gives a reused unit new
        // states with timers at zero.
        fsm = null;
        targetTurret = null;
        boss = null;
        movingSpeed = originalMovingSpeed;
        rotatingSpeed = originalRotatingSpeed;
    }

    /// <summary>Forward along its own up axis, turning a little toward its goal.</summary>
    public void MovingToTarget(Destination destination)
    {
        Vector2 at = Node.Position2;
        // Random matches neither branch and keeps movingDirection as it stands; Lure and Protect
        // count on that after setting it themselves. A missing target or carrier also leaves the
        // old direction.
        if (destination == Destination.target && targetTurret is { } t)
        {
            movingDirection = new Vector3(t.Node.Position2 - at, 0);
        }
        else if (destination == Destination.boss && boss?.Model is { } m)
        {
            movingDirection = new Vector3(m.Position2 - at, 0);
        }

        float dt = Time.DeltaTime;
        float angle = Node.LocalAngle;
        if (movingDirection.X != 0 || movingDirection.Y != 0)
        {
            // Angle 0 faces up, hence the 90 taken off: a wish to go right, (1, 0), gives -90, and
            // the up vector at -90 is again (1, 0).
            float wanted = (MathF.Atan2(movingDirection.Y, movingDirection.X) * 180 / MathF.PI) - 90;
            // Wraps the difference into -180 up to but not including 180, so the unit turns the
            // short way: from 170 to -170 the raw -340 becomes 20.
            float delta = ((wanted - angle) % 360 + 540) % 360 - 180;
            // Turns by a share of what remains: at speed 2 and a 0.02 s frame, 4 % of 20 degrees
            // is 0.8. The clamp keeps a long frame from overshooting.
            angle += delta * Math.Clamp(rotatingSpeed * dt, 0, 1);
            Node.LocalAngle = angle;
        }

        float rad = angle * MathF.PI / 180;
        var up = new Vector2(-MathF.Sin(rad), MathF.Cos(rad));
        // Flies where the nose points and not straight at the goal, which makes the path a curve.
        Vector2 next = at + (up * movingSpeed * dt);
        Node.Position = new Vector3(next, Node.Position.Z);
    }

    public void PickRandomDes()
    {
        Vector2 centre = boss?.Model?.Position2 ?? Node.Position2;
        float r = maxDistanceToReturnToBoss;
        // A point in the square reaching 5 each way from the carrier, or from the unit itself if
        // there is none. Only the direction to it is stored, so the unit holds that heading and
        // may fly past the point.
        var point = new Vector2(centre.X + Chance.Rules.Range(-r, r), centre.Y + Chance.Rules.Range(-r, r));
        Vector2 d = point - Node.Position2;
        movingDirection = new Vector3(d, -Node.Position.Z);
    }

    /// <summary>A random active turret within reach, if any.</summary>
    public void SearchTarget()
    {
        using (StaticData.Overlap hits = StaticData.FillBuffer(Node.Position2, exploreRange, StaticData.TurretLayerMask))
        {
            // Looks at the first ten hits at most.
            for (int i = 0; i < hits.BufferCount && i < 10; i++)
            {
                // The Contains test keeps a turret that is hit twice from having a double chance
                // in the draw.
                if (hits.GetBuffer(i).Get<ConcreteContent>() is { Activated: true } turret && !turrets.Contains(turret))
                {
                    turrets.Add(turret);
                }
            }
        }

        // When nothing is found, the earlier targetTurret stays.
        if (turrets.Count > 0)
        {
            targetTurret = turrets[Chance.Rules.Range(0, turrets.Count)];
        }

        turrets.Clear();
    }

    public void Lure()
    {
        movingSpeed = originalMovingSpeed;
        rotatingSpeed = originalRotatingSpeed;
        if (targetTurret is { } t)
        {
            Vector2 d = t.Node.Position2 - Node.Position2;
            // Almost on top of the turret the direction would be close to zero and give no useful
            // heading, so it is pushed aside: (0.03, 0) becomes (0.53, 0.5).
            if (d.Length() < minDistanceToLure)
            {
                d += new Vector2(0.5f, 0.5f);
            }

            movingDirection = new Vector3(d, 0);
        }

        MovingToTarget(Destination.Random);
    }

    /// <summary>
    /// The same hovering as Lure, but about the carrier.
    /// </summary>
    public void Protect()
    {
        movingSpeed = originalMovingSpeed;
        rotatingSpeed = originalRotatingSpeed;
        if (boss?.Model is { } m)
        {
            Vector2 d = m.Position2 - Node.Position2;
            if (d.Length() < minDistanceToLure)
            {
                d += new Vector2(0.5f, 0.5f);
            }

            movingDirection = new Vector3(d, 0);
        }

        MovingToTarget(Destination.Random);
    }
}

/// <summary>Hunts turrets near its carrier and freezes them.</summary>
public sealed class AirAttacker : Aircraft
{
    public static Template<Aircraft> Template { get; } = new("AirAttacker", node => Build<AirAttacker>(node, "enemies/aircraft", 0.45f));

    public static Template<Aircraft> SuperTemplate { get; } = new("AirAttackerSuper", node =>
    {
        AirAttacker a = Build<AirAttacker>(node, "enemies/aircraft", 0.55f);
        // Set once when the node is built and left alone by OnUnSpawn, so a reused unit stays
        // super.
        a.isSuperAircraft = true;
        a.gfxSprite!.Color = Color.Hex("#BFE9FF");
        return a;
    });

    public float freezeTime { get; private set; }

    public float freezeRange { get; private set; }

    public bool isSuperAircraft { get; private set; }

    public override void Initiate(AircraftCarrier carrier, float maxHealth, float dmgIntenWhenDie, float dmgResist)
    {
        base.Initiate(carrier, maxHealth, dmgIntenWhenDie, dmgResist);
        int lv = Enemy.Lv;
        // At level 4 a super unit freezes for 8 s within 2.5; the caps are reached at level 12 for
        // time and level 18 for range. An ordinary one has 0.5 for both at any level.
        freezeTime = isSuperAircraft ? MathF.Min((lv * 0.5f) + 6, 12) : 0.5f;
        freezeRange = isSuperAircraft ? MathF.Min((lv * 0.25f) + 1.5f, 6) : 0.5f;
        if (fsm is null)
        {
            fsm = new FSMSystem();
            // The first state added is the starting one, so patrol must stay on top.
            fsm.AddState(new AirAttackerPatrolState());
            fsm.AddState(new TrackState());
            fsm.AddState(new BackState());
            fsm.AddState(new AirAttackerLureState());
            fsm.AddState(new ProtectState());
            // Gives a first heading, since patrol picks one only after its delay has run out.
            PickRandomDes();
        }
    }

    public override void Attack()
    {
        if (targetTurret is { Activated: true } t)
        {
            StaticData.FrostTurretEffect(t.Node.Position2, freezeRange, freezeTime);
        }

        // Dropped even if the turret was no longer active, so that patrol has to find a new target
        // before the next attack.
        targetTurret = null;
    }
}

/// <summary>Stays by its carrier: it wanders near it and hugs it by turns, and never attacks.</summary>
public sealed class AirProtector : Aircraft
{
    public static Template<Aircraft> Template { get; } = new("AirProtector", node => Build<AirProtector>(node, "enemies/aircraft", 0.45f));

    public override void Initiate(AircraftCarrier carrier, float maxHealth, float dmgIntenWhenDie, float dmgResist)
    {
        base.Initiate(carrier, maxHealth, dmgIntenWhenDie, dmgResist);
        if (fsm is null)
        {
            fsm = new FSMSystem();
            // With only patrol and protect registered, the machine cannot reach a state that
            // attacks.
            fsm.AddState(new AirProtectorPatrolState());
            fsm.AddState(new ProtectState());
            PickRandomDes();
        }
    }
}
