namespace Amalgo.Board;

/// <summary>
/// The menu that travels with a shape on the board: confirm, rotate, undo and a move handle. The board input presses
/// its buttons before any tile under them.
/// </summary>
public sealed class DragButton : Component
{
    /// <summary>The layer of the menu's buttons, apart from the tiles.</summary>
    public const int Layer = 20;

    public string Action { get; init; } = "";

    public DraggingShape? m_Shape { get; set; }

    public void Press()
    {
        if (m_Shape is null)
        {
            return;
        }

        switch (Action)
        {
            case "Btn_Confirm":
                m_Shape.ConfirmShape();
                break;
            case "Btn_Rotate":
                m_Shape.RotateShape();
                break;
            case "Btn_Reset":
                m_Shape.UndoShape();
                break;
            case "Btn_Move":
                m_Shape.StartDragging();
                break;
        }
    }
}

/// <summary>Builds the drag menu of a shape.</summary>
public static class DragMenu
{
    static readonly (string Name, string Icon)[] Buttons =
    [
        ("Btn_Confirm", "icons/check"), ("Btn_Rotate", "icons/rotate"), ("Btn_Reset", "icons/undo"), ("Btn_Move", "icons/move"),
    ];

    public static Node Build(Node shape)
    {
        // The menu turns about the shape's own centre, so undoing the shape's turn keeps the bar below the shape.
        Node menu = shape.AddChild("DragMenu");
        menu.LocalPosition = new Vector3(0, 0, -0.5f);
        Node bar = menu.AddChild("Bar");
        bar.LocalPosition = new Vector3(0, -2.2f, 0);
        for (int i = 0; i < Buttons.Length; i++)
        {
            Node b = bar.AddChild(Buttons[i].Name);
            b.Layer = DragButton.Layer;
            b.LocalPosition = new Vector3((i - 1.5f) * 0.9f, 0, 0);
            b.Add(new SpriteRenderer { Picture = "board/buy-ground", Size = new Vector2(0.8f, 0.8f), SortingLayer = SortingLayers.Overlay });
            Node icon = b.AddChild("Icon");
            icon.Add(new SpriteRenderer
            {
                Picture = Buttons[i].Icon,
                Size = new Vector2(0.5f, 0.5f),
                SortingLayer = SortingLayers.Overlay,
                SortingOrder = 1,
            });
            b.Add(new CircleCollider2D { Radius = 0.4f });
            b.Add(new DragButton { Action = Buttons[i].Name });
        }

        return menu;
    }
}
