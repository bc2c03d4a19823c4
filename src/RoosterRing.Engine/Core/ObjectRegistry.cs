namespace RoosterRing.Engine;

/// <summary>Every object of a world, in creation order, with an index by tag for the frequent tag look-ups.</summary>
public sealed class ObjectRegistry
{
    private readonly List<GameObject> _all = [];
    private readonly Dictionary<string, List<GameObject>> _byTag = new(StringComparer.Ordinal);

    // Each name's objects in registration order, so the first active one is the one a walk of all would find.
    private readonly Dictionary<string, List<GameObject>> _byName = new(StringComparer.Ordinal);
    private int _holes;

    public int Count => _all.Count - _holes;

    /// <summary>Objects that ever joined this world; a frame that leaves it unchanged made no object.</summary>
    public long Joined { get; private set; }

    /// <summary>Live objects in creation order (destroyed ones skipped).</summary>
    public IEnumerable<GameObject> All
    {
        get
        {
            foreach (var item in _all)
            {
                if (item is not null)
                {
                    yield return item;
                }
            }
        }
    }

    public GameObject? FindWithTag(string tag)
    {
        if (!_byTag.TryGetValue(tag, out var list))
        {
            return null;
        }

        foreach (var item in list)
        {
            if (item.activeInHierarchy)
            {
                return item;
            }
        }

        return null;
    }

    public GameObject[] FindAllWithTag(string tag)
    {
        if (!_byTag.TryGetValue(tag, out var list))
        {
            return [];
        }

        var count = 0;
        foreach (var item in list)
        {
            if (item.activeInHierarchy)
            {
                count++;
            }
        }

        var result = new GameObject[count];
        var i = 0;
        foreach (var item in list)
        {
            if (item.activeInHierarchy)
            {
                result[i++] = item;
            }
        }

        return result;
    }

    public GameObject? FindActiveByName(string name)
    {
        if (name.Contains('/'))
        {
            var slash = name.IndexOf('/');
            var root = FindActiveByName(name[..slash]);
            var found = root?.transform.Find(name[(slash + 1)..]);
            return found is { gameObject.activeInHierarchy: true } ? found.gameObject : null;
        }

        if (_byName.TryGetValue(name, out var named))
        {
            foreach (var item in named)
            {
                if (item.activeInHierarchy)
                {
                    return item;
                }
            }
        }

        return null;
    }

    /// <summary>Any object of this name, hidden ones included (for tests and tools).</summary>
    public GameObject? FindAnyByName(string name) =>
        _byName.TryGetValue(name, out var named) && named.Count > 0 ? named[0] : null;

    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var item in _all)
        {
            if (item is not null && item.activeInHierarchy && item.GetComponent<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    internal void Register(GameObject item)
    {
        item.RegistryIndex = _all.Count;
        _all.Add(item);
        Joined++;
        Tag(item, item.tag);
        Listed(_byName, item.name).Add(item);
    }

    internal void Unregister(GameObject item)
    {
        var index = item.RegistryIndex;
        if (index >= 0 && index < _all.Count && ReferenceEquals(_all[index], item))
        {
            _all[index] = null!;
            _holes++;
        }

        Untag(item, item.tag);
        if (_byName.TryGetValue(item.name, out var named))
        {
            RecentFirst.Remove(named, item);
        }

        if (_holes > 256 && _holes > _all.Count / 2)
        {
            _all.RemoveAll(static o => o is null);
            _holes = 0;
            for (var i = 0; i < _all.Count; i++)
            {
                _all[i].RegistryIndex = i;
            }
        }
    }

    internal void Tag(GameObject item, string tag) => Listed(_byTag, tag).Add(item);

    /// <summary>A registered object changes its name: it moves to the new name's objects at its place in registration order.</summary>
    internal void Rename(GameObject item, string oldName, string newName)
    {
        if (_byName.TryGetValue(oldName, out var old))
        {
            RecentFirst.Remove(old, item);
        }

        var named = Listed(_byName, newName);
        var at = named.Count;
        while (at > 0 && named[at - 1].RegistryIndex > item.RegistryIndex)
        {
            at--;
        }

        named.Insert(at, item);
    }

    private static List<GameObject> Listed(Dictionary<string, List<GameObject>> index, string key)
    {
        if (!index.TryGetValue(key, out var list))
        {
            list = [];
            index[key] = list;
        }

        return list;
    }

    internal void Untag(GameObject item, string tag)
    {
        if (!_byTag.TryGetValue(tag, out var list))
        {
            return;
        }

        // Objects that go are mostly recent ones (bursts, projectiles), so the search starts at the end.
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(list[i], item))
            {
                list.RemoveAt(i);
                return;
            }
        }
    }
}
