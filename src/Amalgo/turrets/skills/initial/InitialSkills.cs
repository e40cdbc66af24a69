/*
 * Fills a dictionary handed in by the caller with one factory for each listed composite kind.
 * TurretSkillFactory.InitialKinds passes in an empty table, then appends its values to the skill
 * registry's list and drops the keys. From there the kind is carried by the skill's own
 * EffectName, so each key has to match the kind that the skill gives its base constructor.
 */
using Amalgo.Data;

namespace Amalgo.Turrets;

/// <summary>The registration table of the composite kinds' own skills.</summary>
public static class InitialSkills
{
    /// <summary>
    /// Stores lambdas, not skills: each call of a factory makes a new instance, so turrets don't
    /// share counters or lists. Assigning by index replaces an existing entry without an error.
    /// </summary>
    public static void Register(Dictionary<AmalgoTurretName, Func<TurretSkill>> table)
    {
        table[AmalgoTurretName.Sniper] = () => new SniperSkill();
        table[AmalgoTurretName.Rapider] = () => new RapiderSkill();
        table[AmalgoTurretName.Constructor] = () => new ConstructorSkill();
        table[AmalgoTurretName.Scatter] = () => new ScatterSkill();
        table[AmalgoTurretName.Mortar] = () => new MortarSkill();
        table[AmalgoTurretName.Rotary] = () => new RotarySkill();
        table[AmalgoTurretName.Ultra] = () => new UltraSkill();
        table[AmalgoTurretName.Snow] = () => new SnowSkill();
        table[AmalgoTurretName.Coordinator] = () => new CoordinatorSkill();
        table[AmalgoTurretName.Boomerrang] = () => new BoomerrangSkill();
        table[AmalgoTurretName.Super] = () => new SuperSkill();
        table[AmalgoTurretName.Core] = () => new CoreSkill();
        table[AmalgoTurretName.Prism] = () => new PrismSkill();
        table[AmalgoTurretName.Amplifier] = () => new AmplifierSkill();
        table[AmalgoTurretName.Teleportor] = () => new TeleportorSkill();
        table[AmalgoTurretName.Bounty] = () => new BountySkill();
        table[AmalgoTurretName.Chiller] = () => new ChillerSkill();
        table[AmalgoTurretName.Firer] = () => new FirerSkill();
        table[AmalgoTurretName.Laser] = () => new LaserSkill();
        table[AmalgoTurretName.Bombard] = () => new BombardSkill();
        table[AmalgoTurretName.Miner] = () => new MinerSkill();
        table[AmalgoTurretName.Nuclear] = () => new NuclearSkill();
    }
}
