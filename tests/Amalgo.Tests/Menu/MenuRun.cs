using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.Tests.Support;
using Amalgo.UI.Menu;

namespace Amalgo.Tests.Menu;

/// <summary>The game booted into its menu, driven by pointer and keys as a player would.</summary>
sealed class MenuRun : IDisposable
{
    MenuRun(GameRun run) => Run = run;

    public GameRun Run { get; }

    public HeadlessHost Host => Run.Host;

    public MenuManager Menu => MenuManager.Instance ?? throw new InvalidOperationException("no menu");

    /// <summary>
    /// Boots into the menu; a passed difficulty, when given, is stored in the profile before the menu is built again
    /// (the menu reads the profile each time it begins).
    /// </summary>
    public static MenuRun Start(int? passed = null, MemoryPrefs? prefs = null, int width = 1920, int height = 1080, Action? beforeBoot = null)
    {
        var run = new MenuRun(GameRun.Start(prefs: prefs, width: width, height: height, beforeBoot: beforeBoot));

        // The menu's own stories see the boards as unreachable unless they say otherwise; the in-process service
        // would answer at once.
        MenuOnline.Reset();
        run.Settle();
        if (passed is { } p)
        {
            LevelManager.Required.PassDifficulty = p;
            LevelManager.Required.SaveData();
            run.Reload();
        }

        return run;
    }

    static readonly string[] Composites =
    [
        "CONSTRUCTOR", "RAPIDER", "SCATTER", "MORTAR", "CHILLER", "FIRER", "SNIPER", "ROTARY", "SNOW",
        "COORDINATOR", "BOOMERRANG", "BOMBARD", "LASER", "MINER", "SUPER", "ULTRA", "CORE", "NUCLEAR",
    ];

    /// <summary>
    /// The menu with three composites of each rarity in the content factory (the first of each the default, the last
    /// of rarity 2 locked) and a building of rarity 0, put there before the menu is built again.
    /// </summary>
    public static MenuRun WithComposites(int passed)
    {
        MenuRun run = Start(passed);
        Amalgo.Board.TileContentFactory factory = StaticData.Required.ContentFactory;
        factory.AmalgoDIC.Clear();
        factory.DefaultRecipes.Clear();
        factory.AmalgoDIC["AMPLIFIER"] = new TurretAttribute { Name = "AMPLIFIER", Rare = 0, Icon = "composites/amplifier-1" };
        for (int i = 0; i < Composites.Length; i++)
        {
            string name = Composites[i];
            var t = new TurretAttribute { Name = name, Rare = (i / 3) + 1, Icon = "composites/" + name.ToLowerInvariant().Replace("boomerrang", "boomerang") + "-1", isLock = i == 5 };
            factory.AmalgoDIC[name] = t;
            if (i % 3 == 0)
            {
                factory.DefaultRecipes.Add(t);
            }
        }

        run.Reload();
        return run;
    }

    /// <summary>Loads the menu again and waits until it is set up.</summary>
    public void Reload()
    {
        Game.Instance!.ReloadScene();
        Host.Seconds(1);
        Settle();
    }

    public void Settle()
    {
        Assert.True(Host.FramesUntil(() => MenuManager.Instance is { Initialized: true }, 300), "the menu did not begin");
        Host.Seconds(0.3f);
    }

    /// <summary>Clicks the middle of a widget where it shows, and lets the panels move.</summary>
    public void Click(Component widget)
    {
        UiRect rect = widget.Node.Get<UiRect>()!;
        Assert.True(widget.Node.ActiveInHierarchy, widget.Node.Name + " is not showing");
        Host.Click(rect.ScreenRect.Center);
        Host.Seconds(0.3f);
    }

    public void Key(Key key)
    {
        Host.Key(key);
        Host.Seconds(0.3f);
    }

    /// <summary>The button whose caption reads a language key's text, among those showing under a node.</summary>
    public static Button ButtonOf(Node under, string key) => ButtonReading(under, GameRun.Text(key));

    public static Button ButtonReading(Node under, string text)
    {
        var buttons = new List<Button>();
        under.GetAllInChildren(buttons);
        foreach (Button b in buttons)
        {
            if (b.Node.ActiveInHierarchy && b.Node.GetInChildren<Label>()?.Text == text)
            {
                return b;
            }
        }

        throw new InvalidOperationException("no button reading " + text);
    }

    public void Dispose() => Run.Dispose();
}
