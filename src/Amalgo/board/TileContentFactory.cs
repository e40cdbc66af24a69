/*
 * Indexes the authored turret, trap and technology records and spawns pooled tile contents from
 * them. Initialize(library) fills the raw lists, then the parameterless Initialize derives the
 * dictionaries, name lists and default recipes from them. A battle's recipes then come either from
 * SetDefaultRecipes followed by SetRareLists, or from LoadRareList, which fills both tables
 * itself. Random recipe draws read the rarity lists, and random traps need SetBattleTraps first.
 */
using Amalgo.Data;
using Amalgo.Enemies;
using Amalgo.Framework;
using Amalgo.Turrets;

namespace Amalgo.Board;

/// <summary>Makes the contents of tiles and keeps the battle's content tables: turrets by element, recipes, traps.</summary>
public sealed class TileContentFactory
{
    /// <summary>
    /// Composite records with these names stay in AmalgoDIC, so they can be looked up by name, but
    /// they are kept out of AmalgoTurretNames and DefaultRecipes.
    /// </summary>
    static readonly string[] Buildings = ["BOUNTY", "TELEPORTOR", "PRISM", "AMPLIFIER"];

    /// <summary>
    /// Indexed by rarity minus 1, so rarity 1 is at 0 and rarity 6 at 5. The lists are cleared and
    /// refilled in place, and the Rare1Att to Rare6Att properties hand out these same instances.
    /// </summary>
    readonly List<TurretAttribute>[] rareLists = [[], [], [], [], [], []];

    public List<TurretAttribute> allAmalgoTurrets { get; } = [];

    public List<TurretAttribute> allElementTurrets { get; } = [];

    public List<TrapAttribute> allTraps { get; } = [];

    public List<TechAttribute> allTechs { get; } = [];

    public List<TurretAttribute> DefaultRecipes { get; } = [];

    public Dictionary<ElementType, TurretAttribute> ElementDIC { get; } = [];

    public Dictionary<string, TurretAttribute> AmalgoDIC { get; } = [];

    public Dictionary<string, TrapAttribute> TrapDIC { get; } = [];

    public Dictionary<TechnologyName, TechAttribute> TechDIC { get; } = [];

    public List<string> AmalgoTurretNames { get; } = [];

    public List<string> TrapNames { get; } = [];

    public List<TrapAttribute> BattleTraps { get; } = [];

    public List<TurretAttribute> BattleRecipes { get; } = [];

    public List<TurretAttribute> Rare1Att => rareLists[0];

    public List<TurretAttribute> Rare2Att => rareLists[1];

    public List<TurretAttribute> Rare3Att => rareLists[2];

    public List<TurretAttribute> Rare4Att => rareLists[3];

    public List<TurretAttribute> Rare5Att => rareLists[4];

    public List<TurretAttribute> Rare6Att => rareLists[5];

    /// <summary>The recipes of a rarity 1 to 6.</summary>
    public List<TurretAttribute> RareList(int rare) => rareLists[rare - 1];

    /// <summary>Takes the authored records and builds the tables.</summary>
    public void Initialize(ContentLibrary library)
    {
        allAmalgoTurrets.Clear();
        allElementTurrets.Clear();
        // A record with any strategy type other than Element counts as composite.
        foreach (TurretAttribute t in library.Turrets.Values)
        {
            (t.StrategyType == StrategyType.Element ? allElementTurrets : allAmalgoTurrets).Add(t);
        }

        allTraps.Clear();
        allTraps.AddRange(library.Traps.Values);
        allTechs.Clear();
        allTechs.AddRange(library.Technologies.Values);
        // Comes last because the derived tables are built from the raw lists filled above.
        Initialize();
    }

    public void Initialize()
    {
        ElementDIC.Clear();
        foreach (TurretAttribute t in allElementTurrets)
        {
            // Assigning through the indexer lets a later record for the same element replace an
            // earlier one, where Add would throw.
            ElementDIC[t.element] = t;
        }

        // Every element has a turret even before its record is authored, so that shapes can always be drawn.
        for (var e = ElementType.GOLD; e <= ElementType.DUST; e++)
        {
            ElementDIC.TryAdd(e, new TurretAttribute { Name = e.ToString(), element = e, StrategyType = StrategyType.Element });
        }

        AmalgoDIC.Clear();
        AmalgoTurretNames.Clear();
        DefaultRecipes.Clear();
        foreach (TurretAttribute t in allAmalgoTurrets)
        {
            AmalgoDIC[t.Name] = t;
            if (Array.IndexOf(Buildings, t.Name) < 0)
            {
                AmalgoTurretNames.Add(t.Name);

                // The first recipe of each rarity in the records is a default one.
                if (t.Rare is >= 1 and <= 6 && !DefaultRecipes.Exists(d => d.Rare == t.Rare))
                {
                    // Gives at most six defaults, in record order rather than by rarity. Rarities
                    // 2, 1, 2 yield the first two records; a rarity outside 1 to 6 never becomes a
                    // default.
                    DefaultRecipes.Add(t);
                }
            }
        }

        TrapDIC.Clear();
        TrapNames.Clear();
        foreach (TrapAttribute t in allTraps)
        {
            TrapDIC[t.Name] = t;
            if (t.Name != "BONUSTRAP")
            {
                // BONUSTRAP is left out of the names but can still be fetched through TrapDIC.
                TrapNames.Add(t.Name);
            }
        }

        TechDIC.Clear();
        foreach (TechAttribute t in allTechs)
        {
            TechDIC[t.TechName] = t;
        }

        foreach (List<TurretAttribute> list in rareLists)
        {
            // Until SetRareLists or LoadRareList refills these, GetRandomCompositeAtt returns
            // null.
            list.Clear();
        }

        BattleTraps.Clear();
    }

    /// <summary>The traps a new battle scatters: neither locked nor special.</summary>
    public void SetBattleTraps()
    {
        BattleTraps.Clear();
        foreach (TrapAttribute t in allTraps)
        {
            if (!t.isLock && !t.SpecialTrap)
            {
                BattleTraps.Add(t);
            }
        }
    }

    /// <summary>
    /// Changes BattleRecipes only; the draw lists follow when SetRareLists runs. The entries are
    /// copied into a separate list, so later additions to BattleRecipes leave DefaultRecipes as it
    /// was.
    /// </summary>
    public void SetDefaultRecipes()
    {
        BattleRecipes.Clear();
        BattleRecipes.AddRange(DefaultRecipes);
    }

    /// <summary>
    /// Rebuilds the draw lists from BattleRecipes, so it has to run after that list changes.
    /// Without the clearing, a second call would enter each recipe twice.
    /// </summary>
    public void SetRareLists()
    {
        foreach (List<TurretAttribute> list in rareLists)
        {
            list.Clear();
        }

        foreach (TurretAttribute t in BattleRecipes)
        {
            if (t.Rare is >= 1 and <= 6)
            {
                // A recipe of rarity 0 or 7 stays in BattleRecipes but can't be drawn.
                rareLists[t.Rare - 1].Add(t);
            }
        }
    }

    /// <summary>The recipes of a saved battle; a name this game's data lacks is skipped with a warning.</summary>
    public void LoadRareList(IReadOnlyList<string> names)
    {
        BattleRecipes.Clear();
        foreach (List<TurretAttribute> list in rareLists)
        {
            list.Clear();
        }

        foreach (string name in names)
        {
            if (GetAmalgoByString(name) is { } t)
            {
                BattleRecipes.Add(t);
                if (t.Rare is >= 1 and <= 6)
                {
                    rareLists[t.Rare - 1].Add(t);
                }
            }
        }
    }

    /// <summary>
    /// Only Empty yields a content here; other types give null, which the caller must handle.
    /// </summary>
    public GameTileContent? GetBasicContent(GameTileContentType type) =>
        type == GameTileContentType.Empty ? ObjectPool.Required.Spawn(EmptyContent.Template) : null;

    public SpawnPointContent GetSpawnPoint() => ObjectPool.Required.Spawn(SpawnPointContent.Template);

    public DestinationContent GetDestinationPoint() => ObjectPool.Required.Spawn(DestinationContent.Template);

    public ElementTurret GetElementTurret(ElementType element, int quality)
    {
        ElementTurret turret = ObjectPool.Required.Spawn(ElementTurret.TemplateOf(element));
        // Each turret gets its own StrategyBase, while the attribute record behind it is shared
        // through ElementDIC.
        turret.InitializeTurret(new StrategyBase(GetElementAttribute(element), quality));
        return turret;
    }

    /// <summary>The content of a composite kind with its stat object; a kind without a template takes the Sniper's.</summary>
    public AmalgoTurret GetAmalgoContent(AmalgoStrategy strategy)
    {
        Template<AmalgoTurret>? template = AmalgoTurret.TemplateOf(strategy.m_Att.AmalgoName);
        if (template is null)
        {
            Log.Warn("没有这个合成塔的模板: " + strategy.m_Att.Name);
            // Only the template is swapped: the turret is still initialized with the strategy
            // passed in, so it keeps its own kind's stats. The fallback relies on Sniper having a
            // template.
            template = AmalgoTurret.TemplateOf(AmalgoTurretName.Sniper)!;
        }

        AmalgoTurret turret = ObjectPool.Required.Spawn(template);
        turret.InitializeTurret(strategy);
        return turret;
    }

    /// <summary>
    /// Looks in TrapDIC, which also holds locked and special traps, so this reaches traps that
    /// GetRandomTrapContent can't.
    /// </summary>
    public TrapContent? GetTrapContentByName(string name, bool reveal)
    {
        if (!TrapDIC.TryGetValue(name, out TrapAttribute? att))
        {
            Log.Warn("没有对应名字的陷阱");
            return null;
        }

        TrapContent trap = TrapContent.SpawnKind(att);
        trap.SetAttribute(att, reveal);
        return trap;
    }

    /// <summary>
    /// Spawns one of BattleTraps unrevealed, or returns null while that list is empty.
    /// </summary>
    public TrapContent? GetRandomTrapContent()
    {
        if (BattleTraps.Count == 0)
        {
            return null;
        }

        TrapAttribute att = BattleTraps[Chance.Rules.Range(0, BattleTraps.Count)];
        TrapContent trap = TrapContent.SpawnKind(att);
        trap.SetAttribute(att, false);
        return trap;
    }

    /// <summary>
    /// A recipe of the rarity that the system level's weights draw. When the battle has no recipe of that rarity the
    /// nearest rarity that has one is taken, the lower first; none when the battle has no recipe at all.
    /// </summary>
    public TurretAttribute? GetRandomCompositeAtt()
    {
        // Level 1 reads row 0. The number drawn is used directly as an index into rareLists, so 0
        // means rarity 1.
        int rare = StaticData.RandomNumber(StaticData.Row(StaticData.RareChances, GameRes.SystemLevel - 1));
        // Five steps outward are enough, since indexes 0 and 5 are the farthest apart.
        for (int d = 0; d < 6; d++)
        {
            // With index 2 drawn and only 1 and 3 stocked, d = 0 finds nothing and d = 1 tries 1
            // first, giving a rarity 2 recipe. Indexes outside 0 to 5 are skipped by the range
            // check.
            foreach (int r in (ReadOnlySpan<int>)[rare - d, rare + d])
            {
                if (r is >= 0 and < 6 && rareLists[r].Count > 0)
                {
                    return rareLists[r][Chance.Rules.Range(0, rareLists[r].Count)];
                }
            }
        }

        return null;
    }

    /// <summary>
    /// LoadRareList relies on the null result to skip unknown names.
    /// </summary>
    public TurretAttribute? GetAmalgoByString(string name)
    {
        if (AmalgoDIC.TryGetValue(name, out TurretAttribute? t))
        {
            return t;
        }

        Log.Warn("没有对应名字的合成塔");
        return null;
    }

    public TurretAttribute GetElementAttribute(ElementType element) => ElementDIC[element];

    /// <summary>
    /// Casts a number from 0 up to the entry count to a key, so the elements must be numbered from
    /// 0 without gaps; a missing key would throw.
    /// </summary>
    public TurretAttribute GetRandomElementAttribute() => ElementDIC[(ElementType)Chance.Rules.Range(0, ElementDIC.Count)];

    public TechAttribute? GetTechAtt(TechnologyName name)
    {
        if (TechDIC.TryGetValue(name, out TechAttribute? t))
        {
            return t;
        }

        Log.Warn("没有对应的科技ATT");
        return null;
    }

    /// <summary>
    /// Returns the record alone and spawns nothing, unlike GetTrapContentByName.
    /// </summary>
    public TrapAttribute? GetTrapAtt(string name)
    {
        if (TrapDIC.TryGetValue(name, out TrapAttribute? t))
        {
            return t;
        }

        Log.Warn("不包含该TRAP:" + name);
        return null;
    }
}
