using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Amalgo.Desktop.Audio;

/// <summary>The default playback device through an SDL audio stream whose callback pulls from the fill.</summary>
public sealed unsafe class SdlAudioDevice : IAudioDevice
{
    /// <summary>An open stream that SDL has not asked for sound this long has lost its device.</summary>
    static readonly TimeSpan Starved = TimeSpan.FromSeconds(2);

    SDL_AudioStream* stream;
    GCHandle self;
    AudioFill? fill;
    float[] buffer = new float[8192];
    long lastFeed;
    bool initialised;

    public int NativeRate()
    {
        if (!Initialise())
        {
            return 0;
        }

        SDL_AudioSpec device;
        int frames;
        return SDL_GetAudioDeviceFormat(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &device, &frames) && device.freq > 0 ? device.freq : 0;
    }

    public bool Open(int rate, AudioFill fill, out string reason)
    {
        Close();
        if (!Initialise())
        {
            reason = SDL_GetError() ?? "no audio driver";
            return false;
        }

        this.fill = fill;
        var spec = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 2, freq = rate };
        self = GCHandle.Alloc(this);
        Volatile.Write(ref lastFeed, Stopwatch.GetTimestamp());
        stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &spec, &Feed, GCHandle.ToIntPtr(self));
        if (stream == null)
        {
            reason = SDL_GetError() ?? "the device did not open";
            self.Free();
            this.fill = null;

            // Without a device the subsystem holds nothing worth keeping; the next try starts it afresh.
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            initialised = false;
            return false;
        }

        SDL_ResumeAudioStreamDevice(stream);
        reason = "";
        return true;
    }

    public bool Lost => stream != null && Stopwatch.GetElapsedTime(Volatile.Read(ref lastFeed)) > Starved;

    public void Close()
    {
        if (stream == null)
        {
            return;
        }

        // Destroying the stream waits for a callback in progress, so the handle is safe to free after it.
        SDL_DestroyAudioStream(stream);
        stream = null;
        self.Free();
        fill = null;
    }

    public void Dispose()
    {
        Close();
        if (initialised)
        {
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            initialised = false;
        }
    }

    bool Initialise() => initialised || (initialised = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(IntPtr user, SDL_AudioStream* stream, int additional, int total)
    {
        try
        {
            if (GCHandle.FromIntPtr(user).Target is SdlAudioDevice device)
            {
                device.Pull(stream, additional);
            }
        }
        catch (Exception)
        {
            // Nothing may cross back into SDL's thread; a missed block is a moment of silence.
        }
    }

    void Pull(SDL_AudioStream* target, int bytes)
    {
        Volatile.Write(ref lastFeed, Stopwatch.GetTimestamp());
        int frames = (bytes + 7) / 8;
        if (frames <= 0 || fill is not { } pull)
        {
            return;
        }

        if (buffer.Length < frames * 2)
        {
            buffer = new float[frames * 2];
        }

        Span<float> block = buffer.AsSpan(0, frames * 2);
        pull(block);
        fixed (float* p = block)
        {
            SDL_PutAudioStreamData(target, (IntPtr)p, frames * 8);
        }
    }
}
