using Amalgo.Board;
using Amalgo.Data;

namespace Amalgo.UI.Menu;

/// <summary>The catalogue's lists, read from the content factory in its own order.</summary>
public readonly struct TileContentFactoryView(TileContentFactory factory)
{
    public IEnumerable<ContentAttribute> Elements => factory.ElementDIC.Values;

    /// <summary>The composites and buildings, lowest rarity first.</summary>
    public IEnumerable<ContentAttribute> Composites => factory.AmalgoDIC.Values.OrderBy(t => t.Rare);

    public IEnumerable<ContentAttribute> Traps => factory.TrapDIC.Values;

    public IEnumerable<ContentAttribute> Techs => factory.TechDIC.Values;
}
