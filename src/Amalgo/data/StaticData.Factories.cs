using Amalgo.Board;

namespace Amalgo.Data;

/// <summary>The factories of the board's objects; the content tables come from the authored records.</summary>
public sealed partial class StaticData
{
    public TileFactory TileFactory { get; } = new();

    public TileShapeFactory ShapeFactory { get; } = new();

    public TileContentFactory ContentFactory { get; } = new();

    void InitializeFactories()
    {
        TileFactory.Initialize();
        ShapeFactory.Initialize();
        ContentFactory.Initialize(ContentLibrary.Current);
    }
}
