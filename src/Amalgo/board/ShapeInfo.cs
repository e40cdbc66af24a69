namespace Amalgo.Board;

/// <summary>What a tile shape is: its kind and the element, quality, slot and direction of its turret.</summary>
public sealed record ShapeInfo(ShapeType ShapeType, int Element, int Quality, int TurretPos, int TurretDir);
