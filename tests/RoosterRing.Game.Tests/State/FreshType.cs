using System.Reflection;
using System.Runtime.Loader;

namespace RoosterRing.Game.Tests.State;

/// <summary>
/// A type from a private copy of the game assembly, so static fields show their initial values whatever
/// other tests of this process wrote into the shared ones.
/// </summary>
internal sealed class FreshType : IDisposable
{
    private readonly AssemblyLoadContext _context;

    public FreshType(Type type)
    {
        _context = new AssemblyLoadContext($"fresh {type.FullName}", isCollectible: true);
        Type = _context.LoadFromAssemblyPath(type.Assembly.Location).GetType(type.FullName!, throwOnError: true)!;
    }

    public Type Type { get; }

    public FieldInfo[] StaticFields => Type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static);

    public object? Get(string field) => Type.GetField(field, BindingFlags.Public | BindingFlags.Static)!.GetValue(null);

    public void Set(string field, object value) => Type.GetField(field, BindingFlags.Public | BindingFlags.Static)!.SetValue(null, value);

    public void Call(string method) => Type.GetMethod(method, BindingFlags.Public | BindingFlags.Static, Type.EmptyTypes)!.Invoke(null, null);

    public void Dispose() => _context.Unload();
}
