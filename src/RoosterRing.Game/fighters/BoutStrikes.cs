using RoosterRing.Game.Content.Rooster;

namespace RoosterRing.Game.Fighters;

/// <summary>The quick bout's strikes of the player, shared by its rooster and the training corner's frame data.</summary>
internal static class BoutStrikes
{
    /// <summary>
    /// The opponent's knock-back when a strike lands, by strike: each jab at the head drives it back, the kick at
    /// its legs barely moves it (it stays close for the next), the leaping spur strike throws it farthest.
    /// </summary>
    public const float PeckKnockBack = 120f;

    public const float KickKnockBack = 60f;

    public const float SpurKnockBack = 200f;

    /// <summary>
    /// The player's strikes: the peck barrage lands with the beak at each of its two jabs and reaches farthest; the
    /// leaping double kick lands with both feet from nearer; the flying spur strike lands with both spurs from nearer
    /// still, and its leap takes longest.
    /// </summary>
    public static readonly StrikeMove[] Player =
    [
        new("Attack", [RoosterRig.Beak], 0.2f, 0.34f, PeckKnockBack),
        new("Attack", [RoosterRig.Beak], 0.44f, 0.58f, PeckKnockBack),
        new("Attack1", [RoosterRig.FootL, RoosterRig.FootR], 0.36f, 0.66f, KickKnockBack),
        new("Attack2", [RoosterRig.SpurL, RoosterRig.SpurR], 0.38f, 0.54f, SpurKnockBack),
    ];
}
