using Amalgo.Data;

namespace Amalgo.Tutorial;

/// <summary>
/// Every lesson step and remark set by name, read strictly from content/lessons. Levels name their steps in order;
/// the remark sets have fixed names that a level may override.
/// </summary>
public sealed class Lessons
{
    public const string Folder = "lessons";
    public const string Win = "REMARK_WIN";
    public const string EndlessWin = "REMARK_ENDLESS";
    public const string Lost = "REMARK_LOST";
    public const string Amalgo = "REMARK_AMALGO";
    public const string Demo = "REMARK_DEMO";
    public const string DieProtect = "REMARK_DIEPROTECT";
    public static readonly string[] Waves = ["REMARK_WAVE31", "REMARK_WAVE51", "REMARK_WAVE71"];

    public Dictionary<string, DialogueData> Dialogues { get; } = new(StringComparer.Ordinal);

    /// <summary>Where each dialogue was read, for messages.</summary>
    public Dictionary<string, string> Files { get; } = new(StringComparer.Ordinal);

    static Lessons? current;

    /// <summary>Read once on first use; a fault in the files is an error that names file and entry.</summary>
    public static Lessons Current => current ??= Load();

    public static void Forget() => current = null;

    public static Lessons Load()
    {
        var lessons = new Lessons();
        string dir = ContentFile.Full(Folder);
        if (!Directory.Exists(dir))
        {
            return lessons;
        }

        string[] files = Directory.GetFiles(dir, "*.json");
        Array.Sort(files, StringComparer.Ordinal);
        foreach (string path in files)
        {
            string name = Folder + "/" + Path.GetFileName(path);
            var read = ContentFile.Parse<Dictionary<string, DialogueData>>(name, File.ReadAllText(path));
            foreach ((string key, DialogueData dialogue) in read)
            {
                if (!lessons.Dialogues.TryAdd(key, dialogue))
                {
                    throw new ContentError(name, key, $"is also in {lessons.Files[key]}");
                }

                lessons.Files[key] = name;
            }
        }

        return lessons;
    }

    /// <summary>The dialogue of a name; a name that none has is logged and gives none.</summary>
    public DialogueData? Get(string name)
    {
        if (Dialogues.TryGetValue(name, out DialogueData? dialogue))
        {
            return dialogue;
        }

        if (name.Length > 0)
        {
            Log.Warn($"找不到引导对话: {name}");
        }

        return null;
    }
}
