namespace Amalgo.Framework;

/// <summary>Base of the battle systems; the battle manager drives them, the engine never does.</summary>
public abstract class IGameSystem : Component
{
    public virtual void Initialize()
    {
    }

    public virtual void Release()
    {
    }

    public virtual void GameUpdate()
    {
    }
}
