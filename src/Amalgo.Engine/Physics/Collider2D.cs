namespace Amalgo.Engine;

/// <summary>Told when another collider starts or stops overlapping one on this node.</summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider2D self, Collider2D other);

    void OnTriggerExit(Collider2D self, Collider2D other);
}

/// <summary>
/// A shape on the node's layer. Only bodies (things that move: enemies, bullets) are tested for overlaps each fixed
/// step, against every collider of the layers theirs meets, so resting tiles cost nothing per tick.
/// </summary>
public abstract class Collider2D : Component
{
    bool body;
    bool dirty = true;

    /// <summary>Order of joining the physics world; 0 while out of it.</summary>
    internal int PhysicsId { get; set; }

    /// <summary>The first of the pairs it is told as touching, so that leaving finds them without a search.</summary>
    internal Contact? FirstContact { get; set; }

    internal int ContactCount { get; set; }

    /// <summary>Its place among the colliders filed for the last step; checked against that entry before use.</summary>
    internal int FiledAt { get; set; } = -1;

    /// <summary>A body moves and reports enter and exit; other colliders only answer queries and meet bodies.</summary>
    public bool IsBody
    {
        get => body;
        set
        {
            if (body == value)
            {
                return;
            }

            bool live = IsActiveAndEnabled;
            if (live)
            {
                Node.World!.Physics.Remove(this);
            }

            body = value;
            if (live)
            {
                Node.World!.Physics.Add(this);
            }
        }
    }

    public Vector2 Offset
    {
        get;
        set
        {
            field = value;
            Changed();
        }
    }

    public int Layer => Node.Layer;

    /// <summary>World bounds of the shape.</summary>
    public Aabb Bounds
    {
        get
        {
            Refresh();
            return WorldBounds;
        }
    }

    protected Aabb WorldBounds { get; set; }

    protected override void TransformChanged() => Changed();

    protected void ShapeChanged() => Changed();

    void Changed()
    {
        dirty = true;
        if (!body && PhysicsId != 0)
        {
            Node.World?.Physics.RestingMoved();
        }
    }

    protected void Refresh()
    {
        if (dirty)
        {
            dirty = false;
            ComputeWorld();
        }
    }

    protected abstract void ComputeWorld();

    public bool OverlapPoint(Vector2 p)
    {
        Refresh();
        return WorldBounds.Contains(p) && ContainsWorld(p);
    }

    public bool OverlapCircle(Vector2 centre, float radius)
    {
        Refresh();
        return WorldBounds.Overlaps(new Aabb(centre - new Vector2(radius), centre + new Vector2(radius))) &&
               Shapes.CircleMeets(this, centre, radius);
    }

    public bool Overlaps(Collider2D other)
    {
        Refresh();
        other.Refresh();
        return WorldBounds.Overlaps(other.WorldBounds) && Shapes.Meet(this, other);
    }

    protected abstract bool ContainsWorld(Vector2 p);
}

public readonly record struct Aabb(Vector2 Min, Vector2 Max)
{
    public bool Contains(Vector2 p) => p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y;

    public bool Overlaps(Aabb o) => Min.X <= o.Max.X && o.Min.X <= Max.X && Min.Y <= o.Max.Y && o.Min.Y <= Max.Y;
}

/// <summary>A circle; a non-uniform scale takes the larger axis.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius
    {
        get;
        set
        {
            field = value;
            ShapeChanged();
        }
    } = 0.5f;

    public Vector2 WorldCentre
    {
        get
        {
            Refresh();
            return field;
        }

        private set;
    }

    public float WorldRadius
    {
        get
        {
            Refresh();
            return field;
        }

        private set;
    }

    protected override void ComputeWorld()
    {
        Matrix4x4 m = Node.LocalToWorld;
        Vector3 c = Vector3.Transform(new Vector3(Offset, 0), m);
        float sx = new Vector2(m.M11, m.M12).Length();
        float sy = new Vector2(m.M21, m.M22).Length();
        WorldCentre = new Vector2(c.X, c.Y);
        WorldRadius = Radius * MathF.Max(sx, sy);
        WorldBounds = new Aabb(WorldCentre - new Vector2(WorldRadius), WorldCentre + new Vector2(WorldRadius));
    }

    protected override bool ContainsWorld(Vector2 p) => Vector2.DistanceSquared(p, WorldCentre) <= WorldRadius * WorldRadius;
}

/// <summary>A convex polygon in local coordinates; a box turns with its node.</summary>
public class PolygonCollider2D : Collider2D
{
    Vector2[] local = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];
    Vector2[] world = new Vector2[4];

    /// <summary>Corners in order, convex.</summary>
    public ReadOnlySpan<Vector2> Points => local;

    public void SetPoints(ReadOnlySpan<Vector2> points)
    {
        if (points.Length < 3)
        {
            throw new ArgumentException("A polygon needs three points or more.", nameof(points));
        }

        local = points.ToArray();
        world = new Vector2[local.Length];
        ShapeChanged();
    }

    internal ReadOnlySpan<Vector2> WorldPoints
    {
        get
        {
            Refresh();
            return world;
        }
    }

    protected override void ComputeWorld()
    {
        Matrix4x4 m = Node.LocalToWorld;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < local.Length; i++)
        {
            Vector3 p = Vector3.Transform(new Vector3(local[i] + Offset, 0), m);
            world[i] = new Vector2(p.X, p.Y);
            min = Vector2.Min(min, world[i]);
            max = Vector2.Max(max, world[i]);
        }

        WorldBounds = new Aabb(min, max);
    }

    protected override bool ContainsWorld(Vector2 p)
    {
        // Inside a convex polygon: on the same side of every edge.
        int sign = 0;
        for (int i = 0; i < world.Length; i++)
        {
            Vector2 a = world[i];
            Vector2 b = world[(i + 1) % world.Length];
            float cross = ((b.X - a.X) * (p.Y - a.Y)) - ((b.Y - a.Y) * (p.X - a.X));
            if (cross == 0)
            {
                continue;
            }

            int s = cross > 0 ? 1 : -1;
            if (sign == 0)
            {
                sign = s;
            }
            else if (s != sign)
            {
                return false;
            }
        }

        return true;
    }
}

/// <summary>A rectangle of <see cref="Size"/> centred on the node (plus offset), turned with it.</summary>
public sealed class BoxCollider2D : PolygonCollider2D
{
    public Vector2 Size
    {
        get;
        set
        {
            field = value;
            Vector2 h = value * 0.5f;
            SetPoints([new(-h.X, -h.Y), new(h.X, -h.Y), new(h.X, h.Y), new(-h.X, h.Y)]);
        }
    } = Vector2.One;
}
