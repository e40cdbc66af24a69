namespace Amalgo.Services.Tests;

/// <summary>A clock that a test moves by hand, so that periods turn when the test says.</summary>
public sealed class TestClock
{
    public DateTime UtcNow { get; set; } = new(2026, 12, 16, 12, 0, 0, DateTimeKind.Utc);

    public DateTime Read() => UtcNow;
}
