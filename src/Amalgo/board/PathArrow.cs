using Amalgo.Enemies;
using Amalgo.Framework;

namespace Amalgo.Board;

/// <summary>
/// An arrow of the route: it runs a whole cell, from the entry edge to the exit edge, on the board's shared progress,
/// and starts again at the spawn after the last cell.
/// </summary>
public sealed class PathArrow : PathFollower
{
    SpriteRenderer? sprite;

    public static Template<PathArrow> Template { get; } = new("PathArrow", Build);

    /// <summary>The progress at which the current segment ends early: 0.5 on the last half segment.</summary>
    public float progressOffset { get; private set; }

    static PathArrow Build(Node node)
    {
        Node model = node.AddChild("Model");
        var renderer = model.Add(new SpriteRenderer { Picture = "board/arrow", Size = new Vector2(0.6f, 0.6f), SortingLayer = SortingLayers.Board, SortingOrder = 4 });
        PathArrow arrow = node.Add<PathArrow>();
        arrow.sprite = renderer;
        return arrow;
    }

    public void PathArrowUpdate(float p, Color color)
    {
        sprite?.Color = color;
        progress = p;
        if (p >= 1 - progressOffset)
        {
            if (PointIndex >= pathPoints.Count - 1)
            {
                SpawnOn(0, null);
                return;
            }

            progress = 0;
            PrepareNextState();
        }

        Place();
    }

    protected override void PrepareIntro()
    {
        base.PrepareIntro();
        positionFrom = new Vector3(CurrentPoint.PathPos, 0) - CurrentPoint.PathDirection.GetHalfVector();
        progressOffset = 0;
    }

    protected override void PrepareOutro()
    {
        base.PrepareOutro();
        positionTo = new Vector3(CurrentPoint.PathPos, 0) + direction.GetHalfVector();
        progressOffset = 0.5f;
    }

    public override bool GameUpdate() => true;
}
