using RoosterRing.Game.Designed.Fight;
using RoosterRing.Game.Fight;

namespace RoosterRing.Game.Tests.Fight;

/// <summary>
/// A player who closes the objective panel and then does nothing loses every round: the opponent knocks it out
/// or the clock runs out, and either way the continue dialog opens with the opponent untouched.
/// </summary>
public sealed class IdleRoundTests
{
    public static TheoryData<int> Rounds => [.. Enumerable.Range(0, Ladder.Rounds.Count)];

    [Theory]
    [MemberData(nameof(Rounds))]
    public void Doing_nothing_loses_the_round_by_knock_out_or_at_time_up(int level)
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
        var knockedOut = fight.PlayerBar.fillAmount <= 0f;
        if (knockedOut)
        {
            Assert.True(frames < limit, $"knocked out at frame {frames} of {limit}");
        }
        else
        {
            Assert.InRange(frames, limit - 2, limit + 2);
            Assert.Equal(0f, GamePlay.targetTime);
        }

        Assert.Equal(1f, fight.EnemyBar.fillAmount);
        Assert.Equal(string.Empty, fight.Game.Store.GetString("GameOver"));
    }
}
