using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace RoosterRing.Engine;

/// <summary>
/// Renews a spent copy from its template field for field, as a fresh copy would have them, without making a new
/// object: values and shared objects are assigned, and an array or list is refilled with the template's items in
/// the copy's own one. One compiled copier per type, so a renewal allocates nothing.
/// </summary>
internal static class FieldCopier
{
    private static readonly ConcurrentDictionary<Type, Action<object, object>> Copiers = new();
    private static readonly ConcurrentDictionary<Type, bool> Renewable = new();

    private static readonly MethodInfo RefillArrayMethod = typeof(FieldCopier).GetMethod(nameof(RefillArray), BindingFlags.Static | BindingFlags.NonPublic)!;
    private static readonly MethodInfo RefillListMethod = typeof(FieldCopier).GetMethod(nameof(RefillList), BindingFlags.Static | BindingFlags.NonPublic)!;

    public static void Copy(Component from, Component onto)
    {
        var type = from.GetType();
        if (onto.GetType() != type)
        {
            throw new ArgumentException($"cannot copy a {type.Name} onto a {onto.GetType().Name}", nameof(onto));
        }

        if (!Copiers.TryGetValue(type, out var copier))
        {
            copier = Copiers.GetOrAdd(type, Compiled(type, FieldsOf(type)));
        }

        copier(from, onto);
    }

    /// <summary>
    /// Whether a spent copy of the type can be renewed in place: code can be compiled at run time (ahead of time it
    /// could only be copied by reflection, which boxes each value), no field is readonly, and each field is a value,
    /// a shared object, an array or list of such that the copy can refill, or one the component's renewal sets.
    /// </summary>
    public static bool Renews([DynamicallyAccessedMembers(Component.ReflectedMembers)] Type type) =>
        RuntimeFeature.IsDynamicCodeCompiled
        && (Renewable.TryGetValue(type, out var renews) ? renews : Renewable.GetOrAdd(type, FieldsOf(type).All(static f => !f.IsInitOnly && (Refills(f.FieldType) || f.IsDefined(typeof(SetByRenewalAttribute), false)))));

    private static bool Refills(Type type) =>
        IsPlainItem(type) || IsPartOfTree(type)
        || (type.IsSZArray && IsPlainItem(type.GetElementType()!))
        || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) && IsPlainItem(type.GetGenericArguments()[0]));

    // Copied as it is: a value, or a shared object that is no collection and no part of a tree.
    private static bool IsPlainItem(Type type) =>
        type.IsValueType || type == typeof(string)
        || (type.IsClass && type != typeof(object) && !typeof(IEnumerable).IsAssignableFrom(type) && !IsPartOfTree(type));

    // A field holding one is pointed at the copy's own part after the copy.
    private static bool IsPartOfTree(Type type) =>
        type == typeof(GameObject) || type == typeof(Transform) || typeof(Component).IsAssignableFrom(type);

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

    [UnconditionalSuppressMessage("AOT", "IL3050", Justification = "Only built where code is compiled at run time (see Renews).")]
    [UnconditionalSuppressMessage("Trimming", "IL2060", Justification = "Only built where code is compiled at run time (see Renews); the refill methods' item types are the fields' own, kept with them.")]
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
            // The component's own renewal sets it; copying it first would only make garbage.
            if (field.IsDefined(typeof(SetByRenewalAttribute), false))
            {
                continue;
            }

            var source = Expression.Field(from, field);
            var target = Expression.Field(onto, field);
            var fieldType = field.FieldType;
            Expression value = fieldType switch
            {
                { IsSZArray: true } => Expression.Call(RefillArrayMethod.MakeGenericMethod(fieldType.GetElementType()!), source, target),
                { IsGenericType: true } when fieldType.GetGenericTypeDefinition() == typeof(List<>) =>
                    Expression.Call(RefillListMethod.MakeGenericMethod(fieldType.GetGenericArguments()[0]), source, target),
                _ => source,
            };
            steps.Add(Expression.Assign(target, value));
        }

        var body = Expression.Block([from, onto], steps);
        return Expression.Lambda<Action<object, object>>(body, fromParameter, ontoParameter).Compile();
    }

    private static T[]? RefillArray<T>(T[]? template, T[]? own)
    {
        if (template is null)
        {
            return null;
        }

        // An empty array holds nothing to change, so sharing one costs nothing.
        if (own is null || own.Length != template.Length || (ReferenceEquals(own, template) && template.Length > 0))
        {
            return (T[])template.Clone();
        }

        template.CopyTo(own, 0);
        return own;
    }

    private static List<T>? RefillList<T>(List<T>? template, List<T>? own)
    {
        if (template is null)
        {
            return null;
        }

        if (own is null || ReferenceEquals(own, template))
        {
            return [.. template];
        }

        own.Clear();
        own.AddRange(template);
        return own;
    }
}
