namespace Amalgo.Board;

/// <summary>A line across the board that a rule draws; bullets crossing it are weakened or strengthened.</summary>
public sealed class IntentLine : Component
{
    /// <summary>The damage bonus a bullet gains, or loses, at each line it crosses.</summary>
    public const float Strength = 1;

    public float IntensifyValue { get; set; }
}
