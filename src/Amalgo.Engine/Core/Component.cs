using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Amalgo.Engine;

/// <summary>
/// Behaviour attached to a node. Life cycle: Awake once when first active, OnEnable, Start before the first tick,
/// then FixedUpdate, Update and LateUpdate each tick while active and enabled, OnDisable, and OnDestroy.
/// </summary>
public abstract class Component
{
    static readonly ConcurrentDictionary<Type, bool> WatchingKinds = new();

    bool enabled = true;
    bool awoken;
    bool started;
    bool live;
    List<Routine>? routines;

    // Places on the world's update lists, so that leaving one takes no search.
    int updateSlot = -1;
    int lateSlot = -1;
    int fixedSlot = -1;
    int drawSlot = -1;

    public Node Node { get; internal set; } = null!;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            if (Node is null || !Node.ActiveInHierarchy)
            {
                return;
            }

            if (value)
            {
                Enable();
            }
            else
            {
                Disable();
            }
        }
    }

    public bool IsActiveAndEnabled => live;

    /// <summary>Whether Start has run; one made during a tick does not tick before its Start, on the next one.</summary>
    internal bool HasStarted => started;

    public bool IsDestroyed => Node is null || Node.IsDestroyed;

    /// <summary>The destroyed and the absent count as none.</summary>
    public static bool Alive(Component? c) => c is not null && !c.IsDestroyed;

    public World World => Node.World ?? throw new InvalidOperationException($"'{Node.Name}' is in no world.");

    public Vector3 Position
    {
        get => Node.Position;
        set => Node.Position = value;
    }

    public T? Get<T>()
        where T : class => Node.Get<T>();

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void FixedUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>Called when the node or an ancestor moved, turned or scaled.</summary>
    protected virtual void TransformChanged()
    {
    }

    /// <summary>The last pass of an update list that ticked this component.</summary>
    internal int TickedIn { get; set; }

    internal ref int Slot(UpdateHook hook)
    {
        switch (hook)
        {
            case UpdateHook.Update:
                return ref updateSlot;
            case UpdateHook.LateUpdate:
                return ref lateSlot;
            case UpdateHook.FixedUpdate:
                return ref fixedSlot;
            default:
                return ref drawSlot;
        }
    }

    internal void InvokeUpdate() => Update();

    internal void InvokeLateUpdate() => LateUpdate();

    internal void InvokeFixedUpdate() => FixedUpdate();

    internal void InvokeTransformChanged() => TransformChanged();

    /// <summary>Whether its kind answers <see cref="TransformChanged"/>: a node tells only those when it moves.</summary>
    internal bool WatchesTransform => WatchingKinds.GetOrAdd(GetType(), static kind =>
        kind.GetMethod(nameof(TransformChanged), BindingFlags.Instance | BindingFlags.NonPublic)!.DeclaringType != typeof(Component));

    internal void Activate()
    {
        if (!awoken)
        {
            awoken = true;
            World.Guard(this, Awake);
        }

        if (enabled && Node.ActiveInHierarchy && !live)
        {
            Enable();
        }
    }

    internal void Deactivate()
    {
        if (live)
        {
            Disable();
        }
    }

    void Enable()
    {
        live = true;
        Node.World!.Register(this);

        // Inline rather than through Guard: the method group would allocate a delegate at every spawn from a pool.
        try
        {
            OnEnable();
        }
        catch (Exception e)
        {
            World.Report(e, this);
        }

        if (!started)
        {
            Node.World.QueueStart(this);
        }
    }

    void Disable()
    {
        live = false;
        StopAllRoutines();
        Node.World?.Unregister(this);
        try
        {
            OnDisable();
        }
        catch (Exception e)
        {
            World.Report(e, this);
        }
    }

    internal void RunStart()
    {
        if (started || !live)
        {
            return;
        }

        started = true;
        Start();
    }

    internal void Destroyed()
    {
        Deactivate();
        if (awoken)
        {
            World.Guard(this, OnDestroy);
        }
    }

    // --- Routines ------------------------------------------------------------------------------------------------

    /// <summary>
    /// Starts a routine, which runs at once up to its first wait. It yields null for the next tick, or a
    /// <see cref="Wait"/>. It stops when this component's node is deactivated, pooled or destroyed.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        var routine = new Routine(this, steps);
        if (!live)
        {
            Log.Warn($"A routine of {GetType().Name} on '{Node?.Name}' was started while inactive and will not run.");
            routine.Stop();
            return routine;
        }

        (routines ??= []).Add(routine);
        Node.World!.AddRoutine(routine);
        routine.Step();
        return routine;
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        if (routines is null)
        {
            return;
        }

        // Each Stop takes its routine out of the list: go from the end.
        for (int i = routines.Count - 1; i >= 0; i--)
        {
            if (i < routines.Count)
            {
                routines[i].Stop();
            }
        }

        routines.Clear();
    }

    internal void Forget(Routine routine) => routines?.Remove(routine);
}
