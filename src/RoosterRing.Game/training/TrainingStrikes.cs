using RoosterRing.Engine.Input;
using RoosterRing.Game.Content.Clips;
using RoosterRing.Game.Designed.Fighters.Animated;
using RoosterRing.Game.Fighters;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Training;

/// <summary>The three strikes of the training roosters: the action that throws each, its name, the controller state that plays it and its kind.</summary>
public static class TrainingStrikes
{
    public static IReadOnlyList<(InputAction Action, string Name, string State, StrikeKind Kind)> All { get; } =
    [
        (GameActions.Peck, "Peck", RoosterControllers.Attack, StrikeKind.Peck),
        (GameActions.Kick, "Kick", RoosterControllers.Attack1, StrikeKind.Kick),
        (GameActions.Egg, "Spur", RoosterControllers.Attack2, StrikeKind.Spur),
    ];

    public static string NameOf(InputAction strike) => Row(strike).Name;

    /// <summary>Throws the strike as the quick bout's buttons do.</summary>
    public static void Throw(PlatformerCharacter2D fighter, InputAction strike)
    {
        if (strike == GameActions.Peck)
        {
            fighter.Attack();
        }
        else if (strike == GameActions.Kick)
        {
            fighter.Attack1();
        }
        else if (strike == GameActions.Egg)
        {
            fighter.Attack2();
        }
    }

    private static (InputAction Action, string Name, string State, StrikeKind Kind) Row(InputAction strike)
    {
        foreach (var row in All)
        {
            if (row.Action == strike)
            {
                return row;
            }
        }

        throw new ArgumentOutOfRangeException(nameof(strike), strike, "Not a strike.");
    }
}
