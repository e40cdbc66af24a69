namespace Amalgo.Engine;

/// <summary>The two mixer groups whose volumes the player sets.</summary>
public enum AudioBus
{
    Music,
    Effects,
}

/// <summary>
/// The sound device as the engine sees it. Clips are addressed by name (the file name under content/sound without
/// its ending). Every call returns at once; the host mixes on its own thread. A host without a device plays nothing
/// and still answers every call.
/// </summary>
public interface IAudioOut
{
    /// <summary>Whether a clip of that name exists.</summary>
    bool HasClip(string name);

    /// <summary>Length of a clip in seconds, 0 when unknown.</summary>
    float ClipLength(string name);

    /// <summary>Starts a clip on a bus and returns a voice handle (0 when nothing plays).</summary>
    int Play(string clip, AudioBus bus, float volume, bool loop);

    void Stop(int voice);

    /// <summary>Changes the volume of a playing voice, 0 to 1.</summary>
    void SetVolume(int voice, float volume);

    bool IsPlaying(int voice);

    /// <summary>The group volume that the settings control, 0 to 1.</summary>
    void SetBusVolume(AudioBus bus, float volume);
}
