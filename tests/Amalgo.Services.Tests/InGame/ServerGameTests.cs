/*
 * Plays the game against a real server on loopback and against sockets that misbehave. In the
 * first kind a TestServer outlives several OnlineGame runs, each with its own folder as if on its
 * own machine, so whatever one run sees of another has passed through the server. In the second a
 * bare TcpListener stays silent, sends broken JSON or is closed, and the game has to reach its
 * menu offline. Games run one after another, since they share static state.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Amalgo.Data;
using Amalgo.Online;

namespace Amalgo.Services.Tests.InGame;

/// <summary>Players on separate machines (folders) sharing one server, and servers that fail the game.</summary>
[Collection(GameCollection.Name)]
public sealed class ServerGameTests : IDisposable
{
    const string Secret = "a long enough secret";
    readonly List<string> folders = [];

    public void Dispose()
    {
        // Folders that no game or test ever created are skipped, since deleting them would throw.
        foreach (string folder in folders.Where(Directory.Exists))
        {
            Directory.Delete(folder, true);
        }
    }

    string Folder()
    {
        string folder = OnlineGame.NewFolder();
        folders.Add(folder);
        return folder;
    }

    /// <summary>
    /// The connection is built when the game boots, not when To is called, so it takes the
    /// CallLimit in force at that moment.
    /// </summary>
    static Func<BuildInfo, OnlineConnection> To(string address) => _ =>
        new OnlineConnection(new HttpOnlineService(address, TestServer.ClientId, TestServer.ClientToken, OnlineConnection.CallLimit),
            HttpOnlineService.CheckAddress(address).ToString());

    /// <summary>Answers the password dialog as a player would.</summary>
    static void SignIn(OnlineGame game, string name, bool create)
    {
        Assert.True(game.Until(() => LoginDialog.Open is not null), "no login dialog");
        LoginDialog dialog = LoginDialog.Open!;
        Assert.NotNull(dialog.PasswordField);
        dialog.NameField!.Text = name;
        dialog.PasswordField.Text = Secret;
        dialog.Submit(create);
        // A completed login task alone is not enough, as it also completes when the sign-in has
        // failed.
        bool ok = game.Until(() => game.Online.LoginProcess is { IsCompleted: true } && game.Online.LoginSuccessful);
        Assert.True(ok, $"no sign-in: {game.Online.LoginProcess?.Status} {game.Online.LoginSuccessful} {game.Online.LoginProcess?.Exception}");
    }

    /// <summary>
    /// Needs a signed-in game: it changes the bests but leaves the versions as the game holds them,
    /// and a version that is not current would reset the best instead of uploading it.
    /// </summary>
    static void Play(OnlineGame game, int wave, int score)
    {
        IProfile profile = game.Online.Profile;
        profile.LocalEndlessWave = wave;
        profile.LocalChallengeScore = score;
        game.Wait(game.Online.UpdateScore(LeaderBoard.Endless, profile.LocalEndlessVersion));
        game.Wait(game.Online.UpdateScore(LeaderBoard.Challenge, profile.LocalChallengeVersion));
    }

    [Fact]
    public void Two_players_share_both_boards_and_a_third_machine_signing_in_as_the_first_gets_that_profile()
    {
        using var server = new TestServer(new TestClock());
        var lines = new List<string>();
        Action<LogLevel, string> keep = (_, line) =>
        {
            // Guards the list in case lines are written from more than one thread.
            lock (lines)
            {
                lines.Add(line);
            }
        };
        Log.Written += keep;
        string annFolder = Folder();
        // Written before Ann's first boot, so her game starts with this progress and can hand it
        // to the server.
        new SaveFiles(annFolder, OnlineGame.PassPhrase).SaveData(new DataSave { TotalExp = 700, LifeTotalCoin = 4321 });
        using (OnlineGame ann = OnlineGame.Start(annFolder, To(server.Address)))
        {
            SignIn(ann, "Ann", create: true);
            Play(ann, 30, 3100);
        }

        using (OnlineGame bob = OnlineGame.Start(Folder(), To(server.Address)))
        {
            SignIn(bob, "Bob", create: true);
            Play(bob, 12, 4200);
            bob.Wait(bob.Online.GetLeaderBoardData(LeaderBoard.Endless));
            bob.Wait(bob.Online.GetLeaderBoardData(LeaderBoard.Challenge));

            // Highest value first on both boards, so Ann leads with 30 waves and Bob with 4200
            // points.
            Assert.Equal([("Ann", 30.0), ("Bob", 12.0)], bob.Online.CurrentEndlessRankings!.Select(r => (r.User.Nickname, r.Value)));
            Assert.Equal([("Bob", 4200.0), ("Ann", 3100.0)], bob.Online.CurrentChallengeRankings!.Select(r => (r.User.Nickname, r.Value)));
        }

        using OnlineGame third = OnlineGame.Start(Folder(), To(server.Address));
        SignIn(third, "Ann", create: false);
        // The third folder started empty, so 700 and 4321 can only have come from the server by
        // way of Ann's account.
        Assert.Equal((700, 4321), (third.ReadProfile().TotalExp, third.ReadProfile().LifeTotalCoin));
        // The running game must hold the fetched profile too, not just the file on disk.
        Assert.Equal(4321, LevelManager.Required.LifeTotalCoin);

        // Neither the password nor a session token reaches the log.
        Log.Written -= keep;
        string token = third.Online.Platform!.Token!;
        // Shows that the sign-ins were captured at all; with an empty list the next check would
        // pass without proving anything.
        Assert.Contains(lines, l => l.Contains("登录成功", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.Contains(Secret, StringComparison.Ordinal) || l.Contains(token, StringComparison.Ordinal));
    }

    [Fact]
    public void A_wrong_password_keeps_the_dialog_open_with_the_reason()
    {
        using var server = new TestServer(new TestClock());
        using (OnlineGame ann = OnlineGame.Start(Folder(), To(server.Address)))
        {
            SignIn(ann, "Ann", create: true);
        }

        using OnlineGame other = OnlineGame.Start(Folder(), To(server.Address));
        Assert.True(other.Until(() => LoginDialog.Open is not null));
        LoginDialog.Open!.NameField!.Text = "Ann";
        LoginDialog.Open.PasswordField!.Text = "not the secret at all";
        LoginDialog.Open.Submit();

        // While the dialog is null or has no label the comparison is false, so the wait also
        // requires that the dialog stays open.
        Assert.True(other.Until(() => LoginDialog.Open?.FailureLabel?.Text == GameTexts.Text("LOGIN_FAILED")));
        Assert.False(other.Online.LoginSuccessful);
    }

    public static TheoryData<string> BadServers => new() { "silent", "garbage", "closed" };

    [Theory]
    [MemberData(nameof(BadServers))]
    public void A_server_that_fails_never_freezes_the_window_and_the_menu_comes_within_the_limit(string kind)
    {
        // Port 0 lets the system pick a free port, which is read back once the listener has
        // started.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        using var stop = new CancellationTokenSource();
        if (kind == "closed")
        {
            // The port was just free and now has no listener, so connecting to it is refused.
            listener.Stop();
        }
        else
        {
            // Not awaited: it serves in the background until stop is cancelled in the finally
            // block.
            _ = Answer(listener, kind == "garbage", stop.Token);
        }

        TimeSpan before = OnlineConnection.CallLimit;
        // Must be set before Start, because To reads it as the connection is made. It is static,
        // so the finally block puts the old value back for other tests.
        OnlineConnection.CallLimit = TimeSpan.FromSeconds(1.5);
        try
        {
            // Started before the boot, so the bound of 1.5 + 5 = 6.5 seconds below covers the boot
            // as well as the call.
            var clock = Stopwatch.StartNew();
            using OnlineGame game = OnlineGame.Start(Folder(), To("http://127.0.0.1:" + port));
            int frames = 0;
            Assert.True(game.Until(() =>
            {
                // Until runs frames only between checks, so the condition runs its own and counts
                // one for each check.
                game.Host.Frames();
                frames++;
                return game.Online.LoginProcess is { IsCompleted: true };
            }, 10));

            // The call gives up at its limit, and the window keeps drawing while a silent server holds it: a call made
            // on the window's thread would let only a frame or two pass in that time.
            Assert.InRange(clock.Elapsed.TotalSeconds, 0, OnlineConnection.CallLimit.TotalSeconds + 5);
            if (kind == "silent")
            {
                Assert.True(frames > 20, $"only {frames} frames passed while the server was silent");
            }

            Assert.False(game.Online.LoginSuccessful);
            // With no usable server there is nothing to sign in to, so no dialog may be left
            // waiting.
            Assert.Null(LoginDialog.Open);
            Assert.False(App.QuitRequested);
        }
        finally
        {
            OnlineConnection.CallLimit = before;
            stop.Cancel();
        }
    }

    /// <summary>Takes connections and either never answers or answers with something that is not the contract's.</summary>
    static async Task Answer(TcpListener listener, bool garbage, CancellationToken stop)
    {
        // Keeps accepted connections open and referenced, so that a silent server looks connected
        // but mute rather than closed.
        List<TcpClient> held = [];
        try
        {
            while (!stop.IsCancellationRequested)
            {
                TcpClient client = await listener.AcceptTcpClientAsync(stop);
                held.Add(client);
                if (garbage)
                {
                    // The status line and headers are those of a good answer; only the JSON body,
                    // which breaks off inside an array, gives it away.
                    byte[] reply = "HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nContent-Length: 9\r\n\r\n{\"x\":[1,"u8.ToArray();
                    await client.GetStream().WriteAsync(reply, stop);
                }
            }
        }
        catch (OperationCanceledException)
        {
        }
        finally
        {
            held.ForEach(c => c.Dispose());
        }
    }
}
