namespace RoosterRing.Engine;

/// <summary>Seedable random numbers (xoshiro128**), the same sequence for the same seed on every machine.</summary>
public sealed class RandomNumbers
{
    private uint _s0, _s1, _s2, _s3;

    public RandomNumbers(ulong seed = 1) => Reseed(seed);

    public void Reseed(ulong seed)
    {
        // SplitMix64 spreads any seed, 0 included, over the whole state.
        var x = seed;
        _s0 = (uint)Next(ref x);
        _s1 = (uint)Next(ref x);
        _s2 = (uint)Next(ref x);
        _s3 = (uint)Next(ref x);

        static ulong Next(ref ulong z)
        {
            z += 0x9E3779B97F4A7C15UL;
            var r = z;
            r = (r ^ (r >> 30)) * 0xBF58476D1CE4E5B9UL;
            r = (r ^ (r >> 27)) * 0x94D049BB133111EBUL;
            return r ^ (r >> 31);
        }
    }

    /// <summary>An integer from min up to max, max excluded; min when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive)
        {
            return minInclusive;
        }

        var span = (ulong)((long)maxExclusive - minInclusive);
        return (int)(minInclusive + (long)((NextUInt() * span) >> 32));
    }

    /// <summary>A real from min to max, both included.</summary>
    public float Range(float minInclusive, float maxInclusive) =>
        minInclusive + ((maxInclusive - minInclusive) * value);

    /// <summary>A real from 0 to 1, both included.</summary>
    public float value => (NextUInt() >> 8) / 16777215f;

    public uint NextUInt()
    {
        var result = RotateLeft(_s1 * 5, 7) * 9;
        var t = _s1 << 9;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = RotateLeft(_s3, 11);
        return result;
    }

    /// <summary>Folds the generator's whole state into a state check.</summary>
    internal void HashInto(StateHasher hash)
    {
        hash.Add(((ulong)_s0 << 32) | _s1);
        hash.Add(((ulong)_s2 << 32) | _s3);
    }

    private static uint RotateLeft(uint x, int k) => (x << k) | (x >> (32 - k));
}
