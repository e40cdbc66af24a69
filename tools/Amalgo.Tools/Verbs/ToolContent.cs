/*
 * Resolves the content folder by trying the argument first, then the program's own folder and its
 * parents, then the working directory and its parents.
 */
namespace Amalgo.Tools.Verbs;

/// <summary>Finds the content folder for the tool's verbs: --content DIR, else the repository's content/.</summary>
static class ToolContent
{
    public static string Locate(string[] args)
    {
        int at = Array.IndexOf(args, "--content");
        // A trailing --content without a value falls through to the search; a given path is
        // returned without checking that it exists.
        if (at >= 0 && at + 1 < args.Length)
        {
            return Path.GetFullPath(args[at + 1]);
        }

        // GetDirectoryName returns null at the root, which ends the climb.
        for (string? dir = AppContext.BaseDirectory; dir is not null; dir = Path.GetDirectoryName(dir))
        {
            string candidate = Path.Combine(dir, "content");
            // Requiring build.json passes over unrelated folders named content.
            if (File.Exists(Path.Combine(candidate, "build.json")))
            {
                return candidate;
            }
        }

        for (string? dir = Directory.GetCurrentDirectory(); dir is not null; dir = Path.GetDirectoryName(dir))
        {
            string candidate = Path.Combine(dir, "content");
            if (File.Exists(Path.Combine(candidate, "build.json")))
            {
                return candidate;
            }
        }

        throw new DirectoryNotFoundException("No content folder was found; give one with --content DIR.");
    }
}
