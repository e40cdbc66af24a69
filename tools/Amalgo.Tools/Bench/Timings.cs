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

    /// <summary>The value below which a share of the samples lie (nearest rank); of those from the <paramref name="from"/>th on.</summary>
    public double Percentile(double share, int from = 0)
    {
        int n = Count - from;
        if (n <= 0)
        {
            return 0;
        }

        double[] sorted = samples[from..Count];
        Array.Sort(sorted);
        int rank = (int)Math.Ceiling(share * n) - 1;
        return sorted[Math.Clamp(rank, 0, n - 1)];
    }

    public double Max => Percentile(1);
}
