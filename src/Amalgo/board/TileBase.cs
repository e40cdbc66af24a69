using Amalgo.Data;
using Amalgo.Framework;

namespace Amalgo.Board;

/// <summary>A board cell object: its grid coordinate and whether it has landed.</summary>
public abstract class TileBase : ReusableObject
{
    protected bool isLanded;

    public Vector2Int OffsetCoord { get; set; }

    public virtual bool IsLanded
    {
        get => isLanded;
        set => isLanded = value;
    }

    public virtual void OnTileSelected(bool value)
    {
    }

    public virtual void TileDown() => GameEvents.Instance?.TileClick();

    /// <summary>A release ends whatever drag is under way, wherever it happens.</summary>
    public virtual void TileUp()
    {
        GameEvents.Instance?.TileUp(this);
        DraggingActions.DraggingThis?.EndDragging();
    }
}
