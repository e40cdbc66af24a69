using System.Diagnostics;
using System.Globalization;
using Amalgo.Tools.Play;

namespace Amalgo.Tools.Sound;

/// <summary>
/// <c>sound [NAME...]</c>: renders the scores in content/sound/src to content/sound/NAME.ogg, all of them or the
/// ones named, and prints each file's length, levels and loop join. <c>sound --measure</c> measures any file and
/// <c>sound --record</c> a whole battle's mix.
/// </summary>
public static class SoundVerb
{
    const float Quality = 0.4f;

    /// <summary>Left out at each end of a stretch of music: a change of track fades down over a second and up over half of one.</summary>
    const double FadeSeconds = 2;

    public static int Run(string[] args)
    {
        try
        {
            return args switch
            {
                [_, "--measure", .. var files] => MeasureFiles(files),
                [_, "--record", var file, .. var rest] => Record(file, rest),
                [_, "--record"] => throw new SoundError("--record needs a file to write"),
                _ => Render(args.Length > 1 ? args[1..] : []),
            };
        }
        catch (Exception e) when (Fault(e) is Exception fault)
        {
            Console.Error.WriteLine($"sound: {fault.Message}");
            return 1;
        }
    }

    /// <summary>Renders, then measures each file as the game will read it; a clip or a loop join that clicks fails.</summary>
    static int Render(string[] requested)
    {
        string root = RepositoryRoot();
        string output = Path.Combine(root, "content", "sound");
        var book = SoundBook.Load(Path.Combine(output, "src"), Path.Combine("content", "sound", "src"));
        var names = requested.Length > 0 ? requested : [.. book.Scores.Keys.Order(StringComparer.Ordinal)];
        foreach (string name in names)
        {
            if (!book.Scores.ContainsKey(name))
            {
                throw new SoundError($"no sound named '{name}' in content/sound/src");
            }
        }
        VorbisEncoder.CheckLibraries();
        var clock = Stopwatch.StartNew();
        var found = new Measurement[names.Length];
        Parallel.For(0, names.Length, i =>
        {
            var score = book.Scores[names[i]];
            var pcm = Mastering.Finish(score, Synth.Render(score));
            string file = Path.Combine(output, score.Name + ".ogg");
            VorbisEncoder.Write(pcm, score.Loop, file, Quality, (int)Noise.Hash(score.Name, 0, 0));
            found[i] = Meter.Measure(AudioFile.Read(file), score.Loop);
        });
        for (int i = 0; i < names.Length; i++)
        {
            Console.WriteLine($"{names[i],-26}{found[i].Line()}");
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{names.Length} sounds in {clock.Elapsed.TotalSeconds:0.0} s"));
        return Verdict(names, found);
    }

    /// <summary><c>--measure FILE... [--loop] [--rate HZ]</c>: the figures for files of any origin.</summary>
    static int MeasureFiles(string[] args)
    {
        bool loop = false;
        int rate = AudioFile.DiskRate;
        var files = new List<string>();
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--loop":
                    loop = true;
                    break;
                case "--rate" when i + 1 < args.Length && int.TryParse(args[i + 1], out rate) && rate > 0:
                    i++;
                    break;
                case var flag when flag.StartsWith("--", StringComparison.Ordinal):
                    throw new SoundError($"bad argument {flag}; use --measure FILE... [--loop] [--rate HZ]");
                default:
                    files.Add(args[i]);
                    break;
            }
        }
        if (files.Count == 0)
        {
            throw new SoundError("--measure needs a file");
        }
        var found = files.Select(f => Meter.Measure(AudioFile.Read(f, rate), loop)).ToArray();
        for (int i = 0; i < files.Count; i++)
        {
            Console.WriteLine($"{Path.GetFileName(files[i]),-26}{found[i].Line()}");
            Where(found[i]);
        }
        return Verdict([.. files], found);
    }

    /// <summary>
    /// <c>--record FILE.wav [--mode N] [--seed S] [--speed K]</c>: a whole battle played by the steady bot, its mix
    /// through the game's own mixer written to FILE and measured, each music track apart.
    /// </summary>
    static int Record(string file, string[] rest)
    {
        string[] play = rest.Contains("--mode") ? rest : ["--mode", "1", .. rest];
        play = play.Contains("--seed") ? play : [.. play, "--seed", "1"];
        var o = PlayOptions.Parse(play, out string? error) ?? throw new SoundError(error ?? "bad arguments");
        string content = o.Content ?? Path.Combine(RepositoryRoot(), "content");
        var recorder = new MixRecorder(content);
        var result = Playthrough.Run(o with { Content = content, AfterEnd = 20 * 60 }, Console.Out, recorder);
        var pcm = recorder.Finish();
        AudioFile.WriteWav(file, pcm);
        var whole = Meter.Measure(pcm, loop: false);
        Console.WriteLine($"{"the battle",-26}{whole.Line()}");
        Where(whole);
        var music = recorder.Stem(AudioBus.Music);
        var effects = recorder.Stem(AudioBus.Effects);
        AudioFile.WriteWav(Path.ChangeExtension(file, ".music.wav"), music);
        AudioFile.WriteWav(Path.ChangeExtension(file, ".effects.wav"), effects);
        var musicAlone = Meter.Measure(music, loop: false);
        Console.WriteLine($"{"  the music alone",-26}{musicAlone.Line()}");
        Where(musicAlone);
        Console.WriteLine($"{"  the effects alone",-26}{Meter.Measure(effects, loop: false).Line()}");
        Console.WriteLine("  effects started: " + string.Join(", ", recorder.Effects.OrderByDescending(e => e.Value).Select(e => $"{e.Key} {e.Value}")));
        var tracks = recorder.Tracks;
        for (int i = 0; i < tracks.Count; i++)
        {
            double from = tracks[i].At, to = i + 1 < tracks.Count ? tracks[i + 1].At : pcm.Seconds;
            // The fade in and the next track's fade out are left out: the track itself is measured.
            int start = (int)((from + FadeSeconds) * Pcm.Rate), end = (int)((to - FadeSeconds) * Pcm.Rate);
            string span = string.Create(CultureInfo.InvariantCulture, $"{tracks[i].Track} {from:0.0}-{to:0.0} s");
            Console.WriteLine(end - start < Pcm.Rate
                ? $"  {span,-32}too short to measure"
                : string.Create(CultureInfo.InvariantCulture,
                    $"  {span,-32}music {Loudness.Lufs(music.Slice(start, end - start)),6:0.0} LUFS  mix {Loudness.Lufs(pcm.Slice(start, end - start)),6:0.0} LUFS"));
        }
        if (result.Stuck is { } stuck)
        {
            throw new SoundError($"the battle did not end: {stuck}");
        }
        return Verdict(["the battle"], [whole]);
    }

    static void Where(Measurement m)
    {
        if (m.Clicks.Count > 0)
        {
            Console.WriteLine("  clicks at " + string.Join(", ", m.Clicks.Take(12).Select(f =>
                string.Create(CultureInfo.InvariantCulture, $"{(double)f / Pcm.Rate:0.000} s"))));
        }
        if (m.Quiet > 0)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  longest silence from {m.QuietAt:0.0} s"));
        }
    }

    static int Verdict(string[] names, Measurement[] found)
    {
        var faulty = names.Where((_, i) => !found[i].Clean).ToList();
        if (faulty.Count > 0)
        {
            Console.Error.WriteLine($"sound: clipping or clicks in {string.Join(", ", faulty)}");
            return 1;
        }
        return 0;
    }

    /// <summary>The fault to report, looking inside the parallel renderer's wrapping.</summary>
    static Exception? Fault(Exception e) => e switch
    {
        AggregateException { InnerExceptions: [var inner, ..] } => Fault(inner),
        SoundError or IOException or UnauthorizedAccessException => e,
        _ => null,
    };

    /// <summary>The nearest folder up from here that holds the solution.</summary>
    static string RepositoryRoot()
    {
        foreach (string start in new[] { Environment.CurrentDirectory, AppContext.BaseDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "Amalgo.slnx")))
                {
                    return dir.FullName;
                }
            }
        }
        throw new SoundError("cannot find the repository (Amalgo.slnx) above the current folder");
    }
}
