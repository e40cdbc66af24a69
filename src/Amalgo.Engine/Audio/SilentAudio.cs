namespace Amalgo.Engine;

/// <summary>Plays nothing; the default before a host sets its own.</summary>
public sealed class SilentAudio : IAudioOut
{
    public bool HasClip(string name) => false;

    public float ClipLength(string name) => 0;

    public int Play(string clip, AudioBus bus, float volume, bool loop) => 0;

    public void Stop(int voice)
    {
    }

    public void SetVolume(int voice, float volume)
    {
    }

    public bool IsPlaying(int voice) => false;

    public void SetBusVolume(AudioBus bus, float volume)
    {
    }
}
