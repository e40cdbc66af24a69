namespace Amalgo.Tools.Sound;

/// <summary>A small seeded generator, so that every render of a sound is the same to the sample.</summary>
public struct Noise(uint seed)
{
    uint state = seed == 0 ? 0x9E3779B9u : seed;

    public uint Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state;
    }

    /// <summary>Uniform in [-1, 1).</summary>
    public float Bipolar() => (Next() >> 8) * (2f / (1 << 24)) - 1f;

    /// <summary>Uniform in [0, 1).</summary>
    public double Unit() => (Next() >> 8) / (double)(1 << 24);

    public static uint Hash(string text, int a, int b)
    {
        uint h = 2166136261;
        foreach (char c in text)
        {
            h = (h ^ c) * 16777619;
        }
        h = (h ^ (uint)a) * 16777619;
        h = (h ^ (uint)b) * 16777619;
        return h;
    }
}
