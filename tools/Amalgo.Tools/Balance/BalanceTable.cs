/*
 * Declares the balance targets as rows and judges measured results against them. A row joins a bot
 * and the modes it plays to a judge, which takes the battles grouped by level in level order; the
 * composites row is judged from arena results through ArenaJudge instead. Each judge returns a
 * Verdict holding the measured values as text and whether the target is met. The judges keep no
 * state between calls, so a verdict depends only on the list passed in.
 */
namespace Amalgo.Tools.Balance;

/// <summary>The balance table of the design, row by row, with the judge of each target.</summary>
public static class BalanceTable
{
    /// <summary>
    /// These arrays must stay above Rows: static initializers run in textual order, and Rows would
    /// otherwise be built with null mode lists.
    /// </summary>
    static readonly int[] Standard = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9];
    static readonly int[] Weekly = [12];
    static readonly int[] Daily = [101, 102, 103, 104, 105, 106, 107, 108, 109, 110, 111, 112, 113, 114];

    /// <summary>Seeds of each weekly set: an endless battle is long, and twelve sets are many.</summary>
    const int EndlessSeeds = 3;

    /// <summary>Seeds of each daily challenge: fourteen levels of thirty waves.</summary>
    const int ChallengeSeeds = 5;

    /// <summary>A level whose win rate passes the one before it by more than this is clearly easier.</summary>
    const double ClearlyEasier = 0.15;

    /// <summary>
    /// EachRate includes both of its bounds, so "under 20%" is written as 0.1999. The arena row has
    /// no bot and no modes, and its ordinary judge only answers "not measured"; the real verdict
    /// comes from ArenaJudge.
    /// </summary>
    public static IReadOnlyList<BalanceRow> Rows { get; } =
    [
        new("`idle`", "loses every level", "idle", Standard, EachRate(0, 0)),
        new("`steady`, levels 0 to 3", "wins 95% or more", "steady", [0, 1, 2, 3], EachRate(0.95, 1)),
        new("`steady`, levels 4 to 6", "wins 65% or more", "steady", [4, 5, 6], EachRate(0.65, 1)),
        new("`steady`, level 9", "wins 20 to 60%, and no level is clearly easier than the one before it", "steady", [3, 4, 5, 6, 7, 8, 9], Hardest),
        new("`steady` building no composite, level 6 up", "wins under 20%", "steady-nocombine", [6, 7, 8, 9], EachRate(0, 0.1999)),
        new("`steady` never lengthening the route, level 6 up", "wins under 20%", "steady-nomaze", [6, 7, 8, 9], EachRate(0, 0.1999)),
        new("`steady`, weekly endless", "falls between waves 30 and 80 in every weekly set", "steady", Weekly, Endless) { EveryWeek = true, SeedCap = EndlessSeeds },
        new("`steady`, each daily challenge", "reaches wave 15, and some play wins it", "steady", Daily, Challenges) { SeedCap = ChallengeSeeds },
        new("`steady`, a wave of levels 3 to 9", "lasts 15 to 60 s at speed 1", "steady", [3, 4, 5, 6, 7, 8, 9], WaveLength),
        new("each attacking composite in one fixed arena", "within half to twice the median damage of its rarity; rarities rise", "", [],
            _ => new Verdict("not measured", null)) { ArenaJudge = Composites },
    ];

    /// <summary>The few battles that CI plays: every bot once, on short levels, for crashes and stalls only.</summary>
    public static IReadOnlyList<BalanceRow> Slice { get; } =
    [
        new("`idle`, level 0", "loses", "idle", [0], EachRate(0, 0)),
        new("`steady`, levels 0 and 3", "wins", "steady", [0, 3], EachRate(0.95, 1)),
        new("`steady` building no composite, level 3", "(measured only)", "steady-nocombine", [3], EachRate(0, 1)),
        new("`steady` never lengthening the route, level 3", "(measured only)", "steady-nomaze", [3], EachRate(0, 1)),
    ];

    /// <summary>
    /// Returns a judge that remembers the bounds. One level outside them fails the whole row: with
    /// 0.65 to 1, rates of 0.7 and 0.6 do not hold. Bounds of 0 and 1 accept every possible win
    /// rate, which is how the slice's rows marked as measured only work.
    /// </summary>
    static Func<IReadOnlyList<LevelPlays>, Verdict> EachRate(double low, double high) => levels =>
    {
        List<string> parts = [];
        bool holds = true;
        foreach (LevelPlays l in levels)
        {
            parts.Add($"{l.Mode}: {l.Percent}");
            holds &= l.WinRate >= low && l.WinRate <= high;
        }

        return new Verdict(string.Join(", ", parts), holds);
    };

    /// <summary>
    /// Needs a non-empty list in level order, because the last entry is taken as the hardest level
    /// and each level is compared with its neighbour. After a rate of 0.50, 0.64 passes and 0.70 is
    /// reported as clearly easier.
    /// </summary>
    static Verdict Hardest(IReadOnlyList<LevelPlays> levels)
    {
        LevelPlays nine = levels[^1];
        List<string> easier = [];
        for (int i = 1; i < levels.Count; i++)
        {
            if (levels[i].WinRate > levels[i - 1].WinRate + ClearlyEasier)
            {
                easier.Add($"{levels[i].Mode} ({levels[i].Percent}) is easier than {levels[i - 1].Mode} ({levels[i - 1].Percent})");
            }
        }

        List<string> rates = [];
        foreach (LevelPlays l in levels)
        {
            rates.Add($"{l.Mode}: {l.Percent}");
        }

        string measured = $"{nine.Mode}: {nine.Percent}; levels {string.Join(", ", rates)}" + (easier.Count > 0 ? $"; {string.Join("; ", easier)}" : "");
        return new Verdict(measured, nine.WinRate is >= 0.2 and <= 0.6 && easier.Count == 0);
    }

    /// <summary>
    /// The earliest and the latest fall of each set must both lie within 30 to 80: falls at 34, 51
    /// and 79 hold, while a single 29 fails the row. An empty list of sets fails through the
    /// starting value of holds.
    /// </summary>
    static Verdict Endless(IReadOnlyList<LevelPlays> weeks)
    {
        List<string> parts = [];
        bool holds = weeks.Count > 0;
        foreach (LevelPlays week in weeks)
        {
            int low = int.MaxValue, high = 0;
            foreach (PlayedBattle b in week.Battles)
            {
                low = Math.Min(low, b.Wave);
                high = Math.Max(high, b.Wave);
            }

            parts.Add($"set {week.Mode}: {low} to {high}");
            holds &= low >= 30 && high <= 80;
        }

        return new Verdict($"falls at waves {string.Join(", ", parts)}", holds);
    }

    /// <summary>
    /// The wave limit applies to the worst battle of a level, but one win is enough. Battles that
    /// reach 15 and 22 hold if either was won; a battle that ends at 14 fails the level despite a
    /// win elsewhere.
    /// </summary>
    static Verdict Challenges(IReadOnlyList<LevelPlays> levels)
    {
        List<string> parts = [];
        bool holds = true;
        foreach (LevelPlays l in levels)
        {
            int lowest = int.MaxValue;
            foreach (PlayedBattle b in l.Battles)
            {
                lowest = Math.Min(lowest, b.Wave);
            }

            parts.Add($"{l.Mode}: wave {lowest} or more, {l.Percent} won");
            holds &= lowest >= 15 && l.Wins > 0;
        }

        return new Verdict(string.Join(", ", parts), holds);
    }

    /// <summary>Those that deal no damage (the buildings' kind of work) are left out.</summary>
    public static Verdict Composites(IReadOnlyList<ArenaResult> results)
    {
        List<string> parts = [];
        bool holds = true;
        double lastMedian = double.NegativeInfinity;
        // Ascending rarity makes lastMedian the median of the next lower rarity present, and
        // negative infinity lets the first one pass. The filter also drops the −1 that Arena gives
        // for a composite it could not place; those are reported further down.
        foreach (IGrouping<int, ArenaResult> rarity in results.Where(r => r.Damage > 0).GroupBy(r => r.Rare).OrderBy(g => g.Key))
        {
            List<long> damage = [.. rarity.Select(r => r.Damage).Order()];
            // An even count averages the two middle values: 100, 200, 300 and 1000 give 250, so
            // the allowed range is 125 to 500 and both 100 and 1000 are listed as outside.
            double median = damage.Count % 2 == 1 ? damage[damage.Count / 2] : (damage[(damage.Count / 2) - 1] + damage[damage.Count / 2]) / 2.0;
            List<string> outside = [.. rarity.Where(r => r.Damage < median / 2 || r.Damage > median * 2).Select(r => $"{r.Name} {r.Damage}")];
            parts.Add($"{rarity.Key}: median {median:0}" + (outside.Count > 0 ? $" ({string.Join(", ", outside)} outside)" : ""));
            // The rise must be strict: two rarities with equal medians fail.
            holds &= outside.Count == 0 && median > lastMedian;
            lastMedian = median;
        }

        List<string> failed = [.. results.Where(r => r.Damage < 0).Select(r => r.Name)];
        // One composite that could not be placed fails the row, however well the others compare.
        if (failed.Count > 0)
        {
            parts.Add($"not placed: {string.Join(", ", failed)}");
            holds = false;
        }

        return new Verdict(parts.Count > 0 ? string.Join("; ", parts) : "no composite dealt damage", parts.Count > 0 && holds);
    }

    static Verdict WaveLength(IReadOnlyList<LevelPlays> levels)
    {
        List<float> all = [];
        foreach (LevelPlays l in levels)
        {
            foreach (PlayedBattle b in l.Battles)
            {
                // Waves of all levels and battles go into one pool, so a level with more waves
                // weighs more in the share.
                all.AddRange(b.WaveSeconds);
            }
        }

        // Returns early because the share divides by the count and the text below indexes into the
        // list.
        if (all.Count == 0)
        {
            return new Verdict("no wave was fought", false);
        }

        // The median, the tenths and the longest wave are read by position, so the list has to be
        // sorted first. With 20 waves they come from indexes 10, 2, 18 and 19.
        all.Sort();
        int inside = 0;
        foreach (float s in all)
        {
            inside += s is >= 15 and <= 60 ? 1 : 0;
        }

        double share = (double)inside / all.Count;
        string measured = $"{share * 100:0}% of {all.Count} waves in range; median {all[all.Count / 2]:0.0} s, " +
            $"tenth {all[all.Count / 10]:0.0} s, ninetieth {all[all.Count * 9 / 10]:0.0} s, longest {all[^1]:0.0} s";
        // Nine waves in ten are enough: 18 of 20 inside the range holds, 17 does not.
        return new Verdict(measured, share >= 0.9);
    }
}
