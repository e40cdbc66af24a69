using Amalgo.Data;

namespace Amalgo.Tests.Data;

public class ContentFileTests
{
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
    public void The_content_of_the_game_is_sound_except_for_what_has_not_been_made_yet()
    {
        App.ContentFolder = Support.GameRun.ContentFolder;
        List<string> findings = ContentCheck.Run(_ => true);
        Assert.All(findings, f => Assert.Contains("is absent", f, StringComparison.Ordinal));
    }
}
