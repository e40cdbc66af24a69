namespace Amalgo.Data;

/// <summary>Broken content: one line that names the file and the entry.</summary>
public sealed class ContentError(string file, string entry, string problem) : Exception($"{file}: {entry}: {problem}")
{
    public string File { get; } = file;

    public string Entry { get; } = entry;

    public string Problem { get; } = problem;
}
