namespace RoosterRing.Game.State;

/// <summary>What a run achieved, for the end-of-run report: result screens that showed a win or a loss, and the versus rounds and matches played.</summary>
public sealed class RunStats
{
    public int RoundsWon { get; private set; }

    public int RoundsLost { get; private set; }

    public void RoundWon() => RoundsWon++;

    public void RoundLost() => RoundsLost++;

    public int VersusRounds { get; private set; }

    public int VersusMatches { get; private set; }

    public void VersusRoundPlayed() => VersusRounds++;

    public void VersusMatchPlayed() => VersusMatches++;
}
