namespace Amalgo.Tools.Sound;

/// <summary>One rendered file: tempo, parts, sections and the order they play in.</summary>
public sealed class Score(string name, string file, int line)
{
    public string Name => name;
    public string File => file;
    public int Line => line;
    public double Tempo { get; set; } = 120;
    public int Meter { get; set; } = 4;
    public bool Loop { get; set; }

    /// <summary>Target integrated loudness in LUFS; when unset the peak target applies.</summary>
    public double? Loudness { get; set; }
    public double Peak { get; set; } = -12;
    public double ReverbSize { get; set; } = 0.5;
    public double ReverbDamp { get; set; } = 0.5;
    public List<Part> Parts { get; } = [];
    public List<Section> Sections { get; } = [];

    /// <summary>Section names in playing order; empty means every section once, as written.</summary>
    public List<(string Name, int Line)> Form { get; } = [];

    public double BarSeconds => Meter * 60.0 / Tempo;
}

/// <summary>A line of the arrangement played by one patch, with its own level, placement and effects.</summary>
public sealed class Part(string name, string patchName, int line)
{
    public string Name => name;
    public string PatchName => patchName;
    public int Line => line;
    public Patch? Patch { get; set; }
    public double Level { get; set; } = 1;
    public double Pan { get; set; }

    /// <summary>Octave around which chord symbols are voiced.</summary>
    public int Octave { get; set; } = 4;

    /// <summary>Pitch that an <c>x</c> step plays.</summary>
    public int HitNote { get; set; } = 60;
    public double Send { get; set; }
    public double EchoBeats { get; set; }
    public double EchoFeedback { get; set; }
    public double EchoMix { get; set; }
    public double LowCut { get; set; }
    public double HighCut { get; set; }

    /// <summary>Fraction of each written length that a note is held.</summary>
    public double Gate { get; set; } = 1;
}

/// <summary>A run of bars, several parts side by side.</summary>
public sealed class Section(string name, int line)
{
    public string Name => name;
    public int Line => line;
    public Dictionary<string, List<Bar>> Bars { get; } = [];
    public int Length { get; set; }
}

/// <summary>One bar of one part; its steps split the bar evenly.</summary>
public sealed class Bar(int line)
{
    public int Line => line;
    public List<Step> Steps { get; } = [];
}

public enum StepKind
{
    Rest,
    Hold,
    Notes,
    Chord,
    Hit,
}

/// <summary>A step: a rest, a hold of what sounds, explicit notes, a chord symbol or a hit.</summary>
public readonly record struct Step(StepKind Kind, int[] Pitches, double Velocity)
{
    public static readonly Step Rest = new(StepKind.Rest, [], 0);
    public static readonly Step Hold = new(StepKind.Hold, [], 0);
}
