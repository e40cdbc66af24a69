using Amalgo.Tools.Sound;

namespace Amalgo.Tests.Sound;

public class SynthTests
{
    // Noise, unison, an echo and reverb: everything that could differ between two runs or break a loop's seam.
    const string Source = """
        patch pad
          osc saw unison 3 12 adsr 0.2 0.5 0.6 1.5 lp 1800 fenv 1 0.4
          noise pink adsr 0.05 0.3 0 0.2 level 0.2 bp *2 q 2
        patch hat
          noise white adsr 0.001 0.05 0 0.03 hp 7000
        sound tune
          tempo 150
          loop yes
          reverb 0.7 0.4
          part pad pad level 0.5 send 0.6 echo 0.75 0.5 0.4
          part hat hat level 0.3 send 0.2
          section A
            pad | Am | F - - e5 |
            hat | x x x x x x x x |
        """;

    static Score Tune(bool loop, int times)
    {
        var score = SoundBook.Parse([("t.score", Source)]).Scores["tune"];
        score.Loop = loop;
        for (int i = 0; i < times; i++)
        {
            score.Form.Add(("A", 0));
        }
        return score;
    }

    [Fact]
    public void The_same_score_renders_to_the_same_samples()
    {
        var a = Synth.Render(Tune(loop: true, times: 1));
        var b = Synth.Render(Tune(loop: true, times: 1));
        Assert.Equal(a.Left, b.Left);
        Assert.Equal(a.Right, b.Right);
        Assert.True(Loudness.Peak(a) > 0.05);
    }

    [Fact]
    public void A_loop_is_what_the_second_time_round_sounds_like()
    {
        // Played twice without looping, the second pass carries the first pass's tails: exactly what a seamless loop must hold.
        var loop = Synth.Render(Tune(loop: true, times: 1));
        var twice = Synth.Render(Tune(loop: false, times: 2));
        int length = loop.Frames;
        Assert.Equal((int)Math.Round(3.2 * Pcm.Rate), length);
        double worst = 0;
        for (int i = 0; i < length; i++)
        {
            worst = Math.Max(worst, Math.Abs(loop.Left[i] - twice.Left[length + i]));
            worst = Math.Max(worst, Math.Abs(loop.Right[i] - twice.Right[length + i]));
        }
        // Less is left over than the tail of a third pass, the reverb's last whisper.
        Assert.True(worst < 1e-3 * Loudness.Peak(loop), $"loop differs from the steady state by {worst}");

        // And the seam itself is no rougher than the music around it.
        double Step(float[] x, int i) => Math.Abs(x[i] - x[i - 1]);
        double typical = Enumerable.Range(1, length - 1).Max(i => Step(loop.Left, i));
        Assert.True(Math.Abs(loop.Left[0] - loop.Left[length - 1]) <= typical);
    }

    [Theory]
    [InlineData("adsr 0.01 0.3 0 0.5", 0.1)]   // let go during the decay: the release outlasts the decay
    [InlineData("adsr 0.01 0.3 0 0.5", 1.0)]   // held past the decay
    [InlineData("adsr 0.2 0.1 0.7 0.3", 0.05)] // let go during the attack
    [InlineData("adsr 0 0 1 0", 0.2)]          // no attack, no release
    public void A_note_fades_in_and_out_however_it_is_held(string envelope, double gate)
    {
        var patch = SoundBook.Parse([("t.score", $"patch p\n  osc sine {envelope}\nsound s\n  part p p\n  p | c4 |")]).Patches["p"];
        int frames = Voice.Frames(patch, gate);
        var left = new float[frames + 100];
        var right = new float[frames + 100];
        Voice.Render(patch, 220, 1, gate, 1, left, right, 0);

        float loudest = left.Max(Math.Abs);
        Assert.True(loudest > 0.1f);
        Assert.Equal(0, left[frames..].Max(Math.Abs));
        float edges = Math.Max(left[..4].Max(Math.Abs), left[(frames - 4)..frames].Max(Math.Abs));
        Assert.True(edges < 0.01f * loudest, $"the note starts or stops at {edges / loudest:P1} of its peak");
    }

    [Fact]
    public void Mastering_meets_its_targets_and_leaves_soft_edges()
    {
        var effect = SoundBook.Parse([("t.score", Source + "\nsound pop\n  part p hat\n  peak -14\n  p | x . . . |\n")]).Scores["pop"];
        var pcm = Mastering.Finish(effect, Synth.Render(effect));
        Assert.Equal(-14, Loudness.Db(Loudness.Peak(pcm)), 1);
        Assert.Equal(0, pcm.Left[0]);
        Assert.Equal(0, pcm.Left[^1]);
        Assert.InRange(pcm.Seconds, 0.05, 0.2);

        var tune = Tune(loop: true, times: 1);
        tune.Loudness = -18;
        Assert.Equal(-18, Loudness.Lufs(Mastering.Finish(tune, Synth.Render(tune))), 0.3);
    }
}
