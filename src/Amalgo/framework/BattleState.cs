using Amalgo.Board;
using Amalgo.Data;

namespace Amalgo.Framework;

/// <summary>The battle scene's state: the battle manager sets the battle up, runs it every frame and releases it.</summary>
public sealed class BattleState(SceneStateController controller) : ISceneState(controller)
{
    bool running;

    public override string StateName => "BattleState";

    public override void StateBegin()
    {
        if (LevelManager.Instance is not { } lm)
        {
            return;
        }

        lm.Initialize();
        if (lm.CurrentLevel is null)
        {
            // The program started in the battle scene: the saved battle picks its level.
            lm.LoadGame();
            lm.SelectSavedLevel();
        }

        if (lm.CurrentLevel is not null)
        {
            GameManager.Instance?.Initinal();
            running = GameManager.Instance is not null;
        }

        lm.StartingGame = false;
    }

    public override void StateUpdate()
    {
        if (running)
        {
            GameManager.Instance?.GameUpdate();
        }
    }

    public override void StateEnd()
    {
        DraggingShape.DropPicking();
        if (running)
        {
            GameManager.Instance?.Release();
        }

        running = false;
        Enemies.EnemyBuffFactory.Release();
        Turrets.TurretSkillFactory.Release();
        Tutorial.GuideGirlSystem.Instance?.Release();
        Tutorial.GuideGirlSystem.Instance?.Hide();
        UI.TipsManager.Instance?.HideTips();
    }
}
