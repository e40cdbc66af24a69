/*
 * Changes bullets, targets or the turret's strategy as shots are fired and land. Shoot and
 * AfterShoot act on the firing side, PreHit acts before a hit and Hit acts on each target. All but
 * RapiderSkill scale their effect by E(bullet), so the bullet's own effect factor strengthens
 * them. The Hit overrides return the damage unchanged, because their effect lies beside it. Skills
 * that count shots or remember enemies clear that record in EndTurn.
 */
using Amalgo.Data;
using Amalgo.Enemies;
using Amalgo.Framework;

namespace Amalgo.Turrets;

/// <summary>Critical damage grows with the distance to the target.</summary>
public sealed class SniperSkill() : InitialSkill(AmalgoTurretName.Sniper)
{
    public override float KeyValue => 0.4f;

    public override string DisplayValue => Rate(KeyValue);

    /// <summary>
    /// Adds to the bullet's value instead of replacing it, so other bonuses stay. With E = 1, a
    /// target at distance 5 gives 0.4 * 5 = +2.
    /// </summary>
    public override void AfterShoot(Bullet bullet, IDamage? target) =>
        bullet.criticalPercentage += KeyValue * bullet.GetTargetDistance() * E(bullet);
}

/// <summary>Each shot adds attack for the rest of the wave, up to a cap.</summary>
public sealed class RapiderSkill() : InitialSkill(AmalgoTurretName.Rapider), IMaxValueSkill
{
    public float MaxValue { get; set; } = 300;

    public float intensifiedValue { get; private set; }

    public override float KeyValue => 10;

    public override float KeyValue2 => 1;

    public override string DisplayValue => Num(KeyValue);

    public override string DisplayValue2 => Num(MaxValue);

    public override string DisplayValue3 => Text("PENETRATIONBULLET");

    public override void Shoot(IDamage? target, Bullet bullet)
    {
        // Checked before adding. With steps of 10 and a cap of 300, the 30th shot brings the total
        // to exactly 300 and later shots add nothing.
        if (MaxValue > intensifiedValue)
        {
            strategy.turnFixAttack += KeyValue;
            intensifiedValue += KeyValue;
        }
    }

    public override void EndTurn()
    {
        base.EndTurn();
        // Reopens the cap for the next wave; without this, a turret that reached it would gain
        // nothing more.
        intensifiedValue = 0;
    }
}

/// <summary>The more enemies a shell finds in its splash, the larger each one's share.</summary>
public sealed class MortarSkill() : InitialSkill(AmalgoTurretName.Mortar)
{
    public override float KeyValue => 0.3f;

    public override float KeyValue2 => 0.25f;

    public override float KeyValue3 => 5;

    public override string DisplayValue => Rate(KeyValue);

    public override string DisplayValue2 => Rate(KeyValue2);

    public override string DisplayValue3 => Text("GROUNDBULLET");

    public override string DisplayValue4 => Rate(KeyValue3);

    /// <summary>
    /// The cap applies after E(bullet), so a stronger bullet reaches it sooner but can't pass it.
    /// With E = 1, a HitSize of 4 adds 0.25 * 4 = 1, and 20 or more adds 5.
    /// </summary>
    public override void PreHit(Bullet bullet) =>
        bullet.sputteringPercentage += Math.Min(KeyValue3, KeyValue2 * bullet.HitSize * E(bullet));
}

/// <summary>Every hit adds a share of the enemy's frost limit.</summary>
public sealed class SnowSkill() : InitialSkill(AmalgoTurretName.Snow)
{
    public override float KeyValue => 0.1f;

    public override string DisplayValue => Rate(KeyValue);

    public override string DisplayValue3 => Text("PENETRATIONBULLET");

    public override float Hit(float damage, IDamage target, Bullet bullet)
    {
        // Scales with the target's own MaxFrost, so with E = 1 ten hits apply the whole limit,
        // however large it is.
        target.DamageStrategy.ApplyFrost(target.DamageStrategy.MaxFrost * KeyValue * E(bullet));
        return damage;
    }
}

/// <summary>Shots bounce on to further enemies.</summary>
public sealed class SuperSkill() : InitialSkill(AmalgoTurretName.Super), IBounceTimeSkill
{
    public int BounceTime { get; set; } = 2;

    public override float KeyValue => BounceTime;

    public override float KeyValue2 => 0.2f;

    public override string DisplayValue => Num(BounceTime);

    public override string DisplayValue2 => Num(KeyValue2);

    public override void AfterShoot(Bullet bullet, IDamage? target)
    {
        if (bullet is SuperBullet b)
        {
            // Rounds to a whole number, a half going to the even one: 2 * 1.25 = 2.5 gives 2
            // bounces, 2 * 1.5 gives 3.
            b.BonuceTimes = Nearest(BounceTime * E(bullet));
            b.BounceSplashValue = KeyValue2 * E(bullet);
        }
    }
}

/// <summary>Each enemy it hits is thrown back along the path, once a wave.</summary>
public sealed class TeleportorSkill() : InitialSkill(AmalgoTurretName.Teleportor)
{
    public List<IDamage> HitList { get; private set; } = [];

    public override float KeyValue => 5;

    public override string DisplayValue => Num(KeyValue);

    public override void Build() => HitList = [];

    public override float Hit(float damage, IDamage target, Bullet bullet)
    {
        // The list is checked before the throw, so a second hit in the same wave does nothing to
        // that enemy.
        if (target.DamageStrategy.IsEnemy && target is Enemy enemy && !HitList.Contains(target))
        {
            // KeyValue is a float, so the division keeps its fraction until Nearest. With E = 1,
            // wave 13 gives 2.6 and so 3, while wave 2 gives 0.4 and so 0; the enemy is listed
            // even then.
            enemy.Flash(Nearest(GameRes.CurrentWave / KeyValue * E(bullet)));
            HitList.Add(target);
        }

        return damage;
    }

    public override void EndTurn()
    {
        base.EndTurn();
        HitList.Clear();
    }
}

/// <summary>Its first bullets of each wave bring coins; then it rests until the next wave.</summary>
public sealed class BountySkill() : InitialSkill(AmalgoTurretName.Bounty)
{
    public int shootCount { get; private set; }

    public float initMaxFirerate { get; private set; }

    public override float KeyValue => 5;

    public override float KeyValue2 => 50;

    public override string DisplayValue => Num(KeyValue);

    public override string DisplayValue2 => Num(KeyValue2);

    public override void StartTurn()
    {
        shootCount = 0;
        // Saved before any shot can set the limit to zero; EndTurn puts this value back.
        initMaxFirerate = strategy.maxFirerate;
    }

    public override void AfterShoot(Bullet bullet, IDamage? target)
    {
        shootCount++;
        // The count rises first, so the fifth shot is the one that sets the limit to zero, and it
        // still pays its coins below.
        if (shootCount >= KeyValue)
        {
            strategy.maxFirerate = 0;
        }

        if (strategy.Concrete is { } turret)
        {
            // The wave number is added before scaling: in wave 10 with E = 1.5, a bullet brings
            // (50 + 10) * 1.5 = 90.
            StaticData.GainMoneyEffect(turret.Node.Position2, Nearest((KeyValue2 + GameRes.CurrentWave) * E(bullet)));
        }
    }

    public override void EndTurn()
    {
        base.EndTurn();
        strategy.maxFirerate = initMaxFirerate;
        shootCount = 0;
    }
}
