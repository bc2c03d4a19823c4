using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Animation;
using RoosterRing.Engine.Physics;

namespace RoosterRing.Game.Fighters;

/// <summary>The showcase roosters' shared moves: the attack tick timer and the attack itself.</summary>
internal static class MainMenuAttack
{
    /// <summary>How close, and in front, the target must be for a strike.</summary>
    internal const float Reach = 2.5f;

    // One list for every strike: the showcase strikes every frame the target stays in reach.
    private static readonly List<BoxCollider> Boxes = [];

    /// <summary>
    /// Counts the timer down by the frame time; at 0 it says to strike (<paramref name="strike"/>) and starts again
    /// at the cool-down. The caller strikes: a strike handed in as a delegate would be made anew every frame.
    /// </summary>
    internal static float Tick(float attackTime, float coolDown, float frameTime, out bool strike)
    {
        if (attackTime > 0f)
        {
            attackTime -= frameTime;
        }

        if (attackTime < 0f)
        {
            attackTime = 0f;
        }

        strike = attackTime == 0f;
        return strike ? coolDown : attackTime;
    }

    /// <summary>Walks, and strikes (attack clip, attack boxes on) only when the target is in reach and in front.</summary>
    internal static void Attack(GameObject rooster, GameObject target)
    {
        var offset = target.transform.position - rooster.transform.position;
        var d = offset.Length();
        var u = d > 0.00001f ? offset / d : Vector3.Zero;
        var clips = rooster.GetComponent<Animation>()!;
        clips.CrossFade("walk");
        if (d < Reach && Vector3.Dot(u, rooster.transform.forward) > 0f)
        {
            clips.CrossFade("attack");
            rooster.GetComponentsInChildren(Boxes);
            foreach (var box in Boxes)
            {
                box.enabled = true;
            }

            Boxes.Clear();
        }
    }
}
