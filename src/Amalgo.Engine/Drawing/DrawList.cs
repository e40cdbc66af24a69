namespace Amalgo.Engine;

public enum BlendMode
{
    Normal,
    Additive,
}

/// <summary>One vertex as the renderer takes it: device pixels with y down, colour, texture coordinate.</summary>
public struct Vertex
{
    public Vector2 Position;
    public Color Color;
    public Vector2 Uv;
}

/// <summary>A run of triangles that share a texture page, a clip rectangle and a blend.</summary>
public struct DrawBatch
{
    /// <summary>Atlas page; 0 draws untextured.</summary>
    public int Page;

    /// <summary>Device pixels, y down; width 0 means no clip.</summary>
    public RectI Clip;

    public BlendMode Blend;
    public int VertexStart;
    public int VertexCount;
    public int IndexStart;
    public int IndexCount;
}

public readonly record struct RectI(int X, int Y, int Width, int Height)
{
    public static readonly RectI None = default;

    public bool IsNone => Width <= 0 && Height <= 0 && X == 0 && Y == 0;
}

/// <summary>
/// A frame: textured, tinted triangles batched by page, clip and blend. Everything above this list is y up; the list
/// itself is in device pixels with y down, so the renderer hands it over unchanged. Indices count from their batch's
/// first vertex. Reused frame after frame: clearing keeps the arrays.
/// </summary>
public sealed class DrawList
{
    Vertex[] vertices = new Vertex[4096];
    int[] indices = new int[8192];
    DrawBatch[] batches = new DrawBatch[256];
    int page;
    RectI clip;
    BlendMode blend;

    public int Height { get; private set; }

    public int Width { get; private set; }

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    public int BatchCount { get; private set; }

    public ReadOnlySpan<Vertex> Vertices => vertices.AsSpan(0, VertexCount);

    public ReadOnlySpan<int> Indices => indices.AsSpan(0, IndexCount);

    public ReadOnlySpan<DrawBatch> Batches => batches.AsSpan(0, BatchCount);

    public Vertex[] VertexArray => vertices;

    public int[] IndexArray => indices;

    /// <summary>Background colour that the frame is cleared to.</summary>
    public Color ClearColor { get; set; } = Color.Black;

    public void Begin(int width, int height)
    {
        Width = width;
        Height = height;
        VertexCount = 0;
        IndexCount = 0;
        BatchCount = 0;
        page = -1;
        clip = RectI.None;
        blend = BlendMode.Normal;
    }

    /// <summary>Sets the clip rectangle in y-up pixels (none to clear).</summary>
    public void SetClip(RectI? yUp)
    {
        RectI next = yUp is { } r ? new RectI(r.X, Height - r.Y - r.Height, Math.Max(r.Width, 0), Math.Max(r.Height, 0)) : RectI.None;
        if (next.Width == 0 && next.Height == 0 && yUp is not null)
        {
            // A clip of nothing: keep it distinct from "no clip".
            next = new RectI(-1, -1, 0, 0);
        }

        clip = next;
    }

    public RectI CurrentClip => clip;

    public void SetBlend(BlendMode mode) => blend = mode;

    /// <summary>Adds a quad given in y-up pixels: corners in order bottom-left, bottom-right, top-right, top-left.</summary>
    public void Quad(Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl, Color color, int texturePage, Vector2 uv0, Vector2 uv1)
    {
        int start = Prepare(texturePage, 4, 6);
        ref DrawBatch b = ref batches[BatchCount - 1];
        int v = VertexCount;
        int h = Height;
        vertices[v] = new Vertex { Position = new Vector2(bl.X, h - bl.Y), Color = color, Uv = new Vector2(uv0.X, uv1.Y) };
        vertices[v + 1] = new Vertex { Position = new Vector2(br.X, h - br.Y), Color = color, Uv = new Vector2(uv1.X, uv1.Y) };
        vertices[v + 2] = new Vertex { Position = new Vector2(tr.X, h - tr.Y), Color = color, Uv = new Vector2(uv1.X, uv0.Y) };
        vertices[v + 3] = new Vertex { Position = new Vector2(tl.X, h - tl.Y), Color = color, Uv = new Vector2(uv0.X, uv0.Y) };
        int i = IndexCount;
        int local = v - b.VertexStart;
        indices[i] = local;
        indices[i + 1] = local + 1;
        indices[i + 2] = local + 2;
        indices[i + 3] = local;
        indices[i + 4] = local + 2;
        indices[i + 5] = local + 3;
        VertexCount += 4;
        IndexCount += 6;
        b.VertexCount += 4;
        b.IndexCount += 6;
        _ = start;
    }

    /// <summary>An axis-aligned rectangle in y-up pixels.</summary>
    public void Rect(float x, float y, float w, float h, Color color, int texturePage = 0, Vector2 uv0 = default, Vector2? uv1 = null) =>
        Quad(new Vector2(x, y), new Vector2(x + w, y), new Vector2(x + w, y + h), new Vector2(x, y + h), color, texturePage, uv0,
            uv1 ?? Vector2.One);

    /// <summary>Adds a triangle fan or strip from raw y-up vertices; returns the index of the first vertex in its batch.</summary>
    public int Vertices3(ReadOnlySpan<Vector2> yUp, ReadOnlySpan<int> tris, Color color, int texturePage = 0)
    {
        Prepare(texturePage, yUp.Length, tris.Length);
        ref DrawBatch b = ref batches[BatchCount - 1];
        int local = VertexCount - b.VertexStart;
        for (int k = 0; k < yUp.Length; k++)
        {
            vertices[VertexCount + k] = new Vertex { Position = new Vector2(yUp[k].X, Height - yUp[k].Y), Color = color };
        }

        for (int k = 0; k < tris.Length; k++)
        {
            indices[IndexCount + k] = local + tris[k];
        }

        VertexCount += yUp.Length;
        IndexCount += tris.Length;
        b.VertexCount += yUp.Length;
        b.IndexCount += tris.Length;
        return local;
    }

    int Prepare(int texturePage, int vertexCount, int indexCount)
    {
        if (VertexCount + vertexCount > vertices.Length)
        {
            Array.Resize(ref vertices, Math.Max(vertices.Length * 2, VertexCount + vertexCount));
        }

        if (IndexCount + indexCount > indices.Length)
        {
            Array.Resize(ref indices, Math.Max(indices.Length * 2, IndexCount + indexCount));
        }

        bool sameState = BatchCount > 0 && page == texturePage && batches[BatchCount - 1].Clip == clip &&
                         batches[BatchCount - 1].Blend == blend;
        if (!sameState)
        {
            if (BatchCount == batches.Length)
            {
                Array.Resize(ref batches, batches.Length * 2);
            }

            batches[BatchCount++] = new DrawBatch
            {
                Page = texturePage,
                Clip = clip,
                Blend = blend,
                VertexStart = VertexCount,
                IndexStart = IndexCount,
            };
            page = texturePage;
        }

        return VertexCount;
    }
}
