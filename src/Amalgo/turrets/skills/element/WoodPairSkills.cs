using Amalgo.Data;
using Amalgo.Enemies;

namespace Amalgo.Turrets;

/// <summary>Two of one element and one other: each hit stacks an enemy buff, once per other element, scaled by the bullet.</summary>
public abstract class BuffPairSkill(ElementType pair, ElementType other, EnemyBuffName buff) : PairSkill(pair, other)
{
    /// <summary>One request for every hit; only its stacks change.</summary>
    public BuffInfo buffInfo { get; private set; }

    /// <summary>How long each stack lasts, in seconds.</summary>
    public override string DisplayValue4 => Num(EnemyBuffFactory.GetBuff(buff)?.BasicDuration ?? 0);

    public override void Build()
    {
        base.Build();
        buffInfo = new BuffInfo(buff, 1, false);
    }

    public override float Hit(float damage, IDamage target, Bullet bullet)
    {
        buffInfo = buffInfo with { Stacks = (int)MathF.Round(bullet.BulletEffectIntensify * OtherCount, MidpointRounding.ToEven) };
        target.DamageStrategy.ApplyBuff(buffInfo);
        return damage;
    }
}

/// <summary>Two wood and one other: hits make the enemy take more damage.</summary>
public abstract class WoodPairSkill(ElementType other) : BuffPairSkill(ElementType.WOOD, other, EnemyBuffName.DamageIntensify)
{
    public override float KeyValue => 1;

    public override float KeyValue2 => 1;

    public override string DisplayValue => Num(KeyValue);

    public override string DisplayValue2 => Word("PENETRATION");

    public override string DisplayValue3 => Num(KeyValue2);
}

public sealed class HitAttack() : WoodPairSkill(ElementType.GOLD);

public sealed class CloseSlow() : WoodPairSkill(ElementType.WATER);

public sealed class FarCrit() : WoodPairSkill(ElementType.FIRE);

public sealed class CloseSplash() : WoodPairSkill(ElementType.DUST);
