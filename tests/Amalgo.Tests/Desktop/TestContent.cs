using Amalgo.Desktop;

namespace Amalgo.Tests.Desktop;

/// <summary>The repository's content (for its fonts) and a scratch art folder with pictures made for a test.</summary>
public sealed class TestContent : IDisposable
{
    public TestContent()
    {
        Repository = LaunchOptions.FindContent(AppContext.BaseDirectory) ?? throw new InvalidOperationException("no content folder above the tests");
        Art = Path.Combine(Path.GetTempPath(), "amalgo-art-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Art);
        Faces = FontFaces.Load(Path.Combine(Repository, "fonts"));
    }

    public string Repository { get; }

    public string Art { get; }

    public FontFaces Faces { get; }

    /// <summary>Writes a picture in the art's own frame (128 units centred on the origin).</summary>
    public void Svg(string name, string body)
    {
        string path = Path.Combine(Art, name + ".svg");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"-64 -64 128 128\">{body}</svg>");
    }

    public void Dispose()
    {
        Faces.Dispose();
        Directory.Delete(Art, true);
    }
}
