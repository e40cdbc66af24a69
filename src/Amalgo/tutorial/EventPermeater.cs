namespace Amalgo.Tutorial;

/// <summary>
/// A blocker over the whole screen that lets presses through to one object alone, so that a lesson step is done
/// with the control that it teaches. It stands just behind the guide's own canvas: her box and book stay clickable,
/// and so do the panels above (the settings, from which the player may always leave).
/// </summary>
public sealed class EventPermeater : Component, IPointerLayer
{
    /// <summary>How far from a thing on the board a press still counts as on it, in cells.</summary>
    const float WorldReach = 0.6f;

    bool registered;

    public Node? m_Target { get; private set; }

    /// <summary>Whether the blocker is up.</summary>
    public bool eventPermeaterMask { get; private set; }

    public int PointerPriority { get; set; }

    /// <summary>Controls that stay pressable under the blocker: the way to the settings, and so out of a lesson.</summary>
    public List<Node> AlwaysOpen { get; } = [];

    /// <summary>A target raises the blocker; none lowers it (the last target is kept).</summary>
    public void SetTarget(Node? target)
    {
        if (target is null)
        {
            eventPermeaterMask = false;
            return;
        }

        m_Target = target;
        eventPermeaterMask = true;
        if (!registered && Node.World is { } world)
        {
            world.Pointer.AddLayer(this);
            registered = true;
        }
    }

    protected override void OnDestroy()
    {
        if (registered)
        {
            Node.World?.Pointer.RemoveLayer(this);
            registered = false;
        }
    }

    public bool TakePointer(in PointerEvent e)
    {
        // Moves and releases always pass, so that a drag begun on the target ends properly and hovers still show.
        if (!eventPermeaterMask || e.Kind is InputKind.PointerMove or InputKind.PointerUp)
        {
            return false;
        }

        return !OverTarget(e.Screen);
    }

    public bool Blocks(Vector2 screen) => eventPermeaterMask && !OverTarget(screen);

    /// <summary>Whether a screen point lies on the target: its rectangle, or for a thing on the board, its cell.</summary>
    public bool OverTarget(Vector2 screen)
    {
        foreach (Node open in AlwaysOpen)
        {
            if (Node.Alive(open) && open.ActiveInHierarchy && open.Get<UiRect>() is { Canvas: not null } rect && rect.ScreenRect.Contains(screen))
            {
                return true;
            }
        }

        if (!Node.Alive(m_Target) || !m_Target!.ActiveInHierarchy)
        {
            return false;
        }

        if (m_Target.Get<UiRect>() is { Canvas: not null } ui)
        {
            return ui.ScreenRect.Contains(screen);
        }

        if (World.Current.MainCamera is not { } camera)
        {
            return false;
        }

        Vector3 p = camera.ScreenToWorld(screen);
        Vector3 t = m_Target.Position;
        return MathF.Abs(p.X - t.X) <= WorldReach && MathF.Abs(p.Y - t.Y) <= WorldReach;
    }
}
