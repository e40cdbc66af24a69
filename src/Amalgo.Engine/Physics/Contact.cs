namespace Amalgo.Engine;

/// <summary>Two colliders told as touching, older first; <see cref="Seen"/> is the last step that found them so.</summary>
internal sealed class Contact
{
    public Collider2D A { get; set; } = null!;

    public Collider2D B { get; set; } = null!;

    public int Seen { get; set; }

    /// <summary>Its place on the world's list of touching pairs.</summary>
    public int Place { get; set; }
}

/// <summary>A pair as one of its colliders keeps it: the other one beside it, so a search reads no contact.</summary>
internal readonly record struct ContactLink(Collider2D Other, Contact Contact);
