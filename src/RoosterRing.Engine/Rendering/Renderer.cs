namespace RoosterRing.Engine.Rendering;

/// <summary>Something drawn with materials, one per slot. Handing out <see cref="materials"/> makes the renderer's own copies.</summary>
public abstract class Renderer : Behaviour
{
    private Material[] _shared = [];
    private bool _ownsInstances;

    /// <summary>The materials as assigned, possibly shared with other renderers.</summary>
    public Material[] sharedMaterials
    {
        get => _shared;
        set
        {
            _shared = [.. value];
            _ownsInstances = false;
        }
    }

    /// <summary>This renderer's own material instances; changing them changes only this renderer.</summary>
    public Material[] materials
    {
        get
        {
            EnsureInstances();
            return _shared;
        }
        set => sharedMaterials = value;
    }

    /// <summary>The first slot's own instance; assigning puts the given material in the first slot.</summary>
    public Material? material
    {
        get
        {
            if (_shared.Length == 0)
            {
                return null;
            }

            EnsureInstances();
            return _shared[0];
        }
        set => SetSlot(0, value);
    }

    public Material? sharedMaterial
    {
        get => _shared.Length > 0 ? _shared[0] : null;
        set => SetSlot(0, value);
    }

    /// <summary>Drawn before others when lower; lets decals and flat UI-like meshes sit on top.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Casts the soft round shadow that grounds characters.</summary>
    public bool CastsBlobShadow { get; set; }

    public void SetSlot(int slot, Material? value)
    {
        if (value is null)
        {
            return;
        }

        if (slot >= _shared.Length)
        {
            Array.Resize(ref _shared, slot + 1);
        }

        _shared[slot] = value;
    }

    internal override void OnBecameLive() => World?.Renderers.Add(this);

    internal override void OnBecameDormant() => World?.Renderers.Remove(this);

    /// <summary>False once the renderer has its own material instances, which each copy would need anew.</summary>
    internal bool SharesMaterials => !_ownsInstances;

    internal override bool RenewsInPlace => SharesMaterials;

    protected internal override Component CloneForCopy()
    {
        var copy = (Renderer)base.CloneForCopy();
        copy._shared = [.. _shared];
        if (_ownsInstances)
        {
            for (var i = 0; i < copy._shared.Length; i++)
            {
                copy._shared[i] = new Material(copy._shared[i]);
            }
        }

        return copy;
    }

    private void EnsureInstances()
    {
        if (_ownsInstances)
        {
            return;
        }

        for (var i = 0; i < _shared.Length; i++)
        {
            if (_shared[i] is { } shared)
            {
                _shared[i] = new Material(shared);
            }
        }

        _ownsInstances = true;
    }
}
