namespace Amalgo.Enemies;

/// <summary>
/// The enemy buff registry: one entry per buff kind, filled once at start-up, giving a fresh instance per request; and
/// the run-wide requests that every enemy receives when it spawns.
/// </summary>
public static class EnemyBuffFactory
{
    static Dictionary<EnemyBuffName, Func<EnemyBuff>>? table;

    public static Dictionary<EnemyBuffName, Func<EnemyBuff>> EnemyBuffDIC => table ?? [];

    public static List<BuffInfo> GlobalBuffs { get; private set; } = [];

    public static bool isInitialize => table is not null;

    /// <summary>The kinds, by name. Each kind registers here when it is written.</summary>
    static readonly (EnemyBuffName Name, Func<EnemyBuff> Make)[] Kinds =
    [
        (EnemyBuffName.SlowDown, () => new SlowBuff()),
        (EnemyBuffName.TileCountStun, () => new TileCountStunBuff()),
        (EnemyBuffName.TileBaseDamageIntensify, () => new TileBaseDamageIntensify()),
        (EnemyBuffName.BreakIntensify, () => new BreakIntensify()),
        (EnemyBuffName.DamageIntensify, () => new DamageIntensifyBuff()),
        (EnemyBuffName.RuleLowStrikeBuff, () => new LowStrikeBuff()),
        (EnemyBuffName.TinyMap, () => new TinyMapBuff()),
        (EnemyBuffName.LongMap, () => new LongMapBuff()),
        (EnemyBuffName.SlowIntensify, () => new SlowIntensify()),
        (EnemyBuffName.RuleStrikeBuff, () => new StrikeBuff()),
        (EnemyBuffName.RuleRestoreBuff, () => new RestoreBuff()),
        (EnemyBuffName.RuleAmountBuff, () => new AmountBuff()),
        (EnemyBuffName.RuleAirborneBuff, () => new AirborneBuff()),
        (EnemyBuffName.RuleFastBuff, () => new RuleFastBuff()),
        (EnemyBuffName.Invisible, () => new InvisibleBuff()),
        (EnemyBuffName.TileDamageResistBuff, () => new TileDamageResistBuff()),
        (EnemyBuffName.SpeedUpBuff, () => new SpeedUpBuff()),
        (EnemyBuffName.WeekWhenFrost, () => new WeekWhenFrostBuff()),
        (EnemyBuffName.TileRecover, () => new TileRecover()),
    ];

    public static void Initialize()
    {
        if (table is not null)
        {
            return;
        }

        GlobalBuffs = [];
        table = [];
        foreach ((EnemyBuffName name, Func<EnemyBuff> make) in Kinds)
        {
            table[name] = make;
        }
    }

    /// <summary>A fresh instance of the kind, or none for a name without a kind.</summary>
    public static EnemyBuff? GetBuff(EnemyBuffName name) => table is not null && table.TryGetValue(name, out Func<EnemyBuff>? make) ? make() : null;

    /// <summary>When the battle scene ends.</summary>
    public static void Release() => GlobalBuffs.Clear();
}
