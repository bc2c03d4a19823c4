namespace RoosterRing.Engine.Animation;

/// <summary>Error lines of one animated component, each fault written once rather than every frame.</summary>
internal sealed class OnceLog(Component owner)
{
    private HashSet<(string Kind, string Name)>? _seen;

    public bool First(string kind, string name)
    {
        _seen ??= [];
        return _seen.Add((kind, name));
    }

    public void Error(string message) =>
        owner.World?.Log.LogError($"{owner.GetType().Name} on '{owner.gameObject.name}': {message}");
}
