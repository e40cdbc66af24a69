/*
 * Follows the sign-in against the player's own database through the first start, a second start, a
 * cancelled dialog and a database file that cannot be opened. Passing answerDialog as false leaves
 * LoginDialog.Open for the test to submit or cancel; otherwise the dialog is answered during the
 * start. What one run leaves in the folder is what the next run finds, so two runs on the same
 * folder stand for two starts by one player.
 */
using Amalgo.Framework;
using Amalgo.Online;

namespace Amalgo.Services.Tests.InGame;

/// <summary>Without a server the game signs in to the database in the player's folder: a name, and Enter.</summary>
[Collection(GameCollection.Name)]
public sealed class LocalLoginTests : IDisposable
{
    readonly string folder = OnlineGame.NewFolder();

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void The_first_start_asks_a_filled_in_name_and_the_next_start_remembers_the_user()
    {
        string name;
        using (OnlineGame game = OnlineGame.Start(folder, answerDialog: false))
        {
            LoginDialog dialog = LoginDialog.Open ?? throw new InvalidOperationException("no login dialog");
            // A local sign-in asks for no password, so the dialog has no such field.
            Assert.Null(dialog.PasswordField);
            Assert.False(game.Online.LoginSuccessful);
            name = dialog.NameField!.Text;
            Assert.NotEqual("", name);

            dialog.Submit();
            Assert.True(game.Until(() => game.Online.LoginSuccessful));
            Assert.Null(LoginDialog.Open);
            Assert.Equal(name, TaptapManager.CurentUser?.Nickname);
            Assert.Equal(GameTexts.Text("TAP_WELCOME") + name, MessageLine.Last);
            // Unix file modes do not exist on Windows, where GetUnixFileMode throws.
            if (!OperatingSystem.IsWindows())
            {
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(folder, RememberedUser.File)));
            }
        }

        using (OnlineGame again = OnlineGame.Start(folder, answerDialog: false))
        {
            // No dialog although answering is off, so the remembered user alone signed in.
            Assert.Null(LoginDialog.Open);
            Assert.True(again.Online.LoginSuccessful);
            Assert.Equal(name, TaptapManager.CurentUser?.Nickname);
        }
    }

    [Fact]
    public void Cancelling_the_login_dialog_quits()
    {
        using OnlineGame game = OnlineGame.Start(folder, answerDialog: false);
        LoginDialog.Open!.Cancel();

        // Until gives up on a quit request, but it evaluates the condition once more first and so
        // still returns true here.
        Assert.True(game.Until(() => App.QuitRequested));
        Assert.False(game.Online.LoginSuccessful);
    }

    [Fact]
    public void The_database_keeps_only_a_digest_of_the_session_token()
    {
        using OnlineGame game = OnlineGame.Start(folder);
        string token = game.Online.Platform!.Token!;
        // Closes the game so that the database file can be read whole. The using disposes it again
        // at the end, so Dispose has to bear a second call.
        game.Dispose();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();

        byte[] database = File.ReadAllBytes(Path.Combine(folder, OnlineConnection.DatabaseFile));
        // ASCII decoding turns bytes above 127 into question marks but keeps plain text, so a
        // token stored as text would be found.
        Assert.DoesNotContain(token, System.Text.Encoding.ASCII.GetString(database), StringComparison.Ordinal);
        Assert.Contains(token, File.ReadAllText(Path.Combine(folder, RememberedUser.File)), StringComparison.Ordinal);
    }

    [Fact]
    public void A_database_file_that_does_not_open_leaves_the_game_offline_with_its_menu()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, OnlineConnection.DatabaseFile), "this is not a database, it is a note");

        using OnlineGame game = OnlineGame.Start(folder);

        Assert.False(game.Online.LoginSuccessful);
        // The login task must end normally, not faulted, even though nobody is signed in.
        Assert.True(game.Online.LoginProcess?.IsCompletedSuccessfully);
        Assert.False(App.QuitRequested);
    }
}
