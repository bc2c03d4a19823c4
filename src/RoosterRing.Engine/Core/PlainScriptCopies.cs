using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace RoosterRing.Engine;

/// <summary>
/// Which script types copy plainly (no copy step of their own), so a spent copy can be renewed in place.
/// Kept apart from <see cref="Script"/>: the trimmer would count a reflecting method on the script type itself
/// as one of the members its annotation keeps.
/// </summary>
internal static class PlainScriptCopies
{
    private static readonly ConcurrentDictionary<Type, bool> Plain = new();

    public static bool Of([DynamicallyAccessedMembers(Component.ReflectedMembers)] Type type) =>
        Plain.TryGetValue(type, out var plain)
            ? plain
            : Plain.GetOrAdd(type, type.GetMethod(nameof(Script.CloneForCopy), BindingFlags.Instance | BindingFlags.NonPublic)!.DeclaringType == typeof(Script));
}
