namespace Amalgo.Board;

/// <summary>The placement a lesson demands: where the shape must land, the way it must face (zero: any), and the markers.</summary>
public sealed record ForcePlace(Vector2 ForcePos, Vector2 ForceDir, List<Vector2> GuidePos);
