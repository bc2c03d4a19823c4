/*
 * Drives a round through its on-screen buttons and keys and reads the effect off the player's
 * fighter, the objects in the world and the round's panels. The strike cases run the same row once
 * by click and once by key, while the locked egg is tested by setting its input action directly.
 * The restart case pauses a running round first, then checks that the reloaded scene is back at
 * its opening state.
 */
using RoosterRing.Engine.Animation;
using RoosterRing.Engine.Input;
using RoosterRing.Engine.Platform.Ads;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Designed.Fight;
using RoosterRing.Game.Designed.Fighters;
using RoosterRing.Game.Fight;
using RoosterRing.Game.Fighters;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Tests.Fight;

/// <summary>The on-screen strike buttons and their keys reach the player's rooster; the pause panel's restart starts the round again.</summary>
public sealed class FightControlsTests
{
    public static TheoryData<string, Key, string, int> Strikes => new()
    {
        // button, its key, the clip the player's rooster plays, eggs thrown
        { "PeckButton", Key.J, "attack", 0 },
        { "KickButton", Key.K, "Attack2", 0 },
        { "BulletAttack", Key.L, "attack3", 1 },
    };

    [Theory]
    [MemberData(nameof(Strikes))]
    public void A_strike_button_and_its_key_each_start_the_strike(string button, Key key, string clip, int eggs)
    {
        foreach (var byKey in new[] { false, true })
        {
            // A new scene for each input path, so a strike begun by the click can't satisfy the
            // checks meant for the key.
            var fight = new FightScene(0);
            fight.Ok();
            // The egg strike starts out locked, as the locked-key test relies on, so its button is
            // enabled by hand for the egg row; the other rows are unaffected.
            fight.Game.ObjectNamed("BulletAttack").GetComponent<Button>()!.interactable = true;
            var eggsBefore = fight.World.Objects.FindAllWithTag("ParticleCollision").Length;

            if (byKey)
            {
                fight.Game.PressKey(key);
            }
            else
            {
                fight.Game.Press(button);
            }

            Assert.True(fight.Player.GetComponent<DemoChar_2>()!.AttackCheck, button + (byKey ? " by key" : " by click"));
            Assert.True(fight.Player.GetComponent<Animation>()!.IsPlaying(clip));
            Assert.Equal(eggs, fight.World.Objects.FindAllWithTag("ParticleCollision").Length - eggsBefore);
        }
    }

    [Fact]
    public void The_locked_egg_key_throws_nothing()
    {
        var fight = new FightScene(0);
        fight.Ok();

        // The action is held for one frame and released for another, so both the press and the
        // release get a chance to throw.
        fight.World.Input.SetAction(GameActions.Egg, true);
        fight.Game.Step();
        fight.World.Input.SetAction(GameActions.Egg, false);
        fight.Game.Step();

        Assert.False(fight.Player.GetComponent<DemoChar_2>()!.AttackCheck);
        Assert.Empty(fight.World.Objects.FindAllWithTag("ParticleCollision"));
    }

    [Fact]
    public void Restart_from_the_pause_panel_shows_an_interstitial_unmutes_and_starts_the_round_afresh()
    {
        var fight = new FightScene(2);
        fight.Ok();
        fight.Game.StepSeconds(3.0);
        fight.Game.Press("PauseButton");
        // Counted after the pause, so that an interstitial shown earlier is left out and the
        // restart has to add exactly one.
        var shown = fight.Game.Ads.Manager.Shown.Count(static t => t == AdType.Interstitial);

        fight.Game.Press("RestartButton");
        fight.Game.Step();

        Assert.Equal(shown + 1, fight.Game.Ads.Manager.Shown.Count(static t => t == AdType.Interstitial));
        Assert.Equal(1f, fight.World.Audio.volume);
        Assert.Equal("GamePlay", fight.Game.Scene.name);
        // Three seconds were played before the pause, so a clock at exactly 80 shows it was set
        // anew and isn't yet running behind the objective panel.
        Assert.Equal(80f, GamePlay.targetTime);
        Assert.True(fight.Round.ObjectiveScreen.activeSelf);
        Assert.False(fight.Round.pauseMenu.activeSelf);
    }
}
