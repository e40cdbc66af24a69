namespace Amalgo.Engine;

/// <summary>A picture drawn on the world, centred on its node, <see cref="Size"/> world units across.</summary>
public sealed class SpriteRenderer : Renderer
{
    // The last region given for this picture at this size, by the pictures then in use: most sprites keep their size,
    // and looking each up by name every frame read its name, the table and the entry from memory.
    AtlasRegion region;
    IPictures? regionFrom;
    int regionPixels = -1;

    /// <summary>Picture name, e.g. "board/tile"; empty draws a plain rectangle of the colour.</summary>
    public string Picture
    {
        get;
        set
        {
            field = value;
            regionFrom = null;
        }
    } = "";

    public Vector2 Size { get; set; } = Vector2.One;

    public Vector2 Offset { get; set; }

    public BlendMode Blend { get; set; } = BlendMode.Normal;

    public bool FlipX { get; set; }

    public override void Draw(DrawList list, Camera camera)
    {
        if (Color.A <= 0)
        {
            return;
        }

        // The camera only scales and shifts, so the centre and two half sides on the screen place all four corners:
        // a crowded frame draws thousands of sprites, and working each corner through both transforms was a good part
        // of building its list.
        Matrix4x4 m = Node.LocalToWorld;
        Vector2 offset = Offset;
        Vector2 centre = camera.WorldToScreen(new Vector3((offset.X * m.M11) + (offset.Y * m.M21) + m.M41,
            (offset.X * m.M12) + (offset.Y * m.M22) + m.M42, 0));
        float ppu = camera.PixelsPerUnit;
        Vector2 half = Size * (0.5f * ppu);
        Vector2 across = new Vector2(m.M11, m.M12) * half.X;
        Vector2 up = new Vector2(m.M21, m.M22) * half.Y;
        Vector2 bl = centre - across - up;
        Vector2 br = centre + across - up;
        Vector2 tr = centre + across + up;
        Vector2 tl = centre - across + up;
        list.SetBlend(Blend);
        if (Picture.Length == 0)
        {
            AtlasRegion white = App.Pictures.White;
            list.Quad(bl, br, tr, tl, Color, white.Page, white.Uv0, white.Uv1);
            return;
        }

        int pixels = (int)MathF.Ceiling(2 * MathF.Max(across.Length(), up.Length()));
        IPictures pictures = App.Pictures;
        if (pixels != regionPixels || pictures != regionFrom)
        {
            region = pictures.Picture(Picture, pixels);
            if (region.IsEmpty)
            {
                // Not ready yet (over this frame's budget): asked again next frame.
                regionFrom = null;
                return;
            }

            regionFrom = pictures;
            regionPixels = pixels;
        }

        Vector2 uv0 = region.Uv0;
        Vector2 uv1 = region.Uv1;
        if (FlipX)
        {
            (uv0.X, uv1.X) = (uv1.X, uv0.X);
        }

        list.Quad(bl, br, tr, tl, Color, region.Page, uv0, uv1);
    }
}
