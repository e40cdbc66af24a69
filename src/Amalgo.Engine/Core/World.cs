using System.Reflection;

namespace Amalgo.Engine;

/// <summary>
/// Everything that lives: the persistent roots that survive a scene change, the current scene's roots, and the
/// per-tick machinery (starts, fixed steps, updates, routines, tweens, destruction).
/// </summary>
public sealed class World
{
    static readonly Dictionary<Type, (bool update, bool late, bool fixedStep)> Overrides = [];

    readonly List<Node> persistentRoots = [];
    readonly List<Node> sceneRoots = [];
    readonly UpdateList<Component> updaters = new(UpdateHook.Update);
    readonly UpdateList<Component> lateUpdaters = new(UpdateHook.LateUpdate);
    readonly UpdateList<Component> fixedUpdaters = new(UpdateHook.FixedUpdate);
    readonly List<Component> starts = [];
    readonly List<Routine> routines = [];
    readonly List<Node> doomed = [];

    // Pooled bullets, effects and numbers leave it all the time: by holes too, as a removal shifted thousands.
    readonly UpdateList<Renderer> renderers = new(UpdateHook.Draw);
    float fixedClock;
    int passes;

    public World()
    {
        Physics = new PhysicsWorld();
        Tweens = new TweenRunner();
        Pointer = new PointerRouter(this);
    }

    /// <summary>The world of the running program. Tests and tools make a new one for each run.</summary>
    public static World Current { get; set; } = new();

    /// <summary>Raised for a component's exception; the headless host rethrows, the desktop logs and goes on.</summary>
    public static Action<Exception, Component?>? OnFault { get; set; }

    public PhysicsWorld Physics { get; }

    public TweenRunner Tweens { get; }

    public PointerRouter Pointer { get; }

    /// <summary>Name of the scene that is loaded, or empty.</summary>
    public string SceneName { get; private set; } = "";

    public int SceneIndex { get; private set; } = -1;

    public IReadOnlyList<Node> SceneRoots => sceneRoots;

    public IReadOnlyList<Node> PersistentRoots => persistentRoots;

    public IReadOnlyList<Renderer> Renderers => renderers.Compacted;

    /// <summary>The renderers in the order they joined, holes closed; a renderer that leaves while a frame is built leaves a hole.</summary>
    internal UpdateList<Renderer> Drawn
    {
        get
        {
            renderers.Compact();
            return renderers;
        }
    }

    /// <summary>Camera that draws the world and turns pointer positions into world positions.</summary>
    public Camera? MainCamera { get; set; }

    // --- Tree ----------------------------------------------------------------------------------------------------

    /// <summary>Creates a root node in the current scene.</summary>
    public Node Create(string name)
    {
        var node = new Node(name);
        AddToScene(node);
        return node;
    }

    public void AddToScene(Node node)
    {
        node.SetParent(null, false);
        if (node.World != this)
        {
            node.SetWorld(this);
            AddRoot(node);
            node.RefreshActive();
        }
    }

    /// <summary>Moves a root node out of the scene so that it survives scene changes.</summary>
    public void KeepAcrossScenes(Node node)
    {
        if (node.Parent is not null)
        {
            node.SetParent(null);
        }

        if (node.World != this)
        {
            AddToScene(node);
        }

        sceneRoots.Remove(node);
        if (!persistentRoots.Contains(node))
        {
            persistentRoots.Add(node);
        }
    }

    internal void AddRoot(Node node)
    {
        if (!sceneRoots.Contains(node) && !persistentRoots.Contains(node))
        {
            sceneRoots.Add(node);
        }
    }

    internal void RemoveRoot(Node node)
    {
        sceneRoots.Remove(node);
        persistentRoots.Remove(node);
    }

    /// <summary>Finds an active node by name among all roots and their descendants.</summary>
    public Node? Find(string name)
    {
        foreach (List<Node> list in (List<Node>[])[persistentRoots, sceneRoots])
        {
            foreach (Node root in list)
            {
                if (root.Name == name && root.ActiveInHierarchy)
                {
                    return root;
                }

                Node? found = root.FindDeep(name);
                if (found is not null && found.ActiveInHierarchy)
                {
                    return found;
                }
            }
        }

        return null;
    }

    /// <summary>Ends the current scene (its roots are destroyed at once) and builds the next.</summary>
    public void LoadScene(int index, string name, Action<World> build)
    {
        UnloadScene();
        SceneIndex = index;
        SceneName = name;
        build(this);
    }

    public void UnloadScene()
    {
        Node[] old = [.. sceneRoots];
        foreach (Node root in old)
        {
            root.Destroy();
        }

        FlushDestroyed();
        Tweens.KillOrphans();
        MainCamera = null;
    }

    // --- Registration --------------------------------------------------------------------------------------------

    internal void Register(Component c) => Enlist(c, true);

    internal void Unregister(Component c) => Enlist(c, false);

    /// <summary>Puts a component on (or takes it off) the lists of the hooks it declares, the renderers and the physics.</summary>
    void Enlist(Component c, bool join)
    {
        (bool update, bool late, bool fixedStep) = OverridesOf(c.GetType());
        if (update)
        {
            Change(updaters, c, join);
        }

        if (late)
        {
            Change(lateUpdaters, c, join);
        }

        if (fixedStep)
        {
            Change(fixedUpdaters, c, join);
        }

        if (c is Renderer r)
        {
            Change(renderers, r, join);
        }

        if (c is Collider2D col)
        {
            if (join)
            {
                Physics.Add(col);
            }
            else
            {
                Physics.Remove(col);
            }
        }
    }

    static void Change<T>(UpdateList<T> list, T c, bool join)
        where T : Component
    {
        if (join)
        {
            list.Add(c);
        }
        else
        {
            list.Remove(c);
        }
    }

    static (bool, bool, bool) OverridesOf(Type type)
    {
        if (!Overrides.TryGetValue(type, out var found))
        {
            found = (Declares(type, "Update"), Declares(type, "LateUpdate"), Declares(type, "FixedUpdate"));
            Overrides[type] = found;
        }

        return found;
    }

    static bool Declares(Type type, string method)
    {
        MethodInfo? m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m is not null && m.DeclaringType != typeof(Component);
    }

    internal void QueueStart(Component c) => starts.Add(c);

    internal void AddRoutine(Routine r) => routines.Add(r);

    internal void QueueDestroy(Node node) => doomed.Add(node);

    // --- Ticking -------------------------------------------------------------------------------------------------

    /// <summary>
    /// One tick of at most 1/60 s of game time: starts, fixed steps with collisions, updates, routines, tweens, late
    /// updates, then destruction. Time has already been advanced by the caller.
    /// </summary>
    public void Tick()
    {
        RunStarts();

        fixedClock += Time.DeltaTime;
        while (fixedClock >= Time.FixedDeltaTime)
        {
            fixedClock -= Time.FixedDeltaTime;
            RunList(fixedUpdaters, 2);
            Physics.Step();
        }

        RunList(updaters, 0);
        RunRoutines();
        Tweens.Tick(Time.DeltaTime, Time.UnscaledDeltaTime);
        RunList(lateUpdaters, 1);
        FlushDestroyed();

        // Drawing closes the holes too, but a world may tick many times between two frames, or never be drawn.
        renderers.Compact();
    }

    void RunStarts()
    {
        // Starts queued by a Start run in the same pass, as components created there should start before they tick.
        for (int i = 0; i < starts.Count; i++)
        {
            Component c = starts[i];

            // Inline rather than through Guard: the method group would allocate a delegate at every first spawn.
            try
            {
                c.RunStart();
            }
            catch (Exception e)
            {
                Report(e, c);
            }
        }

        starts.Clear();
    }

    void RunList(UpdateList<Component> list, int which)
    {
        // Leavers leave holes, so no place shifts; one that comes back during the pass joins at the end and is ticked
        // there, unless it was ticked already, as one that goes and comes back in its own update would be for ever.
        list.Compact();
        int pass = ++passes;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not { HasStarted: true } c || c.TickedIn == pass)
            {
                continue;
            }

            c.TickedIn = pass;

            try
            {
                switch (which)
                {
                    case 0:
                        c.InvokeUpdate();
                        break;
                    case 1:
                        c.InvokeLateUpdate();
                        break;
                    default:
                        c.InvokeFixedUpdate();
                        break;
                }
            }
            catch (Exception e)
            {
                Report(e, c);
            }
        }
    }

    void RunRoutines()
    {
        // In the order they were started. Those started meanwhile sit beyond n and have run to their first wait.
        int n = routines.Count;
        for (int i = 0; i < n; i++)
        {
            routines[i].Tick(Time.DeltaTime, Time.UnscaledDeltaTime);
        }

        int kept = 0;
        for (int i = 0; i < routines.Count; i++)
        {
            Routine r = routines[i];
            if (!r.IsDone)
            {
                routines[kept++] = r;
            }
        }

        routines.RemoveRange(kept, routines.Count - kept);
    }

    internal void FlushDestroyed()
    {
        while (doomed.Count > 0)
        {
            Node[] batch = [.. doomed];
            doomed.Clear();
            foreach (Node node in batch)
            {
                node.Detach();
            }
        }
    }

    /// <summary>Runs a component's hook; a fault is reported and the frame goes on.</summary>
    public static void Guard(Component? c, Action hook)
    {
        try
        {
            hook();
        }
        catch (Exception e)
        {
            Report(e, c);
        }
    }

    public static void Report(Exception e, Component? c)
    {
        string where = c is null ? "" : $" in {c.GetType().Name} on '{c.Node}'";
        Log.Error($"Exception{where}: {e}");
        OnFault?.Invoke(e, c);
    }
}
