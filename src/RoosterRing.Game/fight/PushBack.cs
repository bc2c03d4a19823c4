using System.Numerics;
using RoosterRing.Engine;

namespace RoosterRing.Game.Fight;

/// <summary>The shove of a contact along the floor, away from the rooster that struck.</summary>
internal static class PushBack
{
    /// <summary>The designed shove of a contact.</summary>
    public const float Designed = 0.1f;

    public static void Away(Transform struck, Transform? from, float distance = Designed)
    {
        var apart = from is null ? Vector3.Zero : struck.position - from.position;
        apart.Y = 0f;
        // Two roosters at one spot have no "away": the shove goes the written way, along −z.
        var direction = apart.LengthSquared() > 1e-8f ? Vector3.Normalize(apart) : -Vector3.UnitZ;
        struck.position += direction * distance;
    }
}
