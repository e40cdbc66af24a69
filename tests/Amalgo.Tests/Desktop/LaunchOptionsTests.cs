/*
 * Checks how the command line becomes a content folder and a data folder, and which addresses the
 * host agrees to open. The constructor lays out a source tree in the temp directory: content with
 * fonts at the root, and a build folder four levels down whose own content folder has none. Tests
 * pass that build folder as the program's location and add whatever their case needs.
 */
using Amalgo.Desktop;

namespace Amalgo.Tests.Desktop;

public sealed class LaunchOptionsTests : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), "amalgo-launch-" + Guid.NewGuid().ToString("N"));

    public LaunchOptionsTests()
    {
        Directory.CreateDirectory(Path.Combine(root, "content", "fonts"));
        Directory.CreateDirectory(Path.Combine(root, "artifacts", "bin", "Amalgo.Desktop", "debug", "content"));
    }

    public void Dispose() => Directory.Delete(root, true);

    /// <summary>
    /// The search for content starts here and has to climb to the root unless the content beside
    /// the program has fonts.
    /// </summary>
    string Exe => Path.Combine(root, "artifacts", "bin", "Amalgo.Desktop", "debug");

    [Fact]
    public void Without_arguments_the_content_is_found_above_the_build_and_the_data_is_the_players_folder()
    {
        // The "content" beside the program has no fonts, so it is not the content.
        LaunchOptions? o = LaunchOptions.Parse([], Exe, out string error);

        Assert.NotNull(o);
        Assert.Equal("", error);
        Assert.Equal(Path.Combine(root, "content"), o.ContentFolder);
        Assert.Equal(LaunchOptions.DefaultDataFolder(), o.DataFolder);
        Assert.EndsWith(Path.DirectorySeparatorChar + "Amalgo", o.DataFolder, StringComparison.Ordinal);
    }

    [Fact]
    public void A_published_folder_uses_the_content_beside_the_program()
    {
        // The fonts folder makes the nearer content count, so it wins over the one at the root.
        Directory.CreateDirectory(Path.Combine(Exe, "content", "fonts"));

        Assert.Equal(Path.Combine(Exe, "content"), LaunchOptions.FindContent(Exe));
    }

    [Fact]
    public void Both_folders_can_be_named()
    {
        string data = Path.Combine(root, "player");
        LaunchOptions? o = LaunchOptions.Parse(["--content", Path.Combine(root, "content"), "--data", data], Exe, out _);

        // The options compare by value, so this one line checks both folders.
        Assert.Equal(new LaunchOptions(data, Path.Combine(root, "content")), o);
    }

    /// <summary>
    /// A refusal returns null and leaves its reason in the out parameter. The rows are an unknown
    /// flag, a flag without its value and a content folder that is missing.
    /// </summary>
    [Theory]
    [InlineData("unknown argument '--fast'", "--fast")]
    [InlineData("--data needs a folder", "--data")]
    [InlineData("does not exist", "--content", "/nowhere/at/all")]
    public void Anything_else_is_refused_with_a_reason(string reason, params string[] args)
    {
        Assert.Null(LaunchOptions.Parse(args, Exe, out string error));
        Assert.Contains(reason, error, StringComparison.Ordinal);
    }

    /// <summary>
    /// Only the http and https schemes pass; a bare host name has no scheme and is refused like a
    /// file path.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/page?x=1", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("example.org", false)]
    [InlineData("", false)]
    public void Only_web_addresses_are_opened(string url, bool opens) => Assert.Equal(opens, DesktopHost.IsWebAddress(url));
}
