using Amalgo.Data;
using Amalgo.UI;

namespace Amalgo.Enemies;

/// <summary>
/// The descriptions of traps and enemies, with their numbers read from the values that the traps, enemies and buffs
/// really use, so that a retuned number never leaves its text behind.
/// </summary>
public static class KindTexts
{
    /// <summary>A trap's "…INFO" text with its numbers filled in.</summary>
    public static string Trap(string name) => Fill(name + "INFO", TrapValues(name));

    /// <summary>An enemy's "…INFO" text with its numbers filled in.</summary>
    public static string Enemy(string name) => Fill(name + "INFO", EnemyValues(name));

    /// <summary>The numbers of a trap's description, in placeholder order.</summary>
    public static string[] TrapValues(string name) => name switch
    {
        "BLINKTRAP" => [Num.Show(BlinkTrap.Back)],
        "BONUSTRAP" => [Num.Show(BonusTrap.Pay), Num.Show(StaticData.BonusTrapMaxCoinPerTurn)],
        "DAMAGEMARKTRAP" => Buff(EnemyBuffName.TileBaseDamageIntensify) is { } b ? [Num.Percent(b.KeyValue), Num.Show(b.BasicDuration)] : [],
        "EXECUTIONTRAP" => [Num.Percent(ExcutionTrap.LostShare)],
        "EXPLOSIONTRAP" => [Num.Percent(ExplosionTrap.HealthShare)],
        "MARKTRAP" => Buff(EnemyBuffName.TileCountStun) is { } b ? [Num.Show(b.KeyValue)] : [],
        "STUNTRAP" => [Num.Show(StunTrap.Stun), Num.Show(StunTrap.StunPerTrap)],
        "WEAKTRAP" => [Num.Percent(WeakTrap.Weaken)],
        _ => [],
    };

    /// <summary>The numbers of an enemy's description, in placeholder order.</summary>
    public static string[] EnemyValues(string name) => name switch
    {
        "RESTORER" => [Num.Show(RestorerStrategy.Wait), Num.Percent(RestorerStrategy.Heal)],
        "LEADER" or "AIRCRAFTCARRIER2" => [Num.Percent(DamageStrategy.UnseenShare), Num.Show(InvisibleBuff.Radius)],
        "HAMSTER" => [Num.Percent(1 - Hamster.Guard), Num.Percent(Hamster.Loss)],
        "BLINKER" => [Num.Show(Blinker.Blink)],
        "RHINOCEROS" => Buff(EnemyBuffName.TileDamageResistBuff) is { } b ? [Num.Show(b.BasicDuration)] : [],
        "BIPOLAR" => [Num.Show(Bipolar.SyncEvery)],
        _ => [],
    };

    static EnemyBuff? Buff(EnemyBuffName name) => EnemyBuffFactory.GetBuff(name);

    static string Fill(string key, string[] values) => GameMultiLang.Format(key, values);
}
