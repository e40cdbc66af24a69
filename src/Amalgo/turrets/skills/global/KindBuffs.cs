using Amalgo.Data;
using Amalgo.Enemies;

namespace Amalgo.Turrets;

/// <summary>
/// A run-wide skill of one composite kind: on a turret of another kind it removes itself when attached and never
/// runs again there.
/// </summary>
public abstract class KindBuff(AmalgoTurretName kind, GlobalSkillName name) : GlobalSkill
{
    public AmalgoTurretName Kind => kind;

    public override GlobalSkillName GlobalSkillName => name;

    public sealed override void Build()
    {
        if (strategy.Attribute.AmalgoName != kind)
        {
            strategy.GlobalSkills.Remove(this);
            return;
        }

        BuildOnKind();
    }

    protected virtual void BuildOnKind()
    {
    }
}

/// <summary>Charged shots +200% attack.</summary>
public sealed class ConstructorBuff() : KindBuff(AmalgoTurretName.Constructor, GlobalSkillName.ConstructorBuff)
{
    public override float KeyValue => 2;

    public override float KeyValue2 => 3;

    protected override void BuildOnKind() => (strategy.TurretSkill as IIntentValueSkill)?.IntentValue += KeyValue;
}

/// <summary>The attack its shots may add in a wave rises to 600.</summary>
public sealed class RapiderBuff() : KindBuff(AmalgoTurretName.Rapider, GlobalSkillName.RapiderBuff)
{
    public override float KeyValue => 600;

    public override float KeyValue2 => 0.5f;

    public override float KeyValue3 => 800;

    protected override void BuildOnKind() => (strategy.TurretSkill as IMaxValueSkill)?.MaxValue = KeyValue;
}

/// <summary>+100% skill effects.</summary>
public sealed class ScatterBuff() : KindBuff(AmalgoTurretName.Scatter, GlobalSkillName.ScatterBuff)
{
    public override float KeyValue => 1;

    public override float KeyValue2 => 0.65f;

    public override float KeyValue3 => 2;

    protected override void BuildOnKind() => strategy.baseFixBulletEffectIntensify += KeyValue;
}

/// <summary>Nothing of its own: the technology raises the shared coordination cap by its number.</summary>
public sealed class CoordinatorBuff() : KindBuff(AmalgoTurretName.Coordinator, GlobalSkillName.CoordinatorBuff)
{
    public override float KeyValue => 1;
}

/// <summary>+6% attack for each enemy in range, counting up to 3 of bonus.</summary>
public sealed class RotaryBuff() : KindBuff(AmalgoTurretName.Rotary, GlobalSkillName.RotaryBuff)
{
    public override float KeyValue => 0.06f;

    public override float KeyValue2 => 3;

    public float intensifiedValue { get; private set; }

    public override void OnEnter(IDamage target)
    {
        if (intensifiedValue < KeyValue2)
        {
            strategy.TurnAttackIntensify += KeyValue;
        }

        intensifiedValue += KeyValue;
    }

    public override void OnExit(IDamage target)
    {
        if (intensifiedValue < KeyValue2)
        {
            strategy.TurnAttackIntensify -= KeyValue;
        }

        intensifiedValue -= KeyValue;
    }
}

/// <summary>Each thaw +10% fire rate for the wave, up to +120%.</summary>
public sealed class SnowBuff() : KindBuff(AmalgoTurretName.Snow, GlobalSkillName.SnowBuff)
{
    public override float KeyValue => 0.1f;

    public override float KeyValue2 => 1.2f;

    public override float KeyValue3 => 10;

    public float intensifyValue { get; private set; }

    public override void OnUnFrost()
    {
        if (intensifyValue < KeyValue2)
        {
            strategy.turnSpeedIntensify += KeyValue;
            intensifyValue += KeyValue;
        }
    }

    public override void EndTurn()
    {
        base.EndTurn();
        intensifyValue = 0;
    }
}

/// <summary>Any composite: critical bullets splash 50% wider.</summary>
public sealed class MortarBuff : GlobalSkill
{
    public override GlobalSkillName GlobalSkillName => GlobalSkillName.MortarBuff;

    public override float KeyValue => 0.5f;

    public override void AfterShoot(Bullet bullet, IDamage? target)
    {
        if (bullet.isCritical)
        {
            bullet.sputteringRange *= 1 + KeyValue;
        }
    }
}

/// <summary>Any composite: shots at targets beyond six cells are critical.</summary>
public sealed class SniperBuff : GlobalSkill
{
    public override GlobalSkillName GlobalSkillName => GlobalSkillName.SniperBuff;

    public override float KeyValue => 6;

    public override float KeyValue2 => 0.35f;

    public override float KeyValue3 => 1;

    public override void AfterShoot(Bullet bullet, IDamage? target)
    {
        if (bullet.GetTargetDistance() > KeyValue)
        {
            bullet.isCritical = true;
        }
    }
}

/// <summary>Shots bounce twice more.</summary>
public sealed class SuperBuff() : KindBuff(AmalgoTurretName.Super, GlobalSkillName.SuperBuff)
{
    public override float KeyValue => 2;

    protected override void BuildOnKind() => (strategy.TurretSkill as IBounceTimeSkill)?.BounceTime += (int)KeyValue;
}

/// <summary>The boomerang thaws the turrets it touches.</summary>
public sealed class BoomerrangBuff() : KindBuff(AmalgoTurretName.Boomerrang, GlobalSkillName.BoomerrangBuff)
{
    protected override void BuildOnKind() => (strategy as IUnfrostStrategy)?.UnfrostEffect = true;
}

/// <summary>The lava spreads 0.4 a second.</summary>
public sealed class UltraBuff() : KindBuff(AmalgoTurretName.Ultra, GlobalSkillName.UltraBuff)
{
    public override float KeyValue => 0.4f;

    public override void Shoot(IDamage? target, Bullet bullet) => (bullet as ISplashIncreaseBullet)?.SplashIncreasePerSecond = KeyValue;
}

/// <summary>−80% attack, and its neighbours are reached one cell further.</summary>
public sealed class CoreBuff() : KindBuff(AmalgoTurretName.Core, GlobalSkillName.CoreBuff)
{
    public override float KeyValue => 1;

    public override float KeyValue2 => 0.8f;

    public override float KeyValue3 => 1;

    protected override void BuildOnKind()
    {
        strategy.attackIntensify -= KeyValue2;
        (strategy.TurretSkill as IDetectRangeSkill)?.DetectRange += (int)KeyValue;
    }
}

/// <summary>+50% frost resistance.</summary>
public sealed class ChillerBuff() : KindBuff(AmalgoTurretName.Chiller, GlobalSkillName.ChillerBuff)
{
    public override float KeyValue => 0.5f;

    protected override void BuildOnKind() => strategy.baseFixFrostResist += KeyValue;
}

/// <summary>While attacking, +30% critical damage a second, up to +300%; lost when it stops.</summary>
public sealed class FirerBuff() : KindBuff(AmalgoTurretName.Firer, GlobalSkillName.FirerBuff)
{
    public override float KeyValue => 0.3f;

    public override float KeyValue2 => 3;

    public float intensifiedValue { get; private set; }

    public override void StartTurn() => Duration = 9999;

    public override void Tick(float delta)
    {
        base.Tick(delta);
        bool attacking = strategy.Concrete?.IsAttacking ?? false;
        if (attacking && intensifiedValue < KeyValue2)
        {
            float add = KeyValue * delta;
            intensifiedValue += add;
            strategy.turnFixCriticalPercentage += add;
        }
        else if (!attacking && intensifiedValue > 0)
        {
            strategy.turnFixCriticalPercentage -= intensifiedValue;
            intensifiedValue = 0;
        }
    }

    public override void EndTurn()
    {
        base.EndTurn();
        intensifiedValue = 0;
    }
}

/// <summary>+40% attack for every cell the beam travels.</summary>
public sealed class LaserBuff() : KindBuff(AmalgoTurretName.Laser, GlobalSkillName.LaserBuff)
{
    public override float KeyValue => 0.4f;

    public override void Shoot(IDamage? target, Bullet bullet) => (bullet as ITravelIncreaseBullet)?.SetTravelIncrease(true, KeyValue);
}

/// <summary>Three more shells a volley, spread twice as wide.</summary>
public sealed class BombardBuff() : KindBuff(AmalgoTurretName.Bombard, GlobalSkillName.BombardBuff)
{
    public override float KeyValue => 3;

    public override float KeyValue2 => 1;

    protected override void BuildOnKind()
    {
        if (strategy.TurretSkill is IBombardSkill skill)
        {
            skill.BulletCount += (int)KeyValue;
            skill.BulletOffset *= 1 + KeyValue2;
        }
    }
}

/// <summary>Mines gain 20% attack a second while they wait, up to 800%.</summary>
public sealed class MinerBuff() : KindBuff(AmalgoTurretName.Miner, GlobalSkillName.MinerBuff)
{
    public override float KeyValue => 0.2f;

    public override float KeyValue2 => 8;

    public override float KeyValue3 => 0.1f;

    public override void Shoot(IDamage? target, Bullet bullet)
    {
        if (bullet is IMineIncreaseBullet mine)
        {
            mine.AttackIncreasePerSecond = KeyValue;
            mine.MaxAttackIncrease = KeyValue2;
        }
    }
}

/// <summary>Charged shots +150% skill effects more.</summary>
public sealed class NuclearBuff() : KindBuff(AmalgoTurretName.Nuclear, GlobalSkillName.NuclearBuff)
{
    public override float KeyValue => 1.5f;

    protected override void BuildOnKind() => (strategy.TurretSkill as IIntentValueSkill)?.IntentValue += KeyValue;
}
