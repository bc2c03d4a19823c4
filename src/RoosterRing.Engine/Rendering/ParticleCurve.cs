/*
 * Holds keys sorted by time and finds a value by scanning for the segment that contains the asked
 * time.
 */
namespace RoosterRing.Engine.Rendering;

/// <summary>A factor over a particle's life (0 at birth, 1 at death), linear between keys, held beyond the ends.</summary>
public sealed class ParticleCurve
{
    private readonly (float Time, float Value)[] _keys;

    public ParticleCurve(params (float Time, float Value)[] keys)
    {
        if (keys.Length == 0)
        {
            throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        }

        // Evaluate relies on this order. The sorted copy also keeps later changes to the caller's
        // array out of the curve.
        _keys = [.. keys.OrderBy(static k => k.Time)];
    }

    public static ParticleCurve Constant(float value) => new((0f, value));

    public static ParticleCurve Linear(float from, float to) => new((0f, from), (1f, to));

    public float Evaluate(float t)
    {
        if (t <= _keys[0].Time)
        {
            return _keys[0].Value;
        }

        for (var i = 1; i < _keys.Length; i++)
        {
            if (t <= _keys[i].Time)
            {
                var (t0, v0) = _keys[i - 1];
                var (t1, v1) = _keys[i];
                var span = t1 - t0;
                // Keys (0, 1) and (1, 0) at t = 0.25 give 1 + (-1 * 0.25) = 0.75.
                return span <= 0f ? v1 : v0 + ((v1 - v0) * ((t - t0) / span));
            }
        }

        return _keys[^1].Value;
    }
}
