/*
 * Writes a build file with the client id, token and server address of each case into a temporary
 * folder, points App.ContentFolder at it and loads the build. Good values come back in the loaded
 * build, and a bad one must raise a ContentError that names its field. The content folder is
 * static and so shared with other tests, which is why it is remembered first and put back
 * afterwards.
 */
using Amalgo.Data;

namespace Amalgo.Services.Tests.InGame;

/// <summary>The client identity, token and server address of a build are checked when the build is read.</summary>
[Collection(GameCollection.Name)]
public sealed class BuildSettingsTests : IDisposable
{
    readonly string folder = OnlineGame.NewFolder();
    readonly string contentBefore = App.ContentFolder;

    public void Dispose()
    {
        App.ContentFolder = contentBefore;
        Directory.Delete(folder, true);
    }

    /// <summary>
    /// Each refused row changes one value of the first: capitals in the id, an id of 17 characters
    /// instead of 18, a token that is too short, and a plain http address. An empty address and an
    /// https one both pass.
    /// </summary>
    [Theory]
    [InlineData("abcdefghij01234567", "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghij0123", "", null)]
    [InlineData("abcdefghij01234567", "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghij0123", "https://boards.example", null)]
    [InlineData("ABCDEFGHIJ01234567", "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghij0123", "", "clientId")]
    [InlineData("abcdefghij0123456", "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghij0123", "", "clientId")]
    [InlineData("abcdefghij01234567", "short", "", "clientToken")]
    [InlineData("abcdefghij01234567", "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghij0123", "http://boards.example", "serverAddress")]
    public void Client_settings_are_checked(string id, string token, string server, string? wrongField)
    {
        Directory.CreateDirectory(folder);
        // With two dollar signs, single braces are plain JSON and only double braces insert a
        // value.
        File.WriteAllText(Path.Combine(folder, BuildInfo.File), $$"""
            { "version": "1.2", "defaultLanguage": "en", "savePassPhrase": "123456789", "storePage": "", "communityInvite": "",
              "groupInvite": "", "serverAddress": "{{server}}", "clientId": "{{id}}", "clientToken": "{{token}}", "statsIdentity": "Orvelline" }
            """);
        App.ContentFolder = folder;

        if (wrongField is null)
        {
            Assert.Equal(id, BuildInfo.Load().ClientId);
        }
        else
        {
            Assert.Equal(wrongField, Assert.Throws<ContentError>(BuildInfo.Load).Entry);
        }
    }
}
