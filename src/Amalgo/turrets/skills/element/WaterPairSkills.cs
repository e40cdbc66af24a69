/*
 * Binds the hit logic of BuffPairSkill to the SlowIntensify buff; the sealed classes choose only
 * the scaling element, whose count times the bullet's effect, rounded, gives the stacks each hit
 * applies.
 */
using Amalgo.Data;
using Amalgo.Enemies;

namespace Amalgo.Turrets;

/// <summary>Two water and one other: hits make the enemy stay frozen longer.</summary>
public abstract class WaterPairSkill(ElementType other) : BuffPairSkill(ElementType.WATER, other, EnemyBuffName.SlowIntensify)
{
    public override string DisplayValue => Colored("1");

    public override string DisplayValue2 => Word("FROZEN");
}

public sealed class TimeAttack() : WaterPairSkill(ElementType.GOLD);

public sealed class CloseSpeed() : WaterPairSkill(ElementType.WOOD);

public sealed class HitCritical() : WaterPairSkill(ElementType.FIRE);

public sealed class HitSplash() : WaterPairSkill(ElementType.DUST);
