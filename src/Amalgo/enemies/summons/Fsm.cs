/*
 * A small state machine for aircraft: each state holds a map from transition to target id, and the
 * machine holds the states by id. AddState wires a state to its machine and makes the first one
 * current. Each frame Update lets the current state act and then reason, and reasoning may call
 * PerformTransition, which looks up the id in the state's map and then the state in the machine.
 * Bad input is logged and ignored, with no exception thrown.
 */
namespace Amalgo.Enemies;

public enum Transition
{
    NullTransition = 0,
    AttackTarget = 1,
    LureTarget = 2,
    Attacked = 3,
    BackToBoss = 4,
    ProtectBoss = 5,
    Patrol = 6,
}

public enum StateID
{
    NullStateID = 0,
    Patrol = 1,
    Track = 2,
    Back = 3,
    Lure = 4,
    Protect = 5,
}

/// <summary>Where an aircraft steers.</summary>
public enum Destination
{
    boss = 0,
    target = 1,
    /// <summary>
    /// Keep the direction already set, whether drawn at random or worked out by the caller.
    /// </summary>
    Random = 2,
}

/// <summary>One state of an aircraft's mind: what it does each frame, and when it changes its mind.</summary>
public abstract class FSMState(StateID id)
{
    readonly Dictionary<Transition, StateID> map = [];

    public StateID StateID => id;

    public FSMSystem? fsm { get; set; }

    public void AddTransition(Transition t, StateID target)
    {
        if (t == Transition.NullTransition)
        {
            Log.Error("不允许NullTransition");
            return;
        }

        if (target == StateID.NullStateID)
        {
            Log.Error("不允许NullStateID");
            return;
        }

        // A second entry for the same transition is logged and the first one stays.
        if (!map.TryAdd(t, target))
        {
            Log.Error("添加转换条件时，" + t + "已经存在于map中");
        }
    }

    public void DeleteTransition(Transition t)
    {
        if (t == Transition.NullTransition)
        {
            Log.Error("不允许NullTransition");
            return;
        }

        if (!map.Remove(t))
        {
            Log.Error("添加转换条件时，" + t + "不存在于map中");
        }
    }

    /// <summary>
    /// NullStateID stands for "not allowed from here"; PerformTransition relies on it.
    /// </summary>
    public StateID GetStateID(Transition t) => map.GetValueOrDefault(t, StateID.NullStateID);

    public virtual void DoBeforeEntering()
    {
    }

    public virtual void DoAfterLeaving()
    {
    }

    public virtual void Act(Aircraft agent)
    {
    }

    public virtual void Reason(Aircraft agent)
    {
    }
}

/// <summary>The small state machine that drives an aircraft.</summary>
public sealed class FSMSystem
{
    public Dictionary<StateID, FSMState> States { get; } = [];

    public StateID CurrentStateID { get; private set; }

    public FSMState? CurrentState { get; private set; }

    public void AddState(FSMState? s)
    {
        if (s is null)
        {
            Log.Error("state为空");
            return;
        }

        // States call PerformTransition through this reference, so without it they could never
        // leave.
        s.fsm = this;
        if (CurrentState is null)
        {
            // Becomes current without DoBeforeEntering, so a starting state must be ready from its
            // constructor.
            CurrentState = s;
            CurrentStateID = s.StateID;
        }

        if (!States.TryAdd(s.StateID, s))
        {
            Log.Error("状态" + s.StateID + "已经存在，无法重复添加");
        }
    }

    public void DeleteFSMState(StateID id)
    {
        if (id == StateID.NullStateID)
        {
            Log.Error("无法删除空状态");
            return;
        }

        if (!States.Remove(id))
        {
            Log.Error("无法删除不存在状态" + id);
        }
    }

    public void PerformTransition(Transition t)
    {
        if (t == Transition.NullTransition)
        {
            Log.Error("无法执行空的转换条件");
            return;
        }

        // All checks come before any change, so a refused transition leaves the current state
        // running untouched.
        StateID id = CurrentState?.GetStateID(t) ?? StateID.NullStateID;
        if (id == StateID.NullStateID)
        {
            Log.Warn("当前状态" + CurrentStateID + "无法根据转换条件" + t + "发生转换");
            return;
        }

        if (!States.TryGetValue(id, out FSMState? target))
        {
            Log.Error("状态机内没有包含" + id + "，无法进行状态转换");
            return;
        }

        // The new state is already current when DoBeforeEntering runs, so that method sees the
        // machine as it will be.
        CurrentState!.DoAfterLeaving();
        CurrentState = target;
        CurrentStateID = id;
        target.DoBeforeEntering();
    }

    public void Update(Aircraft agent)
    {
        if (agent.DamageStrategy.IsDie || CurrentState is null)
        {
            return;
        }

        // Moves first and decides afterwards; a state entered during Reason first acts at the next
        // Update.
        CurrentState.Act(agent);
        CurrentState.Reason(agent);
    }
}
