/*
 * Reads the folder of localisation JSON files into two flat lists, one of texts and one of
 * pictures. Load walks the sorted files and passes each one's text to ReadFile, which parses and
 * checks it without touching the disk; Load then picks the list by file name. Nothing is cached,
 * so each Load call reads the folder again. A malformed file or entry throws ContentError naming
 * the file and the place, so a caller gets complete lists or none.
 */
using System.Text.Json;

namespace Amalgo.Data;

/// <summary>One key of the language table with its two texts.</summary>
public sealed record LanguageData(string Key, string English, string Chinese);

/// <summary>One localised picture: a key with a picture name per language.</summary>
public sealed record SpriteData(string Key, string English, string Chinese);

/// <summary>
/// The authored language table: every file of content/lang, each an object of key → {"en": …, "ch": …}, read in
/// file-name order. The pictures of content/lang/pictures.json are the localised pictures.
/// </summary>
public static class LanguageManager
{
    public const string Folder = "lang";
    public const string PictureFile = "pictures.json";

    public static (List<LanguageData> Texts, List<SpriteData> Pictures) Load()
    {
        var texts = new List<LanguageData>();
        var pictures = new List<SpriteData>();
        string dir = ContentFile.Full(Folder);
        if (!Directory.Exists(dir))
        {
            throw new ContentError(Folder, "(folder)", "missing");
        }

        string[] files = Directory.GetFiles(dir, "*.json");
        // GetFiles guarantees no order. Ordinal sorting gives the same sequence under every
        // culture ("B.json" before "a.json"), which matters because repeated keys stay in the
        // lists in reading order.
        Array.Sort(files, StringComparer.Ordinal);
        foreach (string path in files)
        {
            string name = Folder + "/" + Path.GetFileName(path);
            // The match is exact and case-sensitive: "Pictures.json" would be read as texts.
            bool isPictures = Path.GetFileName(path) == PictureFile;
            foreach ((string key, string en, string ch) in ReadFile(name, File.ReadAllText(path)))
            {
                if (isPictures)
                {
                    pictures.Add(new SpriteData(key, en, ch));
                }
                else
                {
                    texts.Add(new LanguageData(key, en, ch));
                }
            }
        }

        return (texts, pictures);
    }

    /// <summary>The entries of one file in order, duplicates kept (the table decides which wins).</summary>
    public static List<(string Key, string En, string Ch)> ReadFile(string name, string text)
    {
        var entries = new List<(string, string, string)>();
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            throw new ContentError(name, $"line {(e.LineNumber ?? 0) + 1}", e.Message);
        }

        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new ContentError(name, "$", "must be an object of keys");
            }

            // EnumerateObject yields properties in document order, repeated names included, which
            // is how duplicates survive.
            foreach (JsonProperty entry in doc.RootElement.EnumerateObject())
            {
                if (entry.Value.ValueKind != JsonValueKind.Object)
                {
                    throw new ContentError(name, entry.Name, "must be an object with \"en\" and \"ch\"");
                }

                // Null means the language was not seen. An empty text therefore passes, a JSON
                // null already fails the string check, and a repeated "en" keeps its last value.
                string? en = null;
                string? ch = null;
                foreach (JsonProperty lang in entry.Value.EnumerateObject())
                {
                    if (lang.Value.ValueKind != JsonValueKind.String)
                    {
                        throw new ContentError(name, entry.Name + "." + lang.Name, "must be a text");
                    }

                    switch (lang.Name)
                    {
                        case "en":
                            en = lang.Value.GetString();
                            break;
                        case "ch":
                            ch = lang.Value.GetString();
                            break;
                        default:
                            throw new ContentError(name, entry.Name + "." + lang.Name, "is not a language of the game (\"en\", \"ch\")");
                    }
                }

                if (en is null || ch is null)
                {
                    // When both texts are missing, only the English one is reported.
                    throw new ContentError(name, entry.Name, en is null ? "has no English text" : "has no Chinese text");
                }

                entries.Add((entry.Name, en, ch));
            }
        }

        return entries;
    }
}
