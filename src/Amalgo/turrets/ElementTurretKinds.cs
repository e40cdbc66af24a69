namespace Amalgo.Turrets;

/// <summary>The gold turret: plain aimed shots; its element raises a composite's attack.</summary>
public sealed class GoldTurret : ElementTurret;

/// <summary>The water turret: plain aimed shots that carry frost.</summary>
public sealed class WaterTurret : ElementTurret;

/// <summary>The fire turret: plain aimed shots with a high critical chance.</summary>
public sealed class FireTurret : ElementTurret;

/// <summary>The dust turret: plain aimed shots that splash.</summary>
public sealed class DustTurret : ElementTurret;
