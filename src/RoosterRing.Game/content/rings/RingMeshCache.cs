using System.Collections.Concurrent;
using RoosterRing.Engine.Rendering;

namespace RoosterRing.Game.Content.Rings;

/// <summary>
/// The generated meshes of the rings, made on first use and shared read-only by every later build of the same
/// ring, as the other generated content is: the fight scene builds all six rings on every load. Only the part
/// with the crowd is kept per crowd density; the others are shared by every density.
/// </summary>
internal static class RingMeshCache
{
    private static readonly ConcurrentDictionary<(RingTheme Theme, string Ring, int Seed, float? Bearing, string Part, float? CrowdDensity), Mesh> Meshes = new();

    /// <summary>The mesh of one part of a ring built from these inputs; <paramref name="make"/> runs only the first time.</summary>
    public static Mesh Get(RingTheme theme, string ring, int seed, float? bearing, string part, Func<Mesh> make, float? crowdDensity = null) =>
        Meshes.GetOrAdd((theme, ring, seed, bearing, part, crowdDensity), _ => make());
}
