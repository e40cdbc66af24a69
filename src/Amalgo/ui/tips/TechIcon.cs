using Amalgo.Board;
using Amalgo.Progress;

namespace Amalgo.UI;

/// <summary>The picture of a technology, from its authored record.</summary>
public static class TechIcon
{
    public static string Of(Technology tech) => ConstructHelper.ContentFactory.GetTechAtt(tech.TechnologyName)?.Icon ?? "icons/flask";
}
