namespace Amalgo.Board;

/// <summary>The four board directions, clockwise from up.</summary>
public enum Direction
{
    up = 0,
    right = 1,
    down = 2,
    left = 3,
}

public enum DirectionChange
{
    None = 0,
    TurnRight = 1,
    TurnLeft = 2,
    TurnAround = 3,
}

/// <summary>The fixed vectors, angles and rotations of the directions, shared by everything that walks or faces.</summary>
public static class DirectionExtensions
{
    /// <summary>How far past the centre a point must lie before it counts as a step that way.</summary>
    const float Tolerance = 0.2f;

    static readonly Vector2[] NormalizeDistance = [new(0, 1), new(1, 0), new(0, -1), new(-1, 0)];
    static readonly float[] Angles = [0, 270, 180, 90];
    static readonly Vector3[] HalfVectors = [new(0, 0.5f, 0), new(0.5f, 0, 0), new(0, -0.5f, 0), new(-0.5f, 0, 0)];
    static readonly Quaternion[] Rotations =
    [
        Quaternion.Identity, Node.FromAngle(270), Node.FromAngle(180), Node.FromAngle(90),
    ];

    public static Direction GetDirection(int index) => (Direction)index;

    public static Direction GetDirection(Vector3 center, Vector3 exit)
    {
        if (exit.X > center.X + Tolerance)
        {
            return Direction.right;
        }

        if (center.X > exit.X + Tolerance)
        {
            return Direction.left;
        }

        return exit.Y + Tolerance < center.Y ? Direction.down : Direction.up;
    }

    /// <summary>
    /// The turn from one heading to the next. Going from up to left is a left turn (the numbers wrap from 0 to 3), not
    /// a turn-around.
    /// </summary>
    public static DirectionChange GetDirectionChangeTo(this Direction current, Direction next)
    {
        int c = (int)current;
        int n = (int)next;
        if (c == n)
        {
            return DirectionChange.None;
        }

        if (n == c + 1 || c == n + 3)
        {
            return DirectionChange.TurnRight;
        }

        if (c == n + 1 || n == c + 3)
        {
            return DirectionChange.TurnLeft;
        }

        return DirectionChange.TurnAround;
    }

    public static float GetAngle(this Direction direction) => direction is >= Direction.right and <= Direction.left ? Angles[(int)direction] : 0;

    public static Vector3 GetHalfVector(this Direction direction) => HalfVectors[(int)direction & 3];

    public static Vector2 GetDirectionPos(this Direction direction) => NormalizeDistance[(int)direction & 3] * Data.StaticData.TileSize;

    public static Quaternion GetRotation(this Direction direction) => Rotations[(int)direction & 3];

    public static Quaternion GetRandomRotation() => Rotations[Chance.Rules.Range(0, 4)];
}
