/*
 * Presses a combo button and records the order of the states the player's rooster passes through.
 * Both combos are unlocked in the store first, and the opponent is switched off and placed 3 away
 * so that it can't interrupt.
 */
using RoosterRing.Game.Content.Clips;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Tests.Bout;

/// <summary>A combo button of the quick bout plays its strikes one after the other, under either rule set.</summary>
public sealed class ComboButtonTests
{
    public static TheoryData<FightRules, string, string[]> Combos => new()
    {
        { FightRules.Classic, "Attack1", [RoosterControllers.Attack, RoosterControllers.Attack1] },
        { FightRules.Classic, "Attack2", [RoosterControllers.Attack1, RoosterControllers.Attack2] },
        { FightRules.Arena, "Attack1", [RoosterControllers.Attack, RoosterControllers.Attack1] },
        { FightRules.Arena, "Attack2", [RoosterControllers.Attack1, RoosterControllers.Attack2] },
    };

    [Theory]
    [MemberData(nameof(Combos))]
    public void A_combo_button_plays_both_its_strikes_in_order(FightRules rules, string button, string[] strikes)
    {
        // The fixture runs this callback before it starts the Gameplay scene, so the two keys are
        // already stored when the scene loads.
        var bout = new BoutFixture(rules: rules, prepare: game =>
        {
            game.Store.SetInt(PrefKeys.Attack1, 1);
            game.Store.SetInt(PrefKeys.Attack2, 1);
        });
        bout.Ai.enabled = false;
        bout.Agent.enabled = false;
        bout.Separate(3f);

        bout.Game.Press(button);
        var played = new List<string>();
        for (var frame = 0; frame < 240; frame++)
        {
            // Drops idle and unlisted states and collapses repeats: Attack, Attack, Idle, Attack1
            // is recorded as Attack, Attack1. The same strike played twice in a row would
            // therefore show up only once.
            if (bout.PlayerState() is { } state && state != RoosterControllers.Idle && (played.Count == 0 || played[^1] != state))
            {
                played.Add(state);
            }

            bout.Game.Step();
        }

        Assert.Equal(strikes, played);
    }
}
