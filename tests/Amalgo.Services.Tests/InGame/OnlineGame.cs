using System.Diagnostics;
using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.Online;

namespace Amalgo.Services.Tests.InGame;

/// <summary>Game runs share the engine's class-wide state, so they never run side by side.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameCollection
{
    public const string Name = "Game";
}

/// <summary>
/// The whole game on the headless host in a player folder of the test's, with the online side on a connection of
/// the test's choosing: the player's own database by default.
/// </summary>
public sealed class OnlineGame : IDisposable
{
    OnlineGame(HeadlessHost host, string folder)
    {
        Host = host;
        Folder = folder;
    }

    public HeadlessHost Host { get; }

    public string Folder { get; }

    public static string ContentFolder { get; } = FindContent();

    /// <summary>The build's pass phrase, read before any boot so that a test can write a profile first.</summary>
    public static string PassPhrase { get; } = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(ContentFolder, BuildInfo.File)))
        .RootElement.GetProperty("savePassPhrase").GetString()!;

    public TaptapManager Online => TaptapManager.Required;

    public string ProfilePath => Path.Combine(Folder, SaveFiles.DataSaveFile);

    /// <summary>
    /// Boots into the menu. <paramref name="connect"/> makes the connection; <paramref name="kit"/> the play-time
    /// kit; with <paramref name="answerDialog"/> off the login dialog waits for the test.
    /// </summary>
    public static OnlineGame Start(string folder, Func<BuildInfo, OnlineConnection>? connect = null,
        Func<OnlineConnection, IAntiAddiction>? kit = null, bool answerDialog = true, params string[] expectErrors)
    {
        var host = new HeadlessHost();
        App.ContentFolder = ContentFolder;
        App.DataFolder = folder;
        App.Prefs = new MemoryPrefs();
        TaptapManager.ConnectionFor = connect ?? OnlineConnection.ForBuild;
        TaptapManager.KitFor = kit ?? (c => new SessionKit(c));
        LoginDialog.AnswerHeadless = answerDialog;
        var run = new OnlineGame(host, folder);
        foreach (string fragment in expectErrors)
        {
            host.ExpectError(fragment);
        }

        try
        {
            Boot.Start(host.World);
            host.Frames();
        }
        catch
        {
            run.Dispose();
            throw;
        }

        return run;
    }

    /// <summary>Runs frames until the condition holds or real time runs out; network answers come in real time.</summary>
    public bool Until(Func<bool> condition, double seconds = 10)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > seconds || App.QuitRequested)
            {
                return condition();
            }

            Host.Frames();
            Thread.Sleep(2);
        }

        return true;
    }

    /// <summary>Waits for a task of the online side, running frames so that its steps resume.</summary>
    public void Wait(Task task, double seconds = 10)
    {
        Assert.True(Until(() => task.IsCompleted, seconds), "the online task did not end in time");
        task.GetAwaiter().GetResult();
    }

    public void WriteProfile(DataSave save) => new SaveFiles(Folder, PassPhrase).SaveData(save);

    public DataSave ReadProfile() => new SaveFiles(Folder, PassPhrase).LoadDataSave();

    public static byte[] ProfileBytes(DataSave save)
    {
        string folder = Path.Combine(Path.GetTempPath(), "amalgo-bytes-" + Guid.NewGuid().ToString("N"));
        try
        {
            var files = new SaveFiles(folder, PassPhrase);
            files.SaveData(save);
            return File.ReadAllBytes(files.SaveDataFilePath);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    public void Dispose()
    {
        Host.Dispose();
        TaptapManager.ConnectionFor = OnlineConnection.ForBuild;
        TaptapManager.KitFor = c => new SessionKit(c);
        LoginDialog.AnswerHeadless = true;
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
    }

    public static string NewFolder() => Path.Combine(Path.GetTempPath(), "amalgo-player-" + Guid.NewGuid().ToString("N"));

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
