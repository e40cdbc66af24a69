using Amalgo.Framework;

namespace Amalgo.Board;

/// <summary>Makes the tiles of the board from the pool, and keeps the guide marker's look.</summary>
public sealed class TileFactory : GameObjectFactory
{
    public BasicTile GetBasicTile() => CreateInstance(BasicTile.Template);

    public GroundTile GetGroundTile() => CreateInstance(GroundTile.Template);

    /// <summary>A new guide marker; the board destroys it when the lesson's placement is done.</summary>
    public Node GetTutorialMarker(Node parent)
    {
        Node marker = parent.AddChild("GuideMarker");
        marker.Add(new SpriteRenderer { Picture = "board/guide-marker", SortingLayer = SortingLayers.Overlay });
        return marker;
    }

    public void Initialize()
    {
    }
}
