namespace Amalgo.Framework;

/// <summary>The two hooks of a pooled object.</summary>
public interface IResuable
{
    void OnSpawn();

    void OnUnSpawn();
}

/// <summary>A pooled object: reused, never destroyed during its scene.</summary>
public abstract class ReusableObject : Component, IResuable
{
    /// <summary>The pool parent the object was made under.</summary>
    public Node? ParentObj { get; set; }

    /// <summary>Runs right after the object is taken from the pool and activated.</summary>
    public virtual void OnSpawn()
    {
    }

    /// <summary>Runs right before the object is deactivated on its return; the base puts it back under its pool parent.</summary>
    public virtual void OnUnSpawn() => SetBackToParent();

    public void SetBackToParent()
    {
        if (ParentObj is not null)
        {
            Node.SetParent(ParentObj);
        }
    }

    /// <summary>Returns the object to its pool after some seconds of game time.</summary>
    public void UnspawnAfterTime(float seconds) => StartRoutine(UnspawnLater(seconds));

    System.Collections.IEnumerator UnspawnLater(float seconds)
    {
        yield return Wait.Seconds(seconds);
        ObjectPool.Required.UnSpawn(this);
    }
}
