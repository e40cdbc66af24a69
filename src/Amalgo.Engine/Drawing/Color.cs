/*
 * Parses hex colour text into float channels and derives new colours by blending, tinting or
 * replacing alpha; Hex relies on TryHex and turns its false into an exception.
 */
using System.Globalization;

namespace Amalgo.Engine;

/// <summary>A colour with float channels 0 to 1, laid out as the renderer takes it.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>"#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Hex(string hex)
    {
        if (!TryHex(hex, out Color c))
        {
            throw new FormatException($"'{hex}' is not a colour of the form #RRGGBB or #RRGGBBAA.");
        }

        return c;
    }

    public static bool TryHex(string hex, out Color color)
    {
        // Set first, so a failed parse leaves the caller with white.
        color = White;
        ReadOnlySpan<char> s = hex.AsSpan().TrimStart('#');
        if ((s.Length != 6 && s.Length != 8) || !uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v))
        {
            return false;
        }

        if (s.Length == 6)
        {
            // Makes room for an opaque alpha byte, so both forms unpack alike: #0B1020 becomes
            // 0x0B1020FF.
            v = (v << 8) | 0xFF;
        }

        color = new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }

    public Color WithAlpha(float a) => this with { A = a };

    /// <summary>
    /// t is not clamped: outside 0 to 1 it extrapolates past a or b.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) =>
        new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));

    /// <summary>
    /// Multiplies alpha too, so White leaves the other colour unchanged.
    /// </summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
