using System.Text;
using System.Text.Json;

namespace Amalgo.Tools.Play;

/// <summary>How a battle ended, as the last line of `play` gives it.</summary>
public sealed record PlayResult(bool Won, int Wave, int Life, int Coins, long Damage, int Composites, int Errors)
{
    /// <summary>Why the battle could neither go on nor be left; none when it reached its end screen.</summary>
    public string? Stuck { get; init; }

    /// <summary>The first error logged, for the line that says what.</summary>
    public string? FirstError { get; init; }

    public bool Finished => Stuck is null;

    public string ToJson()
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteBoolean("won", Won);
            w.WriteNumber("wave", Wave);
            w.WriteNumber("life", Life);
            w.WriteNumber("coins", Coins);
            w.WriteNumber("damage", Damage);
            w.WriteNumber("composites", Composites);
            w.WriteNumber("errors", Errors);
            w.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
