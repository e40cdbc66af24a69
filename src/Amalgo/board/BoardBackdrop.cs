using Amalgo.Data;

namespace Amalgo.Board;

/// <summary>
/// The workbench beyond the board: faint ground cells on the world's grid under all of the camera's view, so that no
/// screen shape or zoom shows a bare band beside the board. The board's own cells, which can be bought, stay the
/// brighter ones; these take no presses.
/// </summary>
public sealed class BoardBackdrop : Renderer
{
    public const string Picture = "board/ground";

    /// <summary>The faint tint: half way between the bare ground and a board cell.</summary>
    public static readonly Color Faint = new(1, 1, 1, 0.45f);

    /// <summary>The first cell of the board, which draws its own cells.</summary>
    public Vector2Int BoardMin { get; set; }

    /// <summary>The last cell of the board; below <see cref="BoardMin"/> there is no board yet.</summary>
    public Vector2Int BoardMax { get; set; } = new(-1, -1);

    public BoardBackdrop()
    {
        SortingLayer = SortingLayers.Background;
        Color = Faint;
    }

    /// <summary>The cells, inclusive, that the camera shows at least a part of.</summary>
    public static (Vector2Int Min, Vector2Int Max) Visible(Camera camera)
    {
        Vector3 c = camera.Node.Position;
        float hw = camera.HalfWidth, hh = camera.Size;
        return (new Vector2Int((int)MathF.Floor(c.X - hw + 0.5f), (int)MathF.Floor(c.Y - hh + 0.5f)),
            new Vector2Int((int)MathF.Ceiling(c.X + hw - 0.5f), (int)MathF.Ceiling(c.Y + hh - 0.5f)));
    }

    public override void Draw(DrawList list, Camera camera)
    {
        float ppu = camera.PixelsPerUnit;
        AtlasRegion region = App.Pictures.Picture(Picture, (int)MathF.Ceiling(ppu));
        if (region.IsEmpty || Color.A <= 0)
        {
            return;
        }

        (Vector2Int min, Vector2Int max) = Visible(camera);
        list.SetBlend(BlendMode.Normal);
        for (int y = min.Y; y <= max.Y; y++)
        {
            bool boardRow = y >= BoardMin.Y && y <= BoardMax.Y;
            for (int x = min.X; x <= max.X; x++)
            {
                if (boardRow && x >= BoardMin.X && x <= BoardMax.X)
                {
                    x = BoardMax.X;
                    continue;
                }

                Vector2 bl = camera.WorldToScreen(new Vector2(x - 0.5f, y - 0.5f));
                var tr = new Vector2(bl.X + ppu, bl.Y + ppu);
                list.Quad(bl, new Vector2(tr.X, bl.Y), tr, new Vector2(bl.X, tr.Y), Color, region.Page, region.Uv0, region.Uv1);
            }
        }
    }
}
