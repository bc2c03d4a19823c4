using RoosterRing.Engine;
using RoosterRing.Engine.Physics;
using RoosterRing.Game.Fighters;

namespace RoosterRing.Game.Fight;

/// <summary>
/// Switches a ladder rooster's strike volumes on or off. Where the rooster gates them by its strike clips
/// (<see cref="ClipStrikes"/>, the tuned rules) the gate decides when they light; otherwise every box collider
/// on the rooster and its active descendants follows the switch at once.
/// </summary>
internal static class StrikeVolumes
{
    public static void Set(GameObject rooster, bool on)
    {
        if (rooster.GetComponent<ClipStrikes>() is { } strikes)
        {
            strikes.Arm(on);
            return;
        }

        // One list per call: the switch runs a few times a strike, not every frame.
        foreach (var box in rooster.GetComponentsInChildren<BoxCollider>())
        {
            box.enabled = on;
        }
    }
}
