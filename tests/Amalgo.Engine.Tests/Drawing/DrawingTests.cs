namespace Amalgo.Engine.Tests;

public class DrawingTests
{
    /// <summary>Pictures on page 2, white on page 1; writes down every size asked for.</summary>
    sealed class Pictures : IPictures
    {
        public List<(string Name, int Pixels)> Asked { get; } = [];

        public AtlasRegion White => new(1, new Vector2(0.5f), new Vector2(0.5f), 1, 1);

        public bool Has(string name) => true;

        public AtlasRegion Picture(string name, int pixels)
        {
            Asked.Add((name, pixels));
            return new AtlasRegion(2, Vector2.Zero, Vector2.One, pixels, pixels);
        }

        public GlyphRegion Glyph(FontWeight weight, int codepoint, int pixelSize) => default;
    }

    [Fact]
    public void Triangles_share_a_batch_until_the_page_clip_or_blend_changes()
    {
        var list = new DrawList();
        list.Begin(800, 600);
        list.Rect(0, 0, 10, 10, Color.White, 1);
        list.Rect(20, 0, 10, 10, Color.White, 1);
        list.Rect(40, 0, 10, 10, Color.White, 2);
        list.SetBlend(BlendMode.Additive);
        list.Rect(60, 0, 10, 10, Color.White, 2);
        list.SetClip(new RectI(10, 20, 100, 50));
        list.Rect(80, 0, 10, 10, Color.White, 2);
        list.SetClip(new RectI(0, 0, 0, 0));
        list.Rect(100, 0, 10, 10, Color.White, 2);
        list.SetClip(null);
        list.SetBlend(BlendMode.Normal);
        list.Rect(120, 0, 10, 10, Color.White, 1);

        ReadOnlySpan<DrawBatch> b = list.Batches;
        Assert.Equal(6, b.Length);
        Assert.Equal((1, 8, 12), (b[0].Page, b[0].VertexCount, b[0].IndexCount));
        Assert.Equal((2, BlendMode.Normal), (b[1].Page, b[1].Blend));
        Assert.Equal((2, BlendMode.Additive, true), (b[2].Page, b[2].Blend, b[2].Clip.IsNone));

        // Clips are given y up and kept in device pixels, y down; a clip of nothing is not the absence of one.
        Assert.Equal(new RectI(10, 600 - 20 - 50, 100, 50), b[3].Clip);
        Assert.False(b[4].Clip.IsNone);
        Assert.Equal(0, b[4].Clip.Width);
        Assert.Equal((1, true, BlendMode.Normal), (b[5].Page, b[5].Clip.IsNone, b[5].Blend));

        // Each batch counts its indices from its own first vertex.
        Assert.Equal([0, 1, 2, 0, 2, 3], list.Indices.Slice(b[1].IndexStart, 6).ToArray());
        Assert.Equal(4, list.Indices[b[0].IndexStart + 6]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1_000_000)]
    [InlineData(1_000_000)]
    public void Renderers_draw_by_layer_then_order_then_age_and_only_while_active(int farOrder)
    {
        // Orders far out of the usual range take another way through the sort; the order drawn is the same.
        using var host = new HeadlessHost();
        host.World.Create("camera").Add<Camera>();
        SpriteRenderer Sprite(string name, int layer, int order, float x)
        {
            SpriteRenderer s = host.World.Create(name).Add<SpriteRenderer>();
            s.SortingLayer = layer;
            s.SortingOrder = order;
            s.Node.Position = new Vector3(x, 0, 0);
            return s;
        }

        Sprite("effect", SortingLayers.Effects, 0, 1);
        Sprite("tile", SortingLayers.Board, 5, 2);
        Sprite("enemy", SortingLayers.Units, 0, 3);
        Sprite("older", SortingLayers.Board, 9, 4);
        Sprite("newer", SortingLayers.Board, 9, 5);
        Sprite("hidden", SortingLayers.Board, 0, 6).Node.SetActive(false);
        Sprite("clear", SortingLayers.Board, 0, 7).Color = Color.Clear;
        Sprite("far", SortingLayers.Background, farOrder, 8);

        DrawList list = host.Draw();

        var xs = new List<float>();
        for (int i = 0; i < list.VertexCount; i += 4)
        {
            xs.Add(MathF.Round((list.Vertices[i].Position.X + (Unit / 2) - 960) / Unit));
        }

        Assert.Equal([8f, 2f, 4f, 5f, 3f, 1f], xs);
    }

    const float Unit = 108;

    [Fact]
    public void A_picture_is_asked_for_at_about_the_size_it_is_shown()
    {
        IPictures before = App.Pictures;
        var pictures = new Pictures();
        App.Pictures = pictures;
        try
        {
            using var host = new HeadlessHost();
            Camera camera = host.World.Create("camera").Add<Camera>();
            SpriteRenderer turret = host.World.Create("turret").Add<SpriteRenderer>();
            turret.Picture = "turrets/base";
            turret.Size = new Vector2(1, 0.5f);

            host.Draw();
            turret.Node.LocalScale = new Vector3(2, 2, 1);
            host.Draw();
            camera.Size = 10;
            host.Draw();

            Assert.Equal([("turrets/base", 108), ("turrets/base", 216), ("turrets/base", 108)], pictures.Asked);
            Assert.Equal(2, host.DrawList.Batches[0].Page);
        }
        finally
        {
            App.Pictures = before;
        }
    }
}
