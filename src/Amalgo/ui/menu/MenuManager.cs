using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.UI.Settings;

namespace Amalgo.UI.Menu;

/// <summary>
/// Drives the menu scene: holds its panels, sets them up in a fixed order when the menu state begins, and moves between
/// screens. The main menu is the hub: the mode, catalogue and achievement screens close it and show it again when they
/// close; the settings, credits, chat-group and test panels open over it.
/// </summary>
public sealed class MenuManager : MySingleton<MenuManager>
{
    public Canvas? m_Canvas { get; private set; }

    public UIMenu m_UIMenu { get; set; } = null!;

    public UIMode m_UIMode { get; set; } = null!;

    public UITujian m_UITujian { get; set; } = null!;

    public UIAchievement m_UIAchievement { get; set; } = null!;

    public UISetting m_UISetting { get; set; } = null!;

    public UIWechat m_UIWechat { get; set; } = null!;

    public Amalgo.Online.UIBillBoard m_UIBillboard { get; set; } = null!;

    public UITestPanel m_UITestPanel { get; set; } = null!;

    public ThanksPanel m_ThanksPanel { get; set; } = null!;

    public UIRecipeSet m_UIRecipeSet { get; set; } = null!;

    public UIRuleSet m_UIRuleSet { get; set; } = null!;

    public MenuMessage m_MenuMessage { get; set; } = null!;

    public bool Initialized { get; private set; }

    public void Initinal()
    {
        m_Canvas = Node.Get<Canvas>();
        LevelManager.Instance?.LoadGame();
        m_UIMenu.Initialize();
        m_UIMode.Initialize();
        m_UITujian.Initialize();
        m_UIAchievement.Initialize();
        m_UISetting.Initialize();
        m_UIBillboard.Initialize();
        m_UIWechat.Initialize();
        m_UITestPanel.Initialize();
        m_ThanksPanel.Initialize();
        m_UIRecipeSet.Initialize();
        m_UIRuleSet.Initialize();
        m_MenuMessage.Initialize();
        Initialized = true;
        if (m_Canvas is not null)
        {
            m_Canvas.Enabled = true;
        }
    }

    /// <summary>Escape closes the settings and opens them again, as often as the player likes.</summary>
    public void GameUpdate()
    {
        if (Initialized && Input.GetKeyDown(Key.Escape) && !m_UISetting.IsRebinding)
        {
            if (m_UISetting.IsOpen)
            {
                m_UISetting.ClosePanel();
            }
            else
            {
                OpenSetting();
            }
        }
    }

    public void Release()
    {
    }

    public void ShowMenu() => m_UIMenu.Show();

    public void OpenMode()
    {
        m_UIMenu.ClosePanel();
        m_UIMode.Show();
    }

    public void OpenTujian()
    {
        m_UIMenu.ClosePanel();
        m_UITujian.Show();
    }

    public void OpenAchievement()
    {
        m_UIMenu.ClosePanel();
        m_UIAchievement.Show();
    }

    public void OpenSetting() => m_UISetting.Show();

    public void OpenWechat() => m_UIWechat.Show();

    public void OpenBillboard(Amalgo.Online.LeaderBoard type) => m_UIBillboard.ShowLeaderBoard(type);

    public void OpenTestPanel() => m_UITestPanel.Show();

    public void OpenThanks() => m_ThanksPanel.Show();

    public void ContinueGame() => LevelManager.Instance?.ContinueLastGame();

    public void QuitGameBtnClick() => Game.Instance?.QuitGame();
}
