using System.Collections.Concurrent;
using System.Reflection;

namespace RoosterRing.Engine;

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
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> InvokeMethods = new();

    public static StepSet For(Type scriptType) => Overrides.GetOrAdd(scriptType, static type =>
    {
        var set = StepSet.None;
        foreach (StepSet step in Enum.GetValues<StepSet>())
        {
            if (step == StepSet.None)
            {
                continue;
            }

            var method = type.GetMethod(step.ToString(), InstanceMembers, step is StepSet.OnTriggerEnter or StepSet.OnTriggerExit
                ? [typeof(Physics.Collider)]
                : Type.EmptyTypes);
            if (method is not null && method.DeclaringType != typeof(Script))
            {
                set |= step;
            }
        }

        return set;
    });

    /// <summary>A parameterless method of the script, found by name the way scheduled calls name it.</summary>
    public static Action? CreateInvokeTarget(Script script, string methodName)
    {
        var method = InvokeMethods.GetOrAdd((script.GetType(), methodName), static key =>
        {
            for (var type = key.Item1; type is not null && type != typeof(object); type = type.BaseType)
            {
                var found = type.GetMethod(key.Item2, InstanceMembers | BindingFlags.DeclaredOnly, Type.EmptyTypes);
                if (found is not null && found.ReturnType == typeof(void))
                {
                    return found;
                }
            }

            return null;
        });
        return method is null ? null : (Action)Delegate.CreateDelegate(typeof(Action), script, method);
    }
}
