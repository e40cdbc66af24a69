/*
 * Binds each composite kind to the run-wide skill that strengthens it. The classes are almost pure
 * data: InitializeTech in SkillTechnology builds the skill, the display values read its key
 * values, and OnGet registers it, so InitializeTech has to run first. The base passes true for Add
 * and the kind as AmalgoBinding.
 */
using Amalgo.Data;
using Amalgo.Turrets;

namespace Amalgo.Progress;

/// <summary>A technology that strengthens one composite kind; only a battle with that kind's recipe offers it.</summary>
public abstract class KindTechnology(TechnologyName name, GlobalSkillName skill, string forms, AmalgoTurretName kind)
    : SkillTechnology(name, skill, forms, true, kind);

/// <summary>
/// The form has one letter per key value, in order: "pp-" shows the first two as rates and leaves
/// the third blank. It needs three letters, because Show indexes it at 0, 1 and 2.
/// </summary>
public sealed class TechConstructor() : KindTechnology(TechnologyName.TECHCONSTRUCTOR, GlobalSkillName.ConstructorBuff, "pp-", AmalgoTurretName.Constructor);

public sealed class TechRapider() : KindTechnology(TechnologyName.TECHRAPIDER, GlobalSkillName.RapiderBuff, "npn", AmalgoTurretName.Rapider);

public sealed class TechScatter() : KindTechnology(TechnologyName.TECHSCATTER, GlobalSkillName.ScatterBuff, "ppp", AmalgoTurretName.Scatter);

/// <summary>Also raises the cap of the attack bonus that the conductors share.</summary>
public sealed class TechCoordinator() : KindTechnology(TechnologyName.TECHCOORDINATOR, GlobalSkillName.CoordinatorBuff, "p--", AmalgoTurretName.Coordinator)
{
    /// <summary>
    /// OnGet also runs when a saved battle is restored, so the cap is raised again then and must
    /// start from its base value.
    /// </summary>
    public override void OnGet()
    {
        base.OnGet();
        // The cap is static and so shared by every coordinator. Without a skill instance the raise
        // is 0.
        StrategyBase.coordinatorMaxIntensify += m_Skill?.KeyValue ?? 0;
    }
}

public sealed class TechRotary() : KindTechnology(TechnologyName.TECHROTARY, GlobalSkillName.RotaryBuff, "ppn", AmalgoTurretName.Rotary);

public sealed class TechSnow() : KindTechnology(TechnologyName.TECHSNOW, GlobalSkillName.SnowBuff, "ppn", AmalgoTurretName.Snow);

public sealed class TechMortar() : KindTechnology(TechnologyName.TECHMORTAR, GlobalSkillName.MortarBuff, "ppp", AmalgoTurretName.Mortar);

public sealed class TechSniper() : KindTechnology(TechnologyName.TECHSNIPER, GlobalSkillName.SniperBuff, "npp", AmalgoTurretName.Sniper);

public sealed class TechSuper() : KindTechnology(TechnologyName.TECHSUPER, GlobalSkillName.SuperBuff, "npp", AmalgoTurretName.Super);

/// <summary>
/// The skill and turret names are spelled with a double r, unlike the class and technology names.
/// </summary>
public sealed class TechBoomerang() : KindTechnology(TechnologyName.TECHBOOMERANG, GlobalSkillName.BoomerrangBuff, "ppp", AmalgoTurretName.Boomerrang);

public sealed class TechUltra() : KindTechnology(TechnologyName.TECHULTRA, GlobalSkillName.UltraBuff, "npp", AmalgoTurretName.Ultra);

public sealed class TechCore() : KindTechnology(TechnologyName.TECHCORE, GlobalSkillName.CoreBuff, "npn", AmalgoTurretName.Core);

public sealed class TechChiller() : KindTechnology(TechnologyName.TECHCHILLER, GlobalSkillName.ChillerBuff, "p--", AmalgoTurretName.Chiller);

public sealed class TechFirer() : KindTechnology(TechnologyName.TECHFIRER, GlobalSkillName.FirerBuff, "ppp", AmalgoTurretName.Firer);

public sealed class TechLaser() : KindTechnology(TechnologyName.TECHLASER, GlobalSkillName.LaserBuff, "ppp", AmalgoTurretName.Laser);

public sealed class TechBombard() : KindTechnology(TechnologyName.TECHBOMBARD, GlobalSkillName.BombardBuff, "npn", AmalgoTurretName.Bombard);

public sealed class TechMiner() : KindTechnology(TechnologyName.TECHMINER, GlobalSkillName.MinerBuff, "ppp", AmalgoTurretName.Miner);

/// <summary>
/// With "pnp" a key value of 0.35 in first or third place reads "35%", while the second is written
/// as a plain number.
/// </summary>
public sealed class TechNuclear() : KindTechnology(TechnologyName.TECHNUCLEAR, GlobalSkillName.NuclearBuff, "pnp", AmalgoTurretName.Nuclear);
