namespace Amalgo.Board;

/// <summary>A line across the board that a rule draws; bullets crossing it are weakened or strengthened.</summary>
public sealed class IntentLine : Component
{
    public float IntensifyValue { get; set; }
}
