namespace Amalgo.Engine;

/// <summary>A place in a box: a corner, the middle of a side, or the centre. Text, anchors and layouts share it.</summary>
public enum Align
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

public static class AlignExtensions
{
    /// <summary>0 at the left, 0.5 in the middle, 1 at the right.</summary>
    public static float X(this Align a) => a switch
    {
        Align.TopLeft or Align.Left or Align.BottomLeft => 0,
        Align.Top or Align.Center or Align.Bottom => 0.5f,
        _ => 1,
    };

    /// <summary>0 at the bottom, 0.5 in the middle, 1 at the top (y up).</summary>
    public static float Y(this Align a) => a switch
    {
        Align.BottomLeft or Align.Bottom or Align.BottomRight => 0,
        Align.Left or Align.Center or Align.Right => 0.5f,
        _ => 1,
    };

    /// <summary>The point of the unit square that the place names.</summary>
    public static Vector2 Point(this Align a) => new(a.X(), a.Y());
}
