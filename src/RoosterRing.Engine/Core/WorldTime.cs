namespace RoosterRing.Engine;

/// <summary>Game time of one world: frame time, scaled and unscaled totals, the time scale.</summary>
public sealed class WorldTime
{
    private float _timeScale = 1f;

    /// <summary>Seconds of one fixed step in scaled time.</summary>
    public float fixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Catch-up limit per frame; fixed steps beyond it are dropped.</summary>
    public float maximumDeltaTime { get; set; } = 0.3333333f;

    public float timeScale
    {
        get => _timeScale;
        set => _timeScale = Math.Max(0f, value);
    }

    /// <summary>Scaled seconds of this frame (the fixed step while fixed steps run).</summary>
    public float deltaTime { get; internal set; }

    public float unscaledDeltaTime { get; internal set; }

    /// <summary>Scaled seconds since the world started.</summary>
    public double time { get; internal set; }

    public double unscaledTime { get; internal set; }

    public double fixedTime { get; internal set; }

    public long frameCount { get; internal set; }

    /// <summary>True while fixed steps run, when <see cref="deltaTime"/> is the fixed step.</summary>
    public bool inFixedTimeStep { get; internal set; }
}
