namespace Amalgo.Data;

/// <summary>
/// What the level manager knows that a battle save must agree with: the level table, the names of traps and
/// composites, and the board size that a level with its rules starts with.
/// </summary>
/// <param name="Level">The level of a mode number, or none.</param>
/// <param name="IsKnownContent">Whether a trap or composite of this name exists.</param>
/// <param name="GroundSize">The board's cells per side for a level and its active rules; <see cref="BattleSaveCheck.GroundSize"/> when not given.</param>
public sealed record BattleSaveRules(
    Func<int, LevelAttribute?> Level,
    Func<GameTileContentType, string, bool> IsKnownContent,
    Func<LevelAttribute, IReadOnlyList<int>, int>? GroundSize = null);
