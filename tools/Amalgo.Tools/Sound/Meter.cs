namespace Amalgo.Tools.Sound;

/// <summary>
/// Measures what a listener would complain of: clipping, dropouts, clicks and the join of a loop. Works on any
/// stereo audio, a rendered clip or a recording of the game's mix.
/// </summary>
public static class Meter
{
    /// <summary>At or above this a sample has reached full scale.</summary>
    public const float FullScale = 0.999f;

    /// <summary>Where the game's mixer starts bending the sum down (see the desktop mixer's soft clip).</summary>
    public const float MixerKnee = 0.8f;

    /// <summary>Quieter than this (dBFS RMS over a block) counts as silence.</summary>
    public const double QuietDb = -60;

    /// <summary>A bend this many times larger than the signal's own bends on both sides is heard as a click.</summary>
    const double ClickRatio = 8;

    /// <summary>Bends smaller than this (−46 dBFS) are inaudible whatever surrounds them.</summary>
    const double ClickFloor = 0.005;

    const int Side = 120;
    const int Guard = 2;

    public static Measurement Measure(Pcm pcm, bool loop)
    {
        int clipped = 0, knee = 0;
        for (int i = 0; i < pcm.Frames; i++)
        {
            float a = Math.Max(Math.Abs(pcm.Left[i]), Math.Abs(pcm.Right[i]));
            clipped += a >= FullScale ? 1 : 0;
            knee += a > MixerKnee ? 1 : 0;
        }
        var (quiet, quietAt) = LongestQuiet(pcm);
        var clicks = new List<int>();
        Clicks(pcm.Left, 0, pcm.Frames, clicks);
        Clicks(pcm.Right, 0, pcm.Frames, clicks);
        clicks.Sort();
        return new Measurement(pcm.Seconds, Loudness.Db(Loudness.Peak(pcm)), clipped, knee, Loudness.Lufs(pcm), quiet, quietAt,
            Distinct(clicks), loop ? Join(pcm) : null);
    }

    /// <summary>
    /// The loop's join, heard as its last samples running into its first: the step and the bend across it beside the
    /// largest the file makes elsewhere, and whether a click shows there.
    /// </summary>
    public static Seam Join(Pcm pcm)
    {
        int n = pcm.Frames;
        int span = Math.Min(n, 4 * Side);
        var around = new Pcm(2 * span);
        Array.Copy(pcm.Left, n - span, around.Left, 0, span);
        Array.Copy(pcm.Right, n - span, around.Right, 0, span);
        Array.Copy(pcm.Left, 0, around.Left, span, span);
        Array.Copy(pcm.Right, 0, around.Right, span, span);
        var found = new List<int>();
        Clicks(around.Left, 0, around.Frames, found);
        Clicks(around.Right, 0, around.Frames, found);
        bool click = found.Exists(i => Math.Abs(i - span) <= Guard + 1);

        double step = 0, bend = 0, maxStep = 0, maxBend = 0;
        foreach (var x in new[] { pcm.Left, pcm.Right })
        {
            step = Math.Max(step, Math.Abs(x[0] - x[n - 1]));
            bend = Math.Max(bend, Math.Abs(x[0] - 2 * x[n - 1] + x[n - 2]));
            for (int i = 2; i < n; i++)
            {
                maxStep = Math.Max(maxStep, Math.Abs(x[i] - x[i - 1]));
                maxBend = Math.Max(maxBend, Math.Abs(x[i] - 2 * x[i - 1] + x[i - 2]));
            }
        }
        return new Seam(step, bend, maxStep, maxBend, click);
    }

    /// <summary>The longest run of quiet 100 ms blocks, and where it starts, in seconds.</summary>
    static (double Seconds, double At) LongestQuiet(Pcm pcm)
    {
        int block = Pcm.Rate / 10;
        double floor = Math.Pow(10, QuietDb / 10);
        int run = 0, best = 0, bestEnd = 0;
        for (int start = 0; start + block <= pcm.Frames; start += block)
        {
            double sum = 0;
            for (int i = start; i < start + block; i++)
            {
                sum += (pcm.Left[i] * (double)pcm.Left[i]) + (pcm.Right[i] * (double)pcm.Right[i]);
            }
            run = sum / (2 * block) < floor ? run + 1 : 0;
            if (run > best)
            {
                best = run;
                bestEnd = start / block + 1;
            }
        }
        return (best / 10.0, (bestEnd - best) / 10.0);
    }

    /// <summary>
    /// Frames whose bend (second difference) towers over the signal's bends just before and just after it. A drum's
    /// onset is loud after as well as before, so it passes; a step in a smooth wave does not.
    /// </summary>
    static void Clicks(float[] x, int from, int to, List<int> found)
    {
        static double Bend(float[] x, int i) => x[i] - (2.0 * x[i - 1]) + x[i - 2];
        int first = from + 2 + Side + Guard, last = to - Side - Guard - 1;
        if (first > last)
        {
            return;
        }
        double before = 0, after = 0;
        for (int k = first - Guard - Side; k < first - Guard; k++)
        {
            before += Bend(x, k) * Bend(x, k);
        }
        for (int k = first + Guard + 1; k <= first + Guard + Side; k++)
        {
            after += Bend(x, k) * Bend(x, k);
        }
        for (int i = first; i <= last; i++)
        {
            double b = Math.Abs(Bend(x, i));
            if (b > ClickFloor)
            {
                double around = Math.Sqrt(Math.Max(0, Math.Max(before, after)) / Side);
                if (b > ClickRatio * around)
                {
                    found.Add(i);
                }
            }
            if (i < last)
            {
                double leaving = Bend(x, i - Guard - Side), entering = Bend(x, i - Guard);
                before += (entering * entering) - (leaving * leaving);
                double passing = Bend(x, i + 1 + Guard), arriving = Bend(x, i + 1 + Guard + Side);
                after += (arriving * arriving) - (passing * passing);
            }
        }
    }

    /// <summary>Frames that lie within a few of each other are one click.</summary>
    static List<int> Distinct(List<int> sorted)
    {
        var result = new List<int>();
        foreach (int i in sorted)
        {
            if (result.Count == 0 || i - result[^1] > Side)
            {
                result.Add(i);
            }
        }
        return result;
    }
}
