/*
 * Plays to the end of an endless battle while the service never answers the board call, to show
 * that the player's gains do not depend on the upload. The game is started and brought into a
 * battle with all calls working; only then is the call made to hang and the battle ended. The
 * profile is read from disk right after the battle ends and again once the end screen has given
 * up.
 */
using System.Diagnostics;
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.Online;
using Amalgo.UI;
using Amalgo.UI.Menu;

namespace Amalgo.Services.Tests.InGame;

/// <summary>The end screen's upload of a new best: it never holds the battle's gains hostage.</summary>
[Collection(GameCollection.Name)]
public sealed class EndScreenUploadTests : IDisposable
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
    public void A_hanging_upload_finds_the_gains_already_saved_and_is_given_up_after_five_seconds()
    {
        var service = new FailingService(new SqliteOnlineService(Path.Combine(folder, OnlineConnection.DatabaseFile)));
        using OnlineGame game = OnlineGame.Start(folder, _ => new OnlineConnection(service, ""));
        // The battle can only be started from a finished menu, and ended once it has reached its
        // building state, hence the two waits.
        Assert.True(game.Until(() => MenuManager.Instance?.Initialized == true));
        LevelManager.Required.StartNewGame(3);
        Assert.True(game.Until(() => GameManager.Instance?.OperationState?.StateName == StateName.BuildingState));

        // Hanging begins after the start, so that login and menu are not held up.
        service.Hanging.Add(nameof(IOnlineService.GetBoard));
        LevelManager.Required.CurrentLevel = new LevelAttribute { ModeType = ModeType.Endless, ModeID = 12, Level = 1, PlayerHealth = 20 };
        // The folder is new, so wave 33 is a new best, which is what sets off an upload.
        GameRes.CurrentWave = 33;
        GameEndUI ui = GameManager.Required.m_GameEndUI!;
        var clock = Stopwatch.StartNew();
        GameManager.Required.GameEnd(false);

        // Read before any further frame is run, so the gains must have been written by the time
        // GameEnd returns, with the upload still open.
        DataSave during = game.ReadProfile();
        Assert.False(ui.Settled);
        Assert.Equal((33, LevelManager.Required.TotalExp()), (during.LocalEndlessWave, during.TotalExp));
        // Without this the comparison above would also hold if the battle had given no experience,
        // with zero on both sides.
        Assert.True(during.TotalExp > 0);

        Assert.True(game.Until(() => ui.Settled, 10));
        // The range leaves room around the five seconds for slow frames, yet still fails if the
        // screen gives up at once.
        Assert.InRange(clock.Elapsed.TotalSeconds, 4.5, 9);
        Assert.Equal(33, game.ReadProfile().LocalEndlessWave);
    }
}
