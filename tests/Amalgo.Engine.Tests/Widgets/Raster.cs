using SkiaSharp;

namespace Amalgo.Engine.Tests.Widgets;

/// <summary>
/// Paints a draw list as plain coloured triangles (textures ignored): enough to see layout, sizes and overlap.
/// Glyphs from <see cref="BoxPictures"/> come out as boxes, pictures as grey-blue squares.
/// </summary>
static class Raster
{
    public static string Folder => Path.Combine(Path.GetTempPath(), "amalgo-ui");

    public static string Save(DrawList list, string name)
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

    static SKColor Sk(Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255), 0, 255);
}
