using Amalgo.Data;

namespace Amalgo.Turrets;

/// <summary>The Rotary splashes over its whole range.</summary>
public sealed class RotaryStrategy(TurretAttribute attribute, int quality, List<Composition>? compositions)
    : AmalgoStrategy(attribute, quality, compositions)
{
    public override float FinalSplashRange => FinalRange;
}

/// <summary>The Boomerang, which a skill may let thaw the turrets it touches.</summary>
public sealed class BoomerangStrategy(TurretAttribute attribute, int quality, List<Composition>? compositions)
    : AmalgoStrategy(attribute, quality, compositions), IUnfrostStrategy
{
    public bool UnfrostEffect { get; set; }
}

/// <summary>Prism and Amplifier: range, fire rate and splash stay at the level's values.</summary>
public sealed class BuildingStrategy(TurretAttribute attribute, int quality, List<Composition>? compositions)
    : AmalgoStrategy(attribute, quality, compositions)
{
    public override int FinalRange => initRange;

    public override float FinalFireRate => initSpeed;

    public override float FinalSplashRange => initSputteringRange;
}

/// <summary>Chiller and Firer: their area reaches as far as the level says, whatever modifies range.</summary>
public sealed class FirerStrategy(TurretAttribute attribute, int quality, List<Composition>? compositions)
    : AmalgoStrategy(attribute, quality, compositions)
{
    public override int FinalRange => initRange;
}

// Kinds that exist with their constructors only; nothing makes them.
public sealed class ConstructorStrategy(TurretAttribute attribute, int quality, List<Composition>? compositions)
    : AmalgoStrategy(attribute, quality, compositions);

public sealed class CoordinatorStrategy(TurretAttribute attribute, int quality, List<Composition>? compositions)
    : AmalgoStrategy(attribute, quality, compositions);

public sealed class CoreStrategy(TurretAttribute attribute, int quality, List<Composition>? compositions)
    : AmalgoStrategy(attribute, quality, compositions);

public sealed class CooporativeStrategy(TurretAttribute attribute, int quality, List<Composition>? compositions)
    : AmalgoStrategy(attribute, quality, compositions);
