/*
 * Stands in for a sound device in game tests by storing requests instead of playing them. Play
 * hands out a handle and files the voice under it, and Stop and IsPlaying work on that entry.
 */
namespace Amalgo.Tests.Support;

/// <summary>An audio device that knows every clip and remembers what it was asked to play.</summary>
public sealed class RecordingAudio : IAudioOut
{
    /// <summary>
    /// There is no clock here, so even a one-shot stays until Stop removes it.
    /// </summary>
    readonly Dictionary<int, (string Clip, bool Loop)> playing = [];
    /// <summary>
    /// Incremented before use, so the first handle is 1 and 0 is not given out.
    /// </summary>
    int nextVoice;

    public List<(string Clip, AudioBus Bus, float Volume)> Played { get; } = [];

    /// <summary>
    /// Entries outlive Stop, so a voice's last volume can still be read.
    /// </summary>
    public Dictionary<int, float> Volumes { get; } = [];

    public Dictionary<AudioBus, float> BusVolumes { get; } = [];

    public bool HasClip(string name) => true;

    public float ClipLength(string name) => 1;

    public int Play(string clip, AudioBus bus, float volume, bool loop)
    {
        Played.Add((clip, bus, volume));
        playing[++nextVoice] = (clip, loop);
        Volumes[nextVoice] = volume;
        return nextVoice;
    }

    public void Stop(int voice) => playing.Remove(voice);

    public void SetVolume(int voice, float volume) => Volumes[voice] = volume;

    public bool IsPlaying(int voice) => playing.ContainsKey(voice);

    public void SetBusVolume(AudioBus bus, float volume) => BusVolumes[bus] = volume;

    /// <summary>
    /// Gives the clip of a looping voice that has not been stopped, or null when there is none.
    /// </summary>
    public string? Looping
    {
        get
        {
            foreach ((string clip, bool loop) in playing.Values)
            {
                if (loop)
                {
                    return clip;
                }
            }

            return null;
        }
    }

    /// <summary>
    /// Counts requests, so stopping a voice does not lower it.
    /// </summary>
    public int CountOf(string clip)
    {
        int n = 0;
        foreach ((string c, AudioBus _, float _) in Played)
        {
            if (c == clip)
            {
                n++;
            }
        }

        return n;
    }
}
