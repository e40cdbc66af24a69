namespace Amalgo.Engine;

/// <summary>A picture drawn on the world, centred on its node, <see cref="Size"/> world units across.</summary>
public sealed class SpriteRenderer : Renderer
{
    /// <summary>Picture name, e.g. "board/tile"; empty draws a plain rectangle of the colour.</summary>
    public string Picture { get; set; } = "";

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

        Matrix4x4 m = Node.LocalToWorld;
        Vector2 half = Size * 0.5f;
        Vector2 bl = Corner(m, camera, -half.X, -half.Y);
        Vector2 br = Corner(m, camera, half.X, -half.Y);
        Vector2 tr = Corner(m, camera, half.X, half.Y);
        Vector2 tl = Corner(m, camera, -half.X, half.Y);
        list.SetBlend(Blend);
        if (Picture.Length == 0)
        {
            AtlasRegion white = App.Pictures.White;
            list.Quad(bl, br, tr, tl, Color, white.Page, white.Uv0, white.Uv1);
            return;
        }

        float pixels = MathF.Max(Vector2.Distance(bl, br), Vector2.Distance(br, tr));
        AtlasRegion region = App.Pictures.Picture(Picture, (int)MathF.Ceiling(pixels));
        if (region.IsEmpty)
        {
            return;
        }

        Vector2 uv0 = region.Uv0;
        Vector2 uv1 = region.Uv1;
        if (FlipX)
        {
            (uv0.X, uv1.X) = (uv1.X, uv0.X);
        }

        list.Quad(bl, br, tr, tl, Color, region.Page, uv0, uv1);
    }

    Vector2 Corner(Matrix4x4 m, Camera camera, float x, float y) =>
        camera.WorldToScreen(Vector3.Transform(new Vector3(x + Offset.X, y + Offset.Y, 0), m));
}
