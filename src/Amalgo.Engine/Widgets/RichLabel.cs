namespace Amalgo.Engine;

/// <summary>
/// Text with tags (see <see cref="RichText"/>). A &lt;sprite=N&gt; shows the picture that <see cref="Sprites"/> gives
/// for N; a &lt;link=ID&gt; span answers the mouse and raises <see cref="LinkClicked"/>. Only its links take the pointer,
/// so a click elsewhere on it reaches the button or panel beneath.
/// </summary>
public sealed class RichLabel : TextWidget, IUiClick, IUiMove
{
    RichText parsed = RichText.Parse("");
    int hoveredLink = -1;

    public RichLabel() => RaycastTarget = true;

    /// <summary>Picture names of the inline icons by number; the game fills it once.</summary>
    public static Dictionary<int, string> Sprites { get; } = [];

    /// <summary>The colour of links that set none of their own.</summary>
    public Color LinkColor { get; set; } = new(0.486f, 0.969f, 1f);

    public event Action<string>? LinkClicked;

    /// <summary>The text as parsed.</summary>
    public RichText Parsed
    {
        get
        {
            if (!ReferenceEquals(parsed.Source, Text) && parsed.Source != Text)
            {
                parsed = RichText.Parse(Text);
            }

            return parsed;
        }
    }

    public string? HoveredLink => hoveredLink >= 0 && hoveredLink < Parsed.Links.Count ? Parsed.Links[hoveredLink] : null;

    protected override void LayOut(TextLayout into, in TextSettings settings) => into.Layout(Parsed, settings);

    protected internal override void Draw(UiPainter painter) => DrawText(painter, LinkColor, hoveredLink, Sprites);

    protected internal override bool Hits(Vector2 point) => LinkAt(point) >= 0;

    public void OnClick(in UiPointer e)
    {
        int link = LinkAt(e.Position);
        if (link >= 0 && e.Button == 0)
        {
            LinkClicked?.Invoke(Parsed.Links[link]);
        }
    }

    public void OnPointerMove(in UiPointer e) => hoveredLink = LinkAt(e.Position);

    protected override void OnHoverChanged(bool hovered)
    {
        if (!hovered)
        {
            hoveredLink = -1;
        }
    }

    int LinkAt(Vector2 canvasPoint)
    {
        TextLayout layout = Layout;
        int g = layout.GlyphAt(LocalPoint(canvasPoint));
        if (g < 0 || (MaxVisible >= 0 && layout.Glyphs[g].Source >= MaxVisible))
        {
            return -1;
        }

        return Parsed.Styles[layout.Glyphs[g].Style].Link;
    }
}
