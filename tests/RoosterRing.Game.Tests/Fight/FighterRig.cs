using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Animation;
using RoosterRing.Engine.Audio;
using RoosterRing.Engine.Physics;
using RoosterRing.Game.Fighters;

namespace RoosterRing.Game.Tests.Fight;

/// <summary>Small pieces for fight scenes built by tests: a floor, clip players with silent clips, sounds.</summary>
internal static class FighterRig
{
    public static readonly string[] FighterClips = ["walk", "fightIdle", "attack", "attack2", "attack3", "Attack2", "AttackHit", "death"];

    public static GameObject Floor(Scene scene)
    {
        var floor = scene.Create("Floor");
        floor.AddComponent(new BoxCollider { center = new Vector3(0f, -0.5f, 0f), size = new Vector3(60f, 1f, 60f) });
        return floor;
    }

    public static Animation Clips(GameObject owner, params string[] names)
    {
        var clips = new Animation { playAutomatically = false };
        foreach (var name in names.Length == 0 ? FighterClips : names)
        {
            clips.AddClip(new AnimationClip(name, 1f, name is "walk" or "fightIdle" ? ClipWrap.Loop : ClipWrap.Once, []), name);
        }

        return owner.AddComponent(clips);
    }

    public static AudioClip Sound(string name) => new(name, new float[4410]);

    /// <summary>
    /// A disabled trigger box on a child, as fighters carry for their strikes, switched on and off by the owner's
    /// attacks.
    /// </summary>
    public static BoxCollider StrikeBox(GameObject owner, string name = "Strike", float reach = 0.8f)
    {
        var child = owner.AddChild(name);
        var box = child.AddComponent(new BoxCollider
        {
            center = new Vector3(0f, 0.8f, reach - 0.25f),
            size = new Vector3(0.6f, 0.8f, 0.5f),
            isTrigger = true,
            enabled = false,
        });
        return box;
    }
}
