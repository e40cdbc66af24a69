namespace Amalgo.Desktop.Audio;

public enum AudioCallKind
{
    Play,
    Stop,
    SetVolume,
    SetBusVolume,
}

/// <summary>One command that the game gave the audio output.</summary>
public readonly record struct AudioCall(AudioCallKind Kind, int Voice, string Clip, AudioBus Bus, float Volume, bool Loop);

/// <summary>
/// Audio for hosts without sound: it knows the clips and their lengths from the files, plays nothing, and keeps
/// every command it was given. Time passes only through <see cref="Advance"/>, so a hand-driven clock decides when a
/// voice has finished.
/// </summary>
public sealed class NullAudio(string contentFolder) : IAudioOut
{
    sealed record Voice(string Clip, float Length, bool Loop)
    {
        public double Elapsed { get; set; }
    }

    readonly ClipBank bank = new(contentFolder, 48000);
    readonly Dictionary<int, Voice> voices = [];
    readonly List<AudioCall> calls = [];
    int nextId = 1;

    public IReadOnlyList<AudioCall> Calls => calls;

    public void ClearCalls() => calls.Clear();

    public bool HasClip(string name) => bank.Has(name);

    public float ClipLength(string name) => bank.Seconds(name);

    public int Play(string clip, AudioBus bus, float volume, bool loop)
    {
        int id = 0;
        if (bank.Has(clip))
        {
            id = nextId++;
            voices[id] = new Voice(clip, bank.Seconds(clip), loop);
        }
        calls.Add(new AudioCall(AudioCallKind.Play, id, clip, bus, volume, loop));
        return id;
    }

    public void Stop(int voice)
    {
        voices.Remove(voice);
        calls.Add(new AudioCall(AudioCallKind.Stop, voice, "", default, 0, false));
    }

    public void SetVolume(int voice, float volume) =>
        calls.Add(new AudioCall(AudioCallKind.SetVolume, voice, voices.GetValueOrDefault(voice)?.Clip ?? "", default, volume, false));

    public bool IsPlaying(int voice) => voices.ContainsKey(voice);

    public void SetBusVolume(AudioBus bus, float volume) =>
        calls.Add(new AudioCall(AudioCallKind.SetBusVolume, 0, "", bus, volume, false));

    /// <summary>Lets time pass: voices that are not looping end once their clip's length has gone by.</summary>
    public void Advance(double seconds)
    {
        foreach (var (id, voice) in voices)
        {
            voice.Elapsed += seconds;
            if (!voice.Loop && voice.Elapsed >= voice.Length)
            {
                voices.Remove(id);
            }
        }
    }
}
