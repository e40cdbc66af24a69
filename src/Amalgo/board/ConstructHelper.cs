using Amalgo.Data;
using Amalgo.Enemies;
using Amalgo.Framework;
using Amalgo.Turrets;

namespace Amalgo.Board;

/// <summary>The one way every part builds tiles, shapes, turrets and traps: the factories behind one door.</summary>
public static class ConstructHelper
{
    static TileFactory m_TileFactory = new();
    static TileShapeFactory m_ShapeFactory = new();
    static TileContentFactory m_ContentFactory = new();

    public static TileFactory TileFactory => m_TileFactory;

    public static TileContentFactory ContentFactory => m_ContentFactory;

    public static void Initialize()
    {
        StaticData sd = StaticData.Required;
        m_TileFactory = sd.TileFactory;
        m_ShapeFactory = sd.ShapeFactory;
        m_ContentFactory = sd.ContentFactory;
    }

    public static GroundTile GetGroundTile() => m_TileFactory.GetGroundTile();

    public static GameTileContent GetBasicContent(GameTileContentType type) =>
        m_ContentFactory.GetBasicContent(type) ?? m_ContentFactory.GetBasicContent(GameTileContentType.Empty)!;

    public static BasicTile GetNormalTile(GameTileContentType type) => GetTileWithContent(GetBasicContent(type));

    public static BasicTile GetSpawnPoint() => GetTileWithContent(m_ContentFactory.GetSpawnPoint());

    public static BasicTile GetDestinationPoint() => GetTileWithContent(m_ContentFactory.GetDestinationPoint());

    public static BasicTile GetElementTurret(ElementType element, int quality) =>
        GetTileWithContent(m_ContentFactory.GetElementTurret(element, quality));

    public static BasicTile GetElementTurret(ContentStruct saved)
    {
        Turrets.ElementTurret turret = m_ContentFactory.GetElementTurret((ElementType)saved.Element, saved.Quality);
        if (long.TryParse(saved.TotalDamage, System.Globalization.CultureInfo.InvariantCulture, out long damage))
        {
            turret.Strategy!.TotalDamage = damage;
        }

        return GetTileWithContent(turret);
    }

    /// <summary>A tile with a hidden trap drawn from the battle's traps; none when the battle has no traps.</summary>
    public static BasicTile? GetRandomTrap() =>
        m_ContentFactory.GetRandomTrapContent() is { } trap ? GetTileWithContent(trap) : null;

    public static BasicTile? GetSpecificTrap(string name) => GetTrap(name, false);

    public static BasicTile? GetTrap(string name, bool reveal) =>
        m_ContentFactory.GetTrapContentByName(name, reveal) is { } trap ? GetTileWithContent(trap) : null;

    public static BasicTile GetTileWithContent(GameTileContent content)
    {
        BasicTile tile = m_TileFactory.GetBasicTile();
        tile.SetContent(content);
        return tile;
    }

    /// <summary>A drawn shape: kind, element, quality, turret slot and direction, drawn in that order.</summary>
    public static TileShape GetRandomShape()
    {
        float[] weights = StaticData.Row(StaticData.QualityChances, GameRes.SystemLevel - 1);
        var info = new ShapeInfo(
            (ShapeType)Chance.Rules.Range(0, 7),
            Chance.Rules.Range(0, 5),
            StaticData.RandomNumber(weights) + 1,
            Chance.Rules.Range(0, 3),
            Chance.Rules.Range(0, 3));
        return GetTutorialShape(info, 0);
    }

    /// <summary>The shape that a record describes, its turret lowered by levelDown qualities.</summary>
    public static TileShape GetTutorialShape(ShapeInfo info, int levelDown)
    {
        TileShape shape = m_ShapeFactory.GetShape(info)!;
        BasicTile tile = GetElementTurret((ElementType)info.Element, Math.Max(info.Quality - levelDown, 1));
        shape.SetTile(tile, info.TurretPos, info.TurretDir);
        return shape;
    }

    public static TileShape GetElementTurretByQualityAndElement(ElementType element, int quality) =>
        GetDShapeWith(GetElementTurret(element, quality));

    public static TileShape? GetTrapShapeByName(string name) => GetTrap(name, true) is { } tile ? GetDShapeWith(tile) : null;

    /// <summary>A one-cell shape of a content's own tile, for a move.</summary>
    public static TileShape GetShapeByContent(GameTileContent content) => GetDShapeWith(content.m_gameTile!);

    public static TileShape GetDShapeWith(GameTile tile)
    {
        TileShape shape = m_ShapeFactory.GetDShape();
        shape.SetTile(tile, 0, -1);
        return shape;
    }

    public static TurretAttribute GetElementAttribute(ElementType element) => m_ContentFactory.GetElementAttribute(element);

    /// <summary>A trap of the table or none, for callers that restore one from a record.</summary>
    public static TrapContent? GetTrapContent(string name, bool reveal) => m_ContentFactory.GetTrapContentByName(name, reveal);

    // --- Composites ----------------------------------------------------------------------------------------------

    /// <summary>
    /// A blueprint: a rarity drawn by the system level, a uniform recipe of it among the battle's recipes, a random
    /// recipe, and its element skill; none when the battle has no recipe.
    /// </summary>
    public static AmalgoStrategy? GetRandomAmalgoStrategy()
    {
        if (m_ContentFactory.GetRandomCompositeAtt() is not { } att)
        {
            return null;
        }

        AmalgoStrategy strategy = TurretStrategyFactory.GetRandomAmalgoStrategy(att);
        strategy.AddElementSkill(TurretSkillFactory.GetElementSkill(RecipeElements(strategy)));
        TurretSkillFactory.AddGlobalSkillToStrategy(strategy);
        return strategy;
    }

    static List<int> RecipeElements(AmalgoStrategy strategy)
    {
        List<int> elements = [];
        foreach (Composition slot in strategy.Compositions)
        {
            elements.Add(slot.elementRequirement);
        }

        return elements;
    }

    /// <summary>A blueprint of a named composite with a given recipe and the battle's grants; none for a name this game lacks.</summary>
    public static AmalgoStrategy? GetSpecificStrategyByString(string name, IReadOnlyList<int> elements, IReadOnlyList<int> qualities, int quality)
    {
        if (m_ContentFactory.GetAmalgoByString(name) is not { } att)
        {
            return null;
        }

        AmalgoStrategy strategy = TurretStrategyFactory.GetSpecificAmalgoStrategy(att, elements, qualities, quality);
        TurretSkillFactory.AddGlobalSkillToStrategy(strategy);
        return strategy;
    }

    /// <summary>The built composite: a new tile with its content in a one-cell shape that goes straight into placement.</summary>
    public static TileShape GetAmalgoTurretByStrategy(AmalgoStrategy strategy)
    {
        AmalgoTurret turret = m_ContentFactory.GetAmalgoContent(strategy);
        strategy.CompositeSkill();
        GameRes.TotalAmalgo += 1;
        TileShape shape = GetDShapeWith(GetTileWithContent(turret));
        shape.SetPreviewPlace();
        return shape;
    }

    /// <summary>A building granted by a technology: quality 1, a recipe that nothing matches, in a shape for placement.</summary>
    public static TileShape? GetAmalgoTurretByNameAndElement(string name, int e1, int e2, int e3)
    {
        if (m_ContentFactory.GetAmalgoByString(name) is not { } att)
        {
            return null;
        }

        AmalgoStrategy strategy = TurretStrategyFactory.GetSpecificAmalgoStrategy(att, [e1, e2, e3], [1, 1, 1], 1);
        strategy.AddElementSkill(TurretSkillFactory.GetElementSkill([e1, e2, e3]));
        TurretSkillFactory.AddGlobalSkillToStrategy(strategy);
        AmalgoTurret turret = m_ContentFactory.GetAmalgoContent(strategy);
        TileShape shape = GetDShapeWith(GetTileWithContent(turret));
        shape.SetPreviewPlace();
        return shape;
    }

    /// <summary>A composite as its record saved it: kind, quality, bought slots and element skills.</summary>
    public static BasicTile? GetAmalgoTurret(ContentStruct saved)
    {
        if (saved.ContentName is null || m_ContentFactory.GetAmalgoByString(saved.ContentName) is not { } att)
        {
            return null;
        }

        AmalgoStrategy strategy = TurretStrategyFactory.FormStrategy(att, Math.Clamp(saved.Quality, 1, Math.Max(1, att.TurretLevels.Count)), null);
        TurretSkillFactory.AddGlobalSkillToStrategy(strategy);
        strategy.PrivateExtraSlot = saved.ExtraSlot;
        for (int i = 1; saved.SkillList?.ContainsKey(Key(i)) == true; i++)
        {
            if (TurretSkillFactory.GetElementSkill(saved.SkillList[Key(i)]) is { } skill)
            {
                skill.Elements = saved.ElementsList?.GetValueOrDefault(Key(i)) ?? skill.InitElements;
                skill.IsException = saved.IsException?.GetValueOrDefault(Key(i)) ?? false;
                strategy.AddElementSkill(skill);
            }
        }

        if (long.TryParse(saved.TotalDamage, System.Globalization.CultureInfo.InvariantCulture, out long damage))
        {
            strategy.TotalDamage = damage;
        }

        BasicTile tile = GetTileWithContent(m_ContentFactory.GetAmalgoContent(strategy));
        tile.EquipTurret(strategy.TurretSkills.Count - 1);
        return tile;
    }

    static string Key(int i) => i.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
