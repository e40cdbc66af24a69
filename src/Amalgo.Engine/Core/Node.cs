namespace Amalgo.Engine;

/// <summary>
/// A scene object: a name, a place in the tree, a transform, a layer and tag for queries, and components.
/// y points up; one board cell is one unit. Rotations are quaternions about z (the board normal).
/// </summary>
public sealed class Node
{
    static int nextId;

    readonly List<Node> children = [];
    readonly List<Component> components = [];

    // The components told when the node moves (colliders, layout rects): telling every component of a moving subtree
    // read each one from memory, and the first tick after a drawn frame, with every node clean, spent a fifth of its time so.
    List<Component>? watchers;
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 localToWorld = Matrix4x4.Identity;
    bool transformDirty = true;

    // The inverse of the world matrix, made when asked and kept until the node moves: placing a child in world
    // coordinates needs its parent's, and a late battle places bullets and effects under one parent all the time.
    Matrix4x4 worldToLocal = Matrix4x4.Identity;
    bool inverseStale = true;
    bool activeSelf = true;
    bool activeInHierarchy;

    public Node(string name = "Node")
    {
        Name = name;
        Id = ++nextId;
    }

    /// <summary>Creation order; breaks ties wherever an order must be stable.</summary>
    public int Id { get; }

    public string Name { get; set; }

    /// <summary>The physics layer; its colliders move with it at once.</summary>
    public int Layer
    {
        get;
        set
        {
            if (field == value)
            {
                return;
            }

            int old = field;
            field = value;
            if (World is null)
            {
                return;
            }

            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Collider2D c)
                {
                    World.Physics.Relayer(c, old);
                }
            }
        }
    }

    public string Tag { get; set; } = "Untagged";

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The world the node lives in, once it is attached to one.</summary>
    public World? World { get; private set; }

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself, with every ancestor active, and inside a world.</summary>
    public bool ActiveInHierarchy => activeInHierarchy;

    public bool IsDestroyed { get; private set; }

    /// <summary>The destroyed and the absent count as none.</summary>
    public static bool Alive(Node? node) => node is not null && !node.IsDestroyed;

    // --- Transform -----------------------------------------------------------------------------------------------

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (localPosition == value)
            {
                return;
            }

            localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            if (localRotation == value)
            {
                return;
            }

            localRotation = value;
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale == value)
            {
                return;
            }

            localScale = value;
            MarkDirty();
        }
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            // A node asleep is not marked when its parents move (see MarkDirty), so it is worked out at every read.
            if (transformDirty || !activeInHierarchy)
            {
                // Scale, then rotation, then translation: the rotation's rows scaled, and the position as the last row.
                Matrix4x4 local = Matrix4x4.CreateFromQuaternion(localRotation);
                local.M11 *= localScale.X;
                local.M12 *= localScale.X;
                local.M13 *= localScale.X;
                local.M21 *= localScale.Y;
                local.M22 *= localScale.Y;
                local.M23 *= localScale.Y;
                local.M31 *= localScale.Z;
                local.M32 *= localScale.Z;
                local.M33 *= localScale.Z;
                local.M41 = localPosition.X;
                local.M42 = localPosition.Y;
                local.M43 = localPosition.Z;
                localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
                transformDirty = false;
                inverseStale = true;
            }

            return localToWorld;
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Vector2 Position2 => new(LocalToWorld.M41, LocalToWorld.M42);

    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Parent.Rotation * localRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>Rotation about z in degrees, counter-clockwise.</summary>
    public float Angle
    {
        get => ZAngle(Rotation);
        set => Rotation = FromAngle(value);
    }

    public float LocalAngle
    {
        get => ZAngle(localRotation);
        set => LocalRotation = FromAngle(value);
    }

    public Vector3 LossyScale
    {
        get
        {
            Matrix4x4 m = LocalToWorld;
            return new Vector3(new Vector3(m.M11, m.M12, m.M13).Length(), new Vector3(m.M21, m.M22, m.M23).Length(),
                new Vector3(m.M31, m.M32, m.M33).Length());
        }
    }

    /// <summary>The local y axis in the world: the way the node faces.</summary>
    public Vector3 Up => Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, LocalToWorld));

    public Vector3 Right => Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitX, LocalToWorld));

    public static Quaternion FromAngle(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * (MathF.PI / 180f));

    public static float ZAngle(Quaternion q) =>
        MathF.Atan2(2f * ((q.W * q.Z) + (q.X * q.Y)), 1f - (2f * ((q.Y * q.Y) + (q.Z * q.Z)))) * (180f / MathF.PI);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4 m = LocalToWorld;
        if (inverseStale)
        {
            Matrix4x4.Invert(m, out worldToLocal);
            inverseStale = false;
        }

        return Vector3.Transform(world, worldToLocal);
    }

    public void Rotate(float degrees) => LocalRotation = localRotation * FromAngle(degrees);

    void MarkDirty()
    {
        if (transformDirty)
        {
            return;
        }

        transformDirty = true;

        // Asleep subtrees (an enemy's hidden read-outs and icons, a turret's unused ranges) are passed over: they are
        // worked out when read and marked when they wake.
        for (int i = 0; i < children.Count; i++)
        {
            Node child = children[i];
            if (child.activeInHierarchy)
            {
                child.MarkDirty();
            }
        }

        if (watchers is null)
        {
            return;
        }

        for (int i = 0; i < watchers.Count; i++)
        {
            watchers[i].InvokeTransformChanged();
        }
    }

    // --- Tree ----------------------------------------------------------------------------------------------------

    /// <summary>Moves the node under a new parent (none: a root of its world), keeping its world placement by default.</summary>
    public void SetParent(Node? parent, bool keepWorld = true)
    {
        if (parent == Parent)
        {
            return;
        }

        for (Node? p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent!.Name}'.");
            }
        }

        Vector3 pos = Position;
        Quaternion rot = Rotation;
        Vector3 scale = LossyScale;
        World? oldWorld = World;
        Parent?.children.Remove(this);
        oldWorld?.RemoveRoot(this);
        Parent = parent;
        if (parent is not null)
        {
            parent.children.Add(this);
        }

        World? newWorld = parent is null ? oldWorld : parent.World;
        if (parent is null && newWorld is not null)
        {
            newWorld.AddRoot(this);
        }

        transformDirty = false;
        MarkDirty();
        if (keepWorld)
        {
            Position = pos;
            Rotation = rot;
            Vector3 parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Safe(scale.X, parentScale.X), Safe(scale.Y, parentScale.Y), Safe(scale.Z, parentScale.Z));
        }

        if (newWorld != oldWorld)
        {
            SetWorld(newWorld);
        }

        RefreshActive();
    }

    static float Safe(float a, float b) => b == 0 ? a : a / b;

    public Node AddChild(string name)
    {
        var child = new Node(name);
        child.SetParent(this, false);
        return child;
    }

    /// <summary>Finds a descendant by a path of names separated by '/', inactive ones included.</summary>
    public Node? Find(string path)
    {
        Node? current = this;
        foreach (string part in path.Split('/'))
        {
            Node? next = null;
            foreach (Node child in current.children)
            {
                if (child.Name == part)
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    /// <summary>Finds the first descendant of that name at any depth, depth first.</summary>
    public Node? FindDeep(string name)
    {
        foreach (Node child in children)
        {
            if (child.Name == name)
            {
                return child;
            }

            Node? found = child.FindDeep(name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public int SiblingIndex => Parent?.children.IndexOf(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            return;
        }

        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    // --- Components ----------------------------------------------------------------------------------------------

    public T Add<T>()
        where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    public T Add<T>(T component)
        where T : Component
    {
        Attach(component);
        return component;
    }

    void Attach(Component component)
    {
        if (component.Node is not null)
        {
            throw new InvalidOperationException($"{component.GetType().Name} is already on '{component.Node.Name}'.");
        }

        component.Node = this;
        components.Add(component);
        if (component.WatchesTransform)
        {
            (watchers ??= []).Add(component);
        }
        if (activeInHierarchy)
        {
            component.Activate();
        }
    }

    public T? Get<T>()
        where T : class
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T t)
            {
                return t;
            }
        }

        return null;
    }

    public T Require<T>()
        where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}.");

    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (includeInactive || activeSelf)
        {
            T? own = Get<T>();
            if (own is not null)
            {
                return own;
            }

            foreach (Node child in children)
            {
                T? found = child.GetInChildren<T>(includeInactive);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    public void GetAllInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !activeSelf)
        {
            return;
        }

        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T t)
            {
                results.Add(t);
            }
        }

        foreach (Node child in children)
        {
            child.GetAllInChildren(results, includeInactive);
        }
    }

    public T? GetInParent<T>()
        where T : class
    {
        for (Node? n = this; n is not null; n = n.Parent)
        {
            T? found = n.Get<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    // --- Life ----------------------------------------------------------------------------------------------------

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed)
        {
            return;
        }

        activeSelf = value;
        RefreshActive();
    }

    /// <summary>Destroys the node and its subtree at the end of the tick; it is inactive and counts as none at once.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        SetActive(false);
        MarkDestroyed();
        if (World is not null)
        {
            World.QueueDestroy(this);
        }
        else
        {
            Detach();
        }
    }

    void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (Node child in children)
        {
            child.MarkDestroyed();
        }
    }

    internal void Detach()
    {
        foreach (Node child in children)
        {
            child.RunDestroyHooks();
        }

        RunOwnDestroyHooks();
        Parent?.children.Remove(this);
        World?.RemoveRoot(this);
        Parent = null;
        SetWorld(null);
    }

    void RunDestroyHooks()
    {
        foreach (Node child in children)
        {
            child.RunDestroyHooks();
        }

        RunOwnDestroyHooks();
    }

    void RunOwnDestroyHooks()
    {
        for (int i = 0; i < components.Count; i++)
        {
            components[i].Destroyed();
        }
    }

    internal void SetWorld(World? world)
    {
        World = world;
        foreach (Node child in children)
        {
            child.SetWorld(world);
        }
    }

    internal void RefreshActive()
    {
        bool now = activeSelf && !IsDestroyed && World is not null && (Parent is null || Parent.activeInHierarchy);
        if (now == activeInHierarchy)
        {
            return;
        }

        activeInHierarchy = now;
        if (now)
        {
            // Moves made while it slept passed it over; its watchers hear of them before anything wakes.
            transformDirty = false;
            MarkDirty();

            // Awake and enable go parent first, so a child may rely on its parent's set-up.
            for (int i = 0; i < components.Count; i++)
            {
                components[i].Activate();
            }

            for (int i = 0; i < children.Count; i++)
            {
                children[i].RefreshActive();
            }
        }
        else
        {
            for (int i = 0; i < children.Count; i++)
            {
                children[i].RefreshActive();
            }

            for (int i = 0; i < components.Count; i++)
            {
                components[i].Deactivate();
            }
        }
    }

    public override string ToString() => Parent is null ? Name : Parent + "/" + Name;
}
