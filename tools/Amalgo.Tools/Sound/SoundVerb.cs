using System.Diagnostics;
using System.Globalization;

namespace Amalgo.Tools.Sound;

/// <summary>
/// <c>sound [NAME...]</c>: renders the scores in content/sound/src to content/sound/NAME.ogg, all of them or the
/// ones named, and prints each file's length and levels.
/// </summary>
public static class SoundVerb
{
    const float Quality = 0.4f;

    public static int Run(string[] args)
    {
        try
        {
            string root = RepositoryRoot();
            string output = Path.Combine(root, "content", "sound");
            var book = SoundBook.Load(Path.Combine(output, "src"), Path.Combine("content", "sound", "src"));
            var names = args.Length > 1 ? args[1..] : [.. book.Scores.Keys.Order(StringComparer.Ordinal)];
            foreach (string name in names)
            {
                if (!book.Scores.ContainsKey(name))
                {
                    throw new SoundError($"no sound named '{name}' in content/sound/src");
                }
            }
            VorbisEncoder.CheckLibraries();
            var clock = Stopwatch.StartNew();
            var lines = new string[names.Length];
            Parallel.For(0, names.Length, i =>
            {
                var score = book.Scores[names[i]];
                var pcm = Mastering.Finish(score, Synth.Render(score));
                VorbisEncoder.Write(pcm, score.Loop, Path.Combine(output, score.Name + ".ogg"), Quality, (int)Noise.Hash(score.Name, 0, 0));
                lines[i] = string.Create(CultureInfo.InvariantCulture,
                    $"{score.Name,-28}{pcm.Seconds,7:0.00} s  peak {Loudness.Db(Loudness.Peak(pcm)),6:0.0} dBFS" +
                    $"  rms {Loudness.Db(Loudness.Rms(pcm)),6:0.0} dBFS  {Loudness.Lufs(pcm),6:0.0} LUFS");
            });
            foreach (string line in lines)
            {
                Console.WriteLine(line);
            }
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{names.Length} sounds in {clock.Elapsed.TotalSeconds:0.0} s"));
            return 0;
        }
        catch (Exception e) when (Fault(e) is Exception fault)
        {
            Console.Error.WriteLine($"sound: {fault.Message}");
            return 1;
        }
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
