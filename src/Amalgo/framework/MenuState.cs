using Amalgo.Data;
using Amalgo.Progress;
using Amalgo.UI.Menu;
using Amalgo.UI.Settings;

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
        BasicSetting.ApplyStoredResolution();
        StaticData.Instance?.ContentFactory.SetDefaultRecipes();
        Sound.Instance?.PlayBg("menu");
        if (Game.Instance is { } game)
        {
            game.Tutorial = false;
        }

        StaticData.LockKeyboard = false;
        GameParam.ResetGameParam();
        RuleFactory.Release();
        MenuManager.Instance?.Initinal();
    }

    public override void StateUpdate() => MenuManager.Instance?.GameUpdate();

    public override void StateEnd() => MenuManager.Instance?.Release();
}
