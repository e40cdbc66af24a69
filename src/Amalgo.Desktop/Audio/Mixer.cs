namespace Amalgo.Desktop.Audio;

/// <summary>
/// Sums voices into interleaved stereo. Each voice's gain glides to its volume times its bus's volume over about
/// 10 ms, so volume changes and stops never click; the sum goes through a soft clip, so nothing wraps. Calls come
/// from the game's thread and <see cref="Mix"/> from the device's, under one lock.
/// </summary>
public sealed class Mixer(int rate)
{
    sealed class Voice(int id, Clip clip, AudioBus bus, float volume, bool loop)
    {
        public int Id => id;
        public Clip Clip => clip;
        public AudioBus Bus => bus;
        public bool Loop => loop;
        public float Volume { get; set; } = volume;
        public float Gain { get; set; } = -1;
        public int Position { get; set; }
        public bool Stopping { get; set; }
    }

    readonly Lock gate = new();
    readonly List<Voice> voices = [];
    readonly Dictionary<int, Voice> byId = [];
    readonly float[] busVolume = [1, 1];
    readonly float glide = 1f / (0.01f * rate);
    int nextId = 1;

    public int Rate => rate;

    /// <summary>Voices that still sound, stopping ones included.</summary>
    public int Count
    {
        get
        {
            lock (gate)
            {
                return voices.Count;
            }
        }
    }

    public int Play(Clip clip, AudioBus bus, float volume, bool loop)
    {
        lock (gate)
        {
            var voice = new Voice(nextId++, clip, bus, Clamp(volume), loop);
            voices.Add(voice);
            byId[voice.Id] = voice;
            return voice.Id;
        }
    }

    public void Stop(int id)
    {
        lock (gate)
        {
            if (byId.TryGetValue(id, out var voice))
            {
                voice.Stopping = true;
            }
        }
    }

    public void SetVolume(int id, float volume)
    {
        lock (gate)
        {
            if (byId.TryGetValue(id, out var voice))
            {
                voice.Volume = Clamp(volume);
            }
        }
    }

    public bool IsPlaying(int id)
    {
        lock (gate)
        {
            return byId.TryGetValue(id, out var voice) && !voice.Stopping && !voice.Clip.Failed;
        }
    }

    public void SetBusVolume(AudioBus bus, float volume)
    {
        lock (gate)
        {
            busVolume[(int)bus] = Clamp(volume);
        }
    }

    /// <summary>Fills <paramref name="output"/> (interleaved stereo) with the next frames of the mix.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        int frames = output.Length / 2;
        lock (gate)
        {
            for (int v = voices.Count - 1; v >= 0; v--)
            {
                var voice = voices[v];
                if (voice.Clip.Failed || (voice.Stopping && voice.Gain <= 0))
                {
                    Remove(v);
                    continue;
                }
                float[]? pcm = voice.Clip.Samples;
                if (pcm == null)
                {
                    // Still decoding: the voice starts once its samples are in.
                    continue;
                }
                if (!MixVoice(voice, pcm, output, frames))
                {
                    Remove(v);
                }
            }
        }
        for (int i = 0; i < output.Length; i++)
        {
            output[i] = SoftClip(output[i]);
        }
    }

    /// <summary>Advances every voice as if <paramref name="frames"/> had been mixed, for a host with no device.</summary>
    public void Skip(long frames)
    {
        lock (gate)
        {
            for (int v = voices.Count - 1; v >= 0; v--)
            {
                var voice = voices[v];
                long end = voice.Position + frames;
                if (voice.Stopping || voice.Clip.Failed || (!voice.Loop && end >= voice.Clip.Frames))
                {
                    Remove(v);
                    continue;
                }
                voice.Position = voice.Loop && voice.Clip.Frames > 0 ? (int)(end % voice.Clip.Frames) : (int)end;
            }
        }
    }

    /// <summary>Adds one voice into the output; false once it has finished.</summary>
    bool MixVoice(Voice voice, float[] pcm, Span<float> output, int frames)
    {
        int length = pcm.Length / 2;
        float target = voice.Stopping ? 0 : voice.Volume * busVolume[(int)voice.Bus];
        float gain = voice.Gain >= 0 ? voice.Gain : StartsMidWave(voice, pcm) ? 0 : target;
        int pos = voice.Position;
        for (int i = 0; i < frames; i++)
        {
            if (pos >= length)
            {
                if (!voice.Loop || length == 0)
                {
                    return false;
                }
                pos = 0;
            }
            gain += Math.Clamp(target - gain, -glide, glide);
            output[2 * i] += pcm[2 * pos] * gain;
            output[2 * i + 1] += pcm[2 * pos + 1] * gain;
            pos++;
        }
        voice.Position = pos;
        voice.Gain = gain;
        return !(voice.Stopping && gain <= 0);
    }

    /// <summary>
    /// A loop begins where its end left off, so its first sample is rarely silence: jumping to it would click, so such a
    /// voice glides in from nothing. A one-shot is cut to start from silence and keeps its attack.
    /// </summary>
    static bool StartsMidWave(Voice voice, float[] pcm)
    {
        if (!voice.Loop || pcm.Length < 2)
        {
            return false;
        }
        int at = 2 * (voice.Position % (pcm.Length / 2));
        return Math.Abs(pcm[at]) + Math.Abs(pcm[at + 1]) > 1e-4f;
    }

    void Remove(int index)
    {
        var voice = voices[index];
        byId.Remove(voice.Id);
        voices[index] = voices[^1];
        voices.RemoveAt(voices.Count - 1);
    }

    /// <summary>Unity below 0.8, then bending smoothly towards full scale, which it never reaches.</summary>
    public static float SoftClip(float x)
    {
        const float knee = 0.8f;
        float a = Math.Abs(x);
        if (a <= knee)
        {
            return x;
        }
        return Math.Sign(x) * (knee + (1 - knee) * MathF.Tanh((a - knee) / (1 - knee)));
    }

    static float Clamp(float volume) => float.IsNaN(volume) ? 0 : Math.Clamp(volume, 0, 1);
}
