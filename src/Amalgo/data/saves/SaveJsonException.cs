namespace Amalgo.Data;

/// <summary>A save's JSON text is well formed but is not the record it should be.</summary>
public sealed class SaveJsonException(string path, string problem) : Exception($"{path}: {problem}");
