/*
 * Runs the shots command: it checks the arguments, boots the game on an offscreen desktop host and
 * saves one PNG for each Shot. Shots yields the whole sequence in order, drawing on the other
 * parts of the class, and Run drives each through Reach, frames until Ready, settling frames and
 * rendering. One world serves all of them, so a shot begins in the state its predecessor left, and
 * moving one can break those after it. Preferences are kept in memory and the data folder is a
 * temporary one, deleted at the end.
 */
using Amalgo.Data;
using Amalgo.Desktop;
using Amalgo.Framework;

namespace Amalgo.Tools.Verbs;

/// <summary>`shots DIR [--lang en|ch] [--size WxH]`: a PNG of every screen and panel, from the real renderer.</summary>
static partial class ShotsVerb
{
    /// <summary>One picture: how to reach the screen, and when it has settled.</summary>
    sealed record Shot(string Name, Action Reach, Func<bool> Ready);

    /// <summary>
    /// Returns 2 for bad arguments, 1 when a shot was not reached or a listed exception ended the
    /// run, and 0 when every picture was written.
    /// </summary>
    public static int Run(string[] args)
    {
        // The folder must come first; an option in its place gets the usage text.
        if (args.Length == 0 || args[0].StartsWith("--", StringComparison.Ordinal))
        {
            Console.Error.WriteLine("usage: shots DIR [--lang en|ch] [--size WxH]");
            return 2;
        }

        string dir = Path.GetFullPath(args[0]);
        string lang = Option(args, "--lang") ?? "en";
        if (lang is not ("en" or "ch"))
        {
            Console.Error.WriteLine($"shots: --lang takes en or ch, not '{lang}'");
            return 2;
        }

        if (!TryParseSize(Option(args, "--size") ?? "1920x1080", out int width, out int height))
        {
            Console.Error.WriteLine("shots: --size takes WIDTHxHEIGHT, e.g. 1280x720");
            return 2;
        }

        // The App settings are filled in before Boot.Start, which starts the game on them. The
        // GUID gives each run a data folder of its own, so parallel runs do not share one.
        App.ContentFolder = ToolContent.Locate(args);
        App.DataFolder = Path.Combine(Path.GetTempPath(), "amalgo-shots-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        App.Prefs = new MemoryPrefs();
        App.Audio = new SilentAudio();

        // Nobody is there to answer the login: it takes the name it offers, as a tool's run does.
        App.Headless = true;
        try
        {
            using DesktopHost host = DesktopHost.Open(new DesktopOptions(App.ContentFolder) { Offscreen = true, Width = width, Height = height });
            host.Install();
            App.Display = new FixedDisplay(width, height);
            var world = new World();
            var loop = new GameLoop(world);
            Boot.Start(world, language: lang);

            int failed = 0;
            // The sequence is lazy: the code that makes a shot runs only after the previous one is
            // finished. Turning it into a list beforehand would read the menu before it exists.
            foreach (Shot shot in Shots())
            {
                shot.Reach();
                int frames = 0;
                // At most 60 × 20 = 1200 frames are run. Ready is asked before each, so a shot
                // that is ready at once goes straight to the settling frames. Some tests act or
                // count when called, so the number of calls matters.
                while (!shot.Ready() && frames++ < 60 * 20)
                {
                    loop.Frame();
                }

                // Let panels finish their motion before the picture.
                for (int i = 0; i < 45; i++)
                {
                    loop.Frame();
                }

                // Asked again because the screen must still hold after the settling frames. A miss
                // is reported and counted, and the remaining shots are still taken.
                if (!shot.Ready())
                {
                    Console.WriteLine($"shots: {shot.Name}: the screen was not reached");
                    failed++;
                    continue;
                }

                // The first shot with default options becomes menu-en-1920x1080.png.
                string path = Path.Combine(dir, $"{shot.Name}-{lang}-{width}x{height}.png");
                host.RenderToPng(width, height, path);
                Console.WriteLine(path);
            }

            return failed == 0 ? 0 : 1;
        }
        catch (Exception e) when (e is ContentError or DisplayUnavailableException or IOException or InvalidOperationException)
        {
            Console.Error.WriteLine($"shots: {e.Message}");
            return 1;
        }
        finally
        {
            try
            {
                Directory.Delete(App.DataFolder, true);
            }
            catch (DirectoryNotFoundException)
            {
                // Nothing was written there.
            }
        }
    }

    static IEnumerable<Shot> Shots()
    {
        yield return new Shot(
            "menu",
            () => { },
            () => Game.Instance?.CurrentState == "MenuState" && Game.Instance.transition!.Cover == 0 &&
                  UI.Menu.MenuManager.Instance is { Initialized: true });
        foreach (Shot shot in MenuShots())
        {
            yield return shot;
        }

        foreach (Shot shot in ModeShots())
        {
            yield return shot;
        }

        // The rules alone: the boards' panel of the last shot would stand over them.
        yield return new Shot(
            "rules",
            () =>
            {
                // Clears the title screen first, then opens the one panel that the test below
                // looks for.
                CloseMenuPanels();
                UI.Menu.MenuManager.Instance?.m_UIRuleSet.Show();
            },
            () => UI.Menu.MenuManager.Instance?.m_UIRuleSet.IsVisible() == true);
        yield return new Shot(
            "challenge",
            () => LevelManager.Instance?.StartNewGame(101),
            () => Game.Instance?.CurrentState == "BattleState" && Game.Instance.transition!.Cover == 0 &&
                  LevelManager.Instance?.CurrentLevel?.ModeID == 101 && Board.GameManager.Instance?.m_TechSelectUI?.IsVisible() == true);
        yield return new Shot(
            "battle",
            () => LevelManager.Instance?.StartNewGame(3),
            () => Game.Instance?.CurrentState == "BattleState" && Game.Instance.transition!.Cover == 0);

        // The bestiary in the battle just reached: the camera is held on it until the battle's opening zoom is over.
        int held = 0;
        // The counter goes up only on polls where Frame returns true, because && stops at a false
        // left side. The 151st such poll is the first to pass.
        yield return new Shot("bestiary", () => Enemies.Showcase.Enemies(new Vector2(-8.4f, 9.4f), step: new Vector2(2.1f, 2.9f)),
            () => Enemies.Showcase.Frame(new Vector2(0, 6.3f), 5.5f) && ++held > 150);
        // Runs when the iterator resumes, after the bestiary picture. Both tests capture this same
        // variable, so without the reset the traps would start from a count already over 30.
        held = 0;
        yield return new Shot("traps", () => Enemies.Showcase.Traps(new Vector2Int(-6, -5)),
            () => Enemies.Showcase.Frame(new Vector2(0, -5), 4.2f) && ++held > 30);
        yield return new Shot(
            "techs",
            () => Board.GameManager.Instance?.ShowTechSelect(true, false),
            () => Board.GameManager.Instance?.m_TechSelectUI?.IsVisible() ?? false);
        yield return new Shot("techs-abnormal", TechShots.AbnormalCard, () => true);
        yield return new Shot("techs-acquired", TechShots.Acquired, () => true);
        yield return new Shot("choices", TechShots.Choices, () => true);
        foreach (Shot shot in TipShots())
        {
            yield return shot;
        }

        foreach (Shot shot in LessonShots())
        {
            yield return shot;
        }

        // The composites take a fresh battle of their own.
        foreach (Shot shot in CompositeShots())
        {
            yield return shot;
        }

        // Last, since the achievements that the end screens unlock stay on screen for a while.
        foreach (Shot shot in ProgressShots())
        {
            yield return shot;
        }
    }

    /// <summary>
    /// Gives null when the name is absent or is the last argument, and the callers then use their
    /// defaults. The next argument is taken as it is, even if it is another option.
    /// </summary>
    static string? Option(string[] args, string name)
    {
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }

    /// <summary>
    /// Needs exactly two whole numbers around a lower-case x, at least 320 by 240. So 1280x720
    /// passes, while 1280X720, 1280 and 300x240 fail. The out values mean something only when the
    /// result is true.
    /// </summary>
    static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        string[] parts = text.Split('x');
        return parts.Length == 2 && int.TryParse(parts[0], out width) && int.TryParse(parts[1], out height) && width >= 320 &&
               height >= 240;
    }
}
