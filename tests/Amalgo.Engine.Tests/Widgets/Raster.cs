using SkiaSharp;

namespace Amalgo.Engine.Tests.Widgets;

/// <summary>
/// Paints a draw list as plain coloured triangles (textures ignored): enough to see layout, sizes and overlap.
/// Pictures come out as grey-blue squares; glyphs from <see cref="BoxPictures"/> as boxes, or in the game's faces when
/// asked, drawn on the baseline at the size the quad was scaled to.
/// </summary>
static class Raster
{
    public static string Folder => Path.Combine(Path.GetTempPath(), "amalgo-ui");

    public static string Save(DrawList list, string name, bool faces = false)
    {
        Directory.CreateDirectory(Folder);
        string path = Path.Combine(Folder, name + ".png");
        using var bitmap = new SKBitmap(list.Width, list.Height);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(Sk(list.ClearColor));
            ReadOnlySpan<Vertex> vertices = list.Vertices;
            ReadOnlySpan<int> indices = list.Indices;
            foreach (DrawBatch b in list.Batches)
            {
                var points = new SKPoint[b.IndexCount];
                var colors = new SKColor[b.IndexCount];
                for (int k = 0; k < b.IndexCount; k++)
                {
                    Vertex v = vertices[b.VertexStart + indices[b.IndexStart + k]];
                    points[k] = new SKPoint(v.Position.X, v.Position.Y);
                    colors[k] = Sk(b.Page == BoxPictures.PicturePage ? v.Color * new Color(0.45f, 0.52f, 0.68f) : v.Color);
                }

                canvas.Save();
                if (!b.Clip.IsNone)
                {
                    canvas.ClipRect(new SKRect(b.Clip.X, b.Clip.Y, b.Clip.X + b.Clip.Width, b.Clip.Y + b.Clip.Height));
                }

                if (faces && b.Page == BoxPictures.GlyphPage)
                {
                    DrawGlyphs(canvas, vertices.Slice(b.VertexStart, b.VertexCount));
                    canvas.Restore();
                    continue;
                }

                using var paint = new SKPaint { BlendMode = b.Blend == BlendMode.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver };
                using SKVertices mesh = SKVertices.CreateCopy(SKVertexMode.Triangles, points, colors);
                canvas.DrawVertices(mesh, SKBlendMode.Dst, paint);
                canvas.Restore();
            }
        }

        using SKData png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
        return path;
    }

    /// <summary>Each quad of four vertices (bottom left first) is one glyph: its pen is the box's lower left less the
    /// tenth of an advance that the box was moved in by.</summary>
    static void DrawGlyphs(SKCanvas canvas, ReadOnlySpan<Vertex> quads)
    {
        using var paint = new SKPaint { IsAntialias = true };
        for (int q = 0; q + 3 < quads.Length; q += 4)
        {
            Vertex bl = quads[q];
            Vertex tr = quads[q + 2];
            int code = (int)bl.Uv.X;
            var weight = (FontWeight)(int)tr.Uv.X;
            float size = (bl.Position.Y - tr.Position.Y) / (code >= 0x2E80 ? 0.85f : 0.68f);
            using var font = new SKFont(FaceMetrics.Shared.Face(weight, code), size) { Subpixel = true, Edging = SKFontEdging.Antialias };
            float advance = (tr.Position.X - bl.Position.X) / 0.8f;
            paint.Color = Sk(bl.Color);
            canvas.DrawText(char.ConvertFromUtf32(code), bl.Position.X - (advance * 0.1f), bl.Position.Y, SKTextAlign.Left, font, paint);
        }
    }

    static SKColor Sk(Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255), 0, 255);
}
