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

        if (new FightLine(LineHalfLength).PushApart(own.Z, other.Z, _side, MinimumGap) is (var ownZ, var otherZ))
        {
            transform.position = own with { Z = ownZ };
            _other.position = other with { Z = otherZ };
        }
    }

    private void InTheRing(Transform rooster)
    {
        var at = rooster.position;
        var z = new FightLine(LineHalfLength).Within(at.Z);
        if (z != at.Z)
        {
            rooster.position = at with { Z = z };
        }
    }
}
