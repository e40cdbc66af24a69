namespace Amalgo.Tools.Balance;

/// <summary>What a row measured, and whether that meets its target; none where it could not be measured.</summary>
public sealed record Verdict(string Measured, bool? Holds);

/// <summary>
/// One row of the balance table: who plays which levels, the target in words, and the judge that reads the battles
/// played (grouped by level, in level order) against it.
/// </summary>
public sealed record Row(string Who, string Target, string Bot, IReadOnlyList<int> Modes, Func<IReadOnlyList<LevelPlays>, Verdict> Judge);

/// <summary>The battles of one bot on one level.</summary>
public sealed record LevelPlays(int Mode, IReadOnlyList<Battle> Battles)
{
    public int Wins
    {
        get
        {
            int n = 0;
            foreach (Battle b in Battles)
            {
                n += b.Won ? 1 : 0;
            }

            return n;
        }
    }

    public double WinRate => Battles.Count == 0 ? 0 : (double)Wins / Battles.Count;

    public string Percent => $"{WinRate * 100:0}%";
}
