using Amalgo.Data;
using Amalgo.Online;
using Amalgo.Progress;
using Amalgo.UI.Menu;
using Amalgo.UI.Settings;

namespace Amalgo.Framework;

/// <summary>The menu scene's state.</summary>
public sealed class MenuState(SceneStateController controller) : ISceneState(controller)
{
    public override string StateName => "MenuState";

    /// <summary>
    /// Waits for the online login while nobody is logged in, then sets the menu up. The login catches its own
    /// failures; the player's own database answers within the call, so without a server nothing waits a frame.
    /// </summary>
    public override void StateBegin() => Begin();

    // A failure here reaches the main thread's fault report, as any component's does.
    async void Begin()
    {
        // Both save files are read every time the menu begins.
        LevelManager.Instance?.LoadGame();
        LevelManager.Instance?.LoadData();
        if (TaptapManager.Instance is { LoginSuccessful: false } online)
        {
            await online.LoginForMenu();
            if (m_Controller.m_State != this)
            {
                return;
            }
        }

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
        TechnologyFactory.ResetAllTech();
        MenuManager.Instance?.Initinal();
    }

    public override void StateUpdate() => MenuManager.Instance?.GameUpdate();

    public override void StateEnd()
    {
        MenuManager.Instance?.Release();
        UI.TipsManager.Instance?.HideTips();
    }
}
