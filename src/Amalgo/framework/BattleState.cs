namespace Amalgo.Framework;

/// <summary>The battle scene's state.</summary>
public sealed class BattleState(SceneStateController controller) : ISceneState(controller)
{
    public override string StateName => "BattleState";

    public override void StateBegin() => Sound.Instance?.PlayBg("Music_Preparing");
}
