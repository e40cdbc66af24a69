namespace Amalgo.Tools.Sound;

public enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,
    Pulse,
    White,
    Pink,
    Brown,
    Crackle,
}

public enum FilterKind
{
    None,
    LowPass,
    HighPass,
    BandPass,
}

/// <summary>An instrument: layers that sound together for each note, then an optional drive.</summary>
public sealed class Patch(string name, string file, int line)
{
    public string Name => name;
    public string File => file;
    public int Line => line;
    public List<Layer> Layers { get; } = [];

    /// <summary>Saturation amount applied to the whole voice; 0 is clean.</summary>
    public double Drive { get; set; }
    public double Gain { get; set; } = 1;
}

/// <summary>One source of a patch: an oscillator or a noise, with its own envelope, pitch motion and filter.</summary>
public sealed class Layer
{
    public Wave Wave { get; set; }
    public bool IsNoise => Wave >= Wave.White;
    public double Level { get; set; } = 1;
    public double Ratio { get; set; } = 1;
    public double Semitones { get; set; }
    public double FixedHz { get; set; }
    public double Attack { get; set; } = 0.002;
    public double Decay { get; set; }
    public double Sustain { get; set; } = 1;
    public double Release { get; set; } = 0.05;

    /// <summary>Pitch starts this many semitones off and glides to the note within <see cref="SweepTime"/>.</summary>
    public double SweepSemitones { get; set; }
    public double SweepTime { get; set; }
    public double FmRatio { get; set; }
    public double FmIndex { get; set; }

    /// <summary>Time for the modulation index to die away; 0 holds it.</summary>
    public double FmDecay { get; set; }
    public FilterKind Filter { get; set; }
    public double Cutoff { get; set; }

    /// <summary>When set, the cutoff is a multiple of the note's frequency.</summary>
    public bool CutoffTracksNote { get; set; }
    public double Q { get; set; } = 0.707;
    public double FilterEnvOctaves { get; set; }
    public double FilterEnvTime { get; set; }
    public double Pan { get; set; }
    public int Unison { get; set; } = 1;
    public double UnisonCents { get; set; }
    public double PulseWidth { get; set; } = 0.5;
    public double VibratoRate { get; set; }
    public double VibratoCents { get; set; }

    /// <summary>Seconds after the note's start at which this layer begins.</summary>
    public double Onset { get; set; }

    /// <summary>Crackles per second for crackle noise.</summary>
    public double Density { get; set; } = 300;

    /// <summary>How long this layer sounds for a note held <paramref name="gate"/> seconds.</summary>
    public double Length(double gate)
    {
        // Without sustain the sound is gone at the end of its decay, unless the note was let go before that.
        double fallen = Math.Max(Attack, Envelope.MinAttack) + Math.Max(Decay, 0.001);
        return Onset + (Sustain <= 0 && gate >= fallen ? fallen : gate + Math.Max(Release, Envelope.MinRelease));
    }
}
