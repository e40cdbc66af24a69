namespace Amalgo.Data;

/// <summary>
/// Whether a battle save can be played. One that cannot is treated as unreadable before any of it is applied, so that
/// a battle is never half restored and then saved over.
/// </summary>
public static class BattleSaveCheck
{
    /// <summary>Rule numbers run from 0 to this, exclusive.</summary>
    public const int RuleCount = 30;

    const int MicroRule = 0;
    const int MacroRule = 7;

    /// <summary>What makes the save unplayable, or none when it can be continued (or holds no battle).</summary>
    public static string? Problem(GameSave save, BattleSaveRules rules)
    {
        if (!save.HasLastGame)
        {
            return null;
        }

        if (save.SaveRes is not { } res || save.SaveBluePrints is not { } blueprints || save.SaveTechnologies is not { } techs
            || save.SavePickingTechs is not { } picking || save.SaveRules is not { } battleRules || save.SaveContents is not { } contents
            || save.SaveBattleRecipes is not { } recipes || save.SaveSequences is not { } sequences || save.SaveShapes is null)
        {
            return "a list or the run-state is missing";
        }

        if (rules.Level(res.Mode) is not { } level)
        {
            return $"no level has mode {res.Mode}";
        }

        // The wave about to be played is 1-based and needs its sequence.
        if (res.Wave < 1 || res.Wave > sequences.Count || (level.ModeType != ModeType.Endless && res.Wave > level.Wave))
        {
            return $"wave {res.Wave} is outside the level";
        }

        if (sequences.SelectMany(w => w.SequencesList).FirstOrDefault(s => !Enum.IsDefined(s.EnemyType)) is { } enemy)
        {
            return $"unknown enemy {(int)enemy.EnemyType}";
        }

        if (techs.Concat(picking).FirstOrDefault(t => !Enum.IsDefined(t.TechName)) is { } tech)
        {
            return $"unknown technology {(int)tech.TechName}";
        }

        int badRule = battleRules.FindIndex(r => r is < 0 or >= RuleCount);
        if (badRule >= 0)
        {
            return $"unknown rule {battleRules[badRule]}";
        }

        foreach (string? name in recipes.Concat(blueprints.Select(b => b.Name)))
        {
            if (name is null || !rules.IsKnownContent(GameTileContentType.AmalgoTurret, name))
            {
                return $"unknown composite {name ?? "null"}";
            }
        }

        if (blueprints.Any(b => b.ElementRequirements is null || b.QualityRequirements is null || b.ElementRequirements.Count != b.QualityRequirements.Count))
        {
            return "a blueprint's recipe is incomplete";
        }

        int size = (rules.GroundSize ?? GroundSize)(level, battleRules);
        return ContentProblem(contents, (size - 1) / 2, rules);
    }

    /// <summary>The board that a level starts with: 15 cells a side in a challenge, 25 otherwise, unless a rule resizes it.</summary>
    public static int GroundSize(LevelAttribute level, IReadOnlyList<int> battleRules) =>
        battleRules.Contains(MacroRule) ? 35
        : battleRules.Contains(MicroRule) || level.ModeType == ModeType.Challenge ? 15
        : 25;

    static string? ContentProblem(List<ContentStruct> contents, int bound, BattleSaveRules rules)
    {
        var cells = new HashSet<Vector2Int>();
        int spawns = 0;
        int destinations = 0;
        foreach (ContentStruct content in contents)
        {
            string where = $"({content.Pos.X}, {content.Pos.Y})";
            if (Math.Abs(content.Pos.X) > bound || Math.Abs(content.Pos.Y) > bound)
            {
                return $"cell {where} is off the board";
            }

            if (!cells.Add(content.Pos))
            {
                return $"cell {where} holds two contents";
            }

            switch (content.ContentType)
            {
                case GameTileContentType.SpawnPoint:
                    spawns++;
                    break;
                case GameTileContentType.Destination:
                    destinations++;
                    break;
                case GameTileContentType.ElementTurret when content.Element is < 0 or > 4:
                    return $"unknown element {content.Element} at {where}";
                case GameTileContentType.Trap or GameTileContentType.AmalgoTurret
                    when content.ContentName is null || !rules.IsKnownContent(content.ContentType, content.ContentName):
                    return $"unknown {content.ContentType} {content.ContentName ?? "null"} at {where}";
                case var type when !Enum.IsDefined(type):
                    return $"unknown content type {(int)type} at {where}";
            }
        }

        return spawns != 1 || destinations != 1 ? $"{spawns} spawn points and {destinations} destinations" : null;
    }
}
