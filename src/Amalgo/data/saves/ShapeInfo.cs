namespace Amalgo.Board;

/// <summary>
/// A tile shape on offer: its kind and the element, quality, slot and direction of its turret. The board owns the
/// full type; this stand-in holds what the battle save stores.
/// </summary>
public sealed record ShapeInfo(int ShapeType, int Element, int Quality, int TurretPos, int TurretDir);
