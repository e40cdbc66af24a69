namespace Amalgo.Engine;

/// <summary>
/// A seedable uniform generator (xoshiro128**). Two streams: <see cref="Rules"/> decides battles, <see cref="Looks"/>
/// decides only what is shown, so turning an effect off never changes a battle.
/// </summary>
public sealed class Chance
{
    uint s0, s1, s2, s3;

    public Chance(ulong seed) => Reseed(seed);

    public static Chance Rules { get; private set; } = new(1);

    public static Chance Looks { get; private set; } = new(2);

    /// <summary>Puts both streams back as at start-up, so that nothing of one run reaches the next.</summary>
    public static void Reset()
    {
        Rules = new Chance(1);
        Looks = new Chance(2);
    }

    /// <summary>Seeds both streams; the looks stream from a value derived from the same seed.</summary>
    public static void SeedAll(ulong seed)
    {
        Rules = new Chance(seed);
        Looks = new Chance(seed ^ 0x9E3779B97F4A7C15UL);
    }

    public void Reseed(ulong seed)
    {
        // splitmix64 spreads any seed, 0 included, over the four words.
        ulong x = seed;
        s0 = (uint)Next64(ref x);
        s1 = (uint)Next64(ref x);
        s2 = (uint)Next64(ref x);
        s3 = (uint)Next64(ref x);
        if ((s0 | s1 | s2 | s3) == 0)
        {
            s0 = 1;
        }
    }

    static ulong Next64(ref ulong x)
    {
        ulong z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    public uint NextUInt()
    {
        uint result = BitOperations.RotateLeft(s1 * 5, 7) * 9;
        uint t = s1 << 9;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = BitOperations.RotateLeft(s3, 11);
        return result;
    }

    /// <summary>A float in [0, 1).</summary>
    public float Value => (NextUInt() >> 8) * (1f / (1 << 24));

    /// <summary>An integer in [min, max); min when the range is empty.</summary>
    public int Range(int min, int max)
    {
        if (max <= min)
        {
            return min;
        }

        return min + (int)(((ulong)NextUInt() * (ulong)(max - min)) >> 32);
    }

    /// <summary>A float in [min, max].</summary>
    public float Range(float min, float max) => min + ((max - min) * ((NextUInt() >> 8) * (1f / ((1 << 24) - 1))));
}
