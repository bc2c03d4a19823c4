namespace RoosterRing.Engine;

/// <summary>
/// Counts changes to object hierarchies (parents) and to component lists, so that lookups along them can be
/// kept between changes. One count for every world: a change anywhere only costs the others a fresh lookup.
/// </summary>
internal static class HierarchyVersion
{
    // Starts above zero, so that a lookup that never ran never matches.
    private static long _current = 1;

    public static long Current => Volatile.Read(ref _current);

    /// <summary>Called right after a change, before anything the change sets off can look again.</summary>
    public static void Bump() => Interlocked.Increment(ref _current);
}
