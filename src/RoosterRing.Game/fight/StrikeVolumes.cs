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
    // One list for every call: the switch runs a few times each strike, all through a fight.
    private static readonly List<BoxCollider> Boxes = [];

    public static void Set(GameObject rooster, bool on)
    {
        if (rooster.GetComponent<ClipStrikes>() is { } strikes)
        {
            strikes.Arm(on);
            return;
        }

        rooster.GetComponentsInChildren(Boxes);
        foreach (var box in Boxes)
        {
            box.enabled = on;
        }

        Boxes.Clear();
    }

}
