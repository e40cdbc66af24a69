/*
 * Runs PlayfabManager as a component in a started game's world and checks its two logins against
 * the same service the game uses. The first login fetches the board versions and brings the kept
 * bests in App.Prefs up to date; the second sends a best that was set in between.
 */
using Amalgo.Online;

namespace Amalgo.Services.Tests.InGame;

/// <summary>The statistics client on the same service, under the build's fixed identity.</summary>
[Collection(GameCollection.Name)]
public sealed class PlayfabManagerTests : IDisposable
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
    public void The_first_login_names_the_account_fetches_both_versions_and_a_kept_best_of_the_version_is_sent()
    {
        using OnlineGame game = OnlineGame.Start(folder);
        PlayfabManager stats = game.Host.World.Create("Stats").Add<PlayfabManager>();
        int endless = BoardPeriods.Version(BoardPeriods.EndlessStatistic, DateTime.UtcNow);
        // A best of 4000 under version 3 is out of date, so the login must replace the pair with
        // the online version and 0.
        App.Prefs.SetInt("Challenge_IOSVersion", 3);
        App.Prefs.SetInt("Challenge_IOS", 4000);

        game.Wait(stats.Login());

        Assert.True(stats.EndlessLeaderboardGot && stats.ChallengeLeaderboardGot);
        Assert.Equal(endless, stats.OnlineEndlessVersion);
        // Two results are kept, the current version first and the one before it second.
        Assert.Equal([endless, endless - 1], stats.EndlessResult.Select(r => r!.Version));
        Assert.Equal((stats.OnlineChallengeVersion, 0), (App.Prefs.GetInt("Challenge_IOSVersion"), App.Prefs.GetInt("Challenge_IOS")));

        PlayfabManager.EndlessBest = 17;
        // The lower value must not replace 17, which is what the service should hold after the
        // next login.
        PlayfabManager.EndlessBest = 9;
        game.Wait(stats.Login());

        RankingEntry entry = Assert.Single(Done.Of(game.Online.Connection!.Service.GetResults(BoardPeriods.EndlessStatistic, endless, 0, 50)));
        Assert.Equal((PlayfabManager.DisplayName, 17.0), (entry.Nickname, entry.Value));
    }
}
