using Amalgo.Framework;

namespace Amalgo.Board;

/// <summary>A pooled board cell: bare ground or a tile that carries a content.</summary>
public abstract class TileBase : ReusableObject
{
}
