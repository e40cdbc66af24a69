namespace Amalgo.Engine;

/// <summary>A pointer as a widget sees it: positions in canvas units, y up.</summary>
public readonly record struct UiPointer(Vector2 Position, Vector2 Delta, Vector2 PressPosition, int Pointer, int Button, float Wheel);

// A canvas sends each event to the first widget, from the one under the pointer up through its parents, that takes
// that kind of event; so a label inside a button passes the button its clicks.

/// <summary>Takes the press and release of a pointer that went down on it.</summary>
public interface IUiPress
{
    void OnPress(in UiPointer e);

    /// <summary>The press ended: released anywhere, or taken over by a drag of something around it.</summary>
    void OnRelease(in UiPointer e);
}

/// <summary>Takes a press and release over the same widget, without a drag between.</summary>
public interface IUiClick
{
    void OnClick(in UiPointer e);
}

/// <summary>
/// Takes drags. A widget that takes presses too drags from the first move; one around a pressed widget (a scrolling
/// list around a button) takes over once the pointer has moved past <see cref="Canvas.DragThreshold"/>.
/// </summary>
public interface IUiDrag
{
    void OnDragBegin(in UiPointer e);

    void OnDrag(in UiPointer e);

    void OnDragEnd(in UiPointer e);
}

/// <summary>Takes the wheel while the pointer is over it.</summary>
public interface IUiScroll
{
    void OnScroll(in UiPointer e);
}

/// <summary>Takes the moves of the mouse while it is over it.</summary>
public interface IUiMove
{
    void OnPointerMove(in UiPointer e);
}

/// <summary>What a layout asks of a widget whose size comes from its content.</summary>
public interface ILayoutContent
{
    /// <summary>The size that the content wants when at most <paramref name="maxWidth"/> wide (infinite: as wide as it likes).</summary>
    Vector2 Preferred(float maxWidth);
}
