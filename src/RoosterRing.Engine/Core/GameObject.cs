using System.Numerics;
using RoosterRing.Engine.UI;

namespace RoosterRing.Engine;

/// <summary>
/// An object of a scene: a name, a tag, an active flag, a transform and its components.
/// An object made with <c>new</c> is a template until it is added to a scene (directly or under a
/// parent that is in one); templates run no scripts and are copied with Instantiate.
/// </summary>
public sealed class GameObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = [];
    private string _name;
    private string _tag = Untagged;
    private bool _activeSelf = true;
    private bool _activeInHierarchy;
    private Scene? _scene;

    public GameObject(string name = "GameObject")
    {
        _name = name;
        transform = new Transform(this);
    }

    public string name
    {
        get => _name;
        set
        {
            if (_name == value)
            {
                return;
            }

            World?.Objects.Rename(this, _name, value);
            _name = value;
        }
    }

    public Transform transform { get; }

    public string tag
    {
        get => _tag;
        set
        {
            if (_tag == value)
            {
                return;
            }

            var world = World;
            world?.Objects.Untag(this, _tag);
            _tag = value;
            world?.Objects.Tag(this, _tag);
        }
    }

    public bool activeSelf => _activeSelf;

    /// <summary>Active itself and under active parents, in a scene, not destroyed.</summary>
    public bool activeInHierarchy => _activeInHierarchy;

    public bool IsDestroyed { get; private set; }

    /// <summary>The scene that holds this object, or null for a template.</summary>
    public Scene? scene => _scene;

    public World? World => _scene?.World;

    public IReadOnlyList<Component> Components => _components;

    internal int RootIndex => _scene?.IndexOfRoot(this) ?? 0;

    internal bool MarkedForDestroy { get; set; }

    /// <summary>The template this object was copied from, when its world may keep it for the next copy (see <see cref="CopyPool"/>).</summary>
    internal GameObject? CopiedFrom { get; set; }

    /// <summary>The tree of a copy the pool may keep, as it was made.</summary>
    internal CopyLayout? Layout { get; set; }

    /// <summary>Calls and delayed destroys the scheduler holds for this object.</summary>
    internal int PendingCalls { get; set; }

    /// <summary>Where the world's registry holds this object, so that leaving it needs no search.</summary>
    internal int RegistryIndex { get; set; } = -1;

    /// <summary>New whenever this object or an ancestor gains a component or changes parent (see <see cref="ParentLookup{T}"/>).</summary>
    internal long LineageVersion { get; private set; } = HierarchyVersion.Next();

    public bool CompareTag(string value) => _tag == value;

    public void SetActive(bool value)
    {
        if (_activeSelf == value)
        {
            return;
        }

        _activeSelf = value;
        RefreshActivation();
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.IsAttached)
        {
            throw new InvalidOperationException($"{component.GetType().Name} is already attached.");
        }

        component.Attach(this);
        _components.Add(component);
        RenewLineage();
        World?.Ui.MarkLayoutChanged();
        if (_activeInHierarchy && World is { } world)
        {
            world.Lifecycle.Activate(component);
        }

        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        var found = GetComponent<T>();
        component = found!;
        return found is not null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                results.Add(match);
            }
        }
    }

    public List<T> GetComponents<T>() where T : class
    {
        var results = new List<T>();
        GetComponents(results);
        return results;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || _activeInHierarchy || _scene is null)
        {
            var own = GetComponent<T>();
            if (own is not null)
            {
                return own;
            }
        }

        foreach (var child in transform.Children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>This object's component of the type, or the nearest ancestor's.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t is not null; t = t.Parent)
        {
            if (t.gameObject.GetComponent<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        CollectInChildren(results, includeInactive);
        return results;
    }

    /// <summary>Fills the list (cleared first) with the components, for callers that reuse one list.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    private void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (includeInactive || _activeInHierarchy || _scene is null)
        {
            GetComponents(results);
        }

        foreach (var child in transform.Children)
        {
            child.gameObject.CollectInChildren(results, includeInactive);
        }
    }

    /// <summary>Adds a child object and returns it, for building hierarchies in recipes.</summary>
    public GameObject AddChild(string childName)
    {
        var child = new GameObject(childName);
        child.transform.SetParent(transform, false);
        return child;
    }

    /// <summary>
    /// Copies an object with all its children and components. References between parts of the copied
    /// hierarchy are pointed at the copies; references to anything outside stay as they were.
    /// </summary>
    public static GameObject Instantiate(GameObject template, Scene? intoScene = null) =>
        ObjectCloner.Clone(template, intoScene);

    public static GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation, Scene? intoScene = null) =>
        ObjectCloner.Clone(template, intoScene, position, rotation);

    internal void AddComponentDuringCopy(Component component)
    {
        component.Attach(this);
        _components.Add(component);
        RenewLineage();
    }

    internal void RenewLineage() => SetLineage(HierarchyVersion.Next());

    /// <summary>Turns this destroyed part of a kept copy back into a fresh copy of its template's part, out of any scene and without children.</summary>
    internal void RenewAsCopyOf(GameObject template)
    {
        IsDestroyed = false;
        MarkedForDestroy = false;
        _name = template._name;
        _tag = template._tag;
        _activeSelf = template._activeSelf;
        transform.CopyLocalFrom(template.transform);
        for (var i = 0; i < _components.Count; i++)
        {
            _components[i].RenewAsCopyOf(template._components[i]);
        }

        RenewLineage();
    }

    internal void OnParentChanged()
    {
        var parentScene = transform.Parent?.gameObject._scene;
        if (transform.Parent is not null)
        {
            _scene?.RemoveRoot(this);
        }

        SetSceneRecursive(parentScene);
        RefreshActivation();
    }

    internal void SetSceneRecursive(Scene? newScene)
    {
        if (_scene == newScene)
        {
            foreach (var child in transform.Children)
            {
                child.gameObject.SetSceneRecursive(newScene);
            }

            return;
        }

        _scene?.World.Objects.Unregister(this);
        _scene = newScene;
        newScene?.World.Objects.Register(this);
        foreach (var child in transform.Children)
        {
            child.gameObject.SetSceneRecursive(newScene);
        }
    }

    private void SetLineage(long version)
    {
        LineageVersion = version;
        foreach (var child in transform.Children)
        {
            child.gameObject.SetLineage(version);
        }
    }

    internal void RefreshActivation()
    {
        var parentActive = transform.Parent?.gameObject._activeInHierarchy ?? true;
        var now = _activeSelf && parentActive && !IsDestroyed && _scene is { IsBuilding: false };
        if (now != _activeInHierarchy)
        {
            _activeInHierarchy = now;
            // Only objects on a canvas change the UI layout when they show or hide.
            if (_scene is { } scene && GetComponentInParent<Canvas>() is not null)
            {
                scene.World.Ui.MarkLayoutChanged();
            }
            var lifecycle = _scene?.World.Lifecycle;
            if (lifecycle is not null)
            {
                using var components = new PooledCopy<Component>(_components);
                for (var i = 0; i < components.Count; i++)
                {
                    if (now)
                    {
                        lifecycle.Activate(components[i]);
                    }
                    else
                    {
                        lifecycle.Deactivate(components[i]);
                    }
                }
            }
        }

        using var children = new PooledCopy<Transform>(transform.Children);
        for (var i = 0; i < children.Count; i++)
        {
            children[i].gameObject.RefreshActivation();
        }
    }

    internal void OnBehaviourToggled(Behaviour behaviour, bool enabled)
    {
        if (!_activeInHierarchy || World is not { } world)
        {
            return;
        }

        if (behaviour is Graphic)
        {
            world.Ui.MarkLayoutChanged();
        }

        if (enabled)
        {
            world.Lifecycle.Activate(behaviour);
        }
        else
        {
            world.Lifecycle.Deactivate(behaviour);
        }
    }

    /// <summary>Tears the object and its children down now: disable steps, destroy steps, unregistering.</summary>
    internal void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        using (var children = new PooledCopy<Transform>(transform.Children))
        {
            for (var i = 0; i < children.Count; i++)
            {
                children[i].gameObject.DestroyNow();
            }
        }

        var world = World;
        IsDestroyed = true;
        RefreshActivation();
        foreach (var component in _components)
        {
            world?.Lifecycle.Destroyed(component);
            component.OnDestroyed();
        }

        world?.Scheduler.CancelAllOf(this);
        _scene?.RemoveRoot(this);
        transform.RemoveFromParentSilently();
        SetSceneRecursive(null);
        if (CopiedFrom is not null)
        {
            world?.Copies.Return(this);
        }
    }

    public override string ToString() => name;
}
