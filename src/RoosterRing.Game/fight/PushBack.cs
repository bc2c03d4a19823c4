using System.Numerics;
using RoosterRing.Engine;

namespace RoosterRing.Game.Fight;

/// <summary>The shove of a contact: a tenth of a unit along the floor, away from the rooster that struck.</summary>
internal static class PushBack
{
    private const float Distance = 0.1f;

    public static void Away(Transform struck, Transform? from)
    {
        var apart = from is null ? Vector3.Zero : struck.position - from.position;
        apart.Y = 0f;
        // Two roosters at one spot have no "away": the shove goes the written way, along −z.
        var direction = apart.LengthSquared() > 1e-8f ? Vector3.Normalize(apart) : -Vector3.UnitZ;
        struck.position += direction * Distance;
    }
}
