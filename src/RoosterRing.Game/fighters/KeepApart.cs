using RoosterRing.Engine;

namespace RoosterRing.Game.Fighters;

/// <summary>
/// Keeps the ladder's two roosters from passing through each other on the fight line (world z): when their
/// bodies overlap each is pushed back half the overlap, and a shove that carried one through the other is
/// undone, so the player stays on its own side unless the opponent walked round it. Neither is shoved out of
/// the ring: both stay within <see cref="LineHalfLength"/> of its centre along the line.
/// </summary>
public sealed class KeepApart : Script
{
    /// <summary>The other rooster, found by tag at start-up.</summary>
    public string OtherTag = "Player";

    /// <summary>Closest the two centres may come along the line: the two body radii.</summary>
    public float MinimumGap = 1f;

    /// <summary>How far from the ring's centre along the line a rooster may stand.</summary>
    public float LineHalfLength = 3.9f;

    private Transform? _other;

    /// <summary>Which side of the other this rooster stands on: +1 at larger z.</summary>
    private float _side = -1f;

    protected override void Start()
    {
        _other = FindWithTag(OtherTag)?.transform;
        if (_other is not null && transform.position.Z > _other.position.Z)
        {
            _side = 1f;
        }
    }

    protected override void FixedUpdate() => Separate();

    // Again after the frame's moves, so that no frame is drawn with the two bodies inside each other.
    protected override void LateUpdate() => Separate();

    private void Separate()
    {
        if (_other is null)
        {
            return;
        }

        InTheRing(transform);
        InTheRing(_other);
        var own = transform.position;
        var other = _other.position;
        if (MathF.Abs(own.X - other.X) >= MinimumGap)
        {
            // Side by side: whoever walked round the other now stands where it is.
            _side = own.Z >= other.Z ? 1f : -1f;
            return;
        }

        var overlap = MinimumGap - ((own.Z - other.Z) * _side);
        if (overlap <= 0f)
        {
            return;
        }

        // Against the ropes the one there cannot give way, so the other takes the whole overlap.
        var ownShare = MathF.Abs(own.Z + (overlap * 0.5f * _side)) > LineHalfLength ? 0f : 0.5f;
        var otherShare = MathF.Abs(other.Z - (overlap * 0.5f * _side)) > LineHalfLength ? 0f : 0.5f;
        if (ownShare + otherShare < 1f && ownShare + otherShare > 0f)
        {
            ownShare *= 2f;
            otherShare *= 2f;
        }

        transform.position = own with { Z = own.Z + (overlap * ownShare * _side) };
        _other.position = other with { Z = other.Z - (overlap * otherShare * _side) };
    }

    private void InTheRing(Transform rooster)
    {
        var at = rooster.position;
        var z = Math.Clamp(at.Z, -LineHalfLength, LineHalfLength);
        if (z != at.Z)
        {
            rooster.position = at with { Z = z };
        }
    }
}
