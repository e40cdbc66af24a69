using System.Collections.Concurrent;
using System.Diagnostics;
using Amalgo.Data;
using Amalgo.Tools.Verbs;

namespace Amalgo.Tools.Balance;

/// <summary>
/// `balance`: plays every battle of the balance table, each in a process of its own (the game is one per process) on
/// all cores, shows its progress, and prints the measured figures beside the targets. A battle that breaks is a
/// finding; so is a missed target, except in the short slice, which looks for breakage alone.
/// </summary>
public static class BalanceVerb
{
    const string Usage = "usage: balance [--seeds N] [--first-seed S] [--jobs N] [--slice] [--content DIR]";

    /// <summary>A battle still running after this long is taken for hung.</summary>
    static readonly TimeSpan BattleLimit = TimeSpan.FromMinutes(30);

    public static int Run(string[] args, TextWriter output, TextWriter progress)
    {
        int seeds = 20, jobs = Environment.ProcessorCount;
        ulong first = 1;
        bool slice = false;
        for (int i = 0; i < args.Length; i++)
        {
            bool ok = args[i] switch
            {
                "--slice" => slice = true,
                "--seeds" => i + 1 < args.Length && int.TryParse(args[++i], out seeds) && seeds > 0,
                "--first-seed" => i + 1 < args.Length && ulong.TryParse(args[++i], out first),
                "--content" => ++i < args.Length,
                "--jobs" => i + 1 < args.Length && int.TryParse(args[++i], out jobs) && jobs > 0,
                _ => false,
            };
            if (!ok)
            {
                output.WriteLine($"balance: bad argument: {string.Join(' ', args[i..])}");
                output.WriteLine(Usage);
                return 2;
            }
        }

        if (slice && !args.Contains("--seeds"))
        {
            seeds = 1;
        }

        IReadOnlyList<BalanceRow> rows = slice ? BalanceTable.Slice : BalanceTable.Rows;
        HashSet<int> modes = KnownModes(args);
        List<PlayedBattle> wanted = Wanted(rows, modes, seeds, first);
        progress.WriteLine($"balance: {wanted.Count} battles, {seeds} seed(s) from {first}, {jobs} at a time");
        Dictionary<string, PlayedBattle> played = PlayAll(wanted, jobs, progress);

        int faults = 0;
        foreach (PlayedBattle b in played.Values.OrderBy(b => b.Name, StringComparer.Ordinal))
        {
            if (b.Fault is { } fault)
            {
                output.WriteLine($"balance: {b.Name} broke: {fault}");
                faults++;
            }
        }

        List<ArenaResult> arena = rows.Any(r => r.ArenaJudge is not null) ? Arena.Measure(App.ContentFolder, progress) : [];
        int missed = 0;
        output.WriteLine();
        output.WriteLine("| who | target | measured | holds |");
        output.WriteLine("|---|---|---|---|");
        foreach (BalanceRow row in rows)
        {
            Verdict v = row.ArenaJudge is { } onArena ? onArena(arena) : Judge(row, modes, seeds, first, played);
            output.WriteLine($"| {row.Who} | {row.Target} | {v.Measured} | {v.Holds switch { true => "yes", false => "**no**", null => "not measured" }} |");
            missed += v.Holds == true ? 0 : 1;
        }

        if (faults > 0)
        {
            output.WriteLine($"balance: {faults} battle(s) broke");
            return 1;
        }

        if (missed > 0 && !slice)
        {
            output.WriteLine($"balance: {missed} row(s) of the table do not hold");
            return 5;
        }

        return 0;
    }

    /// <summary>The levels that the content has; rows about others cannot be measured.</summary>
    static HashSet<int> KnownModes(string[] args)
    {
        App.ContentFolder = ToolContent.Locate(args);
        var modes = new HashSet<int>();
        foreach (LevelAttribute level in ContentLibrary.Load().Levels)
        {
            modes.Add(level.ModeID);
        }

        return modes;
    }

    /// <summary>The battles of a row on one level: a seed each, or for the weekly level a few seeds of every set.</summary>
    static IEnumerable<PlayedBattle> BattlesOf(BalanceRow row, int mode, int seeds, ulong first)
    {
        int n = Math.Min(seeds, row.SeedCap ?? seeds);
        foreach (int? week in row.EveryWeek ? Enumerable.Range(0, Weeks).Select(w => (int?)w) : [null])
        {
            for (ulong s = first; s < first + (ulong)n; s++)
            {
                yield return new PlayedBattle(row.Bot, mode, s) { Week = week };
            }
        }
    }

    /// <summary>The weekly sets that the content has.</summary>
    static int Weeks => Progress.WeeklyParam_Endless.Load().EndlessParams.Count;

    static List<PlayedBattle> Wanted(IReadOnlyList<BalanceRow> rows, HashSet<int> modes, int seeds, ulong first)
    {
        var wanted = new List<PlayedBattle>();
        var seen = new HashSet<string>();
        foreach (BalanceRow row in rows)
        {
            foreach (int mode in row.Modes)
            {
                if (!modes.Contains(mode))
                {
                    continue;
                }

                foreach (PlayedBattle b in BattlesOf(row, mode, seeds, first))
                {
                    if (seen.Add(b.Name))
                    {
                        wanted.Add(b);
                    }
                }
            }
        }

        // The longest first, so that the last few do not leave the other cores idle.
        return [.. wanted.OrderByDescending(b => b.Mode)];
    }

    static Verdict Judge(BalanceRow row, HashSet<int> modes, int seeds, ulong first, Dictionary<string, PlayedBattle> played)
    {
        if (row.Modes.Count == 0)
        {
            return row.Judge([]);
        }

        var levels = new List<LevelPlays>();
        var missing = new List<int>();
        foreach (int mode in row.Modes)
        {
            if (!modes.Contains(mode))
            {
                missing.Add(mode);
                continue;
            }

            // A weekly row is judged set by set: each set stands as a level of its own, numbered by the set.
            foreach (IGrouping<int?, PlayedBattle> group in BattlesOf(row, mode, seeds, first).GroupBy(b => b.Week))
            {
                var battles = new List<PlayedBattle>();
                foreach (PlayedBattle wanted in group)
                {
                    if (played.TryGetValue(wanted.Name, out PlayedBattle? b) && b.Fault is null)
                    {
                        battles.Add(b);
                    }
                }

                levels.Add(new LevelPlays(group.Key ?? mode, battles));
            }
        }

        if (missing.Count > 0)
        {
            return new Verdict($"not measured: the content has no level {string.Join(", ", missing)}", null);
        }

        return row.Judge(levels);
    }

    static Dictionary<string, PlayedBattle> PlayAll(List<PlayedBattle> wanted, int jobs, TextWriter progress)
    {
        var results = new ConcurrentDictionary<string, PlayedBattle>();
        int done = 0;
        var clock = Stopwatch.StartNew();
        Parallel.ForEach(wanted, new ParallelOptions { MaxDegreeOfParallelism = jobs }, battle =>
        {
            PlayedBattle r = PlayOne(battle);
            results[r.Name] = r;
            int n = Interlocked.Increment(ref done);
            string how = r.Fault is { } f ? $"BROKE: {f}" : $"{(r.Won ? "won" : "lost")} at wave {r.Wave}";
            lock (progress)
            {
                progress.WriteLine($"[{n}/{wanted.Count} {clock.Elapsed:hh\\:mm\\:ss}] {r.Name}: {how}");
            }
        });

        return new Dictionary<string, PlayedBattle>(results);
    }

    /// <summary>
    /// One `play` in a child process of this same tool, at speed 3 (one seed plays the same battle at every speed, and
    /// a long endless run fits the frame bound).
    /// </summary>
    static PlayedBattle PlayOne(PlayedBattle battle)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string a in (string[])[typeof(BalanceVerb).Assembly.Location, "play", "--mode", $"{battle.Mode}", "--seed", $"{battle.Seed}", "--bot", battle.Bot, "--speed", "3", "--content", App.ContentFolder])
        {
            start.ArgumentList.Add(a);
        }

        if (battle.Week is { } week)
        {
            start.ArgumentList.Add("--week");
            start.ArgumentList.Add($"{week}");
        }

        using var child = Process.Start(start) ?? throw new InvalidOperationException("The tool could not start itself.");
        var lines = new List<string>();
        child.OutputDataReceived += (_, e) =>
        {
            if (e.Data is { } line)
            {
                lock (lines)
                {
                    lines.Add(line);
                }
            }
        };
        child.ErrorDataReceived += (_, _) => { };
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        if (!child.WaitForExit(BattleLimit))
        {
            child.Kill(true);
            return battle with { Played = true, Fault = $"still running after {BattleLimit.TotalMinutes} minutes" };
        }

        child.WaitForExit();
        return battle.Read(child.ExitCode, lines);
    }

    static string DotnetHost() =>
        Environment.ProcessPath is { } p && Path.GetFileNameWithoutExtension(p) == "dotnet" ? p : "dotnet";
}
