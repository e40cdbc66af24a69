namespace Amalgo.Desktop;

/// <summary>The program's two optional arguments: <c>--data DIR</c> (the player's folder) and <c>--content DIR</c>.</summary>
public sealed record LaunchOptions(string DataFolder, string ContentFolder)
{
    public const string Usage = "usage: Amalgo [--data DIR] [--content DIR]";

    /// <summary>Reads the arguments; null, with the reason, for anything else.</summary>
    public static LaunchOptions? Parse(string[] args, string baseDirectory, out string error)
    {
        string? data = null, content = null;
        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i];
            if (arg is not ("--data" or "--content"))
            {
                error = $"unknown argument '{arg}'";
                return null;
            }

            if (i + 1 >= args.Length || args[i + 1].Length == 0)
            {
                error = $"{arg} needs a folder";
                return null;
            }

            string value = Path.GetFullPath(args[++i]);
            if (arg == "--data")
            {
                data = value;
            }
            else
            {
                content = value;
            }
        }

        content ??= FindContent(baseDirectory);
        if (content is null)
        {
            error = $"no content folder beside {baseDirectory} or above it; name one with --content";
            return null;
        }

        if (!Directory.Exists(content))
        {
            error = $"the content folder {content} does not exist";
            return null;
        }

        error = "";
        return new LaunchOptions(data ?? DefaultDataFolder(), content);
    }

    /// <summary>The player's folder: "Amalgo" in the local application data, which XDG_DATA_HOME moves on Linux.</summary>
    public static string DefaultDataFolder()
    {
        string local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        return Path.Combine(local.Length > 0 ? local : Path.GetTempPath(), "Amalgo");
    }

    /// <summary>
    /// The content folder beside the program (a published build) or in a folder above it (a build of the repository).
    /// A folder counts only if it has fonts in it, so that an unrelated "content" is not taken.
    /// </summary>
    public static string? FindContent(string start)
    {
        for (DirectoryInfo? dir = new(Path.GetFullPath(start)); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "fonts")))
            {
                return candidate;
            }
        }

        return null;
    }
}
