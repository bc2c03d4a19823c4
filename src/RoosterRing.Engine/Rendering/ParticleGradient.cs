namespace RoosterRing.Engine.Rendering;

/// <summary>A colour over a particle's life (0 at birth, 1 at death), multiplied with its start colour.</summary>
public sealed class ParticleGradient
{
    private readonly (float Time, Color Color)[] _keys;

    public ParticleGradient(params (float Time, Color Color)[] keys)
    {
        if (keys.Length == 0)
        {
            throw new ArgumentException("A gradient needs at least one key.", nameof(keys));
        }

        _keys = [.. keys.OrderBy(static k => k.Time)];
    }

    /// <summary>Full colour that fades in over the first share of the life and out over the last.</summary>
    public static ParticleGradient Fade(float fadeIn, float fadeOut) =>
        new((0f, Color.white.WithAlpha(fadeIn > 0f ? 0f : 1f)), (fadeIn, Color.white), (1f - fadeOut, Color.white), (1f, Color.white.WithAlpha(0f)));

    public Color Evaluate(float t)
    {
        if (t <= _keys[0].Time)
        {
            return _keys[0].Color;
        }

        for (var i = 1; i < _keys.Length; i++)
        {
            if (t <= _keys[i].Time)
            {
                var (t0, c0) = _keys[i - 1];
                var (t1, c1) = _keys[i];
                var span = t1 - t0;
                return span <= 0f ? c1 : Color.Lerp(c0, c1, (t - t0) / span);
            }
        }

        return _keys[^1].Color;
    }
}
