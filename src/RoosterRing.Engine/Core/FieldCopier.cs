using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Linq.Expressions;
using System.Reflection;

namespace RoosterRing.Engine;

/// <summary>
/// Copies every instance field of one object onto another of the same type, as a memberwise copy would make
/// them, without making a new object. One compiled copier per type, so a copy allocates nothing.
/// </summary>
internal static class FieldCopier
{
    private static readonly ConcurrentDictionary<Type, Action<object, object>> Copiers = new();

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

    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Every base type of a component is a component type, annotated on Component.")]
    private static Action<object, object> Build([DynamicallyAccessedMembers(Component.ReflectedMembers)] Type type)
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
        for (var current = type; current is not null && current != typeof(object); current = current.BaseType)
        {
            foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                steps.Add(Expression.Assign(Expression.Field(onto, field), Expression.Field(from, field)));
            }
        }

        var body = Expression.Block([from, onto], steps);
        return Expression.Lambda<Action<object, object>>(body, fromParameter, ontoParameter).Compile();
    }
}
