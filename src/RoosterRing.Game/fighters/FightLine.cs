namespace RoosterRing.Game.Fighters;

/// <summary>
/// The line two roosters fight along, as coordinates on one axis: keeps each within the ring's length and the two
/// bodies out of each other. The ladder, the quick bout, versus and the bout's strike reader all space their
/// roosters with it.
/// </summary>
/// <param name="HalfLength">How far from the ring's centre a rooster may stand; unbounded for a line with no ropes.</param>
public readonly record struct FightLine(float HalfLength)
{
    public static FightLine Unbounded => new(float.PositiveInfinity);

    /// <summary>Where a rooster at the coordinate stands once held within the ropes.</summary>
    public float Within(float at) => Math.Clamp(at, -HalfLength, HalfLength);

    /// <summary>
    /// Pushes two overlapping bodies back half the overlap each, keeping each on its side (<paramref name="ownSide"/>:
    /// +1 when the first stands at the larger coordinate). Against the ropes the one there cannot give way, so the
    /// other takes the whole overlap. Null when the two do not overlap.
    /// </summary>
    public (float Own, float Other)? PushApart(float own, float other, float ownSide, float minimumGap)
    {
        var overlap = minimumGap - ((own - other) * ownSide);
        if (overlap <= 0f)
        {
            return null;
        }

        var ownShare = MathF.Abs(own + (overlap * 0.5f * ownSide)) > HalfLength ? 0f : 0.5f;
        var otherShare = MathF.Abs(other - (overlap * 0.5f * ownSide)) > HalfLength ? 0f : 0.5f;
        if (ownShare + otherShare < 1f && ownShare + otherShare > 0f)
        {
            ownShare *= 2f;
            otherShare *= 2f;
        }

        return (own + (overlap * ownShare * ownSide), other - (overlap * otherShare * ownSide));
    }

    /// <summary>Where the other stands after the part of a step the ropes stopped has shoved it on.</summary>
    public float Shove(float other, float stopped) => Within(other - stopped);
}
