namespace Amalgo.Turrets;

/// <summary>One recipe slot: the element and quality it asks for, and what the last check found for it.</summary>
public sealed class Composition(int quality, int element)
{
    public int qualityRequeirement { get; set; } = quality;

    public int elementRequirement { get; set; } = element;

    public bool obtained { get; set; }

    public bool isPerfect { get; set; }

    public ElementTurret? turret { get; set; }
}
