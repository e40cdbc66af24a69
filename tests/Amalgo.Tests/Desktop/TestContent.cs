using Amalgo.Desktop;

namespace Amalgo.Tests.Desktop;

/// <summary>A scratch content folder: the repository's fonts, and art made by the test.</summary>
public sealed class TestContent : IDisposable
{
    public TestContent()
    {
        Repository = LaunchOptions.FindContent(AppContext.BaseDirectory) ?? throw new InvalidOperationException("no content folder above the tests");
        Root = Path.Combine(Path.GetTempPath(), "amalgo-content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Art);
        Directory.CreateSymbolicLink(Path.Combine(Root, "fonts"), Path.Combine(Repository, "fonts"));
        Faces = FontFaces.Load(Path.Combine(Root, "fonts"));
    }

    /// <summary>The repository's own content folder.</summary>
    public string Repository { get; }

    public string Root { get; }

    public string Art => Path.Combine(Root, "art");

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
        Directory.Delete(Root, true);
    }
}
