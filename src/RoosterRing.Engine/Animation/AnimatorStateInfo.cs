namespace RoosterRing.Engine.Animation;

/// <summary>A snapshot of an animator layer's state: its name, how far it has played and how long its clip is.</summary>
public readonly struct AnimatorStateInfo
{
    private readonly string? _name;
    private readonly string? _layer;

    internal AnimatorStateInfo(string name, string layer, float normalizedTime, float length, float speed, bool loop)
    {
        _name = name;
        _layer = layer;
        this.normalizedTime = normalizedTime;
        this.length = length;
        this.speed = speed;
        this.loop = loop;
    }

    /// <summary>Played share of the clip; the whole part counts the laps of a loop, and passes 1 when a clip that does not loop has ended.</summary>
    public float normalizedTime { get; }

    /// <summary>Seconds of one pass of the state's clip.</summary>
    public float length { get; }

    public float speed { get; }

    public bool loop { get; }

    /// <summary>True for the state's own name or its name prefixed by the layer's ("Base Layer.Attack").</summary>
    public bool IsName(string name)
    {
        if (_name is null || _layer is null)
        {
            return false;
        }

        if (name == _name)
        {
            return true;
        }

        return name.Length == _layer.Length + 1 + _name.Length
            && name[_layer.Length] == '.'
            && name.StartsWith(_layer, StringComparison.Ordinal)
            && name.EndsWith(_name, StringComparison.Ordinal);
    }

    public override string ToString() => _name ?? "(none)";
}
