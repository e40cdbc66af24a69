using NVorbis;

namespace Amalgo.Desktop.Audio;

/// <summary>
/// The clips under <c>content/sound</c>: names from the folder, lengths from the headers, and PCM decoded on first
/// use on a worker thread, kept for the life of the bank.
/// </summary>
public sealed class ClipBank
{
    readonly Lock gate = new();
    readonly Dictionary<string, string> files = new(StringComparer.Ordinal);
    readonly Dictionary<string, Clip> clips = new(StringComparer.Ordinal);

    public ClipBank(string contentFolder, int rate)
    {
        Rate = rate;
        string folder = Path.Combine(contentFolder, "sound");
        if (Directory.Exists(folder))
        {
            foreach (string file in Directory.GetFiles(folder, "*.ogg"))
            {
                files[Path.GetFileNameWithoutExtension(file)] = file;
            }
        }
    }

    /// <summary>The rate that decoded clips are converted to.</summary>
    public int Rate { get; }

    public bool Has(string name) => files.ContainsKey(name);

    public float Seconds(string name) => Get(name, decode: false) is { } clip ? (float)clip.Frames / Rate : 0;

    /// <summary>The clip of that name, or null; with <paramref name="decode"/> its samples start loading.</summary>
    public Clip? Get(string name, bool decode)
    {
        if (!files.TryGetValue(name, out string? path))
        {
            return null;
        }
        Clip? clip;
        bool start;
        lock (gate)
        {
            if (!clips.TryGetValue(name, out clip))
            {
                clip = new Clip(name, HeaderFrames(path));
                clips[name] = clip;
            }
            start = decode && clip.BeginLoad();
        }
        if (start)
        {
            var target = clip;
            Task.Run(() => Decode(path, target));
        }
        return clip;
    }

    int HeaderFrames(string path)
    {
        try
        {
            using var reader = new VorbisReader(path);
            return (int)(reader.TotalSamples * Rate / Math.Max(1, reader.SampleRate));
        }
        catch (Exception)
        {
            // A damaged file is a clip of no length that never sounds, not a fault in the game.
            return 0;
        }
    }

    void Decode(string path, Clip clip)
    {
        try
        {
            clip.Fill(Read(path, Rate));
        }
        catch (Exception)
        {
            clip.Fail();
        }
    }

    /// <summary>Decodes a file to interleaved stereo at <paramref name="rate"/>.</summary>
    public static float[] Read(string path, int rate)
    {
        using var reader = new VorbisReader(path);
        int channels = reader.Channels;
        var decoded = new List<float>((int)Math.Max(0, reader.TotalSamples * channels));
        var buffer = new float[4096 * channels];
        int count;
        while ((count = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
        {
            decoded.AddRange(buffer.AsSpan(0, count));
        }
        // The last page's granule position is the true length; the decoder does not always cut the final packet to it.
        int frames = decoded.Count / channels;
        if (reader.TotalSamples > 0)
        {
            frames = (int)Math.Min(frames, reader.TotalSamples);
        }
        var stereo = new float[frames * 2];
        for (int i = 0; i < frames; i++)
        {
            stereo[2 * i] = decoded[i * channels];
            stereo[2 * i + 1] = decoded[i * channels + Math.Min(1, channels - 1)];
        }
        return reader.SampleRate == rate ? stereo : Resample(stereo, reader.SampleRate, rate);
    }

    /// <summary>Cubic (Catmull-Rom) conversion between rates; transparent enough for a one-time step at load.</summary>
    public static float[] Resample(float[] stereo, int from, int to)
    {
        int inFrames = stereo.Length / 2;
        int outFrames = (int)((long)inFrames * to / from);
        var result = new float[outFrames * 2];
        double step = (double)from / to;
        for (int i = 0; i < outFrames; i++)
        {
            double x = i * step;
            int n = (int)x;
            float t = (float)(x - n);
            for (int c = 0; c < 2; c++)
            {
                float At(int k) => stereo[2 * Math.Clamp(k, 0, inFrames - 1) + c];
                float p0 = At(n - 1), p1 = At(n), p2 = At(n + 1), p3 = At(n + 2);
                result[2 * i + c] = p1 + 0.5f * t * (p2 - p0 + t * (2 * p0 - 5 * p1 + 4 * p2 - p3 + t * (3 * (p1 - p2) + p3 - p0)));
            }
        }
        return result;
    }
}
