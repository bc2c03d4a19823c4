namespace RoosterRing.Engine;

/// <summary>
/// A component of a type found on an object or its nearest ancestor, kept until that object or an ancestor
/// gains a component or changes parent.
/// </summary>
internal struct ParentLookup<T>
    where T : class
{
    private long _version;
    private T? _found;

    public T? Find(GameObject from)
    {
        var now = from.LineageVersion;
        if (_version != now)
        {
            _found = from.GetComponentInParent<T>();
            _version = now;
        }

        return _found;
    }
}
