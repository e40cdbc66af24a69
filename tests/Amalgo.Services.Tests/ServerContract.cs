namespace Amalgo.Services.Tests;

/// <summary>The same contract through the HTTP client to the server on loopback.</summary>
public sealed class ServerContract : ContractTests
{
    readonly TestServer server;
    readonly HttpOnlineService client;

    public ServerContract()
    {
        server = new TestServer(Clock);
        client = server.Client();
    }

    protected override IOnlineService Service => client;

    protected override string? Password => "a long enough secret";

    public override void Dispose()
    {
        client.Dispose();
        server.Dispose();
    }
}
