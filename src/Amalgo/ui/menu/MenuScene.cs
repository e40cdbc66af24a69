using Amalgo.UI.Settings;

namespace Amalgo.UI.Menu;

/// <summary>Builds the menu scene: the camera, and the menu manager's canvas with its panels, front-most last.</summary>
public static class MenuScene
{
    public static void Build(World world)
    {
        Node camera = world.Create("Main Camera");
        camera.Add<Camera>().Size = 5.4f;

        // The tips, message line and confirm dialog serve the menu as they serve the battle.
        world.Create("TipsManager").Add<TipsManager>();

        Canvas canvas = Canvas.Create(world, "MenuManager");
        Node node = canvas.Node;
        MenuManager manager = node.Add<MenuManager>();
        manager.m_UIMenu = MenuLook.Panel<UIMenu>(node, "UIMenu");
        manager.m_UIMode = MenuLook.Panel<UIMode>(node, "UIMode");
        manager.m_UITujian = MenuLook.Panel<UITujian>(node, "UITujian");
        manager.m_UIAchievement = MenuLook.Panel<UIAchievement>(node, "UIAchievement");
        manager.m_UIRecipeSet = MenuLook.Panel<UIRecipeSet>(node, "UIRecipeSet");
        manager.m_UIRuleSet = MenuLook.Panel<UIRuleSet>(node, "UIRuleSet");
        manager.m_UIWechat = MenuLook.Panel<UIWechat>(node, "UIWechat");
        manager.m_UITestPanel = MenuLook.Panel<UITestPanel>(node, "UITestPanel");
        manager.m_UISetting = MenuLook.Panel<UISetting>(node, "UISetting");
        manager.m_UIBillboard = Amalgo.Online.UIBillBoard.Create(node);
        manager.m_ThanksPanel = MenuLook.Panel<ThanksPanel>(node, "ThanksPanel");
        manager.m_MenuMessage = MenuLook.Panel<MenuMessage>(node, "MenuMessage");
        manager.m_UISetting.m_ThanksPanel = manager.m_ThanksPanel;

        // Nothing of the menu shows before the manager has set its panels up (the login may come first).
        canvas.Enabled = false;
    }
}
