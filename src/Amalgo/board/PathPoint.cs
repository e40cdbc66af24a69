namespace Amalgo.Board;

/// <summary>One cell of a path as followers walk it: its centre, the way out, and where the follower leaves it.</summary>
public readonly record struct PathPoint(Vector2 PathPos, Direction PathDirection, Vector2 ExitPoint);
