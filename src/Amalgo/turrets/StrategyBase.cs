using Amalgo.Data;

namespace Amalgo.Turrets;

/// <summary>A turret's stat model. Still lacks the level table, the modifiers, element bonuses and caps.</summary>
public class StrategyBase(TurretAttribute attribute, int quality)
{
    public TurretAttribute m_Att { get; } = attribute;

    public int Quality { get; set; } = quality;

    public ElementType Element => m_Att.element;

    public long TotalDamage { get; set; }
}
