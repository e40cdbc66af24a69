namespace Amalgo.Services;

/// <summary>How a service instance behaves: a player's own database asks for no password; a shared server does.</summary>
public sealed record ServiceOptions
{
    /// <summary>Accounts need a password. Off for the database in the player's folder, which nobody else reaches.</summary>
    public bool RequirePassword { get; init; }

    public int PasswordIterations { get; init; } = 100_000;

    /// <summary>Failed logins of one name allowed within <see cref="LoginWindow"/>.</summary>
    public int LoginFailures { get; init; } = 5;

    public TimeSpan LoginWindow { get; init; } = TimeSpan.FromMinutes(1);

    public TimeSpan SessionLifetime { get; init; } = TimeSpan.FromDays(30);

    public Func<DateTime> UtcNow { get; init; } = () => DateTime.UtcNow;
}
