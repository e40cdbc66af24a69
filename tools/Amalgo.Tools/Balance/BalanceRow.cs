namespace Amalgo.Tools.Balance;

/// <summary>
/// One row of the balance table: who plays which levels, the target in words, and the judge that reads the battles
/// played (grouped by level, in level order) against it.
/// </summary>
public sealed record BalanceRow(string Who, string Target, string Bot, IReadOnlyList<int> Modes, Func<IReadOnlyList<LevelPlays>, Verdict> Judge)
{
    /// <summary>At most so many seeds a level (or a weekly set), for rows whose battles are long; none for all.</summary>
    public int? SeedCap { get; init; }

    /// <summary>The level is played once with each weekly set, and judged set by set.</summary>
    public bool EveryWeek { get; init; }

    /// <summary>For a row measured in the arena rather than by battles: its judge.</summary>
    public Func<IReadOnlyList<ArenaResult>, Verdict>? ArenaJudge { get; init; }
}
