namespace Amalgo.Tools.Sound;

/// <summary>Every patch and score of the sound sources, read and cross-checked.</summary>
public sealed class SoundBook
{
    public Dictionary<string, Patch> Patches { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, Score> Scores { get; } = new(StringComparer.Ordinal);

    /// <summary>Reads every <c>*.score</c> file of a folder, in name order, so a patch may be used in any file.</summary>
    public static SoundBook Load(string folder, string shownFolder)
    {
        var files = Directory.GetFiles(folder, "*.score").Order(StringComparer.Ordinal);
        return Parse(files.Select(f => (Path.Combine(shownFolder, Path.GetFileName(f)), File.ReadAllText(f))));
    }

    /// <summary>Parses sources given as (name shown in errors, text) and resolves names across them.</summary>
    public static SoundBook Parse(IEnumerable<(string File, string Text)> sources)
    {
        var book = new SoundBook();
        foreach (var (file, text) in sources)
        {
            new ScoreParser(book, file).Read(text);
        }
        book.Resolve();
        return book;
    }

    void Resolve()
    {
        foreach (var score in Scores.Values)
        {
            foreach (var part in score.Parts)
            {
                part.Patch = Patches.GetValueOrDefault(part.PatchName)
                    ?? throw SoundError.At(score.File, part.Line, $"unknown patch '{part.PatchName}'");
            }
            foreach (var (name, line) in score.Form)
            {
                if (!score.Sections.Any(s => s.Name == name))
                {
                    throw SoundError.At(score.File, line, $"unknown section '{name}'");
                }
            }
            if (score.Sections.Sum(s => s.Length) == 0)
            {
                throw SoundError.At(score.File, score.Line, $"sound '{score.Name}' has no bars");
            }
        }
    }
}
