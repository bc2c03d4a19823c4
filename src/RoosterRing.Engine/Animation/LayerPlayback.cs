namespace RoosterRing.Engine.Animation;

/// <summary>Where one layer of an animator is: its current state and time, and the state it fades into.</summary>
internal sealed class LayerPlayback
{
    public LayerPlayback(int stateCount) => Maps = new int[]?[stateCount];

    public int Current { get; set; } = -1;

    /// <summary>Seconds of clip time in the current state, counting on over loops.</summary>
    public float Time { get; set; }

    /// <summary>The next step counts events at the current time (a fresh entry at 0).</summary>
    public bool FromStart { get; set; }

    /// <summary>The state being faded into, or -1 outside a transition.</summary>
    public int Next { get; set; } = -1;

    public float NextTime { get; set; }

    public bool NextFromStart { get; set; }

    public float FadeElapsed { get; set; }

    public float FadeDuration { get; set; }

    /// <summary>Curve-to-rig bindings per state, made on first sampling.</summary>
    public int[]?[] Maps { get; private set; }

    public float NextWeight => Next < 0 ? 0f : Math.Clamp(FadeElapsed / FadeDuration, 0f, 1f);

    public void Enter(int state, float time)
    {
        Current = state;
        Time = time;
        FromStart = true;
        Next = -1;
    }

    public void BeginFade(int state, float duration)
    {
        Next = state;
        NextTime = 0f;
        NextFromStart = true;
        FadeElapsed = 0f;
        FadeDuration = duration;
    }

    public void CompleteFade()
    {
        Current = Next;
        Time = NextTime;
        FromStart = NextFromStart;
        Next = -1;
    }

    public LayerPlayback CopyWithoutBindings()
    {
        var copy = (LayerPlayback)MemberwiseClone();
        copy.Maps = new int[]?[Maps.Length];
        return copy;
    }
}
