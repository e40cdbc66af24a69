/*
 * Checks how the game reconciles the profile on the device with the one in the cloud. The
 * constructor signs Ann in and leaves her token as the remembered user; a test then lays out a
 * local profile, a cloud save or both, and starts the game, which compares them during its login.
 * So everything the login should see must be in place before Start. The test's own service works
 * on the same database file as the game and shows what the cloud holds afterwards.
 */
using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.Online;

namespace Amalgo.Services.Tests.InGame;

/// <summary>At each login the profile with more experience wins, between the device and the user's cloud save.</summary>
[Collection(GameCollection.Name)]
public sealed class CloudSaveTests : IDisposable
{
    readonly string folder = OnlineGame.NewFolder();
    readonly SqliteOnlineService service;
    readonly Session ann;

    public CloudSaveTests()
    {
        service = new SqliteOnlineService(Path.Combine(folder, OnlineConnection.DatabaseFile));
        ann = Done.Of(service.Login("Ann", null, false));
        // This makes the game resume Ann's session at its start. Without it her cloud saves would
        // not take part.
        new RememberedUser(Path.Combine(folder, RememberedUser.File)).Write(new RememberedUser.Entry("", "Ann", ann.Token));
    }

    public void Dispose()
    {
        // Closed before the folder goes, since Windows refuses to delete a database file that is
        // still open.
        service.Dispose();
        Directory.Delete(folder, true);
    }

    /// <summary>
    /// Without a failing service the game opens its own default connection.
    /// </summary>
    OnlineGame Start(FailingService? failing = null) => OnlineGame.Start(folder, failing is null ? null : _ => new OnlineConnection(failing, ""));

    /// <summary>
    /// Wraps the test's own service, so CloudSaves still reads the true state while the game's
    /// calls fail.
    /// </summary>
    FailingService Failing() => new(service);

    /// <summary>
    /// The experience is stored twice, as the save's progress and inside the profile. The coins
    /// tell which profile was taken when the experience is equal.
    /// </summary>
    void Cloud(int exp, int coins) => Done.Of(service.StoreSave(ann.Token,
        new CloudSaveUpload(TaptapManager.CloudSaveName, "data", exp, OnlineGame.ProfileBytes(new DataSave { TotalExp = exp, LifeTotalCoin = coins }))));

    /// <summary>
    /// Asks the service anew at each use, so it can be read before and after the game acts.
    /// </summary>
    IReadOnlyList<CloudSave> CloudSaves => Done.Of(service.ListSaves(ann.Token));

    /// <summary>
    /// Coins are a hundredth of the experience, so 1500 goes with 15. In the last row both sides
    /// are equal, and the cloud save must stay the same one.
    /// </summary>
    [Theory]
    [InlineData(1200, 1500, 1500)] // the cloud has more: it replaces the local profile
    [InlineData(1500, 1200, 1500)] // the device has more: it replaces the cloud save
    [InlineData(1200, 1200, 1200)]
    public void The_profile_with_more_experience_wins(int local, int cloud, int after)
    {
        new SaveFiles(folder, OnlineGame.PassPhrase).SaveData(new DataSave { TotalExp = local, LifeTotalCoin = local / 100 });
        Cloud(cloud, cloud / 100);
        // Both are taken before the start: a changed id shows that a new save was uploaded, and
        // the file's bytes show what it should contain.
        long cloudId = CloudSaves[0].Id;
        byte[] localFile = File.ReadAllBytes(Path.Combine(folder, SaveFiles.DataSaveFile));

        using OnlineGame game = Start();

        Assert.True(game.Online.LoginSuccessful);
        // The result is checked on disk and, further down, in the running game, since a replaced
        // profile has to reach both.
        Assert.Equal(after, game.ReadProfile().TotalExp);
        Assert.Equal(after / 100, game.ReadProfile().LifeTotalCoin);
        Assert.Equal(after / 100, LevelManager.Required.LifeTotalCoin);
        CloudSave only = Assert.Single(CloudSaves);
        Assert.Equal(after, only.Progress);
        // Only an upload gives a new id: with 1500 on the device against 1200 it changes, with
        // 1200 against 1500 it stays.
        Assert.Equal(local > cloud, only.Id != cloudId);
        if (local > cloud)
        {
            Assert.Equal(localFile, Done.Of(service.DownloadSave(ann.Token, only.Id)));
        }
    }

    [Fact]
    public void Without_a_cloud_save_the_local_profile_is_uploaded()
    {
        new SaveFiles(folder, OnlineGame.PassPhrase).SaveData(new DataSave { TotalExp = 300 });

        using OnlineGame game = Start();

        Assert.Equal(300, Assert.Single(CloudSaves).Progress);
    }

    [Fact]
    public void A_cloud_save_that_does_not_decrypt_leaves_the_local_profile_alone()
    {
        new SaveFiles(folder, OnlineGame.PassPhrase).SaveData(new DataSave { TotalExp = 100, LifeTotalCoin = 4 });
        // The progress of 9000 beats the local 100, so the login tries to take this save and comes
        // upon content that does not decrypt.
        Done.Of(service.StoreSave(ann.Token, new CloudSaveUpload(TaptapManager.CloudSaveName, "data", 9000, "not a profile"u8.ToArray())));

        using OnlineGame game = OnlineGame.Start(folder, expectErrors: "DecryptString failed");

        Assert.True(game.Online.LoginSuccessful);
        DataSave profile = game.ReadProfile();
        Assert.Equal((100, 4), (profile.TotalExp, profile.LifeTotalCoin));
        Assert.Equal(4, LevelManager.Required.LifeTotalCoin);
        // The local profile does not replace the unreadable save either; it is still there with
        // its 9000.
        Assert.Equal(9000, Assert.Single(CloudSaves).Progress);
    }

    [Fact]
    public async Task A_cloud_save_that_cannot_be_written_here_keeps_the_local_profile_and_says_so()
    {
        new SaveFiles(folder, OnlineGame.PassPhrase).SaveData(new DataSave { TotalExp = 1200, LifeTotalCoin = 12 });
        // Equal experience makes the login leave both sides alone, so the download below is the
        // first attempt to replace 12 coins with 15.
        Cloud(1200, 15);
        using OnlineGame game = Start();
        game.Host.ExpectError("Could not write");
        var shown = new List<string>();
        MessageLine.Shown += shown.Add;

        // A folder in the way of the new file fails the write as a full or read-only disk does.
        Directory.CreateDirectory(game.ProfilePath + ".tmp");
        await Assert.ThrowsAsync<IOException>(() => game.Online.DownloadFileAsync(game.Online.SaveAddress(CloudSaves[0].Id)));

        Assert.Equal([GameTexts.Text(SaveFiles.SaveFailedKey)], shown);
        Assert.Equal(12, game.ReadProfile().LifeTotalCoin);
        Assert.Single(CloudSaves);
    }

    [Fact]
    public void An_upload_stores_before_it_deletes_so_a_failure_between_keeps_a_cloud_save()
    {
        new SaveFiles(folder, OnlineGame.PassPhrase).SaveData(new DataSave { TotalExp = 1500 });
        Cloud(1200, 12);
        FailingService failing = Failing();
        // The start uploads the local 1500 and then fails to delete the older 1200. Were the
        // deletion first, its failure would come before anything was stored.
        failing.Failing.Add(nameof(IOnlineService.DeleteSave));

        using OnlineGame game = Start(failing);

        Assert.Equal([1500, 1200], CloudSaves.Select(s => s.Progress));
    }

    [Fact]
    public void A_data_reset_clears_the_device_and_the_cloud()
    {
        new SaveFiles(folder, OnlineGame.PassPhrase).SaveData(new DataSave { TotalExp = 500 });
        using OnlineGame game = Start();
        Assert.Single(CloudSaves);

        // Only opens the dialog. Nothing is cleared until it is confirmed, after which the game
        // goes back to the menu through a transition.
        game.Online.ResetData();
        Assert.Equal(GameTexts.Text("TIPS_RESETDATA"), ConfirmDialog.Open?.Text);
        ConfirmDialog.Open!.Confirm();
        Assert.True(game.Until(() => Amalgo.Framework.Game.Required.CurrentState == "MenuState" && !Amalgo.Framework.Game.Required.OnTransition));

        Assert.Empty(CloudSaves);
        Assert.False(File.Exists(game.ProfilePath));
        Assert.Equal(0, game.Online.Profile.TotalExp());
    }

    [Theory]
    [InlineData(nameof(IOnlineService.DeleteSave))] // signed in, and the deletion fails
    [InlineData(nameof(IOnlineService.CurrentUser))] // the remembered user could not be signed in
    public void A_data_reset_that_cannot_clear_the_cloud_says_so(string failingCall)
    {
        new SaveFiles(folder, OnlineGame.PassPhrase).SaveData(new DataSave { TotalExp = 500 });
        // Has the same experience as the device, so the login neither uploads nor deletes and
        // exactly one save remains to be counted at the end.
        Cloud(500, 0);
        FailingService failing = Failing();
        // The token is resumed during the start, so this call has to fail before it. A failing
        // deletion is added only once the game is running; adding a name twice changes nothing.
        if (failingCall == nameof(IOnlineService.CurrentUser))
        {
            failing.Failing.Add(failingCall);
        }

        using OnlineGame game = Start(failing);
        failing.Failing.Add(failingCall);

        game.Wait(game.Online.ResetConfirmed());
        Assert.True(game.Until(() => Amalgo.Framework.Game.Required.CurrentState == "MenuState" && !Amalgo.Framework.Game.Required.OnTransition));
        game.Host.Frames(2);

        // The reset still clears the device, and the message tells the player that the cloud save
        // was kept.
        Assert.Equal(GameTexts.Text("TAP_CLOUDRESETFAILED"), MessageLine.Last);
        Assert.Equal(0, game.ReadProfile().TotalExp);
        Assert.Single(CloudSaves);
    }

    [Fact]
    public async Task A_download_is_taken_only_from_the_configured_service()
    {
        using OnlineGame game = Start();

        // The path looks like one of a save, so it is the foreign host that has to cause the
        // refusal.
        await Assert.ThrowsAsync<CloudSaveRejected>(() => game.Online.DownloadFileAsync("https://elsewhere.example/v1/saves/1"));
    }
}
