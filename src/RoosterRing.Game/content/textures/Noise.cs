namespace RoosterRing.Game.Content.Textures;

/// <summary>Deterministic hash noise for generated images; the periodic forms make textures tile without seams.</summary>
public static class Noise
{
    /// <summary>A value 0..1 for a lattice point.</summary>
    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)((x * 374761393) + (y * 668265263) + (seed * 1442695041));
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / 16777215f;
        }
    }

    /// <summary>Smooth value noise 0..1 that repeats every <paramref name="period"/> lattice cells.</summary>
    public static float Periodic(float x, float y, int period, int seed)
    {
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = Smooth(x - x0);
        var fy = Smooth(y - y0);
        var a = Hash(Wrap(x0, period), Wrap(y0, period), seed);
        var b = Hash(Wrap(x0 + 1, period), Wrap(y0, period), seed);
        var c = Hash(Wrap(x0, period), Wrap(y0 + 1, period), seed);
        var d = Hash(Wrap(x0 + 1, period), Wrap(y0 + 1, period), seed);
        return Lerp(Lerp(a, b, fx), Lerp(c, d, fx), fy);
    }

    /// <summary>Three octaves of periodic noise over a unit square (u, v in 0..1), 0..1, seamless at the edges.</summary>
    public static float Fractal(float u, float v, int basePeriod, int seed)
    {
        var sum = 0f;
        var amplitude = 0.5f;
        var period = basePeriod;
        var total = 0f;
        for (var octave = 0; octave < 3; octave++)
        {
            sum += Periodic(u * period, v * period, period, seed + octave) * amplitude;
            total += amplitude;
            amplitude *= 0.5f;
            period *= 2;
        }

        return sum / total;
    }

    private static int Wrap(int value, int period) => ((value % period) + period) % period;

    private static float Smooth(float t) => t * t * (3f - (2f * t));

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}
