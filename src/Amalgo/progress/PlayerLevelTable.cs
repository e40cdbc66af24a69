/*
 * Turns the JSON level list into GameLevelInfo objects whose unlock names are resolved to the
 * library's own ContentAttribute instances. Load indexes turrets and traps by name, checks the
 * levels in order, then goes over the index once more for locked content that no level named. The
 * first problem throws a ContentError, so a caller never receives a partly checked table.
 */
using Amalgo.Data;

namespace Amalgo.Progress;

/// <summary>The authored player level table, from content/data/playerlevels.json; its unlocks name turrets and traps.</summary>
public sealed class PlayerLevelTable
{
    public const string File = "data/playerlevels.json";

    public int PermitGameLevel { get; init; }

    public List<GameLevelInfo> Levels { get; init; } = [];

    /// <summary>Reads the table; a name that no turret or trap has, a content unlocked twice, or a locked one that no level unlocks, is an error.</summary>
    public static PlayerLevelTable Load(ContentLibrary library)
    {
        var contents = new Dictionary<string, ContentAttribute>();
        foreach (ContentAttribute a in library.Turrets.Values)
        {
            contents[a.Name] = a;
        }

        // Traps share the turrets' index, so a trap with a turret's name would replace it there.
        foreach (ContentAttribute a in library.Traps.Values)
        {
            contents[a.Name] = a;
        }

        Raw raw = ContentFile.Load<Raw>(File);
        if (raw.Levels.Count == 0)
        {
            throw new ContentError(File, "levels", "must not be empty");
        }

        // Spans the whole table, so a name in levels[0] and again in levels[3] fails at levels[3];
        // a repeat within one level fails too.
        var seen = new HashSet<string>();
        var levels = new List<GameLevelInfo>();
        for (int i = 0; i < raw.Levels.Count; i++)
        {
            RawLevel level = raw.Levels[i];
            if (level.ExpRequire <= 0)
            {
                throw new ContentError(File, $"levels[{i}].expRequire", "must be above 0");
            }

            var items = new List<ContentAttribute>();
            foreach (string name in level.UnlockItems)
            {
                if (!contents.TryGetValue(name, out ContentAttribute? item))
                {
                    throw new ContentError(File, $"levels[{i}].unlockItems", $"no turret or trap is called '{name}'");
                }

                if (!seen.Add(name))
                {
                    throw new ContentError(File, $"levels[{i}].unlockItems", $"'{name}' is unlocked twice");
                }

                items.Add(item);
            }

            levels.Add(new GameLevelInfo { ExpRequire = level.ExpRequire, UnlockItems = items });
        }

        // Has to wait until all levels are read, since even the last may unlock a content. Content
        // that does not start locked may be left out of the table.
        foreach (ContentAttribute content in contents.Values)
        {
            if (content.initialLock && !seen.Contains(content.Name))
            {
                throw new ContentError(File, "levels", $"'{content.Name}' starts locked and no level unlocks it");
            }
        }

        return new PlayerLevelTable { PermitGameLevel = raw.PermitGameLevel, Levels = levels };
    }

    /// <summary>
    /// The file's shape, with unlocks still plain names; Load swaps them for the content objects.
    /// </summary>
    sealed record Raw(int PermitGameLevel, List<RawLevel> Levels);

    sealed record RawLevel(int ExpRequire, List<string> UnlockItems);
}
