using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace RoosterRing.Engine;

/// <summary>
/// Copies every instance field of one object onto another of the same type, as a memberwise copy would make
/// them, without making a new object. One compiled copier per type, so a copy allocates nothing.
/// </summary>
internal static class FieldCopier
{
    private static readonly ConcurrentDictionary<Type, Action<object, object>> Copiers = new();
    private static readonly ConcurrentDictionary<Type, bool> Writable = new();

    public static void Copy(Component from, Component onto)
    {
        var type = from.GetType();
        if (onto.GetType() != type)
        {
            throw new ArgumentException($"cannot copy a {type.Name} onto a {onto.GetType().Name}", nameof(onto));
        }

        if (!Copiers.TryGetValue(type, out var copier))
        {
            copier = Copiers.GetOrAdd(type, Build(from.GetType()));
        }

        copier(from, onto);
    }

    /// <summary>Whether every field of the type can be written after construction (none is readonly), so that a copy can be renewed in place.</summary>
    public static bool Writes([DynamicallyAccessedMembers(Component.ReflectedMembers)] Type type) =>
        Writable.TryGetValue(type, out var writes) ? writes : Writable.GetOrAdd(type, !FieldsOf(type).Any(static f => f.IsInitOnly));

    private static Action<object, object> Build([DynamicallyAccessedMembers(Component.ReflectedMembers)] Type type)
    {
        var fields = FieldsOf(type);
        return RuntimeFeature.IsDynamicCodeCompiled ? Compiled(type, fields) : Reflected([.. fields]);
    }

    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Every base type of a component is a component type, annotated on Component.")]
    private static List<FieldInfo> FieldsOf([DynamicallyAccessedMembers(Component.ReflectedMembers)] Type type)
    {
        var fields = new List<FieldInfo>();
        for (var current = type; current is not null && current != typeof(object); current = current.BaseType)
        {
            fields.AddRange(current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        }

        return fields;
    }

    private static Action<object, object> Compiled(Type type, List<FieldInfo> fields)
    {
        var fromParameter = Expression.Parameter(typeof(object), "from");
        var ontoParameter = Expression.Parameter(typeof(object), "onto");
        var from = Expression.Variable(type, "source");
        var onto = Expression.Variable(type, "target");
        var steps = new List<Expression>
        {
            Expression.Assign(from, Expression.Convert(fromParameter, type)),
            Expression.Assign(onto, Expression.Convert(ontoParameter, type)),
        };
        foreach (var field in fields)
        {
            steps.Add(Expression.Assign(Expression.Field(onto, field), Expression.Field(from, field)));
        }

        var body = Expression.Block([from, onto], steps);
        return Expression.Lambda<Action<object, object>>(body, fromParameter, ontoParameter).Compile();
    }

    // Ahead-of-time builds cannot compile code at run time and would interpret the expression, which costs more
    // than plain reflection; that boxes each value field, so a renewed copy there makes a little garbage.
    private static Action<object, object> Reflected(FieldInfo[] fields) => (from, onto) =>
    {
        foreach (var field in fields)
        {
            field.SetValue(onto, field.GetValue(from));
        }
    };
}
