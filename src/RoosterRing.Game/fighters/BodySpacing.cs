using System.Numerics;
using RoosterRing.Engine;

namespace RoosterRing.Game.Fighters;

/// <summary>
/// Keeps two roosters on the quick bout's fight line (world x, at z 0) and from passing through each other: a
/// contact's sideways push-back is undone, and when their bodies overlap each is pushed back half the overlap. The rooster it sits on also turns to face the other
/// after every step, wherever the other went, so a fight never stalls with one behind the other.
/// </summary>
public sealed class BodySpacing : Script
{
    /// <summary>The other rooster, found by tag at start-up.</summary>
    public string OtherTag = "Player";

    /// <summary>Closest the two centres may come, the sum of the two body radii.</summary>
    public float MinimumGap = 0.84f;

    /// <summary>Headings that face +x and −x.</summary>
    public float FacingRight = 90f;
    public float FacingLeft = 270f;

    private Transform? _other;

    protected override void Start() => _other = FindWithTag(OtherTag)?.transform;

    protected override void FixedUpdate() => PushApart();

    // Again after the frame's moves, so that no frame is drawn with the two bodies inside each other.
    protected override void LateUpdate()
    {
        PushApart();
        if (_other is null)
        {
            return;
        }

        var gap = _other.position.X - transform.position.X;
        if (MathF.Abs(gap) > 1e-3f)
        {
            transform.eulerAngles = new Vector3(0f, gap > 0f ? FacingRight : FacingLeft, 0f);
        }
    }

    private void PushApart()
    {
        if (_other is null)
        {
            return;
        }

        OntoTheLine(transform);
        OntoTheLine(_other);

        var own = transform.position;
        var other = _other.position;

        // Level with each other: the one on the left gives way to the left.
        var ownSide = other.X - own.X >= 0f ? -1f : 1f;
        if (FightLine.Unbounded.PushApart(own.X, other.X, ownSide, MinimumGap) is (var ownX, var otherX))
        {
            transform.position = own with { X = ownX };
            _other.position = other with { X = otherX };
        }
    }

    private static void OntoTheLine(Transform rooster)
    {
        var at = rooster.position;
        if (at.Z != 0f)
        {
            rooster.position = at with { Z = 0f };
        }
    }
}
