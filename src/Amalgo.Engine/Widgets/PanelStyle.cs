namespace Amalgo.Engine;

[Flags]
public enum Corners
{
    None = 0,
    BottomLeft = 1,
    BottomRight = 2,
    TopRight = 4,
    TopLeft = 8,
    All = 15,
}

/// <summary>The look of a panel: a vertical gradient with cut corners, an edge, a faint highlight inside its top and a
/// soft shadow below. Sizes are canvas units.</summary>
public sealed record PanelStyle
{
    public Color Top { get; init; } = Color.White;

    public Color Bottom { get; init; } = Color.White;

    public Color Edge { get; init; } = Color.Clear;

    public float EdgeWidth { get; init; } = 2;

    /// <summary>How far each cut corner reaches along its sides.</summary>
    public float Cut { get; init; } = 10;

    public Corners CutCorners { get; init; } = Corners.All;

    /// <summary>A line of light just inside the top edge, fading downward.</summary>
    public Color Highlight { get; init; } = Color.Clear;

    public Color Shadow { get; init; } = Color.Clear;

    public float ShadowOffset { get; init; } = 4;
}
