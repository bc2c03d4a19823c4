using System.Diagnostics.CodeAnalysis;

namespace RoosterRing.Engine;

// The engine finds a component's steps and copies its fields by reflection; the annotation keeps them in a trimmed
// build for every component type, and lets GetType() on a component carry what the reflection needs.

/// <summary>Something attached to a <see cref="GameObject"/>: a collider, a renderer, a script.</summary>
[DynamicallyAccessedMembers(ReflectedMembers)]
public abstract class Component
{
    /// <summary>What the engine's reflection reads of a component type: its fields and its methods.</summary>
    internal const DynamicallyAccessedMemberTypes ReflectedMembers =
        DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields |
        DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    private GameObject? _gameObject;

    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    public Transform transform => gameObject.transform;

    public string name
    {
        get => gameObject.name;
        set => gameObject.name = value;
    }

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    /// <summary>The world the owning object lives in, or null for a template outside any world.</summary>
    public World? World => _gameObject?.World;

    internal bool IsAttached => _gameObject is not null;

    internal bool ActivatedOnce { get; set; }

    internal bool IsLive { get; set; }

    internal void Attach(GameObject owner) => _gameObject = owner;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public bool CompareTag(string value) => gameObject.CompareTag(value);

    /// <summary>Called once, when the owning object first becomes active in a world.</summary>
    internal virtual void OnAttachedActivated()
    {
    }

    /// <summary>Called whenever the component starts to count in the world (object active and component enabled).</summary>
    internal virtual void OnBecameLive()
    {
    }

    /// <summary>Called whenever the component stops counting in the world.</summary>
    internal virtual void OnBecameDormant()
    {
    }

    /// <summary>Called once when the owning object is destroyed.</summary>
    internal virtual void OnDestroyed()
    {
    }

    /// <summary>Makes the copy that GameObject.Instantiate attaches to the cloned object.</summary>
    protected internal virtual Component CloneForCopy()
    {
        var copy = (Component)MemberwiseClone();
        copy._gameObject = null;
        copy.ActivatedOnce = false;
        copy.IsLive = false;
        return copy;
    }

    /// <summary>Whether a destroyed copy of this component can be made a fresh copy again in place (see <see cref="CopyPool"/>).</summary>
    internal virtual bool RenewsInPlace => false;

    /// <summary>Makes this destroyed copy a fresh copy of the template again, field for field as <see cref="CloneForCopy"/> makes one.</summary>
    internal virtual void RenewAsCopyOf(Component template)
    {
        var owner = _gameObject;
        FieldCopier.Copy(template, this);
        _gameObject = owner;
        ActivatedOnce = false;
        IsLive = false;
    }

    /// <summary>Points references the cloner cannot see (inside records, private tables) at the copies.</summary>
    internal virtual void RemapCopied(IReadOnlyDictionary<object, object> map)
    {
    }

    /// <summary>Lets a fresh copy drop state that belongs to the original (registrations, caches).</summary>
    protected internal virtual void OnCopied()
    {
    }
}
