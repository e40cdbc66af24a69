/*
 * Drives the Mixer directly, with no device: each test plays synthetic clips, pulls blocks of
 * interleaved stereo and compares samples with values worked out by hand. A mixer moves on only
 * when Mix is called, so the size of each block decides how much time has passed. Together the
 * tests cover summing, gliding, looping, fading, soft clipping and late decoding.
 */
using Amalgo.Desktop.Audio;

namespace Amalgo.Tests.Sound;

public class MixerTests
{
    /// <summary>
    /// At this rate a 10 ms glide is 480 frames, and the Rate / 50 blocks used below are 960
    /// frames, long enough for a glide to finish.
    /// </summary>
    const int Rate = 48000;

    static Clip Constant(float left, float right, int frames)
    {
        var pcm = new float[frames * 2];
        for (int i = 0; i < frames; i++)
        {
            pcm[2 * i] = left;
            pcm[2 * i + 1] = right;
        }
        return new Clip("c", pcm);
    }

    static float[] Mix(Mixer mixer, int frames)
    {
        var output = new float[frames * 2];
        mixer.Mix(output);
        return output;
    }

    [Fact]
    public void Voices_add_up_each_scaled_by_its_volume_and_its_bus()
    {
        var mixer = new Mixer(Rate);
        mixer.SetBusVolume(AudioBus.Music, 0.5f);
        mixer.SetBusVolume(AudioBus.Effects, 0.8f);
        mixer.Play(Constant(0.2f, -0.1f, Rate), AudioBus.Music, 1, loop: false);
        mixer.Play(Constant(0.1f, 0.1f, Rate), AudioBus.Effects, 0.5f, loop: false);
        mixer.Play(Constant(0.3f, 0.3f, Rate), AudioBus.Effects, 0, loop: false);

        var out1 = Mix(mixer, 256);
        // Index 100 is the left sample of frame 50: 0.1 from music plus 0.04 from effects gives
        // 0.14. The right side is -0.05 + 0.04 = -0.01, and the voice at volume 0 adds nothing.
        Assert.Equal(0.2f * 0.5f + 0.1f * 0.5f * 0.8f, out1[100], 5);
        Assert.Equal(-0.1f * 0.5f + 0.1f * 0.5f * 0.8f, out1[101], 5);

        // A change of bus volume glides over about 10 ms rather than jumping, then holds.
        mixer.SetBusVolume(AudioBus.Music, 0);
        var out2 = Mix(mixer, Rate / 50);
        Assert.True(out2[0] > 0.09f);
        Assert.Equal(0.1f * 0.5f * 0.8f, out2[^2], 5);
        // The blocks are joined so that a jump on the border between them is caught too.
        AssertSmooth(out1.Concat(out2).ToArray());
    }

    [Fact]
    public void A_one_shot_ends_a_loop_wraps_and_a_stop_fades_out()
    {
        var mixer = new Mixer(Rate);
        var ramp = new float[200];
        for (int i = 0; i < 100; i++)
        {
            ramp[2 * i] = ramp[2 * i + 1] = i / 1000f;
        }
        var clip = new Clip("ramp", ramp);
        int once = mixer.Play(clip, AudioBus.Effects, 1, loop: false);
        int looped = mixer.Play(clip, AudioBus.Music, 1, loop: true);

        var output = Mix(mixer, 250);
        // At frame 99 both voices are on the ramp's last value, 0.099, so they add up to 0.198.
        Assert.Equal(2 * 0.099f, output[2 * 99], 5);
        Assert.Equal(0.050f, output[2 * 150], 5); // only the loop, on its second time round
        Assert.False(mixer.IsPlaying(once));
        Assert.True(mixer.IsPlaying(looped));

        mixer.Stop(looped);
        // A stopped voice counts as finished at once, though it stays in the mix until its fade is
        // over; Count reaches zero only after the tail.
        Assert.False(mixer.IsPlaying(looped));
        var tail = Mix(mixer, Rate / 50);
        Assert.Equal(0, tail[^1]);
        Assert.Equal(0, mixer.Count);
    }

    [Fact]
    public void A_pile_of_loud_voices_bends_below_full_scale_instead_of_wrapping()
    {
        var mixer = new Mixer(Rate);
        for (int i = 0; i < 12; i++)
        {
            mixer.Play(Constant(0.9f, -0.9f, Rate), AudioBus.Effects, 1, loop: false);
        }
        var output = Mix(mixer, 512);
        // The plain sum would be 12 × 0.9 = 10.8. The last assertion shows that a level of 0.5
        // passes through unbent.
        Assert.All(output, x => Assert.InRange(Math.Abs(x), 0.99f, 1f));
        Assert.True(output[0] > 0 && output[1] < 0);
        Assert.Equal(0.5f, Mixer.SoftClip(0.5f));
    }

    [Fact]
    public void A_voice_waits_for_its_clip_to_decode()
    {
        var mixer = new Mixer(Rate);
        // The length is known but there are no samples yet. The voice must hold its position while
        // waiting, or the first sample after Fill would not be heard.
        var clip = new Clip("late", frames: 4);
        int voice = mixer.Play(clip, AudioBus.Effects, 1, loop: false);
        Assert.All(Mix(mixer, 8), x => Assert.Equal(0, x));
        Assert.True(mixer.IsPlaying(voice));

        clip.Fill([0.25f, 0.25f, 0.25f, 0.25f, 0.25f, 0.25f, 0.25f, 0.25f]);
        Assert.Equal(0.25f, Mix(mixer, 8)[0]);
        Assert.False(mixer.IsPlaying(voice));
    }

    [Fact]
    public void A_loop_that_starts_mid_wave_glides_in_and_one_that_starts_silent_does_not()
    {
        var mixer = new Mixer(Rate);
        mixer.Play(Constant(0.5f, -0.5f, Rate), AudioBus.Music, 1, loop: true);
        var output = Mix(mixer, Rate / 50);
        Assert.True(output[0] < 0.002f);
        for (int i = 2; i < output.Length; i++)
        {
            // The glide: full scale over 10 ms, here on a clip at half of it.
            Assert.InRange(Math.Abs(output[i] - output[i - 2]), 0, 0.5f / (0.01f * Rate) + 1e-5f);
        }
        Assert.Equal(0.5f, output[^2], 5);

        // Only frame 0 is silent; frame 1, at index 2, must already be at full level, since a
        // glide would soften the clip's own attack.
        var silentStart = new float[Rate];
        Array.Fill(silentStart, 0.5f, 2, silentStart.Length - 2);
        var other = new Mixer(Rate);
        other.Play(new Clip("s", silentStart), AudioBus.Music, 1, loop: true);
        Assert.Equal(0.5f, Mix(other, 4)[2]);
    }

    static void AssertSmooth(float[] interleaved)
    {
        // Neighbours in one channel are two apart. The music glide above moves 0.1 over 480
        // frames, about 0.0002 a frame, well under the limit.
        for (int i = 2; i < interleaved.Length; i++)
        {
            Assert.True(Math.Abs(interleaved[i] - interleaved[i - 2]) < 0.001f, $"a step at sample {i / 2}");
        }
    }
}
