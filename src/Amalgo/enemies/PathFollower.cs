using Amalgo.Board;
using Amalgo.Framework;

namespace Amalgo.Enemies;

/// <summary>
/// A pooled walker of a path: half a cell out of its first cell, then one segment per point (a straight cell, a
/// quarter turn about the cell's inner corner, or a turn-around in place), and half a cell into its last. The follower's
/// own transform anchors the segment; its child "Model" carries the visible parts, offset sideways from the centre line.
/// </summary>
public abstract class PathFollower : ReusableObject, IGameBehavior
{
    // Single-precision quarter and half turns, so that the arc lengths come out exactly as authored.
    const float HalfPi = 1.5707964f;
    const float Pi = 3.1415927f;

    protected List<PathPoint> pathPoints = [];
    protected Node? model;
    protected Vector3 positionFrom;
    protected Vector3 positionTo;
    protected float directionAngleFrom;
    protected float directionAngleTo;
    protected float progress;
    protected float pathOffset;
    protected float speed = 0.25f;
    protected float adjust = 1;
    protected float progressFactor;
    protected Direction direction;

    public int PointIndex { get; protected set; }

    /// <summary>A copy of the current point.</summary>
    public PathPoint CurrentPoint { get; protected set; }

    public virtual bool IsPathfollower => true;

    public virtual DirectionChange DirectionChange { get; set; }

    /// <summary>Path cells per second.</summary>
    public virtual float Speed => speed;

    /// <summary>Progress per second within the current segment.</summary>
    public virtual float ProgressFactor
    {
        get => progressFactor;
        set => progressFactor = value;
    }

    public Direction Direction => direction;

    public Vector3 PositionFrom => positionFrom;

    public Vector3 PositionTo => positionTo;

    public float DirectionAngleFrom => directionAngleFrom;

    public float DirectionAngleTo => directionAngleTo;

    /// <summary>1 ÷ the length of the current segment in cells.</summary>
    public float Adjust => adjust;

    public float Progress => progress;

    public IReadOnlyList<PathPoint> PathPoints => pathPoints;

    public float PathOffset => pathOffset;

    public Node? Model => model;

    protected bool OnLastPoint => PointIndex >= pathPoints.Count - 1;

    protected override void Awake() => OnCreate();

    /// <summary>The creation step: finds the model.</summary>
    protected virtual void OnCreate() => model = Node.Find("Model");

    public override void OnSpawn()
    {
        base.OnSpawn();
        model?.LocalPosition = Vector3.Zero;
    }

    /// <summary>The plain walker: after the last point it starts again at point 0 of the same list.</summary>
    public virtual bool GameUpdate()
    {
        progress += Time.DeltaTime * ProgressFactor;
        while (progress >= 1)
        {
            if (OnLastPoint)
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

    /// <summary>Puts the follower on a point; a given list replaces the one walked, none keeps it.</summary>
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

    /// <summary>The first half segment, from the cell's centre to its exit edge.</summary>
    protected virtual void PrepareIntro()
    {
        positionFrom = new Vector3(CurrentPoint.PathPos, 0);
        Node.Position = positionFrom;
        if (OnLastPoint)
        {
            positionTo = positionFrom;
            Node.LocalRotation = pathPoints[Math.Max(PointIndex - 2, 0)].PathDirection.GetRotation();
            progress = 1;
        }
        else
        {
            positionTo = new Vector3(CurrentPoint.ExitPoint, 0);
            direction = CurrentPoint.PathDirection;
            DirectionChange = DirectionChange.None;
            SetModel(pathOffset);
            directionAngleFrom = directionAngleTo = direction.GetAngle();
            Node.LocalRotation = direction.GetRotation();
        }

        adjust = 2;
        ProgressFactor = 2 * Speed;
    }

    /// <summary>The next segment: straight, a quarter turn about the inner corner, or a turn-around.</summary>
    protected virtual void PrepareNextState()
    {
        PointIndex++;
        CurrentPoint = pathPoints[PointIndex];
        if (OnLastPoint)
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
                SetModel(pathOffset);
                adjust = 1;
                ProgressFactor = Speed;
                return;
            case DirectionChange.TurnRight:
                directionAngleTo = directionAngleFrom - 90;
                SetModel(pathOffset - 0.5f);
                Node.LocalPosition = positionFrom + direction.GetHalfVector();
                adjust = 1 / ((0.5f - pathOffset) * HalfPi);
                break;
            case DirectionChange.TurnLeft:
                directionAngleTo = directionAngleFrom + 90;
                SetModel(pathOffset + 0.5f);
                Node.LocalPosition = positionFrom + direction.GetHalfVector();
                adjust = 1 / ((pathOffset + 0.5f) * HalfPi);
                break;
            default:
                directionAngleTo = directionAngleFrom + (pathOffset > 0 ? 180 : -180);
                SetModel(pathOffset);
                Node.LocalPosition = positionFrom;
                adjust = 1 / (MathF.Max(MathF.Abs(pathOffset), 0.2f) * Pi);
                break;
        }

        ProgressFactor = adjust * Speed;
    }

    /// <summary>The last half segment, from the previous exit edge to the last cell's centre.</summary>
    protected virtual void PrepareOutro()
    {
        positionFrom = positionTo;
        positionTo = new Vector3(CurrentPoint.PathPos, 0);
        DirectionChange = DirectionChange.None;
        directionAngleTo = direction.GetAngle();
        SetModel(pathOffset);
        Node.LocalRotation = direction.GetRotation();
        adjust = 2;
        ProgressFactor = 2 * Speed;
    }

    protected void SetModel(float x) => model?.LocalPosition = new Vector3(x, 0, 0);

    /// <summary>On a turn the follower turns about its pivot; otherwise it slides along the segment. Not clamped.</summary>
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
