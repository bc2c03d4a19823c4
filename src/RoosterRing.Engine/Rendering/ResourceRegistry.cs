namespace RoosterRing.Engine.Rendering;

/// <summary>The game's resources by name (materials, textures, clips), as a build's resource folder offers them.</summary>
public sealed class ResourceRegistry
{
    private readonly Dictionary<string, List<object>> _byName = new(StringComparer.Ordinal);

    public void Register(string name, object resource)
    {
        if (!_byName.TryGetValue(name, out var list))
        {
            list = [];
            _byName[name] = list;
        }

        list.RemoveAll(r => r.GetType() == resource.GetType());
        list.Add(resource);
    }

    /// <summary>The resource of that name and kind, or null when there is none.</summary>
    public T? Load<T>(string name) where T : class
    {
        if (!_byName.TryGetValue(name, out var list))
        {
            return null;
        }

        foreach (var resource in list)
        {
            if (resource is T match)
            {
                return match;
            }
        }

        return null;
    }

    public bool Contains(string name) => _byName.ContainsKey(name);
}
