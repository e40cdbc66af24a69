using System.Collections;

namespace Amalgo.Board;

/// <summary>A phase of the battle: entry and exit steps that may wait, and which actions it allows (by its name).</summary>
public abstract class BattleOperationState(GameManager gameManager)
{
    protected GameManager gameManager { get; } = gameManager;

    public abstract StateName StateName { get; }

    public virtual IEnumerator EnterState()
    {
        yield break;
    }

    public virtual void StateUpdate()
    {
    }

    /// <summary>The base does not start the new state: the final states never leave.</summary>
    public virtual IEnumerator ExitState(BattleOperationState newState)
    {
        yield break;
    }
}
