namespace Amalgo.Engine;

/// <summary>A pointer event as handlers see it, with the world position under it.</summary>
public readonly record struct PointerEvent(InputKind Kind, int Pointer, int Button, Vector2 Screen, Vector3 World, float Wheel);

/// <summary>Something drawn over the world that may take pointer events first (an interface canvas).</summary>
public interface IPointerLayer
{
    /// <summary>Higher goes first.</summary>
    int PointerPriority { get; }

    /// <summary>True when the layer took the event, so that nothing behind it sees it.</summary>
    bool TakePointer(in PointerEvent e);

    /// <summary>Whether a point is over something of this layer that blocks the world (for hover and wheel).</summary>
    bool Blocks(Vector2 screen);
}

/// <summary>Handlers on a node with a collider, for presses on the world.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(in PointerEvent e);
}

public interface IPointerUpHandler
{
    void OnPointerUp(in PointerEvent e);
}

/// <summary>
/// Sends pointer events front to back: interface layers first, then the collider under the pointer on the main
/// camera's event layers, then listeners of the world (the camera control). A press belongs to whoever took it
/// until its release, wherever the release happens.
/// </summary>
public sealed class PointerRouter(World world)
{
    readonly List<IPointerLayer> layers = [];
    readonly Dictionary<int, object?> owners = [];
    readonly List<Collider2D> hits = [];

    /// <summary>Pointer events that no interface layer took: the world's own input.</summary>
    public event Action<PointerEvent>? WorldEvent;

    public void AddLayer(IPointerLayer layer)
    {
        layers.Add(layer);
        layers.Sort((a, b) => b.PointerPriority.CompareTo(a.PointerPriority));
    }

    public void RemoveLayer(IPointerLayer layer) => layers.Remove(layer);

    public bool OverInterface(Vector2 screen)
    {
        for (int i = 0; i < layers.Count; i++)
        {
            if (layers[i].Blocks(screen))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Routes the tick's pointer events.</summary>
    public void Dispatch(IReadOnlyList<InputEvent> events)
    {
        for (int i = 0; i < events.Count; i++)
        {
            InputEvent e = events[i];
            if (e.Kind is InputKind.PointerDown or InputKind.PointerUp or InputKind.PointerMove or InputKind.Wheel)
            {
                Route(e);
            }
        }
    }

    void Route(InputEvent raw)
    {
        // The viewport follows the display, not the last drawn frame: input may come before any frame is drawn.
        world.MainCamera?.SetViewport(App.Display.Width, App.Display.Height);
        Vector3 worldPos = world.MainCamera?.ScreenToWorld(raw.Position) ?? new Vector3(raw.Position, 0);
        var e = new PointerEvent(raw.Kind, raw.Pointer, raw.Button, raw.Position, worldPos, raw.Wheel);
        int key = (raw.Pointer * 4) + raw.Button;

        if (e.Kind is InputKind.PointerMove or InputKind.PointerUp)
        {
            // A pointer that went down on a layer stays with it; so does its release.
            bool taken = false;
            foreach (KeyValuePair<int, object?> pair in owners)
            {
                if (pair.Key / 4 == raw.Pointer && pair.Value is IPointerLayer owner)
                {
                    if (e.Kind == InputKind.PointerMove || pair.Key == key)
                    {
                        owner.TakePointer(e);
                        taken = true;
                    }
                }
            }

            if (e.Kind == InputKind.PointerUp && owners.Remove(key, out object? was))
            {
                if (was is IPointerLayer)
                {
                    return;
                }

                ReleaseOnWorld(e, was);
                return;
            }

            if (taken)
            {
                return;
            }
        }

        if (e.Kind != InputKind.PointerUp && e.Kind != InputKind.PointerMove)
        {
            // By index: a handler may open or close a layer (a tooltip, a list) while the event goes round.
            for (int i = 0; i < layers.Count; i++)
            {
                IPointerLayer layer = layers[i];
                if (layer.TakePointer(e))
                {
                    if (e.Kind == InputKind.PointerDown)
                    {
                        owners[key] = layer;
                    }

                    return;
                }
            }
        }
        else if (e.Kind == InputKind.PointerMove)
        {
            for (int i = 0; i < layers.Count; i++)
            {
                layers[i].TakePointer(e);
            }
        }

        if (e.Kind == InputKind.PointerDown)
        {
            Collider2D? hit = HitWorld(worldPos);
            owners[key] = hit;
            if (hit is not null)
            {
                foreach (IPointerDownHandler h in HandlersOf<IPointerDownHandler>(hit.Node))
                {
                    h.OnPointerDown(e);
                }
            }
        }

        WorldEvent?.Invoke(e);
    }

    void ReleaseOnWorld(in PointerEvent e, object? pressed)
    {
        // The release goes to the collider under the pointer now, as a press-and-release on a tile is a tap on it.
        Collider2D? hit = HitWorld(e.World);
        if (hit is not null && Component.Alive(hit))
        {
            foreach (IPointerUpHandler h in HandlersOf<IPointerUpHandler>(hit.Node))
            {
                h.OnPointerUp(e);
            }
        }

        _ = pressed;
        WorldEvent?.Invoke(e);
    }

    Collider2D? HitWorld(Vector3 pos)
    {
        int mask = world.MainCamera?.EventMask ?? ~0;
        hits.Clear();
        world.Physics.OverlapPointAll(new Vector2(pos.X, pos.Y), mask, hits);
        Collider2D? best = null;
        foreach (Collider2D c in hits)
        {
            if (HandlersOf<IPointerDownHandler>(c.Node).Count == 0 && HandlersOf<IPointerUpHandler>(c.Node).Count == 0)
            {
                continue;
            }

            // The nearest to the viewer (smallest z) wins; then the newest.
            if (best is null || c.Node.Position.Z < best.Node.Position.Z ||
                (c.Node.Position.Z == best.Node.Position.Z && c.Node.Id > best.Node.Id))
            {
                best = c;
            }
        }

        return best;
    }

    static List<T> HandlersOf<T>(Node node)
        where T : class
    {
        var found = new List<T>();
        for (Node? n = node; n is not null && found.Count == 0; n = n.Parent)
        {
            foreach (Component c in n.Components)
            {
                if (c is T t && c.IsActiveAndEnabled)
                {
                    found.Add(t);
                }
            }
        }

        return found;
    }

    /// <summary>Forgets every press: a scene change or a lost window focus.</summary>
    public void Clear() => owners.Clear();
}
