/*
 * Checks, on a whole headless game started by OnlineGame.Start, how local bests meet the board
 * versions and how the game answers the play-time kit's codes and a newer version number. A test
 * sets profile values or raises a code, lets frames run through Wait or Until so that the game's
 * async steps can resume, then reads the service, the profile or the static managers. Those
 * statics belong to the running game, so they are read before it is disposed.
 */
using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.Online;

namespace Amalgo.Services.Tests.InGame;

/// <summary>The boards' versions and bests as the game keeps them, and the game's answers to the play-time kit.</summary>
[Collection(GameCollection.Name)]
public sealed class LeaderboardAndKitTests : IDisposable
{
    readonly string folder = OnlineGame.NewFolder();

    public void Dispose()
    {
        // The test's using has already disposed the game and cleared the database pools by now.
        // The check is needed because NewFolder only makes up a path and creates nothing.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, true);
        }
    }

    static int Now(string board) => BoardPeriods.Version(board, DateTime.UtcNow);

    /// <summary>
    /// Asks the service directly rather than the game's own ranking lists, so it shows what was
    /// really stored.
    /// </summary>
    static IReadOnlyList<RankingEntry> Top(OnlineGame game, string board) =>
        Done.Of(game.Online.Connection!.Service.GetResults(board, Now(board), 0, 50));

    [Fact]
    public void A_best_of_the_current_version_is_uploaded_and_one_of_an_old_version_resets()
    {
        using OnlineGame game = OnlineGame.Start(folder);
        Assert.True(TapLeaderBoard.GetEndless && TapLeaderBoard.GetChallenge);
        Assert.True(UI.Menu.MenuOnline.GetEndless() && UI.Menu.MenuOnline.GetChallenge(), "the mode areas see the boards");
        IProfile profile = game.Online.Profile;
        profile.LocalEndlessVersion = Now(BoardPeriods.DayEndless);
        profile.LocalEndlessWave = 23;
        // One version behind the current one, so the 2500 belongs to a finished period: it must
        // not be uploaded, and the local pair must become the current version with score 0.
        profile.LocalChallengeVersion = Now(BoardPeriods.DayChallenge) - 1;
        profile.LocalChallengeScore = 2500;

        game.Wait(game.Online.UpdateScore(LeaderBoard.Endless, profile.LocalEndlessVersion));
        game.Wait(game.Online.UpdateScore(LeaderBoard.Challenge, profile.LocalChallengeVersion));

        Assert.Equal([23.0], Top(game, BoardPeriods.DayEndless).Select(r => r.Value));
        Assert.Empty(Top(game, BoardPeriods.DayChallenge));
        Assert.Equal((Now(BoardPeriods.DayChallenge), 0), (profile.LocalChallengeVersion, profile.LocalChallengeScore));

        game.Wait(game.Online.GetLeaderBoardData(LeaderBoard.Endless));
        TapRanking first = Assert.Single(game.Online.CurrentEndlessRankings!);
        // Ranks count from 0, so the sole entry has rank 0.
        Assert.Equal((0, TaptapManager.CurentUser!.Nickname, 23.0), (first.Rank, first.User["nickname"], first.Value));
        Assert.Empty(game.Online.LastEndlessRankings!);
    }

    [Fact]
    public void A_failed_version_fetch_leaves_the_flag_down_and_the_local_values_alone()
    {
        var failing = new FailingService(new SqliteOnlineService(Path.Combine(folder, OnlineConnection.DatabaseFile)));
        using OnlineGame game = OnlineGame.Start(folder, _ => new OnlineConnection(failing, ""));
        // Set only after Start has returned, so the failure hits the calls below and not the boot.
        failing.Failing.Add(nameof(IOnlineService.GetBoard));
        game.Online.Profile.LocalEndlessVersion = 4;
        game.Online.Profile.LocalEndlessWave = 23;

        game.Wait(game.Online.UpdateScore(LeaderBoard.Endless, 4));
        game.Wait(game.Online.GetLeaderBoardData(LeaderBoard.Endless));

        Assert.False(TapLeaderBoard.GetEndless);
        // Wave 23 stays under version 4: without a fetched version the game cannot tell an old
        // best from a current one, so it must not reset.
        Assert.Equal((4, 23), (game.Online.Profile.LocalEndlessVersion, game.Online.Profile.LocalEndlessWave));
    }

    [Fact]
    public void The_kits_codes_show_the_real_name_tip_sign_in_again_or_quit()
    {
        var kit = new FakeKit();
        using OnlineGame game = OnlineGame.Start(folder, kit: _ => kit);
        // Kept so that the later wait can tell a new session from this one.
        string firstToken = game.Online.Platform!.Token!;
        Assert.Equal(TaptapManager.CurentUser!.ObjectId, kit.CheckedUser);

        kit.Report(500, "real name");
        Assert.Equal(GameTexts.Text("TAP_REALNAME"), MessageLine.Last);

        // Subscribed after the first report, so the list holds just the messages that code 1001
        // causes, in order.
        var shown = new List<string>();
        MessageLine.Shown += shown.Add;
        kit.Report(1001, "session");
        // The pattern also covers a null token, which simply keeps the wait going.
        Assert.True(game.Until(() => game.Online.Platform.Token is { } t && t != firstToken));
        Assert.Equal([GameTexts.Text("LOGOUTSUCCESS"), GameTexts.Text("TAP_WELCOME") + TaptapManager.CurentUser.Nickname], shown);
        Assert.True(game.Online.LoginSuccessful);
        Assert.False(App.QuitRequested);

        // This code has to come last, because Until stops running frames once a quit is requested.
        kit.Report(9002, "time is up");
        Assert.True(App.QuitRequested);
    }

    [Fact]
    public void A_session_the_service_has_ended_makes_the_kit_sign_the_player_in_again()
    {
        using OnlineGame game = OnlineGame.Start(folder);
        string token = game.Online.Platform!.Token!;
        // Ends the session behind the game's back: the game still holds the token and learns of it
        // only when the score upload below is refused.
        Done.Of(game.Online.Connection!.Service.Logout(token));
        game.Online.Profile.LocalEndlessVersion = Now(BoardPeriods.DayEndless);
        game.Online.Profile.LocalEndlessWave = 5;

        // Wait rethrows a task's exception, so the refused upload must also end without throwing.
        game.Wait(game.Online.UpdateScore(LeaderBoard.Endless, game.Online.Profile.LocalEndlessVersion));

        Assert.True(game.Until(() => game.Online.Platform.Token is { } t && t != token));
        Assert.True(game.Online.LoginSuccessful);
    }

    /// <summary>
    /// Only the first two parts count, so "0.1.0" reads as 0.1, and text that is no number gives
    /// null instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("1.2", 1.2)]
    [InlineData("0.1.0", 0.1)]
    [InlineData("2", 2.0)]
    [InlineData("beta", null)]
    public void The_running_version_reads_as_a_number(string version, double? number) =>
        Assert.Equal(number, TaptapManager.LocalVersion(version));

    [Fact]
    public void A_newer_version_fetched_offers_the_update_and_cached_or_equal_ones_do_not()
    {
        using OnlineGame game = OnlineGame.Start(folder);
        double local = TaptapManager.LocalVersion(BuildInfo.Current.Version)!.Value;

        // With 1 as first argument even a version a whole number higher opens nothing; with 2 an
        // equal version opens nothing either, while one 0.1 higher opens the dialog.
        game.Online.ApplyRemoteSetting(1, local + 1);
        game.Online.ApplyRemoteSetting(2, local);
        Assert.Null(ConfirmDialog.Open);

        game.Online.ApplyRemoteSetting(2, local + 0.1);
        Assert.Equal(GameTexts.Text("TAP_NEEDUPDATE"), ConfirmDialog.Open?.Text);
        ConfirmDialog.Open!.Cancel();
        Assert.Null(ConfirmDialog.Open);
        Assert.False(App.QuitRequested);
    }
}
