/*
 * Plays a range of seeds in child processes and gathers the verdicts. Without --worker, Run goes
 * to Parent, which starts this same assembly again with --worker and a list of seeds; those
 * children go to Worker. The two sides share no memory: Worker reports through prefixed JSON lines
 * on standard output, which Parent parses, counts and turns into the exit code. The prefix and the
 * JSON field names therefore have to match on both sides.
 */
using System.Diagnostics;
using System.Text.Json;
using Amalgo.Data;
using Amalgo.Progress;
using Amalgo.Tools.Play;
using Amalgo.Tools.Verbs;

namespace Amalgo.Tools.Monkey;

/// <summary>
/// `monkey [--seeds N] [--from S] [--jobs J]`: the monkey bot plays seeds S to S+N-1 over every level, with rules now and
/// then, saving and continuing on the way. The seeds are shared among J worker processes that each play theirs in a
/// row, since one process holds one game. A seed fails on an exception, an error in the log, or a battle that could
/// neither go on nor be left; each failure is one line, and the last line is JSON.
/// </summary>
public static class MonkeyVerb
{
    /// <summary>
    /// Marks a result line, so that Parent can skip anything else a worker prints to the same
    /// stream.
    /// </summary>
    const string Prefix = "monkey-seed ";

    public static int Run(string[] args, TextWriter output)
    {
        string content = ToolContent.Locate(args);
        // A negative or unreadable value arrives below zero and becomes seed 0, since the cast to
        // ulong would otherwise wrap to a huge seed.
        ulong from = (ulong)Math.Max(Option(args, "--from", 1), 0);
        int seeds = Option(args, "--seeds", 200);
        int jobs = Option(args, "--jobs", Math.Max(Environment.ProcessorCount / 2, 1));
        if (seeds < 1 || jobs < 1)
        {
            output.WriteLine("usage: monkey [--seeds N] [--from S] [--jobs J] [--content DIR]");
            return 2;
        }

        return args.Contains("--worker") ? Worker(args, content, output) : Parent(content, from, seeds, jobs, output);
    }

    static int Parent(string content, ulong from, int seeds, int jobs, TextWriter output)
    {
        var started = Stopwatch.StartNew();
        // With no more workers than seeds, every worker's list has at least one entry.
        jobs = Math.Min(jobs, seeds);
        var results = new List<JsonElement>();
        var failures = new List<string>();
        var workers = new List<(Process Process, List<ulong> Seeds, Task<string> Out, Task<string> Err)>();
        for (int j = 0; j < jobs; j++)
        {
            var mine = new List<ulong>();
            // Deals the seeds out in strides: from 1 with 10 seeds and 4 jobs, the workers get 1 5
            // 9, 2 6 10, 3 7 and 4 8.
            for (ulong s = from + (ulong)j; s < from + (ulong)seeds; s += (ulong)jobs)
            {
                mine.Add(s);
            }

            var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            start.ArgumentList.Add(typeof(MonkeyVerb).Assembly.Location);
            foreach (string a in (string[])["monkey", "--worker", "--content", content, "--list", string.Join(',', mine)])
            {
                start.ArgumentList.Add(a);
            }

            Process p = Process.Start(start) ?? throw new InvalidOperationException("a worker did not start");
            // Both pipes are drained from the start, because a child blocks once a pipe is full
            // and WaitForExit would then wait for ever.
            workers.Add((p, mine, p.StandardOutput.ReadToEndAsync(), p.StandardError.ReadToEndAsync()));
        }

        foreach ((Process p, List<ulong> mine, Task<string> outText, Task<string> errText) in workers)
        {
            p.WaitForExit();
            var seen = new HashSet<ulong>();
            foreach (string line in outText.Result.Split('\n'))
            {
                if (!line.StartsWith(Prefix, StringComparison.Ordinal))
                {
                    continue;
                }

                JsonElement r = JsonDocument.Parse(line[Prefix.Length..]).RootElement.Clone();
                results.Add(r);
                seen.Add(r.GetProperty("seed").GetUInt64());
                if (r.GetProperty("problem").GetString() is { Length: > 0 } problem)
                {
                    failures.Add($"{r.GetProperty("plan").GetString()}: {problem}");
                }
            }

            // A worker plays its list in order, so the first seed without a result is where it
            // stopped. The later ones are not listed: a worker with 1 5 9 that dies in 5 gives one
            // failure, for seed 5, and 9 only shows as a lower played count.
            foreach (ulong s in mine)
            {
                if (!seen.Contains(s))
                {
                    string last = errText.Result.Trim().Split('\n')[^1];
                    failures.Add($"seed {s}: the worker ended (code {p.ExitCode}) before it: {last}");
                    break;
                }
            }

            p.Dispose();
        }

        foreach (string f in failures)
        {
            output.WriteLine($"monkey: {f}");
        }

        int won = 0;
        var modes = new SortedDictionary<int, int>();
        foreach (JsonElement r in results)
        {
            won += r.GetProperty("won").GetBoolean() ? 1 : 0;
            int mode = r.GetProperty("mode").GetInt32();
            modes[mode] = modes.GetValueOrDefault(mode) + 1;
        }

        output.WriteLine(JsonSerializer.Serialize(new
        {
            seeds,
            played = results.Count,
            failed = failures.Count,
            won,
            modes = string.Join(' ', modes.Select(m => $"{m.Key}:{m.Value}")),
            seconds = Math.Round(started.Elapsed.TotalSeconds, 1),
        }));
        return failures.Count == 0 ? 0 : 1;
    }

    /// <summary>Plays the seeds of its list one after another; a line of JSON for each.</summary>
    static int Worker(string[] args, string content, TextWriter output)
    {
        App.ContentFolder = content;
        var modes = new List<int>();
        foreach (LevelAttribute level in ContentLibrary.Load().Levels)
        {
            modes.Add(level.ModeID);
        }

        // The plan picks its mode by seed modulo the count, so a fixed order keeps a seed on the
        // same mode whatever order the library lists its levels in.
        modes.Sort();
        int at = Array.IndexOf(args, "--list");
        string list = at >= 0 && at + 1 < args.Length ? args[at + 1] : "";
        foreach (string item in list.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            MonkeyPlan plan = MonkeyPlan.For(ulong.Parse(item, System.Globalization.CultureInfo.InvariantCulture), modes);
            string problem;
            PlayResult? r = null;
            try
            {
                var o = new PlayOptions
                {
                    Mode = plan.Mode,
                    Seed = plan.Seed,
                    Bot = "monkey",
                    Speed = plan.Speed,
                    Content = content,
                    BeforeBattle = () => RuleFactory.BattleRules.AddRange(plan.Rules),
                };
                // The null writer keeps the battle's own output out of the result stream.
                r = Playthrough.Run(o, TextWriter.Null);
                // Being stuck takes precedence over logged errors; an empty text means that the
                // seed passed.
                problem = r.Stuck is { } stuck ? "stuck: " + stuck
                    : r.Errors > 0 ? $"{r.Errors} error(s) logged; the first: {r.FirstError}"
                    : "";
            }
            catch (Exception e)
            {
                // An exception costs only this seed: r stays null, so the line reports no win and
                // wave 0, and the loop goes on.
                problem = $"{e.GetType().Name}: {e.Message} at {e.StackTrace?.Split('\n')[0].Trim()}";
            }

            output.WriteLine(Prefix + JsonSerializer.Serialize(new
            {
                seed = plan.Seed,
                mode = plan.Mode,
                plan = plan.ToString(),
                won = r?.Won ?? false,
                wave = r?.Wave ?? 0,
                problem,
            }));
            // Pushes the line out now, so that finished seeds still count if the process dies in a
            // later one.
            output.Flush();
        }

        return 0;
    }

    /// <summary>
    /// An absent option gives the fallback; a missing or non-numeric value gives -1, which Run
    /// answers with the usage line for --seeds and --jobs.
    /// </summary>
    static int Option(string[] args, string name, int fallback)
    {
        int at = Array.IndexOf(args, name);
        return at < 0 ? fallback : at + 1 < args.Length && int.TryParse(args[at + 1], out int v) ? v : -1;
    }
}
