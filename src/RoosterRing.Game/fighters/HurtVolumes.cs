using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Physics;
using RoosterRing.Game.Content.Rooster;

namespace RoosterRing.Game.Fighters;

/// <summary>
/// A clip-driven rooster's body as several hurt volumes (head, neck, breast, each wing, each leg): trigger
/// capsules on the rooster itself, so a contact names the rooster and its tag, each kept over its bone as the
/// clips move it. A strike entering two of them is two contacts, as the physics reports every pair; the tuned
/// rules, which use these volumes, count them as the one strike.
/// </summary>
public sealed class HurtVolumes : Script
{
    /// <summary>One hurt volume: the bone it follows, its centre in that bone's space, and its size.</summary>
    private sealed record Part(string Bone, Vector3 Offset, float Radius, float Height);

    private static readonly Part[] Parts =
    [
        new(RoosterRig.Head, new Vector3(0f, 0f, 0.02f), 0.13f, 0.26f),
        new(RoosterRig.Neck, new Vector3(0f, 0.14f, 0.03f), 0.14f, 0.3f),
        new(RoosterRig.Body, new Vector3(0f, 0.03f, 0.19f), 0.27f, 0.58f),
        new(RoosterRig.WingL, new Vector3(0.03f, -0.04f, -0.06f), 0.17f, 0.42f),
        new(RoosterRig.WingR, new Vector3(-0.03f, -0.04f, -0.06f), 0.17f, 0.42f),
        new(RoosterRig.ShankL, new Vector3(0f, -0.1f, 0f), 0.09f, 0.5f),
        new(RoosterRig.ShankR, new Vector3(0f, -0.1f, 0f), 0.09f, 0.5f),
    ];

    private readonly List<(Transform Bone, Vector3 Offset, CapsuleCollider Volume)> _volumes = [];

    /// <summary>How many hurt volumes a rooster gets.</summary>
    public static int Count => Parts.Length;

    /// <summary>The breast's volume, the biggest of them.</summary>
    internal CapsuleCollider Breast => _volumes[2].Volume;

    /// <summary>Gives a built rooster its hurt volumes, placed over the bones of its rest pose.</summary>
    public static HurtVolumes AddTo(GameObject rooster)
    {
        var hurt = rooster.AddComponent<HurtVolumes>();
        foreach (var part in Parts)
        {
            var volume = rooster.AddComponent(new CapsuleCollider { radius = part.Radius, height = part.Height, isTrigger = true });
            hurt._volumes.Add((rooster.transform.Find(part.Bone)!, part.Offset, volume));
        }

        hurt.Follow();
        return hurt;
    }

    // Before the physics step, so the volumes stand where the rooster was last drawn.
    protected override void FixedUpdate() => Follow();

    private void Follow()
    {
        foreach (var (bone, offset, volume) in _volumes)
        {
            volume.center = transform.InverseTransformPoint(bone.TransformPoint(offset));
        }
    }
}
