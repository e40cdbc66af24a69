namespace Amalgo.Engine;

public enum FontWeight
{
    Medium,
    Bold,
}

/// <summary>Measures text in the game's two faces (a Latin face with a Chinese face behind it), in units of the size.</summary>
public interface IFontMetrics
{
    /// <summary>Horizontal advance of a character at a size.</summary>
    float Advance(FontWeight weight, int codepoint, float size);

    /// <summary>Distance from one baseline to the next.</summary>
    float LineHeight(FontWeight weight, float size);

    /// <summary>Height of the tallest glyphs above the baseline.</summary>
    float Ascent(FontWeight weight, float size);

    /// <summary>Whether any face has the character.</summary>
    bool HasGlyph(int codepoint);
}

/// <summary>Crude metrics for hosts without fonts: every Latin character half the size wide, every CJK one a full size.</summary>
public sealed class MonospaceMetrics : IFontMetrics
{
    public float Advance(FontWeight weight, int codepoint, float size) => codepoint >= 0x2E80 ? size : size * 0.5f;

    public float LineHeight(FontWeight weight, float size) => size * 1.25f;

    public float Ascent(FontWeight weight, float size) => size * 0.9f;

    public bool HasGlyph(int codepoint) => true;
}
