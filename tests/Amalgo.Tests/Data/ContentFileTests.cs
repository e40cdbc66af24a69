/*
 * Checks that broken content is reported with its file and entry, and that the game's real content
 * passes its own check. ContentFileTests parses JSON given as text and runs ContentCheck over the
 * real folder. ContentLibraryTests builds a tiny content folder in the temp directory, adds level
 * files for each case and loads the library from it. Both classes point the static
 * App.ContentFolder at the content they need before loading.
 */
using Amalgo.Data;

namespace Amalgo.Tests.Data;

public class ContentFileTests
{
    /// <summary>
    /// The rows are an unknown member, a number where a string belongs, and missing members. The
    /// last has no entry of its own to name, so only the root "$" is expected.
    /// </summary>
    [Theory]
    [InlineData("""{ "version": "1", "defaultLanguage": "en", "savePassPhrase": "123456789", "storePage": "", "communityInvite": "", "groupInvite": "", "serverAddress": "", "colour": 3 }""", "$.colour")]
    [InlineData("""{ "version": 1 }""", "$.version")]
    [InlineData("""{ "version": "1", "defaultLanguage": "en" }""", "$")]
    public void Broken_content_names_the_file_and_the_entry(string json, string entry)
    {
        ContentError e = Assert.Throws<ContentError>(() => ContentFile.Parse<BuildInfo>("build.json", json));
        Assert.Equal("build.json", e.File);
        Assert.StartsWith(entry, e.Entry, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', e.Message);
    }

    [Fact]
    public void The_content_of_the_game_is_sound()
    {
        App.ContentFolder = Support.GameRun.ContentFolder;
        Assert.Empty(ContentCheck.Run(_ => true));
    }
}

public class ContentLibraryTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so the Guid gives each one a folder of its own.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "amalgo-content-" + Guid.NewGuid().ToString("N"));

    public ContentLibraryTests()
    {
        Directory.CreateDirectory(Path.Combine(folder, "data"));
        Directory.CreateDirectory(Path.Combine(folder, "levels"));
        File.WriteAllText(Path.Combine(folder, "data", "enemies.json"), """[ { "name": "Soilder", "enemyType": "Soilder", "health": 10 } ]""");
        App.ContentFolder = folder;
    }

    public void Dispose() => Directory.Delete(folder, true);

    /// <summary>
    /// With two dollar signs only double braces are filled in, so the single braces stay plain
    /// JSON.
    /// </summary>
    static string Level(int id, string enemy) =>
        $$"""{ "modeType": "Standard", "modeID": {{id}}, "wave": 3, "waveSets": [ { "waveIndex": 3, "baseNum": 1, "powerNum": 1 } ], "normalEnemies": [ "{{enemy}}" ] }""";

    [Fact]
    public void A_level_gets_its_enemies_by_name()
    {
        File.WriteAllText(Path.Combine(folder, "levels", "a.json"), Level(3, "Soilder"));
        ContentLibrary library = ContentLibrary.Load();
        // The level must hold the very object of the library, not an equal copy.
        Assert.Same(library.Enemies["Soilder"], Assert.Single(library.Levels).NormalEnemies[0]);
    }

    [Theory]
    [InlineData("Ghost", null, "levels/a.json: $.normalEnemies[0]")]
    [InlineData("Soilder", 3, "levels/b.json: modeID")]
    public void A_dangling_name_or_a_repeated_mode_names_file_and_entry(string enemy, int? secondId, string where)
    {
        // "Ghost" is missing from enemies.json, so a.json fails alone. In the other row both files
        // claim mode 3, and the error must name b.json.
        File.WriteAllText(Path.Combine(folder, "levels", "a.json"), Level(3, enemy));
        if (secondId is { } id)
        {
            File.WriteAllText(Path.Combine(folder, "levels", "b.json"), Level(id, enemy));
        }

        ContentError e = Assert.Throws<ContentError>(() => ContentLibrary.Load());
        Assert.StartsWith(where, e.Message, StringComparison.Ordinal);
    }
}
