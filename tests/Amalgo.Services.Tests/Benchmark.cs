/*
 * Measures leaderboard reads and score updates at two sizes, and checks that writes confirmed to a
 * client survive the killing of the server process. The speed test seeds a database directly, then
 * times the same calls through HTTP and through the in-process service, both behind one interface.
 * The kill test runs the server as a separate process, writes until it dies, starts another on the
 * same file and port, and compares what is stored with what was acknowledged. Both return at once,
 * and so pass, unless the environment variable asks for them.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Amalgo.Server;
using Microsoft.Data.Sqlite;
using Xunit.Abstractions;

namespace Amalgo.Services.Tests;

/// <summary>
/// The figures of the boards at scale and of a killed server. They take a minute, so they run only when asked:
/// AMALGO_BENCH=1 dotnet test -c Release --filter Benchmark --logger "console;verbosity=detailed".
/// </summary>
public sealed class Benchmark(ITestOutputHelper output)
{
    const int Samples = 1000;
    const int Top = 50;

    static bool Asked => Environment.GetEnvironmentVariable("AMALGO_BENCH") == "1";

    [Fact]
    public async Task Benchmark_top_reads_and_score_updates_at_scale()
    {
        if (!Asked)
        {
            return;
        }

        var figures = new Dictionary<(string Path, int Players), (double Read, double Update)>();
        foreach (int players in (int[])[1_000, 100_000])
        {
            // Seeding and service share this clock, so the scores are written to the same board
            // period that the service treats as current.
            var clock = new TestClock();
            using (var server = new TestServer(clock))
            {
                // The server is already up at this point, as seeding inserts into tables that it
                // does not create itself.
                string[] tokens = Seed(server.Database, players, clock.UtcNow);
                using HttpOnlineService client = server.Client();
                figures[("http", players)] = await Measure(client, tokens);
            }

            string folder = Path.Combine(Path.GetTempPath(), "amalgo-bench-" + Guid.NewGuid().ToString("N"));
            using (var local = new SqliteOnlineService(Path.Combine(folder, "services.db"), new ServiceOptions { UtcNow = clock.Read }))
            {
                string[] tokens = Seed(local.DatabasePath, players, clock.UtcNow);
                figures[("in-process", players)] = await Measure(local, tokens);
            }

            // Pooled connections keep the database file open after they are disposed, and deleting
            // an open file can fail.
            SqliteConnection.ClearAllPools();
            Directory.Delete(folder, true);
        }

        foreach (((string path, int players), (double read, double update)) in figures)
        {
            output.WriteLine($"{path,-10} {players,7} players: top-50 read p99 {read:F2} ms, score update p99 {update:F2} ms");
        }

        foreach (string path in (string[])["http", "in-process"])
        {
            (double read, double update) big = figures[(path, 100_000)];
            (double read, double update) small = figures[(path, 1_000)];
            Assert.True(big.read < 20 && big.update < 20, $"{path}: p99 over 20 ms at 100,000 players");
            // The small figure counts as at least 1 ms, so noise in tiny times cannot fail the
            // test: 0.2 ms allows 2 ms at 100,000 players, and 3 ms allows 6 ms.
            Assert.True(big.read <= 2 * Math.Max(small.read, 1) && big.update <= 2 * Math.Max(small.update, 1), $"{path}: more than twice the time at 1,000");
        }
    }

    [Fact]
    public async Task Benchmark_no_acknowledged_write_is_lost_when_the_server_is_killed()
    {
        if (!Asked)
        {
            return;
        }

        string folder = Path.Combine(Path.GetTempPath(), "amalgo-kill-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        string database = Path.Combine(folder, "services.db");
        // One port serves both processes, so the same client can talk to the second without being
        // rebuilt.
        int port = FreePort();
        string address = "http://127.0.0.1:" + port;
        using Process first = StartServer(database, port);
        using var client = new HttpOnlineService(address, TestServer.ClientId, TestServer.ClientToken, TimeSpan.FromSeconds(5));
        await Ready(client);
        Session ann = await client.Login("Ann", "a long enough secret", create: true);

        var acknowledged = new List<long>();
        var writing = Task.Run(async () =>
        {
            for (int i = 1; i < 100_000; i++)
            {
                try
                {
                    CloudSave save = await client.StoreSave(ann.Token, new CloudSaveUpload("AmalgoDataSave", "data", i, [1, 2, 3]));
                    await client.SubmitScore(ann.Token, BoardPeriods.DayEndless, i);
                    lock (acknowledged)
                    {
                        // Reached only after both the save and the score have been answered, so a
                        // number in this list is a promise for both. The numbers only rise, which
                        // makes the largest one the state to look for.
                        acknowledged.Add(i);
                    }
                }
                catch (ServiceException)
                {
                    // The first failed call ends the writer; this is how it notices the kill.
                    return;
                }
            }
        });
        await Task.Delay(3000);
        // Kill ends the process at once, with no orderly shutdown in which pending data could be
        // written.
        first.Kill();
        await first.WaitForExitAsync();
        // Once the writer has finished, the list no longer changes and can be read without the
        // lock.
        await writing;

        using Process second = StartServer(database, port);
        await Ready(client);
        long last = acknowledged.Count == 0 ? 0 : acknowledged.Max();
        // The token comes from the first process, so the session too has to be in the file for
        // this call to work.
        IReadOnlyList<CloudSave> saves = await client.ListSaves(ann.Token);
        int version = (await client.GetBoard(BoardPeriods.DayEndless)).Version;
        // One player has written scores, so the first place is Ann's best.
        double best = (await client.GetResults(BoardPeriods.DayEndless, version, 0, 1)).Single().Value;
        output.WriteLine($"{acknowledged.Count} writes acknowledged before the kill; after restart the newest save has progress "
            + $"{saves[0].Progress} and the best score is {best}");
        second.Kill();
        await second.WaitForExitAsync();
        SqliteConnection.ClearAllPools();
        Directory.Delete(folder, true);

        // Without this, a run in which nothing was acknowledged would pass with last = 0.
        Assert.True(acknowledged.Count > 0);
        // At least, not equal: a write may reach the file while its answer is lost. If 812 was the
        // last one acknowledged, 813 may still be stored.
        Assert.True(saves[0].Progress >= last && best >= last);
    }

    static async Task<(double Read, double Update)> Measure(IOnlineService service, string[] tokens)
    {
        int version = (await service.GetBoard(BoardPeriods.DayEndless)).Version;
        // Untimed reads first, so start-up costs stay out of the samples.
        for (int i = 0; i < 50; i++)
        {
            await service.GetResults(BoardPeriods.DayEndless, version, 0, Top);
        }

        var reads = new List<double>();
        var updates = new List<double>();
        // Reads and updates alternate, so after the first, each timed read follows a score change.
        for (int i = 0; i < Samples; i++)
        {
            long start = Stopwatch.GetTimestamp();
            IReadOnlyList<RankingEntry> top = await service.GetResults(BoardPeriods.DayEndless, version, 0, Top);
            reads.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            // Stands after the elapsed time is taken, so the check is not measured. It needs at
            // least 50 seeded scores.
            Assert.Equal(Top, top.Count);

            start = Stopwatch.GetTimestamp();
            // With 500 tokens each player submits twice, the second score 500 above the first.
            // Seeded scores end at 999, so the later submissions go to the head of the board.
            await service.SubmitScore(tokens[i % tokens.Length], BoardPeriods.DayEndless, 500 + i);
            updates.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        return (P99(reads), P99(updates));
    }

    /// <summary>
    /// Sorts the caller's list in place and needs at least one entry.
    /// </summary>
    static double P99(List<double> times)
    {
        times.Sort();
        // Nearest rank: 1000 samples give index 990 - 1 = 989, leaving ten slower ones above it.
        return times[(int)Math.Ceiling(times.Count * 0.99) - 1];
    }

    /// <summary>Players with scores on the current period and sessions for some of them, written straight to the file.</summary>
    static string[] Seed(string database, int players, DateTime now)
    {
        int version = BoardPeriods.Version(BoardPeriods.DayEndless, now);
        // The fixed seed gives the same scores on every run.
        var rng = new Random(7);
        var tokens = new List<string>();
        using var db = new SqliteConnection("Data Source=" + database);
        db.Open();
        using SqliteTransaction tx = db.BeginTransaction();
        using SqliteCommand user = db.CreateCommand();
        user.CommandText = "INSERT INTO users(id, object_id, name, nickname) VALUES($id, $o, $n, $n)";
        using SqliteCommand score = db.CreateCommand();
        score.CommandText = "INSERT INTO scores(board, version, user_id, value, updated) VALUES($b, $v, $id, $x, $t)";
        using SqliteCommand session = db.CreateCommand();
        session.CommandText = "INSERT INTO sessions(token_hash, user_id, last_used) VALUES($h, $id, $t)";
        for (int id = 1; id <= players; id++)
        {
            user.Parameters.Clear();
            user.Parameters.AddWithValue("$id", id);
            user.Parameters.AddWithValue("$o", Guid.NewGuid().ToString("N"));
            user.Parameters.AddWithValue("$n", "Player" + id);
            user.ExecuteNonQuery();
            score.Parameters.Clear();
            score.Parameters.AddWithValue("$b", BoardPeriods.DayEndless);
            score.Parameters.AddWithValue("$v", version);
            score.Parameters.AddWithValue("$id", id);
            score.Parameters.AddWithValue("$x", (double)rng.Next(1, 1000));
            // Adding the id gives every score its own time, so equal values still differ in age.
            score.Parameters.AddWithValue("$t", now.Ticks + id);
            score.ExecuteNonQuery();
            // Gives 500 sessions at either size: every 2nd of 1,000 players, every 200th of
            // 100,000. Fewer than 500 players would make the divisor zero.
            if (id % (players / 500) == 0)
            {
                string token = Secrets.NewToken();
                tokens.Add(token);
                session.Parameters.Clear();
                // The table holds only the digest; the plain token goes back to the caller, who
                // sends it with each score.
                session.Parameters.AddWithValue("$h", Secrets.TokenDigest(token));
                session.Parameters.AddWithValue("$id", id);
                session.Parameters.AddWithValue("$t", now.Ticks);
                session.ExecuteNonQuery();
            }
        }

        // All rows go in as one transaction, which spares a disk sync per insert. Leaving before
        // this line rolls everything back.
        tx.Commit();
        return [.. tokens];
    }

    static Process StartServer(string database, int port)
    {
        // The server's own assembly is run under dotnet, in a process that can be killed without
        // ending the tests.
        string dll = typeof(ServerHost).Assembly.Location;
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { dll, "--Urls=http://127.0.0.1:" + port, "--Database=" + database, "--ClientId=" + TestServer.ClientId,
                "--ClientToken=" + TestServer.ClientToken, "--PasswordIterations=1000" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        return Process.Start(start)!;
    }

    /// <summary>
    /// Polls with a cheap read until the server answers. A hundred failures, with 200 ms after
    /// each, mean at least 20 seconds before it gives up.
    /// </summary>
    static async Task Ready(IOnlineService client)
    {
        for (int i = 0; i < 100; i++)
        {
            try
            {
                await client.GetBoard(BoardPeriods.DayEndless);
                return;
            }
            catch (ServiceException)
            {
                await Task.Delay(200);
            }
        }

        throw new TimeoutException("the server did not start");
    }

    static int FreePort()
    {
        // Port 0 lets the system pick a free one. The listener is closed on return, which frees
        // the port for the server.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        // The real number is known only after Start; before that the endpoint still says 0.
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
