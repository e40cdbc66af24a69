/*
 * Hosts the real server inside the test process for the HTTP tests. The constructor builds and
 * starts it and returns only once it listens, so Address can be used at once; Client then makes
 * clients that carry the matching identity. Each instance has its own folder and port, so servers
 * do not meet.
 */
using Amalgo.Server;
using Microsoft.AspNetCore.Builder;

namespace Amalgo.Services.Tests;

/// <summary>The real server on 127.0.0.1 at a free port, on a scratch database; stopped and removed on dispose.</summary>
public sealed class TestServer : IDisposable
{
    public const string ClientId = "abcdefghij01234567";
    public const string ClientToken = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghij0123";

    readonly WebApplication app;

    public TestServer(TestClock clock, int loginsPerMinute = 1000)
    {
        Folder = Path.Combine(Path.GetTempPath(), "amalgo-server-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        Database = Path.Combine(Folder, "services.db");
        // Port 0 asks the system for a free port.
        app = ServerHost.Build(new ServerSettings
        {
            Urls = "http://127.0.0.1:0",
            Database = Database,
            ClientId = ClientId,
            ClientToken = ClientToken,
            PasswordIterations = 1000,
            LoginsPerMinute = loginsPerMinute,
            Settings = new() { ["AndroidVersion"] = 1.3 },
        }, clock.Read);
        app.StartAsync().WaitAsync(TimeSpan.FromSeconds(20)).GetAwaiter().GetResult();
        // The actual port is known only after the start, so this has to follow StartAsync.
        Address = app.Urls.Single();
    }

    public string Folder { get; }

    public string Database { get; }

    public string Address { get; }

    /// <summary>
    /// Passing a token replaces the valid one, for a client that should be refused.
    /// </summary>
    public HttpOnlineService Client(string? token = null) =>
        new(Address, ClientId, token ?? ClientToken, TimeSpan.FromSeconds(10));

    public void Dispose()
    {
        app.StopAsync().WaitAsync(TimeSpan.FromSeconds(20)).GetAwaiter().GetResult();
        ((IDisposable)app).Dispose();
        // Pooled connections keep the database file open, which on Windows would make the delete
        // below fail.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(Folder, true);
    }
}
