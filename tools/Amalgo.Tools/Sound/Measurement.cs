using System.Globalization;

namespace Amalgo.Tools.Sound;

/// <summary>What <see cref="Meter"/> found in one stretch of audio.</summary>
/// <param name="Clipped">Samples at full scale.</param>
/// <param name="OverKnee">Samples that the game's mixer bends down.</param>
/// <param name="Quiet">The longest silence, in seconds, starting at <paramref name="QuietAt"/>.</param>
/// <param name="Clicks">Frames at which a click shows.</param>
/// <param name="Seam">The loop's join, for a loop.</param>
public sealed record Measurement(double Seconds, double PeakDb, int Clipped, int OverKnee, double Lufs, double Quiet,
    double QuietAt, List<int> Clicks, Seam? Seam)
{
    /// <summary>Whether a player would hear a fault: clipping, a click, or a join that steps or bends.</summary>
    public bool Clean => Clipped == 0 && Clicks.Count == 0 && Seam is not { Smooth: false };

    public string Line() => string.Create(CultureInfo.InvariantCulture,
        $"{Seconds,7:0.00} s  peak {PeakDb,6:0.0} dBFS  {Lufs,6:0.0} LUFS  clipped {Clipped}  over knee {OverKnee}  clicks {Clicks.Count}  longest silence {Quiet:0.0} s")
        + (Seam is { } s ? "  " + s.Line() : "");
}

/// <summary>
/// A loop's join: the step and the bend from its last sample to its first, beside the largest step and bend found
/// anywhere in the loop, and whether the click finder hears it.
/// </summary>
public readonly record struct Seam(double Step, double Bend, double MaxStep, double MaxBend, bool Click)
{
    /// <summary>No click, and the join moves no more than the music does elsewhere.</summary>
    public bool Smooth => !Click && Step <= MaxStep && Bend <= MaxBend;

    public string Line() => string.Create(CultureInfo.InvariantCulture,
        $"seam step {Step:0.0000} (largest {MaxStep:0.0000}) bend {Bend:0.0000} (largest {MaxBend:0.0000}) {(Smooth ? "smooth" : "CLICKS")}");
}
