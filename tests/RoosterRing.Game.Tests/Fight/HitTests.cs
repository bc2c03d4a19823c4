/*
 * Plays single strikes in either direction and checks damage, knock-back, clips, log lines and how
 * the round ends. FaceOff starts a round at the given level with the roosters within reach, and
 * Strike switches one strike volume on and off around a few frames. Each test notes the struck
 * rooster's z beforehand, since the push is measured from there. Tests of an emptying bar lower it
 * by hand first, so that one strike is enough.
 */
using RoosterRing.Engine.Animation;
using RoosterRing.Game.Designed.Fighters;
using RoosterRing.Game.Designed.Menus;
using RoosterRing.Game.Fighters;
using RoosterRing.Game.Menus;

namespace RoosterRing.Game.Tests.Fight;

/// <summary>
/// Damage is a fraction of a full bar of 1. It is compared to five decimals, which keeps 0.001 and
/// 0.0009 apart.
/// </summary>
public sealed class HitTests
{
    private static FightScene FaceOff(int level)
    {
        var fight = new FightScene(level);
        fight.Ok();
        fight.FaceOff(1.1f);
        return fight;
    }

    /// <summary>
    /// The volume stays on for three frames, yet the callers expect the damage of one contact. The
    /// last step runs a frame with it off, so a later call counts as a new strike.
    /// </summary>
    private static void Strike(FightScene fight, Action<bool> switchVolume)
    {
        switchVolume(true);
        fight.Game.Step(3);
        switchVolume(false);
        fight.Game.Step();
    }

    /// <summary>
    /// Level -1 has no damage of its own: the bar stays full, but the push and the flinch still
    /// happen.
    /// </summary>
    [Theory]
    [InlineData(0, 0.01f)]
    [InlineData(4, 0.001f)]
    [InlineData(5, 0.008f)]
    [InlineData(9, 0.0009f)]
    [InlineData(10, 0.0009f)]
    [InlineData(11, 0.0009f)]
    [InlineData(-1, 0f)]
    public void A_strike_on_the_opponent_takes_the_round_damage_knocks_it_back_and_makes_it_flinch(int level, float damage)
    {
        var fight = FaceOff(level);
        var z = fight.Enemy.transform.position.Z;

        Strike(fight, on => fight.PlayerStrike.enabled = on);

        Assert.Equal(1f - damage, fight.EnemyBar.fillAmount, 5);
        Assert.Equal(z - 0.1f, fight.Enemy.transform.position.Z, 4);
        if (level >= 3)
        {
            // A knock-out opponent's flinch also ends its entrance: the walker and its strikes take over the clips.
            Assert.True(fight.Enemy.GetComponent<EnemyNewAI>()!.enabled);
        }
        else
        {
            Assert.True(fight.Enemy.GetComponent<Animation>()!.IsPlaying("AttackHit"));
        }
        // Checks both ways: the line must be logged on level 0 and must be absent on the others.
        Assert.Equal(level == 0, fight.Game.Log.Contains("Enemy collide with player and Level no is 0"));
    }

    [Fact]
    public void The_emptying_strike_plays_the_fall_and_the_horn_without_knock_back_and_wins_a_second_later()
    {
        var fight = FaceOff(0);
        // Less than the 0.01 a level 0 strike takes, so the bar would pass zero; it is expected to
        // stop at exactly 0.
        fight.EnemyBar.fillAmount = 0.005f;
        var z = fight.Enemy.transform.position.Z;

        Strike(fight, on => fight.PlayerStrike.enabled = on);

        Assert.Equal(0f, fight.EnemyBar.fillAmount);
        Assert.Equal(z, fight.Enemy.transform.position.Z);
        var clips = fight.Enemy.GetComponent<Animation>()!;
        Assert.True(clips.IsPlaying("death"));
        Assert.False(clips.IsPlaying("AttackHit"));
        Assert.Contains(fight.World.Audio.Voices, v => v.Clip == fight.Game.ObjectNamed("Main Camera").GetComponent<AudioScript>()!.hrnClip);
        Assert.True(fight.Game.Log.Contains("Death animation play here"));
        // Still in the fight right after the strike. The win, its stored result and the change of
        // scene come within the following second.
        Assert.Equal("GamePlay", fight.Game.Scene.name);

        fight.Game.StepSeconds(1.0);

        Assert.True(fight.Game.Log.Contains("scuccess dialog"));
        Assert.Equal(("LevelComplete", 500), (fight.Game.Store.GetString("GameOver"), fight.Game.Store.GetInt("Earning")));
        Assert.Equal("GameOver", fight.Game.Scene.name);
    }

    [Theory]
    [InlineData(0, 0.01f)]
    [InlineData(8, 0.002f)]
    [InlineData(10, 0.0009f)]
    public void A_strike_on_the_player_pushes_it_away_from_the_opponent_takes_the_round_damage_and_makes_it_flinch(int level, float damage)
    {
        var fight = FaceOff(level);
        fight.OpponentMidKick();
        // Read after OpponentMidKick, so the distance measured below is the strike's push alone.
        var z = fight.Player.transform.position.Z;

        Strike(fight, on => fight.EnemyStrike.enabled = on);

        Assert.Equal(1f - damage, fight.PlayerBar.fillAmount, 5);
        // The opponent stands at −z: away from it is +z.
        Assert.Equal(z + 0.1f, fight.Player.transform.position.Z, 4);
        Assert.True(fight.Player.GetComponent<Animation>()!.IsPlaying("AttackHit"));
        Assert.True(fight.Game.Log.Contains("Yes Collide with PLAYER outside healt condition"));
    }

    [Fact]
    public void The_player_bar_emptying_opens_the_continue_dialog_and_later_contacts_change_nothing()
    {
        var fight = FaceOff(0);
        fight.OpponentMidKick();
        fight.PlayerBar.fillAmount = 0.005f;
        var z = fight.Player.transform.position.Z;

        Strike(fight, on => fight.EnemyStrike.enabled = on);

        // Unlike the opponent's fall, this ends the round at once: dialog open, time stopped and
        // no flinch.
        Assert.True(fight.Round.RestartHere.activeSelf);
        Assert.Equal("Knocked Down!", RoundClockTests.ContinueTitle(fight));
        Assert.False(fight.Player.GetComponent<Animation>()!.IsPlaying("AttackHit"));
        Assert.Equal(0f, fight.World.Time.timeScale);

        fight.Game.Press("CloseButton");
        fight.Game.Step();
        // Struck again with the dialog closed. The player must still be only 0.1 from where it
        // began, the push of the first strike, and the dialog must stay shut.
        Strike(fight, on => fight.EnemyStrike.enabled = on);

        // The knock-down was the round's one end: no second push, no second dialog.
        Assert.Equal(z + 0.1f, fight.Player.transform.position.Z, 4);
        Assert.Equal(0f, fight.PlayerBar.fillAmount);
        Assert.False(fight.Round.RestartHere.activeSelf);
    }
}
