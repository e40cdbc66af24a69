namespace Amalgo.Tools.Balance;

/// <summary>
/// One row of the balance table: who plays which levels, the target in words, and the judge that reads the battles
/// played (grouped by level, in level order) against it.
/// </summary>
public sealed record BalanceRow(string Who, string Target, string Bot, IReadOnlyList<int> Modes, Func<IReadOnlyList<LevelPlays>, Verdict> Judge)
{
    /// <summary>For a row measured in the arena rather than by battles: its judge.</summary>
    public Func<IReadOnlyList<ArenaResult>, Verdict>? ArenaJudge { get; init; }
}
