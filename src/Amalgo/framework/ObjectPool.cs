namespace Amalgo.Framework;

/// <summary>
/// A template: a name (the pool's key, so names are unique) and the builder that makes one instance. Templates are
/// typed C# builders beside the component that they wire.
/// </summary>
public sealed class Template<T>(string name, Func<Node, T> build)
    where T : ReusableObject
{
    public string Name { get; } = name;

    /// <summary>Builds a new instance on a fresh node named after the template.</summary>
    public T Build(Node node) => build(node);
}

/// <summary>The pool of one template: every instance ever made from it, in creation order.</summary>
public sealed class SubPool
{
    internal SubPool(string name, Node parent, Func<Node, ReusableObject> build)
    {
        m_Name = name;
        Parent = parent;
        Build = build;
    }

    public string m_Name { get; }

    public Node Parent { get; }

    internal Func<Node, ReusableObject> Build { get; }

    public List<ReusableObject> m_objects { get; } = [];

    /// <summary>Where the last search for a free object stopped.</summary>
    internal int Cursor { get; set; }

    public void UnSpawnAll()
    {
        foreach (ReusableObject o in m_objects)
        {
            if (o.Node.ActiveSelf)
            {
                ObjectPool.Required.UnSpawn(o);
            }
        }
    }
}

/// <summary>
/// Scene objects that come and go are taken from here and given back, never destroyed, so a battle with warm pools
/// makes no objects. The pools belong to their scene.
/// </summary>
public sealed class ObjectPool : MySingleton<ObjectPool>
{
    readonly Dictionary<string, SubPool> m_pools = [];
    readonly Dictionary<ReusableObject, SubPool> owners = [];

    public IReadOnlyDictionary<string, SubPool> Pools => m_pools;

    public string ResourceDir { get; set; } = "";

    public T Spawn<T>(Template<T> template)
        where T : ReusableObject
    {
        if (!m_pools.TryGetValue(template.Name, out SubPool? pool))
        {
            // A method group, not a lambda: a lambda capturing the template would allocate its closure at every spawn.
            pool = RegisterNew(template.Name, template.Build);
        }

        return (T)Take(pool);
    }

    public SubPool RegisterNew(string name, Func<Node, ReusableObject> build)
    {
        Node parent = World.Create("Pool-" + name);
        var pool = new SubPool(name, parent, build);
        m_pools[name] = pool;
        return pool;
    }

    ReusableObject Take(SubPool pool)
    {
        // From where the last search stopped: objects go back roughly in the order they came out, so a free one is
        // usually next, where a search from the start grew with the pool at every bullet and number of a late battle.
        ReusableObject? found = null;
        List<ReusableObject> objects = pool.m_objects;
        int count = objects.Count;
        int at = pool.Cursor < count ? pool.Cursor : 0;
        for (int k = 0; k < count; k++, at = at + 1 < count ? at + 1 : 0)
        {
            if (!objects[at].Node.ActiveSelf)
            {
                found = objects[at];
                pool.Cursor = at + 1;
                break;
            }
        }

        if (found is null)
        {
            // Built inactive, so that its creation hooks run when it is first taken, like a reused one.
            var node = new Node(pool.m_Name);
            node.SetActive(false);
            node.SetParent(pool.Parent, false);
            found = pool.Build(node);
            found.ParentObj = pool.Parent;
            pool.m_objects.Add(found);
            owners[found] = pool;
        }

        found.Node.SetActive(true);
        found.OnSpawn();
        return found;
    }

    public void UnSpawn(ReusableObject obj)
    {
        if (!owners.TryGetValue(obj, out SubPool? _))
        {
            Log.Error($"对象池中没有这个物体: {obj.Node?.Name}");
            return;
        }

        obj.OnUnSpawn();
        obj.Node.SetActive(false);
    }

    public void UnSpawnAll()
    {
        foreach (SubPool pool in m_pools.Values)
        {
            pool.UnSpawnAll();
        }
    }

    public void ClearPools()
    {
        m_pools.Clear();
        owners.Clear();
    }
}
