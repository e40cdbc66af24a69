using Amalgo.Data;
using Amalgo.Framework;

namespace Amalgo.Enemies;

/// <summary>Each enemy kind's data record, by kind, from the content library; and the template each kind is pooled from.</summary>
public static class EnemyFactory
{
    static readonly Dictionary<EnemyType, Template<Enemy>> Templates = new()
    {
        [EnemyType.Soilder] = Solider.Template,
        [EnemyType.Runner] = Runner.Template,
        [EnemyType.Restorer] = Restorer.Template,
        [EnemyType.Tanker] = Tanker.Template,
        [EnemyType.Transfer] = Transfer.Template,
        [EnemyType.Froster] = Froster.Template,
        [EnemyType.Fission] = Fission.Template,
        [EnemyType.Leader] = Leader.Template,
        [EnemyType.Fisson_Small] = FissionSmall.Template,
        [EnemyType.Hamster] = Hamster.Template,
        [EnemyType.SixArmor] = SixArmour.Template,
        [EnemyType.AircraftCarrier] = AircraftCarrier.Template,
        [EnemyType.AircraftCarrier2] = AircraftCarrier2.Template,
        [EnemyType.Knight] = Knight.Template,
        [EnemyType.Knight2] = Knight2.Template,
        [EnemyType.Divider] = Divider.Template,
        [EnemyType.Blinker] = Blinker.Template,
        [EnemyType.Binary] = Binary.Template,
        [EnemyType.IceBall] = IceBall.Template,
        [EnemyType.Borner] = Borner.Template,
        [EnemyType.Borner2] = Borner2.Template,
        [EnemyType.GoldKeeper] = GoldKeeper.Template,
        [EnemyType.Divider_Middle] = DividerMiddle.Template,
        [EnemyType.Divider_Small] = DividerSmall.Template,
        [EnemyType.Cheetah] = Cheetah.Template,
        [EnemyType.Rhinoceros] = Rhinoceros.Template,
        [EnemyType.Bipolar] = Bipolar.Template,
    };

    static ContentLibrary? builtFrom;

    public static Dictionary<EnemyType, EnemyAttribute> EnemyDIC { get; } = [];

    /// <summary>Rebuilds the table from the library's records.</summary>
    public static void InitializeFactory()
    {
        EnemyDIC.Clear();
        builtFrom = ContentLibrary.Current;
        foreach (EnemyAttribute att in builtFrom.Enemies.Values)
        {
            EnemyDIC[att.EnemyType] = att;
        }
    }

    /// <summary>
    /// A boss of a tier 1 to 4, drawn uniformly from the bosses that the levels put in that tier; none for another
    /// tier. No battle asks for it: the level designers' challenge generation does.
    /// </summary>
    public static EnemyAttribute? GetRandomBoss(int level)
    {
        var pool = new List<EnemyAttribute>();
        foreach (LevelAttribute l in ContentLibrary.Current.Levels)
        {
            List<EnemyAttribute>? tier = level switch
            {
                1 => l.Boss1,
                2 => l.Boss2,
                3 => l.Boss3,
                4 => l.Boss4,
                _ => null,
            };

            foreach (EnemyAttribute boss in tier ?? [])
            {
                if (!pool.Contains(boss))
                {
                    pool.Add(boss);
                }
            }
        }

        return pool.Count == 0 ? null : pool[Chance.Rules.Range(0, pool.Count)];
    }

    /// <summary>The record of a kind, or none after logging that the kind is not defined.</summary>
    public static EnemyAttribute? Get(EnemyType type)
    {
        if (builtFrom != ContentLibrary.Current)
        {
            InitializeFactory();
        }

        if (EnemyDIC.TryGetValue(type, out EnemyAttribute? att))
        {
            return att;
        }

        Log.Warn("使用了未定义的敌人类型");
        return null;
    }

    /// <summary>The template of a kind, or none for a kind that has no class yet.</summary>
    public static Template<Enemy>? GetTemplate(EnemyType type) => Templates.GetValueOrDefault(type);
}
