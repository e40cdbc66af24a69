using Amalgo.Framework;

namespace Amalgo.Enemies;

/// <summary>An enemy walking the path.</summary>
public abstract class Enemy : ReusableObject
{
    /// <summary>Marks the enemy dead (the protection clears the field).</summary>
    public virtual void MarkDead()
    {
    }
}
