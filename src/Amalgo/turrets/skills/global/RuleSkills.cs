using Amalgo.Enemies;

namespace Amalgo.Turrets;

// The run-wide skills of the battle rules and the plain stat grants: each changes the turret once when attached, or
// one bullet at a time.

/// <summary>+100% damage bonus against frozen targets.</summary>
public sealed class IceBreak : GlobalSkill
{
    public override GlobalSkillName GlobalSkillName => GlobalSkillName.IceBreak;

    public override float KeyValue => 1;

    public override void AfterShoot(Bullet bullet, IDamage? target)
    {
        if (target is not null && target.DamageStrategy.IsFrost)
        {
            bullet.bulletDamageIntensify += KeyValue;
        }
    }
}

/// <summary>+100% fire rate for good.</summary>
public sealed class Firerate : GlobalSkill
{
    public override GlobalSkillName GlobalSkillName => GlobalSkillName.Firerate;

    public override float KeyValue => 1;

    public override void Build() => strategy.firerateIntensify += KeyValue;
}

/// <summary>Fire rate at most 1.</summary>
public sealed class FirerateLimit : GlobalSkill
{
    public override GlobalSkillName GlobalSkillName => GlobalSkillName.FirerateLimit;

    public override float KeyValue => 1;

    public override void Build() => strategy.maxFirerate = KeyValue;
}

/// <summary>Range at most 4.</summary>
public sealed class RangeLimit : GlobalSkill
{
    public override GlobalSkillName GlobalSkillName => GlobalSkillName.RangeLimit;

    public override float KeyValue => 4;

    public override void Build() => strategy.maxRange = (int)KeyValue;
}

/// <summary>+1.5 base fire rate, and fire rate exactly capped at 1.5.</summary>
public sealed class FixFirerate : GlobalSkill
{
    public override GlobalSkillName GlobalSkillName => GlobalSkillName.FixFirerate;

    public override float KeyValue => 1.5f;

    public override void Build()
    {
        strategy.baseFixFirerate += KeyValue;
        strategy.maxFirerate = KeyValue;
    }
}

/// <summary>The turret's own level range is added once more.</summary>
public sealed class LongRange : GlobalSkill
{
    public override GlobalSkillName GlobalSkillName => GlobalSkillName.LongRange;

    public override void Build() => strategy.baseFixRange += strategy.initRange;
}

/// <summary>+4 range, and range capped at 4.</summary>
public sealed class FixRange : GlobalSkill
{
    public override GlobalSkillName GlobalSkillName => GlobalSkillName.FixRange;

    public override float KeyValue => 4;

    public override void Build()
    {
        strategy.baseFixRange += (int)KeyValue;
        strategy.maxRange = (int)KeyValue;
    }
}

/// <summary>+1% damage bonus for every path cell the target has walked.</summary>
public sealed class TileBaseDamage : GlobalSkill
{
    public override GlobalSkillName GlobalSkillName => GlobalSkillName.TileBaseDamage;

    public override float KeyValue => 0.01f;

    public override void AfterShoot(Bullet bullet, IDamage? target)
    {
        if (target is not null)
        {
            bullet.bulletDamageIntensify += KeyValue * target.DamageStrategy.PathIndex;
        }
    }
}

/// <summary>+100% damage bonus against targets within their first 30 path cells.</summary>
public sealed class StartTileDamage : GlobalSkill
{
    public override GlobalSkillName GlobalSkillName => GlobalSkillName.StartTileDamage;

    public override float KeyValue => 1;

    public override float KeyValue2 => 30;

    public override void AfterShoot(Bullet bullet, IDamage? target)
    {
        if (target is not null && target.DamageStrategy.PathIndex <= KeyValue2)
        {
            bullet.bulletDamageIntensify += KeyValue;
        }
    }
}

/// <summary>One more of every element for good.</summary>
public sealed class AllElement : GlobalSkill
{
    public override GlobalSkillName GlobalSkillName => GlobalSkillName.AllElement;

    public override float KeyValue => 1;

    public override void Build()
    {
        for (int element = 0; element < 5; element++)
        {
            strategy.AddBaseElement(element, (int)KeyValue);
        }
    }
}

/// <summary>+2 splash range, and splash range capped at 2.</summary>
public sealed class FixSplash : GlobalSkill
{
    public override GlobalSkillName GlobalSkillName => GlobalSkillName.FixSplash;

    public override float KeyValue => 2;

    public override void Build()
    {
        strategy.baseFixSplash += KeyValue;
        strategy.maxSplash = KeyValue;
    }
}
