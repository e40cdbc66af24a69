/*
 * Checks what ends up in the draw list: how triangles are batched, in what order sprites are
 * drawn, which pictures are requested and where a sprite's corners land. The first test fills a
 * DrawList directly; the others build nodes in a headless host, call Draw and read vertices back.
 * World positions serve as labels there, so an x read from a vertex tells which sprite was drawn.
 * The picture test swaps the shared App.Pictures for a recording fake and must put it back.
 */
namespace Amalgo.Engine.Tests;

public class DrawingTests
{
    /// <summary>Pictures on page 2, white on page 1; writes down every size asked for.</summary>
    sealed class Pictures : IPictures
    {
        /// <summary>
        /// Requests in call order, repeats included, so a test can tell a kept region from one
        /// asked for anew.
        /// </summary>
        public List<(string Name, int Pixels)> Asked { get; } = [];

        /// <summary>Pictures not rasterised yet: asked for, but empty.</summary>
        public HashSet<string> NotReady { get; } = [];

        /// <summary>
        /// Lies on another page than the pictures, so a batch's page number tells a picture from a
        /// plain fill.
        /// </summary>
        public AtlasRegion White => new(1, new Vector2(0.5f), new Vector2(0.5f), 1, 1);

        public bool Has(string name) => true;

        public AtlasRegion Picture(string name, int pixels)
        {
            // Recorded before the readiness check, so a request that gets an empty region counts
            // as well.
            Asked.Add((name, pixels));
            return NotReady.Contains(name) ? default : new AtlasRegion(2, Vector2.Zero, Vector2.One, pixels, pixels);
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
        // The clip alone differs from the rectangle before, and that is enough to start a new
        // batch.
        list.Rect(80, 0, 10, 10, Color.White, 2);
        list.SetClip(new RectI(0, 0, 0, 0));
        list.Rect(100, 0, 10, 10, Color.White, 2);
        list.SetClip(null);
        list.SetBlend(BlendMode.Normal);
        // Page, clip and blend are again those of the first batch, yet this makes a sixth: batches
        // keep the drawing order, and joining the first would put this rectangle beneath the four
        // between.
        list.Rect(120, 0, 10, 10, Color.White, 1);

        ReadOnlySpan<DrawBatch> b = list.Batches;
        Assert.Equal(6, b.Length);
        // Two rectangles of four vertices and six indices each share this batch.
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
        // The seventh index opens the batch's second rectangle, whose vertices follow the first
        // one's four, so it starts at 4 and not at 0.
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
        // Gives each sprite its own x, which is read back below as its name in the drawn order.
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
        // Background lies beneath the other layers used here, so this sprite comes first whatever
        // its order: even 1,000,000 must not spill over into the layer.
        Sprite("far", SortingLayers.Background, farOrder, 8);

        DrawList list = host.Draw();

        var xs = new List<float>();
        for (int i = 0; i < list.VertexCount; i += 4)
        {
            // The first vertex is on the sprite's left edge, half a unit from its centre. For x =
            // 8 that is pixel 1770, and (1770 + 54 - 960) / 108 gives 8 again.
            xs.Add(MathF.Round((list.Vertices[i].Position.X + (Unit / 2) - 960) / Unit));
        }

        // 6 and 7 are missing, being inactive and fully clear. On the board, order 5 precedes the
        // two of order 9, and those keep their order of creation.
        Assert.Equal([8f, 2f, 4f, 5f, 3f, 1f], xs);
    }

    [Fact]
    public void A_crowd_draws_in_the_order_of_a_stable_sort_by_layer_order_and_node_with_a_node_s_renderers_as_they_joined()
    {
        using var host = new HeadlessHost();
        Camera camera = host.World.Create("camera").Add<Camera>();
        // Half the view's height is 2000 units and half its width about 3556, so the largest
        // possible mark, 1799, still lies on the screen.
        camera.Size = 2000;
        var chance = new Chance(11);
        var expected = new List<(int Layer, int Order, int Id, int Joined, int Mark)>();
        int[] layers = [SortingLayers.Board, SortingLayers.Units, SortingLayers.Effects, SortingLayers.Overlay];
        for (int i = 0; i < 600; i++)
        {
            Node node = host.World.Create("n" + i);
            int layer = layers[chance.Range(0, layers.Length)];
            // About a third of the orders are spread wide and the rest fall in 0 to 3, so the sort
            // meets both far values and many ties.
            int order = chance.Range(0, 3) == 0 ? chance.Range(-30000, 30000) : chance.Range(0, 4);
            int renderers = chance.Range(0, 4) == 0 ? 3 : 1;
            for (int r = 0; r < renderers; r++)
            {
                int mark = expected.Count;
                // The mark is the sprite's x offset, which lets its drawn position identify it
                // among several renderers on one node.
                SpriteRenderer sprite = node.Add(new SpriteRenderer { SortingLayer = layer, SortingOrder = order, Size = new Vector2(0.5f), Offset = new Vector2(mark, 0) });
                expected.Add((layer, order, node.Id, r, mark));
            }
        }

        DrawList list = host.Draw();

        // List.Sort is not stable, but node id and joining index together are unique, so no two
        // keys tie and the expected order is fixed.
        expected.Sort((a, b) => (a.Layer, a.Order, a.Id, a.Joined).CompareTo((b.Layer, b.Order, b.Id, b.Joined)));
        var drawn = new List<int>();
        for (int i = 0; i < list.VertexCount; i += 4)
        {
            // Vertices 0 and 2 are opposite corners, so their mean is the centre. Only x is used
            // afterwards, so y can be 0.
            Vector3 world = camera.ScreenToWorld(new Vector2((list.Vertices[i].Position.X + list.Vertices[i + 2].Position.X) / 2, 0));
            drawn.Add((int)MathF.Round(world.X));
        }

        var marks = new List<int>();
        foreach (var e in expected)
        {
            marks.Add(e.Mark);
        }

        Assert.Equal(marks, drawn);
    }

    /// <summary>
    /// Pixels per world unit: a screen 1080 high shows ten units with a camera of size 5.
    /// </summary>
    const float Unit = 108;

    [Fact]
    public void A_picture_is_asked_for_at_about_the_size_it_is_shown_and_again_only_when_that_or_the_picture_changes()
    {
        // App.Pictures is shared by the whole process, so the finally block restores it even when
        // an assertion fails.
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
            host.Draw();
            turret.Node.LocalScale = new Vector3(2, 2, 1);
            host.Draw();
            camera.Size = 10;
            host.Draw();
            host.Draw();

            // Five draws make three requests. The longer side is one unit, 108 pixels; scale 2
            // makes it 216; camera size 10 halves the pixels per unit and brings it back to 108.
            Assert.Equal([("turrets/base", 108), ("turrets/base", 216), ("turrets/base", 108)], pictures.Asked);
            Assert.Equal(2, host.DrawList.Batches[0].Page);

            // One not ready yet draws nothing and is asked for at every frame until it is.
            pictures.Asked.Clear();
            pictures.NotReady.Add("turrets/wood");
            turret.Picture = "turrets/wood";
            host.Draw();
            Assert.Equal(0, host.DrawList.VertexCount);
            host.Draw();
            pictures.NotReady.Clear();
            host.Draw();
            host.Draw();
            // The third request is answered, so the fourth draw uses the region it got and asks
            // for nothing.
            Assert.Equal([("turrets/wood", 108), ("turrets/wood", 108), ("turrets/wood", 108)], pictures.Asked);
            Assert.Equal(4, host.DrawList.VertexCount);

            // A size not ready leaves nothing kept: back at the size drawn before, it is asked for again.
            pictures.NotReady.Add("turrets/wood");
            // Scale 4 at 54 pixels a unit asks for 216, which is not ready. Had the earlier 108
            // region been kept, the draw after the return to scale 2 would show it.
            turret.Node.LocalScale = new Vector3(4, 4, 1);
            host.Draw();
            turret.Node.LocalScale = new Vector3(2, 2, 1);
            host.Draw();
            Assert.Equal(0, host.DrawList.VertexCount);
        }
        finally
        {
            App.Pictures = before;
        }
    }

    [Fact]
    public void A_turned_scaled_and_offset_sprite_under_a_moved_parent_has_its_corners_where_its_node_puts_them()
    {
        using var host = new HeadlessHost();
        Camera camera = host.World.Create("camera").Add<Camera>();
        camera.Node.Position = new Vector3(1, -2, 0);
        Node parent = host.World.Create("parent");
        parent.Position = new Vector3(3, 1, 0);
        parent.LocalAngle = 30;
        Node child = parent.AddChild("child");
        child.LocalPosition = new Vector3(0.5f, 0.25f, 0);
        child.LocalScale = new Vector3(1.5f, 0.5f, 1);
        child.LocalAngle = 15;
        SpriteRenderer sprite = child.Add<SpriteRenderer>();
        sprite.Size = new Vector2(2, 1);
        sprite.Offset = new Vector2(0.3f, -0.2f);

        host.Draw();

        ReadOnlySpan<Vertex> drawn = host.DrawList.Vertices;
        Assert.Equal(4, drawn.Length);
        // Half of the size 2 by 1 to each side, counter-clockwise from the lower left. The order
        // must match that in which the sprite writes its vertices.
        Vector2[] corners = [new(-1, -0.5f), new(1, -0.5f), new(1, 0.5f), new(-1, 0.5f)];
        for (int i = 0; i < 4; i++)
        {
            // The offset is added in the node's own space, so the node's scale and turn and its
            // parent's act on it too.
            Vector3 world = child.TransformPoint(new Vector3(corners[i] + sprite.Offset, 0));
            Vector2 screen = camera.WorldToScreen(world);
            Assert.Equal(screen.X, drawn[i].Position.X, 0.01f);
            // WorldToScreen counts y up from the bottom and the draw list counts it down from the
            // top, hence the subtraction.
            Assert.Equal(host.DrawList.Height - screen.Y, drawn[i].Position.Y, 0.01f);
        }
    }
}
