/*
 * Walks the menu through its screens and saves a PNG of each, while the menu itself runs in a
 * headless host and a single offscreen desktop host does the drawing. Shoot boots a fresh menu for
 * each pair of language and size, lends it the desktop's fonts and pictures, and then opens and
 * closes the panels in turn. The fonts, pictures and current world are static, so the test puts
 * them back at the end.
 */
using Amalgo.Data;
using Amalgo.Desktop;
using Amalgo.Tests.Desktop;
using Amalgo.UI.Menu;

namespace Amalgo.Tests.Menu;

/// <summary>
/// Pictures of every menu screen from the real renderer, in both languages at a narrow and a wide size, to be looked at
/// beside the reference pictures. Each text that shows is also checked not to have shrunk below the smallest size, nor
/// to run out of its box.
/// </summary>
[Collection(SdlCollection.Name)]
public sealed class MenuPictures
{
    /// <summary>
    /// Pictures stay here after the run, with names such as en-1280x720-main.png.
    /// </summary>
    public static string Folder => Path.Combine(Path.GetTempPath(), "amalgo-menu");

    [RendererFact]
    public void Every_menu_screen_in_both_languages_at_two_sizes()
    {
        Directory.CreateDirectory(Folder);
        using DesktopHost desk = DesktopHost.Open(new DesktopOptions(GameRunContent) { Offscreen = true });
        IFontMetrics fonts = App.Fonts;
        IPictures pictures = App.Pictures;
        try
        {
            foreach (string lang in new[] { "en", "ch" })
            {
                foreach ((int w, int h) in new[] { (1280, 720), (2560, 1080), (1440, 1080) })
                {
                    Shoot(desk, lang, w, h);
                }
            }
        }
        finally
        {
            // The desktop's faces and pictures go with it; later tests measure and draw without them.
            App.Fonts = fonts;
            App.Pictures = pictures;
            World.Current = new World();
        }
    }

    static string GameRunContent => Amalgo.Tests.Support.GameRun.ContentFolder;

    /// <summary>
    /// Fonts, resolution and language are all set before the reload, so that the menu is built and
    /// its texts are laid out with them. The difficulty of 9 unlocks the endless and challenge
    /// areas, and the composites fill the recipe screens.
    /// </summary>
    static void Shoot(DesktopHost desk, string lang, int w, int h)
    {
        using MenuRun run = MenuRun.WithComposites(passed: 9);
        App.Fonts = desk.Fonts;
        App.Pictures = desk.Pictures;
        run.Host.Display.SetResolution(w, h);
        GameMultiLang.SetLanguage(lang);
        GameMultiLang.Instance!.LoadLanguage();
        run.Reload();
        MenuManager menu = run.Menu;
        string prefix = Path.Combine(Folder, $"{lang}-{w}x{h}-");

        void Shot(string name)
        {
            // Lets panels finish moving before the picture is taken and the texts are measured.
            run.Host.Seconds(0.4f);
            World.Current = run.Host.World;
            desk.RenderToPng(w, h, prefix + name + ".png");
            AssertNoTinyText(menu.Node, name);
            Amalgo.Tests.Interface.HudLayoutTests.Fits(menu.Node);
        }

        Shot("main");
        menu.OpenMode();
        Shot("mode-standard");
        menu.m_UIMode.ShowArea(1);
        Shot("mode-endless");
        menu.m_UIMode.ShowArea(2);
        Shot("mode-challenge");
        // Goes back to the standard area first, as the recipe selector used next belongs to it.
        menu.m_UIMode.ShowArea(0);
        menu.m_UIMode.m_UIStandardMode.m_BattleRecipe.OpenSetPanel();
        Shot("recipe-set");
        menu.m_UIRecipeSet.Hide();
        menu.m_UIMode.m_UIEndlessMode.endlessCustom.m_BattleRule.OpenRuleSet();
        Shot("rule-set");
        menu.m_UIRuleSet.Hide();
        menu.m_UIMode.ClosePanel();
        menu.OpenTujian();
        Shot("catalogue");
        menu.m_UITujian.ShowPage(5);
        Shot("catalogue-skills");
        menu.m_UITujian.ClosePanel();
        menu.OpenAchievement();
        Shot("achievements");
        menu.m_UIAchievement.ClosePanel();
        menu.OpenSetting();
        Shot("settings");
        menu.m_UISetting.ClosePanel();
        menu.OpenThanks();
        // The credits start at their first position and roll, so three seconds bring more text
        // into view.
        run.Host.Seconds(3);
        Shot("credits");
        menu.m_ThanksPanel.Hide();
        menu.OpenWechat();
        Shot("group");
    }

    static void AssertNoTinyText(Node root, string screen)
    {
        var labels = new List<TextWidget>();
        root.GetAllInChildren(labels);
        foreach (TextWidget label in labels)
        {
            // Hidden or empty labels are left out, because only text that a player can see has to
            // fit.
            if (label.Node.ActiveInHierarchy && label.Text.Length > 0)
            {
                // The 0.01 allows for float rounding when a label has shrunk exactly to the
                // smallest size.
                Assert.True(label.Layout.FontSize >= TextWidget.SmallestSize - 0.01f,
                    $"{screen}: '{label.Text}' is drawn at {label.Layout.FontSize}");
                Assert.False(label.Layout.Truncated, $"{screen}: '{label.Text}' does not fit");
            }
        }
    }
}
