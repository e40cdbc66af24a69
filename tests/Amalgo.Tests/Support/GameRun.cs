using Amalgo.Framework;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Amalgo.Tests.Support;

/// <summary>
/// The whole game on the headless host: the real content, a scratch player folder, in-memory preferences and an audio
/// device that records what it is asked to play.
/// </summary>
public sealed class GameRun : IDisposable
{
    GameRun(HeadlessHost host, string dataFolder)
    {
        Host = host;
        DataFolder = dataFolder;
    }

    public HeadlessHost Host { get; }

    public string DataFolder { get; }

    public RecordingAudio Audio { get; } = new();

    public Game Game { get; private set; } = null!;

    public World World => Host.World;

    public static string ContentFolder { get; } = FindContent();

    /// <summary>Boots the game into its first scene and runs one frame, so every manager has started.</summary>
    public static GameRun Start(int firstScene = Game.MenuScene, IPrefs? prefs = null, int width = 1920, int height = 1080,
        Action? beforeBoot = null, params string[] expectErrors)
    {
        var host = new HeadlessHost(width, height);
        foreach (string fragment in expectErrors)
        {
            host.ExpectError(fragment);
        }

        string data = Path.Combine(Path.GetTempPath(), "amalgo-test-" + Guid.NewGuid().ToString("N"));
        var run = new GameRun(host, data);
        App.ContentFolder = ContentFolder;
        App.DataFolder = data;
        App.Prefs = prefs ?? new MemoryPrefs();
        App.Audio = run.Audio;
        beforeBoot?.Invoke();
        run.Game = Boot.Start(host.World, firstScene);
        host.Frames();
        return run;
    }

    /// <summary>Boots into the menu and starts a battle of a mode number with a seed; returns in its first build phase.</summary>
    public static GameRun InBattle(int mode, ulong seed = 1, int width = 1920, int height = 1080, Action? beforeBoot = null)
    {
        GameRun run = Start(width: width, height: height, beforeBoot: beforeBoot);
        Chance.SeedAll(seed);
        Amalgo.Data.LevelManager.Required.StartNewGame(mode);
        if (!run.Host.FramesUntil(() => Amalgo.Board.GameManager.Instance?.OperationState?.StateName == Amalgo.Board.StateName.BuildingState, 300))
        {
            throw new InvalidOperationException($"The battle of mode {mode} did not reach its build phase.");
        }

        // The build phase's entry ends after 0.3 s; let it settle.
        run.Host.Seconds(0.4f);

        return run;
    }

    public static string Text(string key) => Amalgo.Data.GameMultiLang.Text(key);

    public void Dispose()
    {
        Host.Dispose();
        App.Audio = new SilentAudio();
        if (Directory.Exists(DataFolder))
        {
            Directory.Delete(DataFolder, true);
        }
    }

    static string FindContent()
    {
        for (string? dir = AppContext.BaseDirectory; dir is not null; dir = Path.GetDirectoryName(dir))
        {
            string candidate = Path.Combine(dir, "content");
            if (File.Exists(Path.Combine(candidate, "build.json")))
            {
                return candidate;
            }
        }

        throw new DirectoryNotFoundException("The tests need the repository's content folder.");
    }
}
