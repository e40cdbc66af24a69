/*
 * Loads the authored records into dictionaries by name and the levels into a list. Load reads the
 * four record files first and the levels last, because ByName resolves the enemy names in a level
 * against the Enemies already read. Levels therefore hold the very records of that dictionary, and
 * a change to one, such as isLock, shows in both. A broken entry ends the load with a
 * ContentError. Load returns the new library without touching Current, which is left to the
 * caller.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Amalgo.Data;

/// <summary>
/// Every authored content record and level, read strictly from content/data and content/levels. Levels name their
/// enemies; a name that no record has is an error that names the file and the entry.
/// </summary>
public sealed class ContentLibrary
{
    public const string EnemyFile = "data/enemies.json";
    public const string TurretFile = "data/turrets.json";
    public const string TrapFile = "data/traps.json";
    public const string TechnologyFile = "data/technologies.json";
    public const string LevelFolder = "levels";

    public Dictionary<string, EnemyAttribute> Enemies { get; } = [];

    public Dictionary<string, TurretAttribute> Turrets { get; } = [];

    public Dictionary<string, TrapAttribute> Traps { get; } = [];

    public Dictionary<string, TechAttribute> Technologies { get; } = [];

    public List<LevelAttribute> Levels { get; } = [];

    /// <summary>The library of the running program.</summary>
    public static ContentLibrary Current { get; set; } = new();

    public static ContentLibrary Load()
    {
        var library = new ContentLibrary();
        library.Read(EnemyFile, library.Enemies);
        library.Read(TurretFile, library.Turrets);
        library.Read(TrapFile, library.Traps);
        library.Read(TechnologyFile, library.Technologies);
        library.ReadLevels();
        return library;
    }

    void Read<T>(string file, Dictionary<string, T> into)
        where T : ContentAttribute
    {
        if (!ContentFile.Exists(file))
        {
            // An absent file leaves the dictionary empty without an error; if it is the enemy
            // file, a level that names an enemy then fails in ByName.
            return;
        }

        List<T> records = ContentFile.Load<List<T>>(file);
        for (int i = 0; i < records.Count; i++)
        {
            T record = records[i];
            // Overwrites an isLock that the file may have set, so the starting state comes from
            // initialLock alone.
            record.isLock = record.initialLock;
            if (record.Name.Length == 0)
            {
                // Without a name, the zero-based index has to identify the record: $[2] is the
                // third.
                throw new ContentError(file, $"$[{i}]", "has no name");
            }

            if (!into.TryAdd(record.Name, record))
            {
                throw new ContentError(file, record.Name, "is listed twice");
            }
        }
    }

    void ReadLevels()
    {
        string dir = ContentFile.Full(LevelFolder);
        if (!Directory.Exists(dir))
        {
            return;
        }

        string[] files = Directory.GetFiles(dir, "*.json");
        // Fixes the order of Levels and which of two files with the same mode number is blamed.
        // The order is ordinal, so 10.json comes before 2.json.
        Array.Sort(files, StringComparer.Ordinal);
        var ids = new Dictionary<int, string>();
        // A copy, because the shared options cannot be changed once used, and because with ByName
        // among them the enemy file's own records would be expected as bare names too.
        JsonSerializerOptions options = new(ContentFile.Options);
        options.Converters.Add(new ByName<EnemyAttribute>(Enemies, "enemy"));
        foreach (string path in files)
        {
            string name = LevelFolder + "/" + Path.GetFileName(path);
            LevelAttribute level = ContentFile.Parse<LevelAttribute>(name, File.ReadAllText(path), options);
            if (!ids.TryAdd(level.ModeID, name))
            {
                throw new ContentError(name, "modeID", $"{level.ModeID} is also the mode number of {ids[level.ModeID]}");
            }

            if (level.WaveSets.Count == 0)
            {
                throw new ContentError(name, "waveSets", "must not be empty");
            }

            for (int i = 1; i < level.WaveSets.Count; i++)
            {
                // Wave numbers must strictly rise: 1, 5, 5 fails at waveSets[2].
                if (level.WaveSets[i].waveIndex <= level.WaveSets[i - 1].waveIndex)
                {
                    throw new ContentError(name, $"waveSets[{i}]", "must follow the one before it in wave order");
                }
            }

            Levels.Add(level);
        }
    }

    /// <summary>Reads a record by its name, so that authored files refer to each other by name.</summary>
    sealed class ByName<T>(Dictionary<string, T> records, string what) : JsonConverter<T>
        where T : ContentAttribute
    {
        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            // A number or an object leaves the name null and ends in the same error as an unknown
            // name; Parse then adds file, path and line.
            string? name = reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
            return name is not null && records.TryGetValue(name, out T? record)
                ? record
                : throw new JsonException($"no {what} is called '{name}'");
        }

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) => writer.WriteStringValue(value.Name);
    }
}
