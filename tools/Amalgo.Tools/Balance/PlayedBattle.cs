using System.Globalization;
using System.Text.Json;

namespace Amalgo.Tools.Balance;

/// <summary>One battle that the table asks for, and once played, how it went.</summary>
public sealed record PlayedBattle(string Bot, int Mode, ulong Seed)
{
    /// <summary>The weekly set of the weekly endless level; none for other levels.</summary>
    public int? Week { get; init; }

    public bool Played { get; init; }

    public bool Won { get; init; }

    public int Wave { get; init; }

    /// <summary>Game seconds that each wave was fought.</summary>
    public IReadOnlyList<float> WaveSeconds { get; init; } = [];

    /// <summary>Why the battle broke (stuck, an error logged, a crash); none for a battle that reached its end screen.</summary>
    public string? Fault { get; init; }

    public string Name => $"{Bot} mode {Mode}{(Week is { } w ? $" week {w}" : "")} seed {Seed}";

    /// <summary>Reads what `play` printed: the wave times line and the last line's JSON.</summary>
    public PlayedBattle Read(int exitCode, IReadOnlyList<string> lines)
    {
        string? json = lines.Count > 0 ? lines[^1] : null;
        string? said = null;
        List<float> seconds = [];
        foreach (string line in lines)
        {
            if (line.StartsWith("play: ", StringComparison.Ordinal))
            {
                said ??= line[6..];
            }
            else if (line.StartsWith("waves lasted (s):", StringComparison.Ordinal))
            {
                foreach (string s in line["waves lasted (s):".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries))
                {
                    seconds.Add(float.Parse(s, CultureInfo.InvariantCulture));
                }
            }
        }

        try
        {
            using JsonDocument doc = JsonDocument.Parse(json ?? "");
            JsonElement r = doc.RootElement;
            return this with
            {
                Played = true,
                Won = r.GetProperty("won").GetBoolean(),
                Wave = r.GetProperty("wave").GetInt32(),
                WaveSeconds = seconds,
                Fault = exitCode == 0 ? null : said ?? $"exit code {exitCode}",
            };
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            return this with { Played = true, Fault = said ?? $"exit code {exitCode}, no result line: {json}" };
        }
    }
}
