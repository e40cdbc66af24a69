namespace Amalgo.Board;

/// <summary>One cell of a shape template.</summary>
public sealed class TileSlot : Component
{
    public bool IsTurretPos { get; set; }
}
