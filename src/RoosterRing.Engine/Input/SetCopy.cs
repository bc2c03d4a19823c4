namespace RoosterRing.Engine.Input;

/// <summary>
/// Set operations between two sets through the set's own enumerator: <see cref="HashSet{T}.UnionWith"/> and
/// <see cref="HashSet{T}.ExceptWith"/> take any sequence and so allocate an enumerator each call, and the input
/// calls them every frame.
/// </summary>
internal static class SetCopy
{
    public static void AddAll<T>(HashSet<T> into, HashSet<T> from)
    {
        foreach (var item in from)
        {
            into.Add(item);
        }
    }

    public static void RemoveAll<T>(HashSet<T> from, HashSet<T> taken)
    {
        foreach (var item in taken)
        {
            from.Remove(item);
        }
    }
}
