using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Reflection;

namespace RoosterRing.Engine;

/// <summary>Copies an object hierarchy and re-points internal references at the copies.</summary>
internal static class ObjectCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> ReferenceFields = new();

    // One original-to-copy map per thread, reused by the next copy; a copy made while one is being made
    // (from a component's copy step) gets its own.
    [ThreadStatic]
    private static Dictionary<object, object>? _spareMap;

    public static GameObject Clone(GameObject template, Scene? intoScene) =>
        Clone(template, intoScene, template.transform.position, template.transform.rotation);

    public static GameObject Clone(GameObject template, Scene? intoScene, Vector3 position, Quaternion rotation)
    {
        var copies = intoScene?.World.Copies;
        var pooled = copies is not null && CopyPool.Takes(template);
        if (pooled && copies!.TryTake(template, out var renewed))
        {
            renewed.transform.position = position;
            renewed.transform.rotation = rotation;
            intoScene!.AddRoot(renewed);
            return renewed;
        }

        var copy = Copy(template);
        copy.transform.position = position;
        copy.transform.rotation = rotation;
        if (pooled)
        {
            copy.CopiedFrom = template;
            copies!.Stock(template, Copy);
        }

        intoScene?.AddRoot(copy);
        return copy;
    }

    /// <summary>A copy of the template's tree out of any scene, its references within the tree pointed at the copies.</summary>
    private static GameObject Copy(GameObject template)
    {
        var map = _spareMap ?? new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        _spareMap = null;
        var copy = CopyTree(template, map);
        foreach (var pair in map)
        {
            if (pair.Value is Component component)
            {
                Remap(component, map);
                component.RemapCopied(map);
            }
        }

        foreach (var pair in map)
        {
            if (pair.Value is Component component)
            {
                component.OnCopied();
            }
        }

        map.Clear();
        _spareMap = map;
        return copy;
    }

    private static GameObject CopyTree(GameObject original, Dictionary<object, object> map)
    {
        var copy = new GameObject(original.name) { tag = original.tag };
        if (!original.activeSelf)
        {
            copy.SetActive(false);
        }

        copy.transform.CopyLocalFrom(original.transform);
        map[original] = copy;
        map[original.transform] = copy.transform;
        foreach (var component in original.Components)
        {
            var componentCopy = component.CloneForCopy();
            copy.AddComponentDuringCopy(componentCopy);
            map[component] = componentCopy;
        }

        for (var i = 0; i < original.transform.childCount; i++)
        {
            var childCopy = CopyTree(original.transform.GetChild(i).gameObject, map);
            childCopy.transform.SetParent(copy.transform, false);
        }

        return copy;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = "A list in a component's field was made by its field's initialiser, so its parameterless constructor is kept.")]
    private static void Remap(Component component, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(component.GetType()))
        {
            var value = field.GetValue(component);
            switch (value)
            {
                case null:
                    break;
                case IList list when field.FieldType.IsArray:
                {
                    var array = (Array)list;
                    var clone = (Array)array.Clone();
                    for (var i = 0; i < clone.Length; i++)
                    {
                        if (clone.GetValue(i) is { } item && map.TryGetValue(item, out var mapped))
                        {
                            clone.SetValue(mapped, i);
                        }
                    }

                    field.SetValue(component, clone);
                    break;
                }

                case IList list:
                {
                    var clone = (IList)Activator.CreateInstance(value.GetType())!;
                    foreach (var item in list)
                    {
                        clone.Add(item is not null && map.TryGetValue(item, out var mapped) ? mapped : item);
                    }

                    field.SetValue(component, clone);
                    break;
                }

                default:
                    if (map.TryGetValue(value, out var target))
                    {
                        field.SetValue(component, target);
                    }

                    break;
            }
        }
    }

    /// <summary>Whether the type holds a scene reference other than its owner, one a copy would point at its own parts.</summary>
    public static bool RefersBeyondOwner([DynamicallyAccessedMembers(Component.ReflectedMembers)] Type type)
    {
        foreach (var field in FieldsOf(type))
        {
            if (field.DeclaringType != typeof(Component))
            {
                return true;
            }
        }

        return false;
    }

    private static FieldInfo[] FieldsOf([DynamicallyAccessedMembers(Component.ReflectedMembers)] Type type) =>
        ReferenceFields.TryGetValue(type, out var known) ? known : ReferenceFields.GetOrAdd(type, FindReferenceFields(type));

    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Every base type of a component is a component type, annotated on Component.")]
    private static FieldInfo[] FindReferenceFields([DynamicallyAccessedMembers(Component.ReflectedMembers)] Type type)
    {
        var fields = new List<FieldInfo>();
        for (var current = type; current is not null && current != typeof(object); current = current.BaseType)
        {
            foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (IsSceneReference(field.FieldType))
                {
                    fields.Add(field);
                }
            }
        }

        return [.. fields];
    }

    private static bool IsSceneReference(Type type)
    {
        if (type == typeof(GameObject) || type == typeof(Transform) || typeof(Component).IsAssignableFrom(type))
        {
            return true;
        }

        if (type.IsArray)
        {
            return IsSceneReference(type.GetElementType()!);
        }

        return type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)
            && IsSceneReference(type.GetGenericArguments()[0]);
    }
}
