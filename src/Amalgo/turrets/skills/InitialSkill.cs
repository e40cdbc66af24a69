namespace Amalgo.Turrets;

/// <summary>The skill that a composite kind carries as its own, registered under its kind.</summary>
public abstract class InitialSkill : TurretSkill;
