using Amalgo.Board;
using Amalgo.Data;

namespace Amalgo.Turrets;

/// <summary>Makes composite stat objects, with a random or a given recipe, of the strategy kind that the composite needs.</summary>
public static class TurretStrategyFactory
{
    public static AmalgoStrategy FormStrategy(TurretAttribute att, int quality, List<Composition>? compositions) => att.AmalgoName switch
    {
        AmalgoTurretName.Rotary => new RotaryStrategy(att, quality, compositions),
        AmalgoTurretName.Boomerrang => new BoomerangStrategy(att, quality, compositions),
        AmalgoTurretName.Prism or AmalgoTurretName.Amplifier => new BuildingStrategy(att, quality, compositions),
        AmalgoTurretName.Chiller or AmalgoTurretName.Firer => new FirerStrategy(att, quality, compositions),
        _ => new AmalgoStrategy(att, quality, compositions),
    };

    /// <summary>Quality 1 and a random recipe: slot qualities dealt by the record's bounds, each slot's element uniform.</summary>
    public static AmalgoStrategy GetRandomAmalgoStrategy(TurretAttribute attribute)
    {
        int[] qualities = StaticData.GetSomeRandoms(attribute.minElementLevel, attribute.maxElementLevel, attribute.totalLevel, attribute.elementNumber);
        List<Composition> slots = [];
        for (int i = 0; i < qualities.Length; i++)
        {
            ElementType element = ConstructHelper.ContentFactory.GetRandomElementAttribute().element;
            slots.Add(new Composition(qualities[i], (int)element));
        }

        return FormStrategy(attribute, 1, slots);
    }

    /// <summary>One slot per element with the quality at the same index; no element or global skills.</summary>
    public static AmalgoStrategy GetSpecificAmalgoStrategy(TurretAttribute attribute, IReadOnlyList<int> elements, IReadOnlyList<int> qualities, int quality)
    {
        List<Composition> slots = [];
        for (int i = 0; i < elements.Count; i++)
        {
            slots.Add(new Composition(i < qualities.Count ? qualities[i] : 1, elements[i]));
        }

        return FormStrategy(attribute, quality, slots);
    }
}
