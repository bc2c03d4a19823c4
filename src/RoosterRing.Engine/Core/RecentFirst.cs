namespace RoosterRing.Engine;

/// <summary>
/// Searches by reference from the end of lists that hold each item once. Objects that go are mostly recent
/// ones (hit bursts, projectiles), so they are found after a few steps instead of a walk of the whole list.
/// </summary>
internal static class RecentFirst
{
    public static int IndexOf<T>(List<T> list, T item)
        where T : class
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(list[i], item))
            {
                return i;
            }
        }

        return -1;
    }

    public static bool Remove<T>(List<T> list, T item)
        where T : class
    {
        var index = IndexOf(list, item);
        if (index < 0)
        {
            return false;
        }

        list.RemoveAt(index);
        return true;
    }
}
