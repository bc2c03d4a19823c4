namespace RoosterRing.Engine;

/// <summary>A loaded scene: its root objects. Objects kept alive across loads live in the world's persistent scene.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = [];

    internal Scene(World world, string name)
    {
        World = world;
        this.name = name;
    }

    public string name { get; }

    public World World { get; }

    public IReadOnlyList<GameObject> RootObjects => _roots;

    public bool isLoaded { get; internal set; } = true;

    /// <summary>While true, objects added to the scene wait to run their steps until the recipe is done.</summary>
    internal bool IsBuilding { get; set; }

    /// <summary>Adds an object (and its children) as a root of this scene; its steps run at once unless the scene is being built.</summary>
    public GameObject AddRoot(GameObject item)
    {
        if (item.transform.Parent is not null)
        {
            item.transform.SetParent(null);
        }

        if (item.scene is { } previous && previous != this)
        {
            previous.RemoveRoot(item);
        }

        // Only an object of this scene can already be one of its roots.
        if (item.scene != this || RecentFirst.IndexOf(_roots, item) < 0)
        {
            _roots.Add(item);
        }

        item.SetSceneRecursive(this);
        item.RefreshActivation();
        return item;
    }

    /// <summary>Creates an empty root object in this scene.</summary>
    public GameObject Create(string name) => AddRoot(new GameObject(name));

    internal void RemoveRoot(GameObject item) => RecentFirst.Remove(_roots, item);

    internal int IndexOfRoot(GameObject item) => _roots.IndexOf(item);

    /// <summary>Ends the building phase: every active object wakes, in the order the recipe made them.</summary>
    internal void FinishBuilding()
    {
        IsBuilding = false;
        foreach (var root in _roots.ToArray())
        {
            root.RefreshActivation();
        }
    }

    public override string ToString() => name;
}
