using Amalgo.Board;

namespace Amalgo.UI;

/// <summary>
/// The picture of an offered shape: its tiles and turret as the board would show them, scaled to fit, drawn from the
/// shape's own renderers so that the picture is what will land.
/// </summary>
public sealed class ShapePicture : Widget
{
    // Layers first, then order within a layer: the board's own drawing order. Kept, so that a frame sorts without allocating.
    static readonly Comparer<(SpriteRenderer Renderer, Vector2 At)> ByLayer = Comparer<(SpriteRenderer Renderer, Vector2 At)>.Create(
        static (a, b) => a.Renderer.SortingLayer != b.Renderer.SortingLayer
            ? a.Renderer.SortingLayer.CompareTo(b.Renderer.SortingLayer)
            : a.Renderer.SortingOrder.CompareTo(b.Renderer.SortingOrder));

    readonly List<(SpriteRenderer Renderer, Vector2 At)> parts = [];

    public ShapePicture() => RaycastTarget = false;

    public TileShape? Shape { get; set; }

    protected override void Draw(UiPainter painter)
    {
        if (Shape is not { } shape || !Alive(shape))
        {
            return;
        }

        parts.Clear();
        Vector3 origin = shape.Node.Position;
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        for (int i = 0; i < shape.tiles.Count; i++)
        {
            GameTile tile = shape.tiles[i];
            Vector3 p = tile.Node.Position - origin;
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
            Collect(tile.Node, origin);
        }

        if (parts.Count == 0)
        {
            return;
        }

        parts.Sort(ByLayer);
        RectF r = Rect.Rect;
        Vector2 span = max - min + Vector2.One;
        float cell = MathF.Min(r.Width / span.X, r.Height / span.Y);
        Vector2 centre = new(r.X + (r.Width / 2), r.Y + (r.Height / 2));
        Vector2 mid = (min + max) / 2;
        for (int i = 0; i < parts.Count; i++)
        {
            (SpriteRenderer sprite, Vector2 at) = parts[i];
            Vector2 c = centre + ((at - mid) * cell);
            Vector2 size = sprite.Size * cell;
            painter.Picture(sprite.Picture, new RectF(c.X - (size.X / 2), c.Y - (size.Y / 2), size.X, size.Y), sprite.Color);
        }
    }

    void Collect(Node node, Vector3 origin)
    {
        if (!node.ActiveSelf)
        {
            return;
        }

        IReadOnlyList<Component> list = node.Components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is SpriteRenderer { Enabled: true } s && s.Picture.Length > 0 && s.SortingLayer < SortingLayers.Overlay)
            {
                Vector3 p = node.Position - origin;
                parts.Add((s, new Vector2(p.X, p.Y) + s.Offset));
            }
        }

        IReadOnlyList<Node> children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Collect(children[i], origin);
        }
    }
}
