using System.Diagnostics;

namespace Amalgo.Desktop.Audio;

/// <summary>
/// Plays the clips of <c>content/sound</c> through the <see cref="Mixer"/> on the default device. Without a device,
/// or once it is lost, it plays on in silence: voices still start, end and report as if heard, one line tells the
/// log, and every few seconds it looks for a device again.
/// </summary>
public sealed class SdlAudio : IAudioOut, IDisposable
{
    const int DefaultRate = 48000;

    /// <summary>How often a missing device is looked for again.</summary>
    public static readonly TimeSpan RetryEvery = TimeSpan.FromSeconds(5);

    readonly ClipBank bank;
    readonly Mixer mixer;
    readonly IAudioDevice device;
    readonly Action<string> log;
    readonly Func<TimeSpan> now;
    readonly HashSet<string> startedInSilence = [];
    TimeSpan silentSince;
    TimeSpan nextTry;
    long skipped;
    bool disposed;

    /// <param name="contentFolder">The folder whose <c>sound</c> holds the clips.</param>
    /// <param name="log">Where the lines about the device go; standard error by default.</param>
    /// <param name="device">The playback device; SDL's default device unless a test stands in for it.</param>
    /// <param name="clock">Real time, which a missing device's silence follows; a stopwatch by default.</param>
    public SdlAudio(string contentFolder, Action<string>? log = null, IAudioDevice? device = null, Func<TimeSpan>? clock = null)
    {
        this.log = log ?? Console.Error.WriteLine;
        this.device = device ?? new SdlAudioDevice();
        if (clock is null)
        {
            var watch = Stopwatch.StartNew();
            clock = () => watch.Elapsed;
        }

        now = clock;

        // Mix at the device's own rate so that SDL has nothing to convert on the audio thread.
        int rate = this.device.NativeRate() is > 0 and int native ? native : DefaultRate;
        bank = new ClipBank(contentFolder, rate);
        mixer = new Mixer(rate);
        if (this.device.Open(rate, mixer.Mix, out string reason))
        {
            HasDevice = true;
            return;
        }

        this.log($"audio: no playback device ({reason}); playing on in silence");
        GoSilent();
    }

    /// <summary>Whether a device is open; false means every call is answered in silence.</summary>
    public bool HasDevice { get; private set; }

    /// <summary>The rate the mix runs at: the device's.</summary>
    public int Rate => mixer.Rate;

    public bool HasClip(string name) => bank.Has(name);

    public float ClipLength(string name) => bank.Seconds(name);

    public int Play(string clip, AudioBus bus, float volume, bool loop)
    {
        CatchUp();

        // In silence nothing is decoded, which spares the memory of every track; a device that comes back decodes
        // what was started meanwhile.
        Clip? found = bank.Get(clip, decode: HasDevice && !disposed);
        if (found is not null && !HasDevice)
        {
            startedInSilence.Add(clip);
        }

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

    /// <summary>Notices a lost device, lets silence stand in for the mixing that did not happen, and looks again.</summary>
    void CatchUp()
    {
        if (disposed)
        {
            return;
        }

        if (HasDevice)
        {
            if (!device.Lost)
            {
                return;
            }

            device.Close();
            log("audio: the playback device was lost; playing on in silence");
            GoSilent();
        }

        TimeSpan at = now();
        long due = (long)((at - silentSince).TotalSeconds * mixer.Rate);
        mixer.Skip(due - skipped);
        skipped = due;
        if (at < nextTry)
        {
            return;
        }

        nextTry = at + RetryEvery;
        if (device.Open(mixer.Rate, mixer.Mix, out _))
        {
            HasDevice = true;
            foreach (string name in startedInSilence)
            {
                bank.Get(name, decode: true);
            }

            startedInSilence.Clear();
            log("audio: a playback device is back; sound plays again");
        }
    }

    void GoSilent()
    {
        HasDevice = false;
        silentSince = now();
        nextTry = silentSince + RetryEvery;
        skipped = 0;
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        device.Dispose();
    }
}
