namespace Amalgo.Server;

/// <summary>
/// The server's settings, from its configuration (appsettings.json, AMALGO_ environment variables or --Key=value).
/// The client identity and token must match the game build's, so a stray program is refused before it reaches a
/// service operation.
/// </summary>
public sealed record ServerSettings
{
    public string Urls { get; init; } = "http://127.0.0.1:5080";

    public string Database { get; init; } = "amalgo-services.db";

    public string ClientId { get; init; } = "";

    public string ClientToken { get; init; } = "";

    /// <summary>Login requests allowed per remote address and minute, on top of the per-name failure limit.</summary>
    public int LoginsPerMinute { get; init; } = 20;

    public int PasswordIterations { get; init; } = 100_000;

    /// <summary>Remote settings served to the game, such as "AndroidVersion".</summary>
    public Dictionary<string, double> Settings { get; init; } = [];
}
