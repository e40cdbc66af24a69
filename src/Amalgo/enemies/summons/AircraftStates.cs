/*
 * The states that steer an aircraft, each with an Act that moves it and a Reason that may change
 * state. An attacker starts in patrol, goes to track or lure once it has a target, returns through
 * back and patrols again; a protector alternates between patrol and protect. Constructors list the
 * allowed transitions, and a transition works only if its target state was also added to the
 * machine. Timers belong to the state object and so to one aircraft, because each machine gets its
 * own states.
 */
namespace Amalgo.Enemies;

/// <summary>Flies to random places near the carrier, heading for a new one every <see cref="directionCD"/> seconds.</summary>
public abstract class AircraftPatrolState : FSMState
{
    float directionTimer;

    protected AircraftPatrolState()
        : base(StateID.Patrol)
    {
    }

    public float directionCD { get; protected set; }

    public override void Act(Aircraft agent)
    {
        agent.MovingToTarget(Destination.Random);
        directionTimer += Time.DeltaTime;
        // The heading is held between picks; PickRandomDes sets it, and the next Act flies it.
        if (directionTimer > directionCD)
        {
            agent.PickRandomDes();
            directionTimer = 0;
        }
    }
}

/// <summary>Wanders near the carrier, now and then picking a turret to attack or to hover over.</summary>
public sealed class AirAttackerPatrolState : AircraftPatrolState
{
    float searchTimer;

    public AirAttackerPatrolState()
    {
        AddTransition(Transition.AttackTarget, StateID.Track);
        AddTransition(Transition.LureTarget, StateID.Lure);
        AddTransition(Transition.ProtectBoss, StateID.Protect);
        // Random delays keep aircraft launched together from acting in step: here 1.5 to 2.5 s for
        // the search and 1 to 2 s for the heading.
        searchTargetCD = 2 + Chance.Rules.Range(-0.5f, 0.5f);
        directionCD = 1.5f + Chance.Rules.Range(-0.5f, 0.5f);
    }

    public float LureProb => 0.4f;

    public float searchTargetCD { get; private set; }

    public override void DoBeforeEntering()
    {
        // Drawn again at each return to patrol, with a wider spread: 1 to 3 s and 0.5 to 2.5 s.
        // The starting state is not entered through a transition, so the first patrol uses the
        // constructor's values.
        searchTargetCD = 2 + Chance.Rules.Range(-1f, 1f);
        directionCD = 1.5f + Chance.Rules.Range(-1f, 1f);
    }

    public override void Reason(Aircraft agent)
    {
        searchTimer += Time.DeltaTime;
        if (searchTimer > searchTargetCD)
        {
            agent.SearchTarget();
            searchTimer = 0;
        }

        // Tested each frame and not only after a search, so a target set in any other way is taken
        // up too. Four times in ten it lures, otherwise it attacks.
        if (agent.targetTurret is not null)
        {
            fsm?.PerformTransition(Chance.Rules.Value < LureProb ? Transition.LureTarget : Transition.AttackTarget);
        }
    }
}

/// <summary>Flies onto its target and freezes it, giving up after 4 s.</summary>
public sealed class TrackState : FSMState
{
    float timer;

    public TrackState()
        : base(StateID.Track)
    {
        AddTransition(Transition.Attacked, StateID.Back);
        AddTransition(Transition.ProtectBoss, StateID.Protect);
    }

    public float maxTrackTime => 4;

    public override void Act(Aircraft agent) => agent.MovingToTarget(Destination.target);

    public override void Reason(Aircraft agent)
    {
        // Strictly within 0.75 of the turret. Without a target only the timer below can end this
        // state.
        if (agent.targetTurret is { } t && Vector2.Distance(t.Node.Position2, agent.Node.Position2) < agent.minDistanceToDealDamage)
        {
            agent.Attack();
            fsm?.PerformTransition(Transition.Attacked);
            // Leaves at once, so that the time limit cannot ask for a second transition in the
            // same call.
            return;
        }

        timer += Time.DeltaTime;
        if (timer > maxTrackTime)
        {
            timer = 0;
            fsm?.PerformTransition(Transition.Attacked);
        }
    }
}

/// <summary>Returns to the carrier.</summary>
public sealed class BackState : FSMState
{
    public BackState()
        : base(StateID.Back)
    {
        AddTransition(Transition.ProtectBoss, StateID.Protect);
        AddTransition(Transition.Patrol, StateID.Patrol);
    }

    public override void Act(Aircraft agent) => agent.MovingToTarget(Destination.boss);

    public override void Reason(Aircraft agent)
    {
        // Without a carrier model there is nothing to fly back to, so it goes straight to patrol;
        // otherwise it must come within 1.
        if (agent.boss?.Model is not { } m || Vector2.Distance(m.Position2, agent.Node.Position2) < 1)
        {
            fsm?.PerformTransition(Transition.Patrol);
        }
    }
}

/// <summary>Hovers over a turret for a while without attacking, to draw its fire.</summary>
public sealed class AirAttackerLureState : FSMState
{
    float timer;

    public AirAttackerLureState()
        : base(StateID.Lure)
    {
        AddTransition(Transition.Attacked, StateID.Back);
        AddTransition(Transition.ProtectBoss, StateID.Protect);
        // Drawn once when the state is built, 4 to 6 s, and kept for each later lure of this
        // aircraft.
        lureTime = 4 + Chance.Rules.Range(0f, 2f);
    }

    public float lureTime { get; }

    public override void Act(Aircraft agent) => agent.Lure();

    public override void Reason(Aircraft agent)
    {
        timer += Time.DeltaTime;
        if (timer > lureTime)
        {
            timer = 0;
            // Cleared before leaving, or patrol would go for the same turret at once.
            agent.targetTurret = null;
            fsm?.PerformTransition(Transition.Attacked);
        }
    }
}

/// <summary>Hugs the carrier for 5 s.</summary>
public sealed class ProtectState : FSMState
{
    float timer;

    public ProtectState()
        : base(StateID.Protect)
    {
        AddTransition(Transition.Patrol, StateID.Patrol);
        // Maps to itself, so that a ProtectMe call while already protecting is accepted and not
        // logged as a refused transition.
        AddTransition(Transition.ProtectBoss, StateID.Protect);
    }

    public float protectTime => 5;

    public override void Act(Aircraft agent) => agent.Protect();

    public override void Reason(Aircraft agent)
    {
        timer += Time.DeltaTime;
        if (timer > protectTime)
        {
            timer = 0;
            fsm?.PerformTransition(Transition.Patrol);
        }
    }
}

/// <summary>Wanders near the carrier, and every few seconds goes to hug it.</summary>
public sealed class AirProtectorPatrolState : AircraftPatrolState
{
    float protectTimer;

    public AirProtectorPatrolState()
    {
        AddTransition(Transition.ProtectBoss, StateID.Protect);
        // Between 2 and 3 s, fixed for the life of the state: unlike the attacker's patrol, this
        // one does not draw again on entering.
        protectBossCD = 2.5f + Chance.Rules.Range(-0.5f, 0.5f);
        directionCD = 1.5f + Chance.Rules.Range(-0.5f, 0.5f);
    }

    public float protectBossCD { get; }

    public override void Reason(Aircraft agent)
    {
        protectTimer += Time.DeltaTime;
        if (protectTimer > protectBossCD)
        {
            protectTimer = 0;
            fsm?.PerformTransition(Transition.ProtectBoss);
        }
    }
}
