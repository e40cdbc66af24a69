namespace Amalgo.Enemies;

/// <summary>The enemy buffs by name; 3, 5, 6 and 7 have no buff.</summary>
public enum EnemyBuffName
{
    SlowDown = 0,
    TileCountStun = 1,
    TileBaseDamageIntensify = 2,
    DirectionSlow = 3,
    BreakIntensify = 4,
    DamageTarget = 5,
    Stun = 6,
    TileStun = 7,
    DamageIntensify = 8,
    RuleLowStrikeBuff = 9,
    TinyMap = 10,
    LongMap = 11,
    SlowIntensify = 12,
    RuleStrikeBuff = 13,
    RuleRestoreBuff = 14,
    RuleAmountBuff = 15,
    RuleAirborneBuff = 16,
    RuleFastBuff = 17,
    Invisible = 18,
    TileDamageResistBuff = 19,
    SpeedUpBuff = 20,
    WeekWhenFrost = 21,
    TileRecover = 22,
}
