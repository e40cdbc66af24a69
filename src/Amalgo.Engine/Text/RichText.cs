using System.Globalization;
using System.Text;

namespace Amalgo.Engine;

/// <summary>The look of a run of rich text. A null colour or size takes the label's own.</summary>
public readonly record struct TextStyle(bool Bold = false, Color? Color = null, float? Size = null, int Sprite = -1, int Link = -1);

/// <summary>One visible character of rich text: a code point (or <see cref="RichText.SpriteCode"/>) and its style.</summary>
public readonly record struct RichChar(int Codepoint, int Style);

/// <summary>
/// Text with tags: &lt;b&gt;, &lt;color=#RRGGBB[AA]&gt;, &lt;size=N&gt; (canvas units), &lt;link=ID&gt; (each closed by its
/// &lt;/…&gt;) and &lt;sprite=N&gt; (an inline icon). A tag that is not one of these, or is malformed, or closes what is not
/// open, stays in the text as written, so a stray "&lt;" in a translation shows rather than vanishes.
/// </summary>
public sealed class RichText
{
    /// <summary>The code point that stands for an inline sprite.</summary>
    public const int SpriteCode = -1;

    readonly List<RichChar> chars = [];
    readonly List<TextStyle> styles = [default];
    readonly List<string> links = [];

    RichText(string source) => Source = source;

    public string Source { get; }

    /// <summary>Visible characters in order; tags are gone, a sprite is one character.</summary>
    public IReadOnlyList<RichChar> Chars => chars;

    /// <summary>The distinct styles; the first is the plain one.</summary>
    public IReadOnlyList<TextStyle> Styles => styles;

    /// <summary>Link identifiers; <see cref="TextStyle.Link"/> indexes them.</summary>
    public IReadOnlyList<string> Links => links;

    /// <summary>How many characters show (for a typing effect), tags not counted.</summary>
    public int Length => chars.Count;

    /// <summary>The visible text without tags; a sprite is U+FFFC.</summary>
    public string PlainText
    {
        get
        {
            var b = new StringBuilder(chars.Count);
            foreach (RichChar c in chars)
            {
                if (c.Codepoint == SpriteCode)
                {
                    b.Append('\uFFFC');
                }
                else
                {
                    b.Append(char.ConvertFromUtf32(c.Codepoint));
                }
            }

            return b.ToString();
        }
    }

    public static RichText Parse(string source)
    {
        var text = new RichText(source);
        text.Read();
        return text;
    }

    void Read()
    {
        int bold = 0;
        var colors = new Stack<Color>();
        var sizes = new Stack<float>();
        var openLinks = new Stack<int>();
        string s = Source;
        int i = 0;
        while (i < s.Length)
        {
            if (s[i] == '<')
            {
                int close = s.IndexOf('>', i + 1);
                int nextOpen = s.IndexOf('<', i + 1);
                if (close > i && (nextOpen < 0 || nextOpen > close) &&
                    Apply(s.AsSpan(i + 1, close - i - 1), ref bold, colors, sizes, openLinks))
                {
                    i = close + 1;
                    continue;
                }
            }

            Rune.DecodeFromUtf16(s.AsSpan(i), out Rune rune, out int used);
            chars.Add(new RichChar(rune.Value, StyleOf(bold, colors, sizes, openLinks, -1)));
            i += Math.Max(used, 1);
        }
    }

    bool Apply(ReadOnlySpan<char> tag, ref int bold, Stack<Color> colors, Stack<float> sizes, Stack<int> openLinks)
    {
        switch (tag)
        {
            case "b":
                bold++;
                return true;
            case "/b" when bold > 0:
                bold--;
                return true;
            case "/color":
                return colors.TryPop(out _);
            case "/size":
                return sizes.TryPop(out _);
            case "/link":
                return openLinks.TryPop(out _);
        }

        int eq = tag.IndexOf('=');
        if (eq <= 0)
        {
            return false;
        }

        ReadOnlySpan<char> name = tag[..eq];
        ReadOnlySpan<char> value = tag[(eq + 1)..].Trim().Trim('"');
        switch (name)
        {
            case "color" when Color.TryHex(value.ToString(), out Color c) && value.StartsWith("#"):
                colors.Push(c);
                return true;
            case "size" when float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float size) && size > 0:
                sizes.Push(size);
                return true;
            case "sprite" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int sprite):
                chars.Add(new RichChar(SpriteCode, StyleOf(bold, colors, sizes, openLinks, sprite)));
                return true;
            case "link" when value.Length > 0:
                string id = value.ToString();
                int at = links.IndexOf(id);
                if (at < 0)
                {
                    at = links.Count;
                    links.Add(id);
                }

                openLinks.Push(at);
                return true;
            default:
                return false;
        }
    }

    int StyleOf(int bold, Stack<Color> colors, Stack<float> sizes, Stack<int> openLinks, int sprite)
    {
        var style = new TextStyle(bold > 0, colors.Count > 0 ? colors.Peek() : null, sizes.Count > 0 ? sizes.Peek() : null, sprite,
            openLinks.Count > 0 ? openLinks.Peek() : -1);
        int at = styles.IndexOf(style);
        if (at < 0)
        {
            at = styles.Count;
            styles.Add(style);
        }

        return at;
    }
}
