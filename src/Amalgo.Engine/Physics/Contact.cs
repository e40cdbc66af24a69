namespace Amalgo.Engine;

/// <summary>
/// Two colliders told as touching, older first, on a chain of pairs through each of them, so that a collider finds its
/// pairs without a search and keeps no list that could grow. <see cref="Seen"/> is the last step that found them so.
/// Contacts are reused.
/// </summary>
internal sealed class Contact
{
    Contact? nextOfA;
    Contact? nextOfB;
    Contact? previousOfA;
    Contact? previousOfB;

    public Collider2D A { get; private set; } = null!;

    public Collider2D B { get; private set; } = null!;

    public int Seen { get; set; }

    /// <summary>Its place on the world's list of touching pairs.</summary>
    public int Place { get; set; }

    /// <summary>Where each of the two stood among the filed colliders when the pair was last met: a hint, checked before use.</summary>
    public int FiledA { get; set; } = -1;

    public int FiledB { get; set; } = -1;

    /// <summary>Notes where one of the two was filed.</summary>
    public void Filed(Collider2D c, int at)
    {
        if (c == A)
        {
            FiledA = at;
        }
        else
        {
            FiledB = at;
        }
    }

    /// <summary>The next pair on the chain of one of the two.</summary>
    public Contact? NextOf(Collider2D c) => c == A ? nextOfA : nextOfB;

    public bool Has(Collider2D c) => A == c || B == c;

    /// <summary>Puts the pair at the head of both colliders' chains.</summary>
    public void Link(Collider2D a, Collider2D b)
    {
        A = a;
        B = b;
        LinkInto(a);
        LinkInto(b);
    }

    /// <summary>Takes the pair off both chains.</summary>
    public void Unlink()
    {
        UnlinkFrom(A);
        UnlinkFrom(B);
        A = null!;
        B = null!;
    }

    void LinkInto(Collider2D c)
    {
        Contact? head = c.FirstContact;
        NextFor(c) = head;
        PreviousFor(c) = null;
        if (head is not null)
        {
            head.PreviousFor(c) = this;
        }

        c.FirstContact = this;
        c.ContactCount++;
    }

    void UnlinkFrom(Collider2D c)
    {
        Contact? next = NextFor(c);
        Contact? previous = PreviousFor(c);
        if (previous is null)
        {
            c.FirstContact = next;
        }
        else
        {
            previous.NextFor(c) = next;
        }

        if (next is not null)
        {
            next.PreviousFor(c) = previous;
        }

        NextFor(c) = null;
        PreviousFor(c) = null;
        c.ContactCount--;
    }

    ref Contact? NextFor(Collider2D c) => ref c == A ? ref nextOfA : ref nextOfB;

    ref Contact? PreviousFor(Collider2D c) => ref c == A ? ref previousOfA : ref previousOfB;
}
