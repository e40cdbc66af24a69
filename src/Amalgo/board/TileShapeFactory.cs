/*
 * Turns a shape type into a new tile shape. Initialize copies the fixed cell layouts into
 * ShapeDIC, and each request, whether by type, by ShapeInfo or at random, ends in
 * GetShape(ShapeType), which looks the cells up there and has TileShape build the shape in the
 * current world. Initialize must therefore run first.
 */
using Amalgo.Data;

namespace Amalgo.Board;

/// <summary>Makes tile shapes. Shapes are made for one placement and destroyed after it, not pooled.</summary>
public sealed class TileShapeFactory
{
    /// <summary>The cells of each shape; the turret sits on one of the first three.</summary>
    static readonly Dictionary<ShapeType, Vector2Int[]> Layouts = new()
    {
        [ShapeType.J] = [new(0, 1), new(0, 0), new(0, -1), new(-1, -1)],
        [ShapeType.L] = [new(0, 1), new(0, 0), new(0, -1), new(1, -1)],
        [ShapeType.T] = [new(-1, 0), new(0, 0), new(1, 0), new(0, -1)],
        [ShapeType.O] = [new(0, 0), new(1, 0), new(0, 1), new(1, 1)],
        [ShapeType.I] = [new(0, -1), new(0, 0), new(0, 1), new(0, 2)],
        [ShapeType.Z] = [new(-1, 1), new(0, 1), new(0, 0), new(1, 0)],
        [ShapeType.S] = [new(1, 1), new(0, 1), new(0, 0), new(-1, 0)],
        [ShapeType.D] = [new(0, 0)],
    };

    public Dictionary<ShapeType, Vector2Int[]> ShapeDIC { get; } = [];

    /// <summary>
    /// Weights by index: the number drawn with them is cast to ShapeType, so the order of that enum
    /// decides which shape a weight belongs to.
    /// </summary>
    public float[] RandomShapeChance { get; } = [1, 1, 1, 1, 1, 1, 1];

    public void Initialize()
    {
        ShapeDIC.Clear();
        foreach ((ShapeType type, Vector2Int[] cells) in Layouts)
        {
            ShapeDIC[type] = cells;
        }
    }

    public TileShape? GetShape(ShapeType type)
    {
        if (!ShapeDIC.TryGetValue(type, out Vector2Int[]? cells))
        {
            return null;
        }

        return TileShape.Create(World.Current, type, cells);
    }

    /// <summary>
    /// Relies on Initialize having filled ShapeDIC; before that the lookup gives null in spite of
    /// the return type.
    /// </summary>
    public TileShape GetDShape() => GetShape(ShapeType.D)!;

    public TileShape? GetShape(ShapeInfo info)
    {
        TileShape? shape = GetShape(info.ShapeType);
        shape?.m_ShapeInfo = info;
        return shape;
    }

    public TileShape? GetRandomShape() => GetShape((ShapeType)StaticData.RandomNumber(RandomShapeChance));
}
