namespace Amalgo.Framework;

/// <summary>Base of the factories of pooled things: every tile and content they make comes through the pool.</summary>
public abstract class GameObjectFactory
{
    protected static T CreateInstance<T>(Template<T> template)
        where T : ReusableObject => ObjectPool.Required.Spawn(template);
}
