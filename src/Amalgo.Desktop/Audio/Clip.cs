namespace Amalgo.Desktop.Audio;

/// <summary>
/// A sound's PCM at the mixer's rate, interleaved stereo. Its length is known from the file's header before the
/// samples are, which arrive from a decoding task; until then voices of it wait.
/// </summary>
public sealed class Clip
{
    float[]? samples;
    int loading;

    public Clip(string name, int frames)
    {
        Name = name;
        Frames = frames;
    }

    public Clip(string name, float[] interleaved)
        : this(name, interleaved.Length / 2)
    {
        samples = interleaved;
    }

    public string Name { get; }

    /// <summary>Length in frames at the mixer's rate; exact once the samples are in.</summary>
    public int Frames { get; private set; }

    /// <summary>Interleaved left and right, or null while decoding.</summary>
    public float[]? Samples => Volatile.Read(ref samples);

    public bool Failed { get; private set; }

    /// <summary>True for the one caller that is to decode this clip.</summary>
    public bool BeginLoad() => Interlocked.Exchange(ref loading, 1) == 0;

    public void Fill(float[] interleaved)
    {
        Frames = interleaved.Length / 2;
        Volatile.Write(ref samples, interleaved);
    }

    public void Fail() => Failed = true;
}
