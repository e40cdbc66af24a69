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
            return;
        }

        List<T> records = ContentFile.Load<List<T>>(file);
        for (int i = 0; i < records.Count; i++)
        {
            T record = records[i];
            record.isLock = record.initialLock;
            if (record.Name.Length == 0)
            {
                throw new ContentError(file, $"$[{i}]", "has no name");
            }

            if (!into.TryAdd(record.Name, record))
            {
                throw new ContentError(file, record.Name, "is listed twice");
            }
        }
    }

    /// <summary>A level as authored: enemy pools by name.</summary>
    sealed class LevelFile
    {
        public ModeType ModeType { get; init; }

        public int ModeID { get; init; }

        public int Level { get; init; }

        public int StartCoin { get; init; }

        public int PlayerHealth { get; init; }

        public int Wave { get; init; }

        public float LevelIntensify { get; init; }

        public List<WaveSet> WaveSets { get; init; } = [];

        public List<string> NormalEnemies { get; init; } = [];

        public List<string> EliteEnemies { get; init; } = [];

        public List<string> Boss1 { get; init; } = [];

        public List<string> Boss2 { get; init; } = [];

        public List<string> Boss3 { get; init; } = [];

        public List<string> Boss4 { get; init; } = [];

        public int EliteWave { get; init; }

        public int TrapCount { get; init; }

        public float ExpIntensify { get; init; } = 1;

        public List<ContentStruct> PreTiles { get; init; } = [];

        public List<ChallengeChoice> Choices { get; init; } = [];

        public List<EnemySequenceStruct> SaveSequences { get; init; } = [];

        public List<string> GuideDialogues { get; init; } = [];

        public bool CanSaveGame { get; init; } = true;

        public string LostDialogue { get; init; } = "";
    }

    void ReadLevels()
    {
        string dir = ContentFile.Full(LevelFolder);
        if (!Directory.Exists(dir))
        {
            return;
        }

        string[] files = Directory.GetFiles(dir, "*.json");
        Array.Sort(files, StringComparer.Ordinal);
        var ids = new Dictionary<int, string>();
        foreach (string path in files)
        {
            string name = LevelFolder + "/" + Path.GetFileName(path);
            LevelFile f = ContentFile.Parse<LevelFile>(name, File.ReadAllText(path));
            if (!ids.TryAdd(f.ModeID, name))
            {
                throw new ContentError(name, "modeID", $"{f.ModeID} is also the mode number of {ids[f.ModeID]}");
            }

            if (f.WaveSets.Count == 0)
            {
                throw new ContentError(name, "waveSets", "must not be empty");
            }

            for (int i = 1; i < f.WaveSets.Count; i++)
            {
                if (f.WaveSets[i].waveIndex <= f.WaveSets[i - 1].waveIndex)
                {
                    throw new ContentError(name, $"waveSets[{i}]", "must follow the one before it in wave order");
                }
            }

            Levels.Add(new LevelAttribute
            {
                ModeType = f.ModeType,
                ModeID = f.ModeID,
                Level = f.Level,
                StartCoin = f.StartCoin,
                PlayerHealth = f.PlayerHealth,
                Wave = f.Wave,
                LevelIntensify = f.LevelIntensify,
                WaveSets = f.WaveSets,
                NormalEnemies = Resolve(name, "normalEnemies", f.NormalEnemies),
                EliteEnemies = Resolve(name, "eliteEnemies", f.EliteEnemies),
                Boss1 = Resolve(name, "boss1", f.Boss1),
                Boss2 = Resolve(name, "boss2", f.Boss2),
                Boss3 = Resolve(name, "boss3", f.Boss3),
                Boss4 = Resolve(name, "boss4", f.Boss4),
                EliteWave = f.EliteWave,
                TrapCount = f.TrapCount,
                ExpIntensify = f.ExpIntensify,
                PreTiles = f.PreTiles,
                Choices = f.Choices,
                SaveSequences = f.SaveSequences,
                GuideDialogues = f.GuideDialogues,
                CanSaveGame = f.CanSaveGame,
                LostDialogue = f.LostDialogue,
            });
        }
    }

    List<EnemyAttribute> Resolve(string file, string field, List<string> names)
    {
        var result = new List<EnemyAttribute>(names.Count);
        for (int i = 0; i < names.Count; i++)
        {
            if (!Enemies.TryGetValue(names[i], out EnemyAttribute? enemy))
            {
                throw new ContentError(file, $"{field}[{i}]", $"no enemy is called '{names[i]}'");
            }

            result.Add(enemy);
        }

        return result;
    }
}
