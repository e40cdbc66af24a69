using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Amalgo.Desktop.Audio;

/// <summary>
/// Plays the clips of <c>content/sound</c> on the default device through an SDL audio stream that pulls from the
/// <see cref="Mixer"/>. Without a device it plays on in silence: voices still start, end and report as if heard.
/// </summary>
public sealed unsafe class SdlAudio : IAudioOut, IDisposable
{
    const int DefaultRate = 48000;

    readonly ClipBank bank;
    readonly Mixer mixer;
    readonly SDL_AudioStream* stream;
    readonly Stopwatch clock = new();
    GCHandle self;
    float[] buffer = new float[8192];
    long skipped;
    bool initialised;
    bool disposed;

    /// <param name="contentFolder">The folder whose <c>sound</c> holds the clips.</param>
    /// <param name="log">Where the one line about a missing device goes; standard error by default.</param>
    public SdlAudio(string contentFolder, Action<string>? log = null)
    {
        log ??= Console.Error.WriteLine;
        int rate = DefaultRate;
        initialised = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        if (initialised)
        {
            SDL_AudioSpec device;
            int frames;
            if (SDL_GetAudioDeviceFormat(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &device, &frames) && device.freq > 0)
            {
                // Mix at the device's own rate so that SDL has nothing to convert on the audio thread.
                rate = device.freq;
            }
            var spec = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 2, freq = rate };
            self = GCHandle.Alloc(this);
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &spec, &Feed, GCHandle.ToIntPtr(self));
        }
        bank = new ClipBank(contentFolder, rate);
        mixer = new Mixer(rate);
        if (stream == null)
        {
            log($"audio: no playback device ({SDL_GetError()}); playing on in silence");
            if (self.IsAllocated)
            {
                self.Free();
            }
            if (initialised)
            {
                SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
                initialised = false;
            }
            clock.Start();
            return;
        }
        SDL_ResumeAudioStreamDevice(stream);
    }

    /// <summary>Whether a device is open; false means every call is answered in silence.</summary>
    public bool HasDevice => stream != null;

    /// <summary>The rate the mix runs at: the device's.</summary>
    public int Rate => mixer.Rate;

    public bool HasClip(string name) => bank.Has(name);

    public float ClipLength(string name) => bank.Seconds(name);

    public int Play(string clip, AudioBus bus, float volume, bool loop)
    {
        CatchUp();
        var found = bank.Get(clip, decode: HasDevice && !disposed);
        return found == null ? 0 : mixer.Play(found, bus, volume, loop);
    }

    public void Stop(int voice)
    {
        CatchUp();
        mixer.Stop(voice);
    }

    public void SetVolume(int voice, float volume) => mixer.SetVolume(voice, volume);

    public bool IsPlaying(int voice)
    {
        CatchUp();
        return mixer.IsPlaying(voice);
    }

    public void SetBusVolume(AudioBus bus, float volume) => mixer.SetBusVolume(bus, volume);

    /// <summary>Without a device, the time that has passed stands in for the mixing that did not happen.</summary>
    void CatchUp()
    {
        if (HasDevice)
        {
            return;
        }
        long due = (long)(clock.Elapsed.TotalSeconds * mixer.Rate);
        mixer.Skip(due - skipped);
        skipped = due;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(IntPtr user, SDL_AudioStream* stream, int additional, int total)
    {
        try
        {
            if (GCHandle.FromIntPtr(user).Target is SdlAudio audio)
            {
                audio.Fill(stream, additional);
            }
        }
        catch (Exception)
        {
            // Nothing may cross back into SDL's thread; a missed block is a moment of silence.
        }
    }

    void Fill(SDL_AudioStream* target, int bytes)
    {
        int frames = (bytes + 7) / 8;
        if (frames <= 0)
        {
            return;
        }
        if (buffer.Length < frames * 2)
        {
            buffer = new float[frames * 2];
        }
        var block = buffer.AsSpan(0, frames * 2);
        mixer.Mix(block);
        fixed (float* p = block)
        {
            SDL_PutAudioStreamData(target, (IntPtr)p, frames * 8);
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        if (stream != null)
        {
            // Destroying the stream waits for a callback in progress, so the handle is safe to free after it.
            SDL_DestroyAudioStream(stream);
            self.Free();
        }
        if (initialised)
        {
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            initialised = false;
        }
    }
}
