using Amalgo.Desktop.Audio;

namespace Amalgo.Tools.Sound;

/// <summary>
/// The game's own mixer and clips, run by the game's clock rather than a device, from its first call: every call first mixes the time
/// that has passed since the last, one frame being 1/60 s, so a battle that the host plays faster than real time
/// sounds as it would have at the table. Every clip is decoded before the first frame, so nothing starts late.
/// </summary>
public sealed class MixRecorder : IAudioOut
{
    readonly ClipBank bank;
    readonly Mixer mixer = new(Pcm.Rate);
    readonly List<float[]> blocks = [];

    // The same voices once more, each bus on its own, to tell the music's level from the effects'.
    readonly Mixer[] stems = [new(Pcm.Rate), new(Pcm.Rate)];
    readonly List<float[]>[] stemBlocks = [[], []];
    readonly Dictionary<int, (Mixer Stem, int Voice)> twins = [];
    long? startFrame;
    long mixed;

    public MixRecorder(string contentFolder)
    {
        bank = new ClipBank(contentFolder, Pcm.Rate);
        var clips = Directory.GetFiles(Path.Combine(contentFolder, "sound"), "*.ogg")
            .Select(f => bank.Get(Path.GetFileNameWithoutExtension(f), decode: true)!)
            .ToList();
        SpinWait.SpinUntil(() => clips.TrueForAll(c => c.Samples != null || c.Failed), TimeSpan.FromMinutes(2));
    }

    /// <summary>When each music track began, in seconds from the start of the recording.</summary>
    public List<(double At, string Track)> Tracks { get; } = [];

    /// <summary>How often each effect was started.</summary>
    public Dictionary<string, int> Effects { get; } = [];

    public double Seconds => (double)mixed / Pcm.Rate;

    public bool HasClip(string name) => bank.Has(name);

    public float ClipLength(string name) => bank.Seconds(name);

    public int Play(string clip, AudioBus bus, float volume, bool loop)
    {
        CatchUp();
        var found = bank.Get(clip, decode: true);
        if (found != null && bus == AudioBus.Music)
        {
            Tracks.Add((Seconds, clip));
        }
        else if (found != null)
        {
            Effects[clip] = Effects.GetValueOrDefault(clip) + 1;
        }
        if (found == null)
        {
            return 0;
        }
        int voice = mixer.Play(found, bus, volume, loop);
        var stem = stems[(int)bus];
        twins[voice] = (stem, stem.Play(found, bus, volume, loop));
        return voice;
    }

    public void Stop(int voice)
    {
        CatchUp();
        mixer.Stop(voice);
        if (twins.TryGetValue(voice, out var twin))
        {
            twin.Stem.Stop(twin.Voice);
        }
    }

    public void SetVolume(int voice, float volume)
    {
        CatchUp();
        mixer.SetVolume(voice, volume);
        if (twins.TryGetValue(voice, out var twin))
        {
            twin.Stem.SetVolume(twin.Voice, volume);
        }
    }

    public bool IsPlaying(int voice)
    {
        CatchUp();
        return mixer.IsPlaying(voice);
    }

    public void SetBusVolume(AudioBus bus, float volume)
    {
        CatchUp();
        mixer.SetBusVolume(bus, volume);
        foreach (var stem in stems)
        {
            stem.SetBusVolume(bus, volume);
        }
    }

    /// <summary>Mixes up to the present frame and returns all that was heard.</summary>
    public Pcm Finish()
    {
        CatchUp();
        return Join(blocks);
    }

    /// <summary>What one bus alone would have sounded like, after <see cref="Finish"/>.</summary>
    public Pcm Stem(AudioBus bus) => Join(stemBlocks[(int)bus]);

    Pcm Join(List<float[]> parts)
    {
        var pcm = new Pcm((int)mixed);
        int at = 0;
        foreach (float[] block in parts)
        {
            for (int i = 0; i < block.Length / 2; i++, at++)
            {
                pcm.Left[at] = block[2 * i];
                pcm.Right[at] = block[(2 * i) + 1];
            }
        }
        return pcm;
    }

    void CatchUp()
    {
        startFrame ??= Time.FrameCount;
        long due = (Time.FrameCount - startFrame.Value) * Pcm.Rate / 60;
        while (mixed < due)
        {
            int frames = (int)Math.Min(due - mixed, 4800);
            var block = new float[frames * 2];
            mixer.Mix(block);
            blocks.Add(block);
            for (int b = 0; b < stems.Length; b++)
            {
                var alone = new float[frames * 2];
                stems[b].Mix(alone);
                stemBlocks[b].Add(alone);
            }
            mixed += frames;
        }
    }
}
