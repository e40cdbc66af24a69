namespace Amalgo.Engine;

/// <summary>A widget that draws in a colour, which a control around it may tint and brighten to answer the pointer.</summary>
public abstract class Graphic : Widget
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplies the colour; a control sets it for its pressed and disabled looks.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>0 to 1: how far the colours go toward white; a control sets it on hover.</summary>
    public float Brighten { get; set; }

    /// <summary>A colour as this graphic shows it now.</summary>
    protected Color Shade(Color c) => Color.Lerp(c, new Color(1, 1, 1, c.A), Brighten) * Tint;
}
