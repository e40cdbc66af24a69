/*
 * Checks the game's sound output at three levels: SdlAudio with a driver picked through SDL hints,
 * SdlAudio over a hand-driven FakeDevice, and NullAudio, which keeps a list of calls. The hint
 * tests must set their hints before constructing SdlAudio, and Dispose clears them again. The
 * FakeDevice tests steer Present and Lost, then make ordinary playback calls and read HasDevice
 * and the logged lines. Voices are followed by the handle that Play returns, with zero standing
 * for a clip that is not known.
 */
using Amalgo.Board;
using Amalgo.Desktop.Audio;
using Amalgo.Framework;
using Amalgo.Tests.Support;
using static SDL.SDL3;

namespace Amalgo.Tests.Sound;

/// <summary>SDL's hints are global to the process, so every test that opens SDL audio lives here, one at a time.</summary>
public sealed class AudioOutTests : IDisposable
{
    const string Clip = "Sound_Landed";

    /// <summary>
    /// xUnit builds a fresh instance for each test and disposes it afterwards, so a driver hint set
    /// by one test does not carry over into the next.
    /// </summary>
    public void Dispose() => SDL_ResetHints();

    [Fact]
    public void Without_a_device_every_call_is_answered_in_silence()
    {
        // The hint has to come before the constructor: no driver answers to this name, so opening
        // fails and the single expected log line is written.
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "no-such-driver");
        var lines = new List<string>();
        using var audio = new SdlAudio(Repository.Content, lines.Add);

        Assert.False(audio.HasDevice);
        Assert.Single(lines);
        Assert.True(audio.HasClip(Clip));
        Assert.False(audio.HasClip("Sound_Nothing"));
        // The upper bound also supports the wait below: a clip of at most one second must run out
        // well inside the three-second limit.
        Assert.InRange(audio.ClipLength(Clip), 0.1f, 1f);
        Assert.Equal(0, audio.ClipLength("Sound_Nothing"));

        int shot = audio.Play(Clip, AudioBus.Effects, 1, loop: false);
        int music = audio.Play(Clip, AudioBus.Music, 1, loop: true);
        // A known clip gets a real handle even with no device, so callers can follow and stop the
        // voice; only the unknown clip gets 0.
        Assert.NotEqual(0, shot);
        Assert.Equal(0, audio.Play("Sound_Nothing", AudioBus.Effects, 1, false));
        Assert.True(audio.IsPlaying(shot));
        audio.SetVolume(shot, 0.5f);
        audio.SetBusVolume(AudioBus.Music, 0.2f);

        // Its length passes on the clock, though nothing was heard.
        SpinUntil(() => !audio.IsPlaying(shot), TimeSpan.FromSeconds(3));
        Assert.False(audio.IsPlaying(shot));
        Assert.True(audio.IsPlaying(music));
        audio.Stop(music);
        Assert.False(audio.IsPlaying(music));
    }

    [Fact]
    public void The_disk_driver_records_the_real_mix()
    {
        // The process id keeps two test runs on one machine from writing to the same recording.
        string file = Path.Combine(Path.GetTempPath(), $"amalgo-mix-{Environment.ProcessId}.raw");
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "disk");
        SDL_SetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, file);
        try
        {
            int rate;
            // The output is disposed at the end of this block, before the file is read, so the
            // recording is finished by then. The rate is declared outside because the comparison
            // still needs it.
            using (var audio = new SdlAudio(Repository.Content))
            {
                rate = audio.Rate;
                Assert.True(audio.HasDevice);
                audio.SetBusVolume(AudioBus.Effects, 0.5f);
                int voice = audio.Play(Clip, AudioBus.Effects, 1, loop: false);
                SpinUntil(() => !audio.IsPlaying(voice), TimeSpan.FromSeconds(5));
                Assert.False(audio.IsPlaying(voice));
            }
            var bytes = File.ReadAllBytes(file);
            // The raw file is read as 32-bit floats, four bytes each. BlockCopy counts in bytes,
            // hence the length times 4, and the integer division drops an incomplete last sample.
            var recorded = new float[bytes.Length / 4];
            Buffer.BlockCopy(bytes, 0, recorded, 0, recorded.Length * 4);
            var clip = ClipBank.Read(Path.Combine(Repository.Content, "sound", Clip + ".ogg"), rate);

            // The recording may open with silence, so both signals are lined up on their first
            // audible sample. The bus halves the recording, so its threshold is half the clip's
            // and both searches stop at the same place. Clearing the lowest bit steps back to the
            // left channel of that frame: 4813 becomes 4812. A failed search gives -1, which
            // becomes -2 and still fails the check below.
            int a = Array.FindIndex(recorded, x => Math.Abs(x) > 1e-3f) & ~1;
            int b = Array.FindIndex(clip, x => Math.Abs(x) > 2e-3f) & ~1;
            Assert.True(a >= 0 && b >= 0, "the recording is silent");
            for (int i = 0; i < clip.Length - b; i++)
            {
                // Voice volume 1 times bus volume 0.5 leaves half the clip, compared to four
                // decimals.
                Assert.Equal(clip[b + i] * 0.5f, recorded[a + i], 4);
            }
        }
        finally
        {
            // Runs when an assertion fails too, and File.Delete does not mind if the file was
            // never created.
            File.Delete(file);
        }
    }

    [Fact]
    public void The_null_output_knows_the_clips_and_keeps_the_calls()
    {
        var audio = new NullAudio(Repository.Content);
        Assert.True(audio.HasClip(Clip));
        Assert.InRange(audio.ClipLength(Clip), 0.1f, 1f);

        int shot = audio.Play(Clip, AudioBus.Effects, 0.7f, loop: false);
        int music = audio.Play(Clip, AudioBus.Music, 1, loop: true);
        audio.Play("Sound_Nothing", AudioBus.Effects, 1, loop: false);
        audio.SetBusVolume(AudioBus.Music, 0.3f);
        // Calls are kept in the order made. The unknown clip is recorded too, with voice 0, so a
        // test can see a request for a sound that does not exist.
        Assert.Equal(
            [
                new AudioCall(AudioCallKind.Play, shot, Clip, AudioBus.Effects, 0.7f, false),
                new AudioCall(AudioCallKind.Play, music, Clip, AudioBus.Music, 1, true),
                new AudioCall(AudioCallKind.Play, 0, "Sound_Nothing", AudioBus.Effects, 1, false),
                new AudioCall(AudioCallKind.SetBusVolume, 0, "", AudioBus.Music, 0.3f, false),
            ],
            audio.Calls);

        // Time moves only by Advance here. 0.05 s is below the 0.1 s minimum checked above, so the
        // shot still plays; adding the full length takes it past its end, while the loop goes on.
        audio.Advance(0.05);
        Assert.True(audio.IsPlaying(shot));
        audio.Advance(audio.ClipLength(Clip));
        Assert.False(audio.IsPlaying(shot));
        Assert.True(audio.IsPlaying(music));
    }

    /// <summary>A device that the test plugs in and pulls out.</summary>
    sealed class FakeDevice : IAudioDevice
    {
        /// <summary>
        /// Held only while the device is open; when null, Pull returns a silent block.
        /// </summary>
        AudioFill? fill;

        /// <summary>
        /// Decides whether the next Open succeeds. Clearing it does not close a device that is
        /// already open; Lost has to be set as well.
        /// </summary>
        public bool Present { get; set; }

        /// <summary>
        /// Counts attempts, failed ones included, which lets a test prove that no retry was made.
        /// </summary>
        public int Opens { get; private set; }

        public bool Lost { get; set; }

        public int NativeRate() => 0;

        /// <summary>
        /// Clears Lost whether or not it succeeds, so one loss is not reported again after a new
        /// attempt. The reason given here ends up in the log line.
        /// </summary>
        public bool Open(int rate, AudioFill fill, out string reason)
        {
            Opens++;
            reason = Present ? "" : "unplugged";
            this.fill = Present ? fill : null;
            Lost = false;
            return Present;
        }

        /// <summary>The device asks for a block, as its own thread would.</summary>
        public float[] Pull(int frames)
        {
            var block = new float[frames * 2];
            fill?.Invoke(block);
            return block;
        }

        public void Close() => fill = null;

        public void Dispose() => Close();
    }

    [Fact]
    public void A_device_that_is_missing_or_lost_leaves_the_game_in_silence_with_one_line_and_comes_back_when_it_can()
    {
        var device = new FakeDevice();
        var lines = new List<string>();
        // The lambda below captures this variable, so adding to it moves the output's time without
        // real waiting.
        TimeSpan clock = TimeSpan.Zero;
        using var audio = new SdlAudio(Repository.Content, lines.Add, device, () => clock);
        Assert.False(audio.HasDevice);

        // In silence a clip's length still passes, and retries within the wait cost nothing and say nothing.
        int shot = audio.Play(Clip, AudioBus.Effects, 1, loop: false);
        int music = audio.Play(Clip, AudioBus.Music, 1, loop: true);
        clock += TimeSpan.FromSeconds(1);
        Assert.False(audio.IsPlaying(shot));
        Assert.Equal(1, device.Opens);

        // Plugged in: found at the next look, and the music that went on in silence is heard.
        device.Present = true;
        clock += SdlAudio.RetryEvery;
        // IsPlaying comes before HasDevice to give the output an occasion to look for the device.
        Assert.True(audio.IsPlaying(music));
        Assert.True(audio.HasDevice);
        // Each Pull mixes one more block by hand. The wait allows for blocks that are still silent
        // before the music is heard.
        SpinUntil(() => device.Pull(256).Any(x => x != 0), TimeSpan.FromSeconds(5));
        Assert.Contains(device.Pull(256), x => x != 0);

        // Pulled out while playing: silence again; looking for it over and over logs nothing more.
        device.Present = false;
        device.Lost = true;
        Assert.True(audio.IsPlaying(music));
        Assert.False(audio.HasDevice);
        for (int i = 0; i < 3; i++)
        {
            clock += SdlAudio.RetryEvery;
            Assert.True(audio.IsPlaying(music));
        }

        Assert.False(audio.HasDevice);
        device.Present = true;
        clock += SdlAudio.RetryEvery;
        audio.Stop(music);
        Assert.True(audio.HasDevice);
        // One failed open at construction, one success, three failed retries and one last success
        // make six; noticing the loss opens nothing by itself.
        Assert.Equal(6, device.Opens);
        Assert.Equal(
            [
                "audio: no playback device (unplugged); playing on in silence",
                "audio: a playback device is back; sound plays again",
                "audio: the playback device was lost; playing on in silence",
                "audio: a playback device is back; sound plays again",
            ],
            lines);
    }

    [Fact]
    public void A_device_lost_in_the_middle_of_a_battle_leaves_the_battle_going_on_in_silence()
    {
        var device = new FakeDevice { Present = true };
        var lines = new List<string>();
        // Declared before the run so that it is disposed after it: the run first puts a
        // SilentAudio in App.Audio. The beforeBoot hook replaces the recording device before any
        // manager starts.
        using var audio = new SdlAudio(Repository.Content, lines.Add, device);
        using GameRun run = GameRun.InBattle(mode: 3, seed: 1, beforeBoot: () => App.Audio = audio);
        GameManager.Required.StartNewWave();
        run.Host.Seconds(3);
        Assert.Equal(StateName.WaveState, GameManager.Required.OperationState?.StateName);
        Assert.True(audio.HasDevice);

        device.Present = false;
        device.Lost = true;
        // Taken after the loss, so the drop in life awaited below proves that enemies kept moving
        // with the device gone.
        int life = GameRes.Life;
        Amalgo.Framework.Sound.Required.PlayEffect("Sound_EnemyExplosion");
        Assert.True(run.Host.FramesUntil(() => GameRes.Life < life, 60 * 120), "the wave's enemies never reached home");
        // A second effect after the loss must neither throw nor add another log line.
        Amalgo.Framework.Sound.Required.PlayEffect("Sound_EnemyExplosion");

        Assert.False(audio.HasDevice);
        Assert.Equal(StateName.WaveState, GameManager.Required.OperationState?.StateName);
        Assert.Equal(["audio: the playback device was lost; playing on in silence"], lines);
    }

    /// <summary>
    /// Returns quietly when the limit passes, so callers must assert the condition themselves
    /// afterwards.
    /// </summary>
    static void SpinUntil(Func<bool> done, TimeSpan limit)
    {
        var until = System.Diagnostics.Stopwatch.StartNew();
        while (!done() && until.Elapsed < limit)
        {
            Thread.Yield();
        }
    }
}
