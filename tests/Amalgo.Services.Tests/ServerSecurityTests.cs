/*
 * Calls the server through its HTTP client, without a game, and checks which requests it turns
 * down and what it leaves on disk. Each test gets a fresh TestServer, because xUnit makes a new
 * instance of the class per test, so accounts and login counts start from nothing. Refusals are
 * compared by ServiceError through the Refusal helper. Two tests need no running server: one
 * checks addresses on the client side, the other the server's own settings.
 */
using System.Text;
using Amalgo.Server;

namespace Amalgo.Services.Tests;

/// <summary>What a shared server must keep from other players and from strangers.</summary>
public sealed class ServerSecurityTests : IDisposable
{
    /// <summary>
    /// Seven logins a minute leave room for the six of the password test, while the limit test
    /// reaches its eighth on purpose.
    /// </summary>
    readonly TestServer server = new(new TestClock(), loginsPerMinute: 7);

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Fails the test if the call succeeds or throws another type, since ThrowsAsync accepts only
    /// the exact exception type.
    /// </summary>
    static async Task<ServiceError> Refusal(Func<Task> call) => (await Assert.ThrowsAsync<ServiceException>(call)).Error;

    [Fact]
    public async Task A_password_is_asked_checked_and_kept_only_as_a_digest()
    {
        using HttpOnlineService client = server.Client();
        Session ann = await client.Login("Ann", "correct horse battery", create: true);

        Assert.Equal(ServiceError.InvalidInput, await Refusal(() => client.Login("Bob", null, create: true)));
        Assert.Equal(ServiceError.InvalidInput, await Refusal(() => client.Login("Bob", "short", create: true)));
        // Names are compared without regard to case, so "ann" collides with "Ann".
        Assert.Equal(ServiceError.NameTaken, await Refusal(() => client.Login("ann", "another long secret", create: true)));
        Assert.Equal(ServiceError.WrongCredentials, await Refusal(() => client.Login("Ann", "wrong horse battery", create: false)));
        // An unknown name gets the same error as a wrong password, so the answer does not reveal
        // which names exist.
        Assert.Equal(ServiceError.WrongCredentials, await Refusal(() => client.Login("Nobody", "correct horse battery", create: false)));

        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        // Latin-1 maps each byte to one character, so plain text stays findable among binary data.
        // The -wal file is read too, because SQLite may hold recent writes there before they reach
        // the main file.
        string stored = Encoding.Latin1.GetString(File.ReadAllBytes(server.Database))
            + (File.Exists(server.Database + "-wal") ? Encoding.Latin1.GetString(File.ReadAllBytes(server.Database + "-wal")) : "");
        Assert.DoesNotContain("correct horse battery", stored, StringComparison.Ordinal);
        Assert.DoesNotContain(ann.Token, stored, StringComparison.Ordinal);
    }

    [Fact]
    public async Task Failed_logins_are_limited_per_name_and_logins_per_address()
    {
        using HttpOnlineService client = server.Client();
        await client.Login("Ann", "correct horse battery", create: true);
        // One creation and five failures make six requests. The right password is the seventh,
        // still within the address limit of 7, so its refusal can only come from the limit on the
        // name.
        for (int i = 0; i < 5; i++)
        {
            await Refusal(() => client.Login("Ann", "wrong horse battery", create: false));
        }

        // Even the right password waits now: a guesser cannot tell.
        Assert.Equal(ServiceError.RateLimited, await Refusal(() => client.Login("Ann", "correct horse battery", create: false)));
        // The eighth login request from this address within the minute is refused whatever its name.
        Assert.Equal(ServiceError.RateLimited, await Refusal(() => client.Login("Bob", "correct horse battery", create: true)));
    }

    /// <summary>
    /// The first two cases each get one half of the pair right, which shows that id and token must
    /// both match.
    /// </summary>
    [Theory]
    [InlineData(TestServer.ClientId, "WRONGTOKENxxxxxxxxxxxxxxxxxxxxxxxxxxxxxx")]
    [InlineData("someoneelse0123456", TestServer.ClientToken)]
    [InlineData("", "")]
    public async Task A_client_without_the_builds_identity_and_token_is_refused(string id, string token)
    {
        using var stranger = new HttpOnlineService(server.Address, id, token);
        Assert.Equal(ServiceError.BadClient, await Refusal(() => stranger.GetBoard(BoardPeriods.DayEndless)));
    }

    /// <summary>
    /// Plain http passes for loopback hosts only and https for any host; a private network address
    /// counts as remote, and ftp is refused even on loopback.
    /// </summary>
    [Theory]
    [InlineData("http://example.com:5080", false)]
    [InlineData("http://192.168.1.10", false)]
    [InlineData("ftp://127.0.0.1", false)]
    [InlineData("http://127.0.0.1:5080", true)]
    [InlineData("http://localhost:5080/", true)]
    [InlineData("http://[::1]:5080", true)]
    [InlineData("https://example.com", true)]
    public void Plain_http_is_only_for_this_machine(string address, bool allowed)
    {
        if (allowed)
        {
            // Needs no assertion, as a refused address would throw and fail the test.
            HttpOnlineService.CheckAddress(address);
        }
        else
        {
            Assert.Equal(ServiceError.InvalidInput, Assert.Throws<ServiceException>(() => HttpOnlineService.CheckAddress(address)).Error);
        }
    }

    [Theory]
    [InlineData("http://0.0.0.0:5080")]
    [InlineData("http://*:5080")]
    [InlineData("http://192.168.1.10:5080")]
    public void The_server_will_not_listen_on_plain_http_beyond_loopback(string urls)
    {
        var settings = new ServerSettings { Urls = urls, ClientId = TestServer.ClientId, ClientToken = TestServer.ClientToken, Database = ":memory:" };
        // The refusal comes from Build, before anything listens on the address.
        Assert.Throws<InvalidOperationException>(() => ServerHost.Build(settings));
    }

    [Fact]
    public async Task A_token_reaches_only_its_own_players_scores()
    {
        using HttpOnlineService client = server.Client();
        Session ann = await client.Login("Ann", "correct horse battery", create: true);
        Session bob = await client.Login("Bob", "correct horse battery", create: true);
        await client.SubmitScore(ann.Token, BoardPeriods.DayEndless, 40);
        await client.SubmitScore(bob.Token, BoardPeriods.DayEndless, 3);

        // Results are asked for by version, so the current one is fetched first.
        int version = (await client.GetBoard(BoardPeriods.DayEndless)).Version;
        // Both accounts use the same password, yet each score lands under the name whose token
        // sent it.
        Assert.Equal([("Ann", 40.0), ("Bob", 3.0)], (await client.GetResults(BoardPeriods.DayEndless, version, 0, 50)).Select(r => (r.Nickname, r.Value)));
        Assert.Equal(ServiceError.Unauthorized, await Refusal(() => client.SubmitScore("", BoardPeriods.DayEndless, 99)));
    }
}
