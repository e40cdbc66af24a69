using Amalgo.Data;

namespace Amalgo.Framework;

/// <summary>The menu scene's state.</summary>
public sealed class MenuState(SceneStateController controller) : ISceneState(controller)
{
    public override string StateName => "MenuState";

    public override void StateBegin()
    {
        // Both save files are read every time the menu begins.
        LevelManager.Instance?.LoadGame();
        LevelManager.Instance?.LoadData();
        Sound.Instance?.PlayBg("menu");
        if (Game.Instance is { } game)
        {
            game.Tutorial = false;
        }

        StaticData.LockKeyboard = false;
        GameParam.ResetGameParam();
        StaticData.Instance?.ContentFactory.SetDefaultRecipes();
    }
}
