using Amalgo.Desktop;
using Amalgo.Framework;

LaunchOptions? options = LaunchOptions.Parse(args, AppContext.BaseDirectory, out string problem);
if (options is null)
{
    Console.Error.WriteLine($"Amalgo: {problem}");
    Console.Error.WriteLine(LaunchOptions.Usage);
    return 2;
}

App.DataFolder = options.DataFolder;
App.ContentFolder = options.ContentFolder;
Log.OpenFile(Path.Combine(options.DataFolder, "log.txt"));
App.Prefs = new FilePrefs(Path.Combine(options.DataFolder, "prefs.json"));

// The content is read while the window opens; broken content stops the game where it starts.
Task<BootContent> content = Task.Run(BootContent.Read);
// And SQLite's first use; a failure there is met again, and told, where the game opens its database.
_ = Task.Run(Amalgo.Services.SqliteOnlineService.WarmUp);

DesktopHost host;
try
{
    host = DesktopHost.Open(new DesktopOptions(options.ContentFolder));
}
catch (DisplayUnavailableException e)
{
    Console.Error.WriteLine($"Amalgo needs a display: {e.Message}");
    Log.Error($"Amalgo needs a display: {e.Message}");
    return 1;
}
catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"Amalgo cannot start: {e.Message}");
    Log.Error(e, "Amalgo cannot start");
    return 1;
}

using (host)
{
    try
    {
        host.Install();
        App.OpenUrl = DesktopHost.OpenUrl;

        // Without a sound device the game plays on in silence.
        using var audio = new Amalgo.Desktop.Audio.SdlAudio(options.ContentFolder, Log.Warn);
        App.Audio = audio;
        // Each launch draws differently; only the tools and tests replay a fixed seed.
        Chance.SeedAll((ulong)App.Now.Ticks);
        var world = new World();
        var loop = new GameLoop(world);
        Boot.Start(world, content: content.GetAwaiter().GetResult());
        return host.Run(loop);
    }
    catch (Exception e)
    {
        Log.Error(e, "The main loop failed");
        Console.Error.WriteLine($"Amalgo stopped on an error: {e.Message}");
        return 1;
    }
    finally
    {
        Log.CloseFile();
    }
}
