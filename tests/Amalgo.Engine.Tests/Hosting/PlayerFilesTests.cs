/*
 * Checks that player files survive damage and stay small: preferences that can't be read fall back
 * to defaults, and the log file is kept within a size. Each test works in a temporary folder of
 * its own, made in the constructor and removed in Dispose.
 */
namespace Amalgo.Engine.Tests;

public sealed class PlayerFilesTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "amalgo-files-" + Guid.NewGuid().ToString("N"));

    public PlayerFilesTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        // Closed first, since an open file can stop the folder from being deleted on some systems.
        Log.CloseFile();
        Directory.Delete(folder, true);
    }

    [Theory]
    [InlineData("{ \"MusicVolume\": 0.25, \"_language\": ")]
    [InlineData("[1, 2, 3]")]
    [InlineData("\u0000\u0001garbage")]
    public void Damaged_preferences_give_the_defaults_and_a_log_line_and_are_written_whole_again(string damaged)
    {
        string path = Path.Combine(folder, "prefs.json");
        File.WriteAllText(path, damaged);
        var lines = new List<string>();
        void Listen(LogLevel level, string message) => lines.Add(message);
        Log.Written += Listen;
        var prefs = new FilePrefs(path);
        Log.Written -= Listen;

        // The first case holds a readable 0.25 before it breaks off, yet the fallback of 1 is
        // expected: nothing is salvaged.
        Assert.Equal(1, prefs.GetFloat("MusicVolume", 1));
        Assert.Contains(lines, l => l.Contains("could not be read", StringComparison.Ordinal));

        prefs.SetFloat("MusicVolume", 0.5f);
        Assert.True(prefs.Save());
        Assert.Equal(0.5f, new FilePrefs(path).GetFloat("MusicVolume", 1));
    }

    [Fact]
    public void The_log_file_stays_bounded_however_much_is_written()
    {
        string path = Path.Combine(folder, "log.txt");
        Log.OpenFile(path);
        string line = new('x', 1000);
        for (int i = 0; i < 3000; i++)
        {
            Log.Info(line);
        }

        Log.CloseFile();
        // 3000 lines of 1000 characters exceed the 2.3 million bytes both files may hold together,
        // so the oldest text must go.
        Assert.True(new FileInfo(path).Length <= 1.1 * (1 << 20));
        Assert.True(new FileInfo(path + ".old").Length <= 1.1 * (1 << 20));
    }
}
