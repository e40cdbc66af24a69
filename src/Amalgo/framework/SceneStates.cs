namespace Amalgo.Framework;

/// <summary>A scene's state, begun once and ended once.</summary>
public abstract class ISceneState(SceneStateController controller)
{
    protected SceneStateController m_Controller { get; } = controller;

    public virtual string StateName => "ISceneState";

    public override string ToString() => $"[I_SceneState: StateName={StateName}]";

    public virtual void StateBegin()
    {
    }

    public virtual void StateEnd()
    {
    }

    public virtual void StateUpdate()
    {
    }
}

/// <summary>Holds the running scene state; a new state is accepted only after the old one has ended.</summary>
public sealed class SceneStateController
{
    public ISceneState? m_State { get; private set; }

    public bool m_RunBegin { get; private set; }

    public void SetState(ISceneState state)
    {
        if (m_RunBegin)
        {
            return;
        }

        m_State = state;
        state.StateBegin();
        m_RunBegin = true;
        Log.Info(state.StateName + " began");
    }

    public void EndState()
    {
        m_RunBegin = false;
        if (m_State is not null)
        {
            m_State.StateEnd();
            m_State = null;
        }
    }

    public void StateUpdate() => m_State?.StateUpdate();
}
