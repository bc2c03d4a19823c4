namespace RoosterRing.Engine;

/// <summary>
/// Hands out version numbers that are never given twice, for <see cref="GameObject.LineageVersion"/>: a lookup
/// along an object's parents that noted the number can tell whether anything on that path changed since.
/// </summary>
internal static class HierarchyVersion
{
    private static long _last;

    /// <summary>A number above zero and above every one handed out before, on any thread.</summary>
    public static long Next() => Interlocked.Increment(ref _last);
}
