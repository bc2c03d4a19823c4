using RoosterRing.Game.Fight;

namespace RoosterRing.Game.Tests.Fight;

/// <summary>A player who closes the objective panel and then does nothing is still standing when the clock runs out, in every round.</summary>
public sealed class IdleRoundTests
{
    public static TheoryData<int> Rounds => [.. Enumerable.Range(0, Ladder.Rounds.Count)];

    [Theory]
    [MemberData(nameof(Rounds))]
    public void Doing_nothing_ends_the_round_at_time_up(int level)
    {
        var fight = new FightScene(level);
        fight.Ok();
        var limit = (int)(Ladder.Rounds[level].Seconds * 60f);
        var frames = 0;
        while (!fight.Round.RestartHere.activeSelf && frames <= limit + 2)
        {
            fight.Game.Step();
            frames++;
        }

        Assert.True(fight.Round.RestartHere.activeSelf);
        Assert.InRange(frames, limit - 2, limit + 2);
        Assert.Equal(0f, GamePlay.targetTime);
        Assert.True(fight.PlayerBar.fillAmount > 0.1f, $"player's bar at {fight.PlayerBar.fillAmount}");
        Assert.Equal(1f, fight.EnemyBar.fillAmount);
        Assert.Equal(string.Empty, fight.Game.Store.GetString("GameOver"));
    }
}
