using RoosterRing.Engine.Platform.Ads.Simulated;
using RoosterRing.Game.State;

namespace RoosterRing.Desktop.Hosting;

/// <summary>The figures of a run that --report writes.</summary>
public sealed record RunSummary
{
    /// <summary>Frames drawn (headless: frames built, one a tick).</summary>
    public long Frames { get; init; }

    /// <summary>Ticks of the game clock that ran, 1/60 s of game time each.</summary>
    public long Ticks { get; init; }

    public double Seconds { get; init; }

    public double WallSeconds { get; init; }

    public IReadOnlyList<string> Scenes { get; init; } = [];

    public int RoundsWon { get; init; }

    public int RoundsLost { get; init; }

    /// <summary>Versus rounds that ended (a draw too), and versus matches that reached their result.</summary>
    public int VersusRounds { get; init; }

    public int VersusMatches { get; init; }

    public int Coins { get; init; }

    public IReadOnlyList<string> Errors { get; init; } = [];

    public int ErrorCount { get; init; }

    public int Exceptions { get; init; }

    public long AllocatedBytes { get; init; }

    /// <summary>The checks made at every scene change; none for a summary made by hand.</summary>
    public RunInvariants? Invariants { get; init; }

    /// <summary>The heap at each ladder round, when the run sampled it.</summary>
    public LadderMemory? Memory { get; init; }

    /// <summary>Frame times and bytes per frame by scene; none for a summary made by hand.</summary>
    public FrameTimes? FrameTimes { get; init; }

    /// <summary>The outcomes of the ads in a run with a seeded mix of them.</summary>
    public AdOutcomeMix? AdMix { get; init; }

    /// <summary>A replay's checks of its recording that matched; null for a run that replays nothing.</summary>
    public long? ReplayChecksPassed { get; init; }
}
