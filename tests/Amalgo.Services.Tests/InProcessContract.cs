namespace Amalgo.Services.Tests;

/// <summary>The contract on a database in a scratch player folder, called in-process, as a game without a server does.</summary>
public sealed class InProcessContract : ContractTests
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "amalgo-local-" + Guid.NewGuid().ToString("N"));
    readonly SqliteOnlineService service;

    public InProcessContract()
    {
        service = new SqliteOnlineService(Path.Combine(folder, "services.db"), new ServiceOptions { UtcNow = Clock.Read });
        service.SetSetting("AndroidVersion", 1.3);
    }

    protected override IOnlineService Service => service;

    protected override string? Password => null;

    public override void Dispose()
    {
        service.Dispose();
        Directory.Delete(folder, true);
    }
}
