/*
 * Adapts the shared DamageStrategy to three units that depend on an enemy: armour plates, knights'
 * weapons and aircraft. Path position is read from that enemy on demand, so nothing has to be kept
 * in step. They differ in what death does: armour reacts inside the IsDie setter, an aircraft
 * weakens its carrier there, and a weapon only sheds its frost, leaving Weapon.GameUpdate to see
 * the flag and end the flight.
 */
using Amalgo.Data;
using Amalgo.Framework;

namespace Amalgo.Enemies;

/// <summary>An armour piece's health: it follows its boss's intensify, stun and frost, never freezes, and breaks at 0.</summary>
public sealed class ArmourStrategy : DamageStrategy
{
    public ArmourStrategy(Armor armor, float dmgResist)
        : base(armor)
    {
        Armor = armor;
        HiddenResist = dmgResist;
        ModelTrans = armor.Node;
    }

    public Armor Armor { get; }

    /// <summary>
    /// Read afresh each time, so the armour must have its EnemyParent before a property that uses
    /// it is read.
    /// </summary>
    Enemy Parent => Armor.EnemyParent!;

    public override float PathProgress => Parent.DamageStrategy.PathProgress;

    public override int PathIndex => Parent.PointIndex;

    public override float DamageIntensify => Parent.DamageStrategy.DamageIntensify;

    public override bool IsStun => Parent.DamageStrategy.IsStun;

    public override bool IsFrost => Parent.DamageStrategy.IsFrost;

    public override bool IsDie
    {
        get => isDie;
        set
        {
            // Only the change from alive to dead calls DisArmor; setting true again does nothing
            // more. The flag is stored first, so code run by DisArmor already sees the piece as
            // dead.
            bool dies = value && !isDie;
            isDie = value;
            if (dies)
            {
                Armor.DisArmor();
            }
        }
    }
}

/// <summary>A summoned weapon's health and frost: it follows its knight's intensify, and freezes on its own bar.</summary>
public sealed class WeaponStrategy : DamageStrategy
{
    float currentFrost;
    float unfrostableTime;
    FrostEffect? frostEffect;

    public WeaponStrategy(Weapon weapon, float dmgResist, float frost)
        : base(weapon)
    {
        Weapon = weapon;
        HiddenResist = dmgResist;
        ModelTrans = weapon.Node;
        float w = GameRes.CurrentWave;
        // The frost needed to freeze grows faster than the wave number. With frost 3, wave 15
        // gives (1.5 * 15 + 1) * 3 = 70.5 and wave 30 gives (2 * 30 + 1) * 3 = 183. Since w is a
        // float, w / 30 keeps its fraction.
        MaxFrost = (((w / 30) + 1) * w + 1) * frost;
        // Starting at 2 lets a fresh weapon fly at double speed from its first update, with no
        // quiet time to wait for.
        damageCounter = 2;
    }

    public Weapon Weapon { get; }

    public float damageCounter { get; private set; }

    Knight Knight => Weapon.m_Knight!;

    public override float PathProgress => Knight.DamageStrategy.PathProgress;

    public override int PathIndex => Knight.PointIndex;

    public override float DamageIntensify => Knight.DamageStrategy.DamageIntensify;

    public override float FrostIntensify
    {
        get => Knight.DamageStrategy.FrostIntensify;
        // The value belongs to the knight, so writes through the weapon are dropped.
        set { }
    }

    public override bool IsFrost => FrostTime > 0;

    public override float CurrentFrost
    {
        get => currentFrost;
        set
        {
            // While the weapon is frozen, and for about 3 seconds after, new frost is discarded,
            // not saved up.
            if (unfrostableTime > 0)
            {
                return;
            }

            currentFrost = value;
            if (currentFrost >= MaxFrost && Weapon.Node.ActiveInHierarchy)
            {
                currentFrost = 0;
                float time = GameRes.EnemyFrostTime * (FrostIntensify + 1 - GameRes.EnemyFrostResist);
                FrostEffect shell = StaticData.FrostEffect(Weapon.Node.Position);
                shell.Node.LocalScale = new Vector3(0.6f, 0.6f, 1);
                FrostTime += time;
                frostEffect = shell;
                // Immunity outlasts the freeze by 3 seconds: a 2 second freeze blocks frost for 5.
                unfrostableTime += time + 3;
            }

            Weapon.HealthBar?.FrostAmount = currentFrost / MaxFrost;
        }
    }

    public override bool IsDie
    {
        get => isDie;
        set
        {
            // The shell is broken on the first death only, while its weapon is still in place.
            if (value && !isDie)
            {
                UnFrost();
            }

            isDie = value;
        }
    }

    public override void ApplyDamage(float amount, out float realDamage, object? bullet, bool acceptIntensify)
    {
        // Seconds since the last hit; a hit brings the weapon back to single speed for the next 2
        // seconds.
        damageCounter = 0;
        base.ApplyDamage(amount, out realDamage, bullet, acceptIntensify);
    }

    public override void StrategyUpdate()
    {
        float dt = Time.DeltaTime;
        if (FrostTime > 0)
        {
            FrostTime -= dt;
            if (FrostTime <= 0.2f)
            {
                UnFrost();
            }

            // Checked after the possible UnFrost above, which clears the field. The shell has to
            // follow because a frozen weapon still drifts when it is close to its knight.
            if (frostEffect is { } shell)
            {
                shell.Node.Position = new Vector3(Weapon.Node.Position2, shell.Node.Position.Z);
            }
        }

        if (unfrostableTime > 0)
        {
            unfrostableTime -= dt;
        }

        damageCounter += dt;
        Weapon.SpeedModify = damageCounter > 2 ? 2 : 1;
    }

    public override void UnFrost()
    {
        // Without a shell there is nothing to undo, so repeated calls from death, timeout and
        // unspawn do no harm.
        if (frostEffect is not { } shell)
        {
            return;
        }

        shell.Broke();
        frostEffect = null;
        // The unused part of the freeze is taken off the immunity too, so breaking out early still
        // leaves about 3 seconds: with 0.2 left of the freeze and 3.2 of immunity, 3 remain.
        unfrostableTime -= FrostTime;
        FrostTime = 0;
    }
}

/// <summary>An aircraft's health: never stunned or frozen, and its carrier takes more damage when it falls.</summary>
public sealed class AircraftStrategy : DamageStrategy
{
    public AircraftStrategy(Aircraft aircraft, float dmgIntensifyWhenDie, float dmgResist)
        : base(aircraft)
    {
        Aircraft = aircraft;
        DmgIntensifyWhenDie = dmgIntensifyWhenDie;
        HiddenResist = dmgResist;
        ModelTrans = aircraft.Node;
    }

    public Aircraft Aircraft { get; }

    public float DmgIntensifyWhenDie { get; }

    /// <summary>
    /// Without a carrier, progress and index both read 0.
    /// </summary>
    public override float PathProgress => Aircraft.boss?.DamageStrategy.PathProgress ?? 0;

    public override int PathIndex => Aircraft.boss?.PointIndex ?? 0;

    public override float DamageIntensify => 1;

    public override bool IsStun => false;

    public override bool IsFrost => false;

    public override void ApplyFrost(float value)
    {
    }

    public override bool IsDie
    {
        get => isDie;
        set
        {
            // Remembering the change makes the carrier pay once per death, however often true is
            // set.
            bool dies = value && !isDie;
            isDie = value;

            // Only a carrier still in the battle, and still counting this aircraft as its own, grows weaker.
            if (dies && Aircraft.boss is { } carrier && carrier.Node.ActiveSelf && carrier.aircrafts.Contains(Aircraft))
            {
                carrier.DamageStrategy.ApplyBuffDmgIntensify(DmgIntensifyWhenDie);
            }
        }
    }
}
