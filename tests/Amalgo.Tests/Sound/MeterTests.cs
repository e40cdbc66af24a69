using Amalgo.Tools.Sound;

namespace Amalgo.Tests.Sound;

public class MeterTests
{
    /// <summary>A sine of <paramref name="cycles"/> whole or partial cycles, optionally with a step part way in.</summary>
    static Pcm Sine(double cycles, double amplitude = 0.5, int frames = Pcm.Rate, int stepAt = -1)
    {
        var pcm = new Pcm(frames);
        for (int i = 0; i < frames; i++)
        {
            float v = (float)(amplitude * Math.Sin(2 * Math.PI * cycles * i / frames));
            v += i >= stepAt && stepAt >= 0 ? 0.1f : 0;
            pcm.Left[i] = pcm.Right[i] = v;
        }
        return pcm;
    }

    [Theory]
    [InlineData(220.0, true)] // whole cycles: the end runs into the start
    [InlineData(220.5, false)] // half a cycle short: the join jumps
    [InlineData(220.05, false)] // a small phase slip still bends sharply at the join
    public void A_loop_join_is_smooth_only_when_the_wave_carries_on_across_it(double cycles, bool smooth)
    {
        var seam = Meter.Join(Sine(cycles));
        Assert.Equal(smooth, seam.Smooth);
        Assert.Equal(!smooth, seam.Click);
    }

    [Fact]
    public void A_step_in_a_smooth_wave_is_one_click_but_a_burst_of_noise_is_none()
    {
        var stepped = Meter.Measure(Sine(220, stepAt: Pcm.Rate / 2), loop: false);
        Assert.Equal([Pcm.Rate / 2], stepped.Clicks);
        Assert.False(stepped.Clean);

        // A hat or a snare starts at full strength within a sample; it is loud after its onset as well, so it passes.
        var burst = new Pcm(Pcm.Rate);
        var rng = new Noise(7);
        for (int i = Pcm.Rate / 2; i < Pcm.Rate / 2 + 4800; i++)
        {
            burst.Left[i] = burst.Right[i] = 0.5f * rng.Bipolar();
        }
        var measured = Meter.Measure(burst, loop: false);
        Assert.Empty(measured.Clicks);
        Assert.InRange(measured.Quiet, 0.4, 0.5);
    }

    [Fact]
    public void Samples_at_full_scale_count_as_clipped()
    {
        var loud = Sine(220, amplitude: 1.2);
        for (int i = 0; i < loud.Frames; i++)
        {
            loud.Left[i] = loud.Right[i] = Math.Clamp(loud.Left[i], -1, 1);
        }
        var m = Meter.Measure(loud, loop: true);
        Assert.True(m.Clipped > 1000);
        Assert.False(m.Clean);
        Assert.Equal(0, Meter.Measure(Sine(220), loop: true).Clipped);
    }
}
