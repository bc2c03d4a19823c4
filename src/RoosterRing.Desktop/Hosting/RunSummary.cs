namespace RoosterRing.Desktop.Hosting;

/// <summary>The figures of a run that --report writes.</summary>
public sealed record RunSummary
{
    public long Frames { get; init; }

    public double Seconds { get; init; }

    public double WallSeconds { get; init; }

    public IReadOnlyList<string> Scenes { get; init; } = [];

    public int RoundsWon { get; init; }

    public int RoundsLost { get; init; }

    public int Coins { get; init; }

    public IReadOnlyList<string> Errors { get; init; } = [];

    public int ErrorCount { get; init; }

    public int Exceptions { get; init; }

    public long AllocatedBytes { get; init; }
}
