using Amalgo.Data;

namespace Amalgo.Turrets;

/// <summary>The stat model of the catalogue's element previews; an element turret's own, unchanged.</summary>
public sealed class ElementStrategy(TurretAttribute attribute, int quality) : StrategyBase(attribute, quality);
