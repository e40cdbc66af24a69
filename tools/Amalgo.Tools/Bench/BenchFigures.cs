using System.Text;
using System.Text.Json;

namespace Amalgo.Tools.Bench;

/// <summary>What `bench` measured, the targets it is held to, and its last line.</summary>
public sealed class BenchFigures
{
    public double TickP50 { get; set; }

    public double TickP99 { get; set; }

    public double HalfTickP50 { get; set; }

    public double BytesPerTick { get; set; }

    public double Growth { get; set; }

    public int DrawCalls { get; set; }

    public double FrameMs { get; set; }

    public double ReplayMs { get; set; }

    public double FrameOverReplay { get; set; }

    /// <summary>Negative when not measured (no display).</summary>
    public double LaunchMs { get; set; } = -1;

    public double MenuPeakMb { get; set; }

    public double PeakMb { get; set; }

    /// <summary>Managed heap and resident memory after each battle of the row, back in the menu.</summary>
    public List<double> HeapMb { get; } = [];

    public List<double> RssMb { get; } = [];

    public double NewPictureFrameMs { get; set; }

    public int NewPictureFrames { get; set; }

    /// <summary>The most time one frame spent rasterising pictures and glyphs that appeared for the first time.</summary>
    public double RasteriseMs { get; set; }

    public int Errors { get; set; }

    /// <summary>Growth of the heap over the row, from the second battle (the first still fills caches) to the last.</summary>
    public double HeapGrowthMb => HeapMb.Count >= 2 ? HeapMb[^1] - HeapMb[Math.Min(1, HeapMb.Count - 1)] : 0;

    public double RssGrowthMb => RssMb.Count >= 2 ? RssMb[^1] - RssMb[Math.Min(1, RssMb.Count - 1)] : 0;

    /// <summary>A line for each target missed.</summary>
    public IEnumerable<string> Missed()
    {
        if (TickP50 > 1.0)
        {
            yield return $"tick_ms_p50 {TickP50:F3} is over 1.0";
        }

        if (TickP99 > 3.0)
        {
            yield return $"tick_ms_p99 {TickP99:F3} is over 3.0";
        }

        if (BytesPerTick > 256)
        {
            yield return $"bytes_per_tick {BytesPerTick:F0} is over 256";
        }

        if (Growth > 3)
        {
            yield return $"growth {Growth:F2} is over 3";
        }

        if (DrawCalls > 60)
        {
            yield return $"draw_calls {DrawCalls} is over 60";
        }

        if (FrameOverReplay > 1.5)
        {
            yield return $"frame_over_replay {FrameOverReplay:F2} is over 1.5";
        }

        if (LaunchMs > 2000)
        {
            yield return $"launch {LaunchMs:F0} ms is over 2000";
        }

        if (PeakMb > 400 || MenuPeakMb > 400)
        {
            yield return $"peak memory {Math.Max(PeakMb, MenuPeakMb):F0} MB is over 400";
        }

        if (RasteriseMs > 50)
        {
            yield return $"one frame spent {RasteriseMs:F0} ms rasterising new pictures and glyphs, over 50";
        }

        // Flat: what a battle leaves behind would add up over the row.
        if (HeapGrowthMb > 8)
        {
            yield return $"the heap grew by {HeapGrowthMb:F1} MB over {HeapMb.Count} battles";
        }
    }

    public string ToJson()
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteNumber("tick_ms_p50", Math.Round(TickP50, 4));
            w.WriteNumber("tick_ms_p99", Math.Round(TickP99, 4));
            w.WriteNumber("bytes_per_tick", Math.Round(BytesPerTick, 1));
            w.WriteNumber("growth", Math.Round(Growth, 3));
            w.WriteNumber("draw_calls", DrawCalls);
            w.WriteNumber("frame_over_replay", Math.Round(FrameOverReplay, 3));
            w.WriteNumber("half_tick_ms_p50", Math.Round(HalfTickP50, 4));
            w.WriteNumber("frame_ms", Math.Round(FrameMs, 3));
            w.WriteNumber("replay_ms", Math.Round(ReplayMs, 3));
            w.WriteNumber("launch_ms", Math.Round(LaunchMs));
            w.WriteNumber("menu_peak_mb", Math.Round(MenuPeakMb, 1));
            w.WriteNumber("peak_mb", Math.Round(PeakMb, 1));
            w.WriteNumber("battles", HeapMb.Count);
            w.WriteNumber("heap_growth_mb", Math.Round(HeapGrowthMb, 2));
            w.WriteNumber("rss_growth_mb", Math.Round(RssGrowthMb, 1));
            w.WriteNumber("new_picture_frame_ms_max", Math.Round(NewPictureFrameMs, 1));
            w.WriteNumber("new_picture_frames", NewPictureFrames);
            w.WriteNumber("rasterise_ms_max", Math.Round(RasteriseMs, 1));
            w.WriteNumber("errors", Errors);
            w.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
