namespace Amalgo.Tools.Bench;

/// <summary>Milliseconds of a run of frames or ticks, kept in a preallocated array so that measuring allocates nothing.</summary>
public sealed class Timings(int capacity)
{
    readonly double[] samples = new double[capacity];

    public int Count { get; private set; }

    public void Add(double ms)
    {
        if (Count < samples.Length)
        {
            samples[Count++] = ms;
        }
    }

    /// <summary>The value below which a share of the samples lie (nearest rank).</summary>
    public double Percentile(double share)
    {
        if (Count == 0)
        {
            return 0;
        }

        double[] sorted = samples[..Count];
        Array.Sort(sorted);
        int rank = (int)Math.Ceiling(share * Count) - 1;
        return sorted[Math.Clamp(rank, 0, Count - 1)];
    }

    public double Max => Percentile(1);
}
