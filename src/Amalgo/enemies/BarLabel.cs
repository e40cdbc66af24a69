namespace Amalgo.Enemies;

/// <summary>
/// A short line of text in the world, centred on its node, <see cref="Height"/> units tall: the read-outs on health
/// bars. The text is only rebuilt when it is set, so drawing allocates nothing.
/// </summary>
public sealed class BarLabel : Renderer
{
    public string Text { get; set; } = "";

    public float Height { get; set; } = 0.22f;

    public override void Draw(DrawList list, Camera camera)
    {
        if (Text.Length == 0 || Color.A <= 0)
        {
            return;
        }

        Matrix4x4 m = Node.LocalToWorld;
        Vector2 a = camera.WorldToScreen(Vector3.Transform(Vector3.Zero, m));
        Vector2 b = camera.WorldToScreen(Vector3.Transform(new Vector3(0, Height, 0), m));
        float pixels = Vector2.Distance(a, b);
        int size = Math.Max((int)MathF.Ceiling(pixels), 1);
        float width = 0;
        foreach (char c in Text)
        {
            width += App.Fonts.Advance(FontWeight.Bold, c, pixels);
        }

        float x = a.X - (width / 2);
        float baseline = a.Y - (App.Fonts.Ascent(FontWeight.Bold, pixels) / 2);
        float scale = pixels / size;
        list.SetBlend(BlendMode.Normal);
        foreach (char c in Text)
        {
            GlyphRegion g = App.Pictures.Glyph(FontWeight.Bold, c, size);
            if (!g.Region.IsEmpty)
            {
                float gx = x + (g.OffsetX * scale);
                float gy = baseline + (g.OffsetY * scale);
                float gw = g.Width * scale;
                float gh = g.Height * scale;
                list.Quad(new Vector2(gx, gy), new Vector2(gx + gw, gy), new Vector2(gx + gw, gy + gh), new Vector2(gx, gy + gh), Color,
                    g.Region.Page, g.Region.Uv0, g.Region.Uv1);
            }

            x += App.Fonts.Advance(FontWeight.Bold, c, pixels);
        }
    }
}
