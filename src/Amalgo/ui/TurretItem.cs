namespace Amalgo.UI;

/// <summary>One row of the turret damage ranking at the end of a battle.</summary>
public sealed class TurretItem
{
}
