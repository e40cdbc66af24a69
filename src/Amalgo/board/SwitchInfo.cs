using Amalgo.Data;

namespace Amalgo.Board;

/// <summary>A move of a placed turret or trap: the fee paid, the cell left and the direction there.</summary>
public sealed record SwitchInfo(int SwitchSpend, Vector2Int InitPos, Direction InitDir);
