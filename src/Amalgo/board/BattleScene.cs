using Amalgo.Enemies;
using Amalgo.Framework;
using Amalgo.Progress;
using Amalgo.Tutorial;
using Amalgo.UI;

namespace Amalgo.Board;

/// <summary>Builds the battle scene: the camera, the pool, the battle manager with its systems and panels.</summary>
public static class BattleScene
{
    public static void Build(World world)
    {
        Node camera = world.Create("Main Camera");
        camera.Position = new Vector3(0, 0, -10);
        camera.Add<Camera>().Size = 8;
        ScaleAndMove camControl = camera.Add<ScaleAndMove>();

        world.Create("ObjectPool").Add<ObjectPool>();
        world.Create("TipsManager").Add<TipsManager>();
        world.Create("GuideGirlSystem").Add<GuideGirlSystem>();

        Node root = world.Create("GameManager");
        GameManager gm = root.Add<GameManager>();
        gm.m_CamControl = camControl;
        gm.m_BoardSystem = root.AddChild("Board").Add<BoardSystem>();
        gm.m_WaveSystem = root.AddChild("WaveSystem").Add<WaveSystem>();
        gm.m_TechnologySystem = root.AddChild("TechnologySystem").Add<TechnologySystem>();
        gm.m_ChallengeSystem = root.AddChild("ChallengeSystem").Add<ChallengeSystem>();
        BattleHud hud = BattleHud.Build(world);
        gm.m_MainUI = hud.MainUI;
        gm.m_FuncUI = hud.FuncUI;
        gm.m_ShapeSelectUI = hud.ShapeSelectUI;
        gm.m_HealthWarning = hud.HealthWarning;
        gm.m_BluePrintShopUI = BluePrintShopUI.Create(hud.Canvas.Node);
        gm.m_GameEndUI = GameEndUI.Create(hud.Canvas.Node);
        gm.m_TechSelectUI = TechSelectUI.Create(hud.Canvas.Node);
        gm.m_TechnologySystem.m_TechPanel = TechListPanel.Create(hud.Canvas.Node);
        hud.MainUI.m_TechPanel = gm.m_TechnologySystem.m_TechPanel;

        // The settings open above all of the battle: the lessons' blocker, so that leaving a lesson is always
        // possible, and the tips and the lessons' hand, which would otherwise draw over them.
        Canvas settings = Canvas.Create(world, "Settings", UI.TipsManager.SortOrder + 5);
        UI.Settings.UISetting settingPanel = UI.Menu.MenuLook.Panel<UI.Settings.UISetting>(settings.Node, "UISetting");
        gm.m_SettingPanel = settingPanel;

        // The settings' credits button rolls the credits over them, as in the menu.
        settingPanel.m_ThanksPanel = UI.Menu.MenuLook.Panel<UI.Menu.ThanksPanel>(settings.Node, "ThanksPanel");
        settingPanel.m_ThanksPanel.Initialize();
        UI.Settings.QVTest.Attach(world);
    }

}
