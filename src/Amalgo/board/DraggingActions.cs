namespace Amalgo.Board;

/// <summary>Base of what the pointer can drag; one thing at a time.</summary>
public abstract class DraggingActions : Component
{
    protected bool isDragging;
    protected Vector3 pointerOffset;

    /// <summary>The thing being dragged, or none.</summary>
    public static DraggingActions? DraggingThis { get; protected set; }

    /// <summary>The pointer's world position, kept by the board input.</summary>
    public static Vector3 PointerWorld { get; set; }

    public bool IsDragging => isDragging;

    protected override void Update()
    {
        if (isDragging)
        {
            OnDraggingInUpdate();
        }
    }

    public virtual void StartDragging()
    {
    }

    public virtual void EndDragging()
    {
    }

    protected virtual void OnDraggingInUpdate()
    {
    }

    protected static Vector3 MouseInWorldCoords() => PointerWorld;

    protected override void OnDisable()
    {
        if (DraggingThis == this)
        {
            DraggingThis = null;
        }
    }
}
