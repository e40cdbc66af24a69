namespace Amalgo.Services;

/// <summary>The bounds of what a caller may send, checked on every path in.</summary>
public static class Limits
{
    public const int NameLength = 24;
    public const int PasswordMin = 8;
    public const int PasswordMax = 128;
    public const int CustomIdLength = 64;
    public const int SaveTextLength = 64;
    public const int SaveBytes = 256 * 1024;

    /// <summary>Saves kept per user: an upload stores before it deletes, so a few may stand for a moment.</summary>
    public const int SavesPerUser = 8;

    public const int ResultsLimit = 50;
    public const double ScoreMax = 10_000_000;

    /// <summary>
    /// A name is letters, digits, spaces and "_-." only, without spaces at its ends, so that nothing shown from it
    /// can be read as markup.
    /// </summary>
    public static string Name(string? name, string what = "name")
    {
        if (string.IsNullOrWhiteSpace(name) || name.Length > NameLength || name.Trim() != name)
        {
            throw Invalid($"{what} must be 1 to {NameLength} characters without spaces at its ends");
        }

        foreach (char c in name)
        {
            if (!(char.IsLetterOrDigit(c) || c is ' ' or '_' or '-' or '.'))
            {
                throw Invalid($"{what} holds a character other than a letter, digit, space or _-.");
            }
        }

        return name;
    }

    public static string CustomId(string? id)
    {
        if (string.IsNullOrEmpty(id) || id.Length > CustomIdLength || !id.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-'))
        {
            throw Invalid($"custom identity must be 1 to {CustomIdLength} ASCII letters, digits, _ or -");
        }

        return id;
    }

    public static string SaveText(string? text, string what)
    {
        if (text is null || text.Length > SaveTextLength || text.Any(char.IsControl))
        {
            throw Invalid($"{what} must be at most {SaveTextLength} characters without control characters");
        }

        return text;
    }

    public static void Save(CloudSaveUpload save)
    {
        SaveText(save.Name, "save name");
        SaveText(save.Summary, "save summary");
        if (save.File is null || save.File.Length == 0 || save.File.Length > SaveBytes)
        {
            throw Invalid($"a save file must be 1 to {SaveBytes} bytes");
        }

        if (save.Progress < 0)
        {
            throw Invalid("progress must not be negative");
        }
    }

    public static double Score(double value) => double.IsFinite(value) && value is >= 0 and <= ScoreMax
        ? value
        : throw Invalid($"a score must be a number from 0 to {ScoreMax}");

    public static void Page(int version, int skip, int limit)
    {
        if (version < 0 || skip < 0 || limit is < 1 or > ResultsLimit)
        {
            throw Invalid($"version and skip must not be negative and limit must be 1 to {ResultsLimit}");
        }
    }

    public static ServiceException Invalid(string message) => new(ServiceError.InvalidInput, message);
}
