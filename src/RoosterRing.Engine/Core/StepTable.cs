/*
 * Works out by reflection which steps a script type overrides, as a bit set, and turns a method
 * name into a delegate bound to one script. Both searches keep their results in static concurrent
 * dictionaries, shared by the scripts of a type. Script.ResolveInvokeTarget calls
 * CreateInvokeTarget and keeps the delegate on the script itself.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace RoosterRing.Engine;

/// <summary>
/// Each name but None must match a step method of Script letter for letter, since For looks the
/// methods up by step.ToString().
/// </summary>
[Flags]
internal enum StepSet
{
    None = 0,
    Awake = 1 << 0,
    OnEnable = 1 << 1,
    Start = 1 << 2,
    Update = 1 << 3,
    FixedUpdate = 1 << 4,
    LateUpdate = 1 << 5,
    OnDisable = 1 << 6,
    OnDestroy = 1 << 7,
    OnTriggerEnter = 1 << 8,
    OnTriggerExit = 1 << 9,
}

/// <summary>Which steps each script type overrides, decided once per type.</summary>
internal static class StepTable
{
    private const BindingFlags InstanceMembers = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<Type, StepSet> Overrides = new();
    /// <summary>
    /// A null value records that no method fits the name, so a wrong name is not searched for
    /// again.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> InvokeMethods = new();

    public static StepSet For([DynamicallyAccessedMembers(Component.ReflectedMembers)] Type scriptType)
    {
        if (Overrides.TryGetValue(scriptType, out var known))
        {
            return known;
        }

        var set = StepSet.None;
        foreach (StepSet step in Enum.GetValues<StepSet>())
        {
            if (step == StepSet.None)
            {
                continue;
            }

            var method = scriptType.GetMethod(step.ToString(), InstanceMembers, step is StepSet.OnTriggerEnter or StepSet.OnTriggerExit
                ? [typeof(Physics.Collider)]
                : Type.EmptyTypes);
            // An override in a class between Script and this type counts too; a step left alone
            // still reports Script as its declaring type.
            if (method is not null && method.DeclaringType != typeof(Script))
            {
                set |= step;
            }
        }

        return Overrides.GetOrAdd(scriptType, set);
    }

    /// <summary>A parameterless method of the script, found by name the way scheduled calls name it.</summary>
    public static Action? CreateInvokeTarget(Script script, string methodName)
    {
        var key = (script.GetType(), methodName);
        if (!InvokeMethods.TryGetValue(key, out var method))
        {
            method = InvokeMethods.GetOrAdd(key, FindInvokeMethod(script.GetType(), methodName));
        }

        return method is null ? null : (Action)Delegate.CreateDelegate(typeof(Action), script, method);
    }

    // The walk up to the base types stays among component types, whose methods the annotation on Component keeps.
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Every base type of a script is a component type, annotated on Component.")]
    private static MethodInfo? FindInvokeMethod([DynamicallyAccessedMembers(Component.ReflectedMembers)] Type scriptType, string methodName)
    {
        // Looking at declared methods level by level, nearest type first, also finds private
        // methods of base types, which one lookup on the derived type would miss. A match that
        // returns a value is passed over and the walk goes on.
        for (var type = scriptType; type is not null && type != typeof(object); type = type.BaseType)
        {
            var found = type.GetMethod(methodName, InstanceMembers | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (found is not null && found.ReturnType == typeof(void))
            {
                return found;
            }
        }

        return null;
    }
}
