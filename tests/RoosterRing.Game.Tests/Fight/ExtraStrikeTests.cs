/*
 * Runs a full press of each extra strike button under both rule sets, from the unlocked button to
 * the clip it starts and the moment the rooster can act again.
 */
using RoosterRing.Engine.UI;
using RoosterRing.Game.Designed.Fighters;
using RoosterRing.Game.Fighters;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Tests.Fight;

/// <summary>The ladder's extra strikes, once unlocked: each plays its strike and frees the rooster after it, in both rule sets.</summary>
public sealed class ExtraStrikeTests
{
    [Theory]
    [InlineData(FightRules.Classic, "Attack1", "attack")]
    [InlineData(FightRules.Classic, "Attack2", "Attack2")]
    [InlineData(FightRules.Arena, "Attack1", "attack")]
    [InlineData(FightRules.Arena, "Attack2", "Attack2")]
    public void An_extra_strike_plays_its_strike_and_the_rooster_is_free_again_after_it(FightRules rules, string button, string clip)
    {
        var fight = new FightScene(0, rules: rules);
        fight.Ok();
        // Three units apart, the two fighters start well separated.
        fight.FaceOff(3f);
        // The button is enabled by hand, so the test does not depend on how a strike is unlocked.
        fight.Game.ObjectNamed(button).GetComponent<Button>()!.interactable = true;
        var fighter = fight.Player.GetComponent<DemoChar_2>()!;

        fight.World.Ui.Layout();
        fight.World.Ui.FindButton(button)!.Press();
        fight.Game.Step();

        Assert.True(fighter.anim.IsPlaying(clip));
        Assert.True(fighter.AttackCheck);
        // Both strikes must have released the rooster by 1.35 seconds, whichever clip they play.
        fight.Game.StepSeconds(1.35);
        Assert.False(fighter.AttackCheck);
    }
}
