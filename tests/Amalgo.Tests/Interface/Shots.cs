using Amalgo.Desktop;
using Amalgo.Tests.Support;
using SkiaSharp;

namespace Amalgo.Tests.Interface;

/// <summary>
/// Real pictures of the headless game: the desktop's own atlas and glyph metrics stand behind the draw list, which is
/// painted with Skia as the window would show it. Kept for looking at; no test compares pixels.
/// </summary>
public sealed class Shots : IDisposable
{
    readonly FontFaces faces;

    public Shots()
    {
        string content = GameRun.ContentFolder;
        faces = FontFaces.Load(Path.Combine(content, "fonts"));
        Pictures = new SkiaPictures(Path.Combine(content, "art"), faces);
    }

    public SkiaPictures Pictures { get; }

    public static string Folder => Path.Combine(Path.GetTempPath(), "amalgo-hud");

    /// <summary>Puts the real pictures and metrics in place; call before the game boots.</summary>
    public void Install()
    {
        App.Pictures = Pictures;
        App.Fonts = new SkiaFontMetrics(faces);
    }

    public string Save(HeadlessHost host, string name)
    {
        DrawList list = host.Draw();
        Directory.CreateDirectory(Folder);
        string path = Path.Combine(Folder, name + ".png");
        using var bitmap = new SKBitmap(list.Width, list.Height);
        // The canvas has its own block so that it is disposed before the bitmap is encoded.
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(Sk(list.ClearColor));
            ReadOnlySpan<Vertex> vertices = list.Vertices;
            ReadOnlySpan<int> indices = list.Indices;
            foreach (DrawBatch b in list.Batches)
            {
                var points = new SKPoint[b.IndexCount];
                var texs = new SKPoint[b.IndexCount];
                var colors = new SKColor[b.IndexCount];
                // Pages are numbered from one: page 1 is Pictures.Pages[0]. A number outside the
                // range, such as 0, leaves the batch without a texture, painted in its vertex
                // colours alone.
                AtlasPage? page = b.Page >= 1 && b.Page <= Pictures.Pages.Count ? Pictures.Pages[b.Page - 1] : null;
                for (int k = 0; k < b.IndexCount; k++)
                {
                    // Indices count from the batch's own VertexStart. They are resolved here into
                    // a flat list, three points to a triangle, so the mesh below needs no index
                    // array.
                    Vertex v = vertices[b.VertexStart + indices[b.IndexStart + k]];
                    points[k] = new SKPoint(v.Position.X, v.Position.Y);
                    // Skia samples a bitmap shader in pixels, so a Uv of 0.5 becomes half of
                    // PageSize.
                    texs[k] = new SKPoint(v.Uv.X * SkiaPictures.PageSize, v.Uv.Y * SkiaPictures.PageSize);
                    colors[k] = Sk(v.Color);
                }

                // Clips in Skia only narrow, so each batch restores the canvas; otherwise its clip
                // would also cut the batches after it.
                canvas.Save();
                if (b.Clip.Width > 0)
                {
                    canvas.ClipRect(new SKRect(b.Clip.X, b.Clip.Y, b.Clip.X + b.Clip.Width, b.Clip.Y + b.Clip.Height));
                }

                using var paint = new SKPaint { IsAntialias = true, BlendMode = b.Blend == BlendMode.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver };
                using SKShader? shader = page?.Bitmap.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));
                paint.Shader = shader;
                using SKVertices mesh = SKVertices.CreateCopy(SKVertexMode.Triangles, points, page is null ? null : texs, colors);
                // Modulate multiplies the texture by the vertex colour; Dst keeps the vertex
                // colour where there is no texture.
                canvas.DrawVertices(mesh, page is null ? SKBlendMode.Dst : SKBlendMode.Modulate, paint);
                canvas.Restore();
            }
        }

        using SKData png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
        return path;
    }

    public void Dispose()
    {
        // App lets go of the pictures and metrics before they are disposed, so it is not left
        // holding dead ones.
        App.Pictures = new NoPictures();
        App.Fonts = new MonospaceMetrics();
        Pictures.Dispose();
        faces.Dispose();
    }

    static SKColor Sk(Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    /// <summary>
    /// Clamped before the cast, which would otherwise wrap: 1.2 gives 306 and becomes 255, not 50.
    /// </summary>
    static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255), 0, 255);
}
