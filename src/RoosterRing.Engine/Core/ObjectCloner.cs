using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Reflection;

namespace RoosterRing.Engine;

/// <summary>Copies an object hierarchy and re-points internal references at the copies.</summary>
internal static class ObjectCloner
{
    /// <summary>
    /// Filled by FieldsOf on a type's first use, since walking its fields by reflection for each
    /// copy would be slow.
    /// </summary>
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
        // Without a target scene there is no pool to ask, so the copy is always built new and is
        // not marked for keeping.
        var pooled = copies is { Enabled: true } && CopyPool.Takes(template);
        if (pooled && copies!.TryTake(template, out var renewed))
        {
            // The pose is set before AddRoot here and below, so whatever joining the scene sets
            // off finds the copy in its final place.
            renewed.transform.position = position;
            renewed.transform.rotation = rotation;
            intoScene!.AddRoot(renewed);
            return renewed;
        }

        var copy = pooled ? KeptCopy(template) : Copy(template);
        copy.transform.position = position;
        copy.transform.rotation = rotation;
        if (pooled)
        {
            // On a miss the pool also receives KeptCopy as the way to make copies, so those carry
            // the template and layout too.
            copies!.Stock(template, KeptCopy);
        }

        intoScene?.AddRoot(copy);
        return copy;
    }

    /// <summary>
    /// Makes a spent kept copy a fresh copy of the template again: each part renewed from its template's part, the
    /// tree put together in the template's order, references within the tree pointed at the parts as a copy's are.
    /// </summary>
    internal static void Renew(CopyLayout layout, GameObject template)
    {
        var map = _spareMap ?? new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        _spareMap = null;
        var index = 0;
        RenewPart(layout, template, map, ref index);
        foreach (var part in layout.Parts)
        {
            var components = part.Components;
            for (var i = 0; i < components.Count; i++)
            {
                RemapSingles(components[i], map);
                components[i].RemapCopied(map);
            }
        }

        foreach (var part in layout.Parts)
        {
            var components = part.Components;
            for (var i = 0; i < components.Count; i++)
            {
                components[i].OnCopied();
            }
        }

        map.Clear();
        _spareMap = map;
    }

    /// <summary>
    /// Visits parents before children, counting parts through index: a root with children A and B,
    /// where A has a child C, gives root 0, A 1, C 2, B 3. The layout must hold its parts in that
    /// order, and the template must still have the same shape and components, since both are
    /// matched by position alone.
    /// </summary>
    private static void RenewPart(CopyLayout layout, GameObject original, Dictionary<object, object> map, ref int index)
    {
        var own = index++;
        var part = layout.Parts[own];
        part.RenewAsCopyOf(original);
        // A negative parent marks the root, which stays unparented. Any other part finds its
        // parent already renewed, and passing false keeps its local pose.
        if (layout.Parents[own] >= 0)
        {
            part.transform.SetParent(layout.Parts[layout.Parents[own]].transform, false);
        }

        map[original] = part;
        map[original.transform] = part.transform;
        for (var i = 0; i < original.Components.Count; i++)
        {
            map[original.Components[i]] = part.Components[i];
        }

        for (var i = 0; i < original.transform.childCount; i++)
        {
            RenewPart(layout, original.transform.GetChild(i).gameObject, map, ref index);
        }
    }

    /// <summary>A copy the pool may keep once it is destroyed: it knows its template and the layout of its tree.</summary>
    private static GameObject KeptCopy(GameObject template)
    {
        var copy = Copy(template);
        copy.CopiedFrom = template;
        // Taken once the tree is complete, so that it describes all of the copy's parts.
        copy.Layout = CopyLayout.Of(copy);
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
                Remap((Component)pair.Key, component, map);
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

    /// <summary>
    /// Builds one object and then its children, entering each pair in the map. References inside
    /// the copied components are left for Remap.
    /// </summary>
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
        // Components are added in the original's order, which RenewPart relies on when it pairs
        // them by index.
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

    /// <summary>
    /// Points a fresh copy's references at the copies and gives it arrays, lists and tables of its own: one it
    /// still shares with the original becomes a new one, one its copy step made already has its items pointed.
    /// </summary>
    private static void Remap(Component original, Component copy, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(copy.GetType()))
        {
            if (field.GetValue(copy) is { } value)
            {
                field.SetValue(copy, ReferenceEquals(value, field.GetValue(original)) ? OwnValue(value, map) : PointItems(value, map));
            }
        }
    }

    /// <summary>Points a renewed copy's single references at the parts; its collections it already owns.</summary>
    private static void RemapSingles(Component component, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(component.GetType()))
        {
            if (field.GetValue(component) is { } value && map.TryGetValue(value, out var target))
            {
                field.SetValue(component, target);
            }
        }
    }

    // A part of the tree becomes its copy; an array, list or table becomes a new one whose items are treated alike;
    // anything else is shared, as a memberwise copy shares it.
    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = "A list or table in a component's field was made by its own parameterless constructor, so the constructor is kept.")]
    private static object? OwnValue(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case Array { Length: 0 }:
                return value;
            case Array array:
            {
                var clone = (Array)array.Clone();
                for (var i = 0; i < clone.Length; i++)
                {
                    if (clone.GetValue(i) is { } item && !item.GetType().IsValueType)
                    {
                        clone.SetValue(OwnValue(item, map), i);
                    }
                }

                return clone;
            }

            case IList list when IsOwnedCollection(value.GetType()):
            {
                var clone = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list)
                {
                    clone.Add(OwnValue(item, map));
                }

                return clone;
            }

            case IDictionary table when IsOwnedCollection(value.GetType()):
            {
                var clone = (IDictionary)Activator.CreateInstance(value.GetType())!;
                foreach (DictionaryEntry entry in table)
                {
                    clone.Add(OwnValue(entry.Key, map)!, OwnValue(entry.Value, map));
                }

                return clone;
            }

            default:
                return map.TryGetValue(value, out var target) ? target : value;
        }
    }

    // A collection of the copy's own keeps its place (and a table its comparer); its items are pointed as above.
    private static object PointItems(object value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case Array array:
                for (var i = 0; i < array.Length; i++)
                {
                    if (array.GetValue(i) is { } item && !item.GetType().IsValueType)
                    {
                        array.SetValue(OwnValue(item, map), i);
                    }
                }

                return array;
            case IList list when IsOwnedCollection(value.GetType()):
                for (var i = 0; i < list.Count; i++)
                {
                    list[i] = OwnValue(list[i], map);
                }

                return list;
            case IDictionary table when IsOwnedCollection(value.GetType()):
            {
                var entries = new DictionaryEntry[table.Count];
                table.CopyTo(entries, 0);
                table.Clear();
                foreach (var entry in entries)
                {
                    table.Add(OwnValue(entry.Key, map)!, OwnValue(entry.Value, map));
                }

                return table;
            }

            default:
                return map.TryGetValue(value, out var target) ? target : value;
        }
    }

    private static bool IsOwnedCollection(Type type) =>
        type.IsGenericType && (type.GetGenericTypeDefinition() == typeof(List<>) || type.GetGenericTypeDefinition() == typeof(Dictionary<,>));

    /// <summary>
    /// Two threads meeting a new type may both search it; GetOrAdd keeps one result and gives it to
    /// both.
    /// </summary>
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
                if (MayNeedRemap(field.FieldType))
                {
                    fields.Add(field);
                }
            }
        }

        return [.. fields];
    }

    // Values are copied as they are; every other field may hold a part of the tree or a collection.
    private static bool MayNeedRemap(Type type) => !type.IsValueType && type != typeof(string);
}
