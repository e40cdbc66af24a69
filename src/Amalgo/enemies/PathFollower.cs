using Amalgo.Board;
using Amalgo.Framework;

namespace Amalgo.Enemies;

/// <summary>
/// A pooled walker of a path: half a cell out of its first cell, whole cells and quarter turns between, half a cell
/// into its last. Still lacks the path offset and the enemy's own walking.
/// </summary>
public abstract class PathFollower : ReusableObject, IGameBehavior
{
    protected List<PathPoint> pathPoints = [];
    protected Vector3 positionFrom;
    protected Vector3 positionTo;
    protected float directionAngleFrom;
    protected float directionAngleTo;
    protected float progress;
    protected float adjust;
    protected Direction direction;

    public int PointIndex { get; protected set; }

    public PathPoint CurrentPoint { get; protected set; }

    public virtual DirectionChange DirectionChange { get; set; }

    public virtual float Speed => 1;

    public virtual float ProgressFactor { get; set; }

    public float Progress => progress;

    public Vector3 PositionFrom => positionFrom;

    public Vector3 PositionTo => positionTo;

    public Direction Direction => direction;

    public IReadOnlyList<PathPoint> PathPoints => pathPoints;

    public virtual bool GameUpdate()
    {
        progress += Time.DeltaTime * ProgressFactor;
        while (progress >= 1)
        {
            if (PointIndex >= pathPoints.Count - 1)
            {
                SpawnOn(0, null);
                return true;
            }

            progress = 0;
            PrepareNextState();
        }

        Place();
        return true;
    }

    public virtual void SpawnOn(int pointIndex, List<PathPoint>? points)
    {
        if (points is not null)
        {
            pathPoints = points;
        }

        if (pathPoints.Count < 2)
        {
            Log.Warn("没有路可走");
        }

        PointIndex = pointIndex;
        CurrentPoint = pathPoints[PointIndex];
        progress = 0;
        PrepareIntro();
    }

    protected virtual void PrepareIntro()
    {
        positionFrom = new Vector3(CurrentPoint.PathPos, 0);
        Node.Position = positionFrom;
        direction = CurrentPoint.PathDirection;
        if (PointIndex >= pathPoints.Count - 1)
        {
            positionTo = positionFrom;
            Node.LocalRotation = pathPoints[Math.Max(PointIndex - 2, 0)].PathDirection.GetRotation();
            progress = 1;
        }
        else
        {
            positionTo = new Vector3(CurrentPoint.ExitPoint, 0);
            DirectionChange = DirectionChange.None;
            directionAngleFrom = directionAngleTo = direction.GetAngle();
            Node.LocalRotation = direction.GetRotation();
        }

        adjust = 2;
        ProgressFactor = 2 * Speed;
    }

    protected virtual void PrepareNextState()
    {
        PointIndex++;
        CurrentPoint = pathPoints[PointIndex];
        if (PointIndex >= pathPoints.Count - 1)
        {
            PrepareOutro();
            return;
        }

        positionFrom = positionTo;
        positionTo = new Vector3(CurrentPoint.ExitPoint, 0);
        DirectionChange = direction.GetDirectionChangeTo(CurrentPoint.PathDirection);
        directionAngleFrom = directionAngleTo;
        direction = CurrentPoint.PathDirection;
        switch (DirectionChange)
        {
            case DirectionChange.None:
                Node.LocalRotation = direction.GetRotation();
                directionAngleTo = direction.GetAngle();
                adjust = 1;
                break;
            case DirectionChange.TurnRight:
                directionAngleTo = directionAngleFrom - 90;
                Node.LocalPosition = positionFrom + direction.GetHalfVector();
                adjust = 1 / (0.5f * 1.5707964f);
                break;
            case DirectionChange.TurnLeft:
                directionAngleTo = directionAngleFrom + 90;
                Node.LocalPosition = positionFrom + direction.GetHalfVector();
                adjust = 1 / (0.5f * 1.5707964f);
                break;
            default:
                directionAngleTo = directionAngleFrom - 180;
                Node.LocalPosition = positionFrom;
                adjust = 1 / (0.2f * 3.1415927f);
                break;
        }

        ProgressFactor = adjust * Speed;
    }

    protected virtual void PrepareOutro()
    {
        positionFrom = positionTo;
        positionTo = new Vector3(CurrentPoint.PathPos, 0);
        DirectionChange = DirectionChange.None;
        directionAngleTo = direction.GetAngle();
        Node.LocalRotation = direction.GetRotation();
        adjust = 2;
        ProgressFactor = 2 * Speed;
    }

    /// <summary>On a turn the follower turns about its pivot; otherwise it slides along the segment.</summary>
    protected void Place()
    {
        if (DirectionChange != DirectionChange.None)
        {
            Node.LocalAngle = directionAngleFrom + ((directionAngleTo - directionAngleFrom) * progress);
        }
        else
        {
            Node.LocalPosition = positionFrom + ((positionTo - positionFrom) * progress);
        }
    }
}
