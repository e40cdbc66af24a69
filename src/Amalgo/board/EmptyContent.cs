/*
 * Settles a plain tile as it lands: a raycast through ConcreteMask at its spot decides whether the
 * tile goes back to the pool or its cell is opened for walking.
 */
using Amalgo.Data;
using Amalgo.Framework;

namespace Amalgo.Board;

/// <summary>The plain content of a tile: walkable; a plain part landing on a tile that stands there vanishes.</summary>
public sealed class EmptyContent : GameTileContent
{
    public static Template<EmptyContent> Template { get; } = new("EmptyContent", node => node.Add<EmptyContent>());

    public override GameTileContentType ContentType => GameTileContentType.Empty;

    public override void ContentLanded()
    {
        base.ContentLanded();
        ContentLandedCheck(StaticData.RaycastCollider(Node.Position2, ConcreteMask));
    }

    public override void ContentLandedCheck(Collider2D? hit)
    {
        if (hit is not null)
        {
            if (m_gameTile is { } tile)
            {
                // The landing tile is given up, not the one that was hit, so what already stands
                // there stays and this method leaves its walkable flag alone.
                ObjectPool.Required.UnSpawn(tile);
            }

            return;
        }

        if (m_gameTile is { } own)
        {
            StaticData.SetNodeWalkable(own, true, true);
        }
    }

    public override ContentStruct SaveContent()
    {
        ContentStruct s = base.SaveContent();
        s.ContentName = "Empty";
        return s;
    }
}
