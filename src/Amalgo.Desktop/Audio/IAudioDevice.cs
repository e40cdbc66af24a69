namespace Amalgo.Desktop.Audio;

/// <summary>Fills a block of interleaved stereo samples.</summary>
public delegate void AudioFill(Span<float> block);

/// <summary>
/// The playback device beneath the mixer. Once open it pulls blocks through the fill on a thread of its own; it may
/// go away at any moment (unplugged, taken by another program, the sound server restarted).
/// </summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>The rate the default device runs at, 0 when it cannot tell.</summary>
    int NativeRate();

    /// <summary>Opens the default device; false, with the reason, when there is none to be had.</summary>
    bool Open(int rate, AudioFill fill, out string reason);

    /// <summary>Whether the device that was opened has stopped taking sound.</summary>
    bool Lost { get; }

    void Close();
}
