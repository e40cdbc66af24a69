/*
 * Decodes the finished .ogg files and holds them to measured limits. Music tracks come from a
 * fixed list and are measured as loops, while effects come from sound.json and take their loop
 * flag from the score of the same name. Every file goes through Read and then Meter.Measure.
 */
using System.Text.Json;
using Amalgo.Tools.Sound;

namespace Amalgo.Tests.Sound;

/// <summary>The files the game plays, as it decodes them.</summary>
public class RenderedSoundTests
{
    public static TheoryData<string> Music => ["menu", "Music_Preparing", "Music_Normal", "Music_Boss", "lastwave", "Borner"];

    static Pcm Read(string name) => AudioFile.Read(Path.Combine(Repository.Content, "sound", name + ".ogg"));

    [Theory]
    [MemberData(nameof(Music))]
    public void Every_track_is_long_loops_without_a_click_and_is_as_loud_as_the_others(string name)
    {
        var m = Meter.Measure(Read(name), loop: true);
        Assert.True(m.Seconds >= 45, $"{name} lasts {m.Seconds:0.0} s");
        Assert.True(m.PeakDb < -1, $"{name} peaks at {m.PeakDb:0.0} dBFS");
        Assert.Empty(m.Clicks);
        // The pattern also fails when Seam is null, so a track whose join was not measured cannot
        // pass.
        Assert.True(m.Seam is { Smooth: true }, $"{name}: {m.Seam?.Line()}");
        Assert.InRange(m.Lufs, -17, -15);
        Assert.Equal(0, m.Quiet);
    }

    [Fact]
    public void Every_effect_is_short_and_starts_and_ends_in_silence()
    {
        using var list = JsonDocument.Parse(File.ReadAllText(Path.Combine(Repository.Content, "data", "sound.json")));
        // Holds the scores by name. An effect listed in sound.json without a score fails at the
        // lookup below.
        var looped = SoundBook.Load(Path.Combine(Repository.Content, "sound", "src"), "src").Scores;
        foreach (var effect in list.RootElement.GetProperty("effects").EnumerateArray())
        {
            string name = effect.GetString()!;
            var pcm = Read(name);
            var m = Meter.Measure(pcm, looped[name].Loop);
            Assert.True(m.Seconds is > 0.03 and < 7, $"{name} lasts {m.Seconds:0.00} s");
            Assert.True(m.Clean, $"{name}: {m.Line()}");
            if (!looped[name].Loop)
            {
                // The codec rings a little at the ends; a sound cut off hard would stop at a fair share of its peak.
                float edge = Math.Max(Math.Max(Math.Abs(pcm.Left[0]), Math.Abs(pcm.Left[^1])), Math.Max(Math.Abs(pcm.Right[0]), Math.Abs(pcm.Right[^1])));
                // The limit is relative: a sound peaking at 0.4 must start and end below 0.02 in
                // both channels.
                Assert.True(edge < 0.05 * Loudness.Peak(pcm), $"{name} starts or stops at {edge:0.0000}");
            }
        }
    }
}
