/*
 * Copies a GameObject tree, either by building a new one or by taking a renewed copy from the
 * scene's pool. Both ways fill a map from each original to its copy, and only when the whole tree
 * is mapped do they re-point the components' references and then call OnCopied. Remap finds the
 * fields to re-point by reflection, with the field list cached per type. The map is lent from a
 * per-thread spare, so a copy started inside another one works with its own.
 */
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
        // Keys are compared by identity, so an Equals override on a component cannot merge two
        // originals. Clearing the spare makes a nested copy create its own map; if a step throws,
        // this one is not put back and the next copy starts with a new one.
        var map = _spareMap ?? new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        _spareMap = null;
        var index = 0;
        RenewPart(layout, template, map, ref index);
        foreach (var part in layout.Parts)
        {
            var components = part.Components;
            for (var i = 0; i < components.Count; i++)
            {
                Remap(components[i], map);
                components[i].RemapCopied(map);
            }
        }

        // A separate pass, so OnCopied on the first part already sees the references of the last
        // part re-pointed.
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
        // Runs only after CopyTree has returned, because a component may refer to an object
        // further down the tree that has no copy until then. The map also holds GameObjects, which
        // the Component test passes over.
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
    /// Swaps references that have an entry in the map and leaves the rest alone: a field holding
    /// the template's child gets the child's copy, while one holding an object outside the tree
    /// keeps it.
    /// </summary>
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
                // Arrays are IList as well but cannot take Add, so they must be caught before the
                // list case. The clone is stored even if no element was swapped, so that copy and
                // template do not share one array.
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
                    // A new list of the same runtime type, filled in the same order with nulls
                    // kept, so adding to the copy's list leaves the template's unchanged.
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

    /// <summary>
    /// Whether the type holds scene references in an array or a list, which a copy gets as a new array or list of
    /// its own and a renewed copy could not get without making one.
    /// </summary>
    public static bool RefersThroughCollections([DynamicallyAccessedMembers(Component.ReflectedMembers)] Type type)
    {
        // FieldsOf yields scene references only, so an int[] or a List<string> does not count
        // here.
        foreach (var field in FieldsOf(type))
        {
            if (field.FieldType.IsArray || field.FieldType.IsGenericType)
            {
                return true;
            }
        }

        return false;
    }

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
        // Climbs the base types one by one because GetFields on a derived type leaves out private
        // fields of its bases. DeclaredOnly stops inherited fields from being listed twice.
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

    /// <summary>
    /// Goes by the declared type: GameObject, Transform, any Component type, and arrays or
    /// List&lt;&gt; of these. A field declared as an interface or a Dictionary is not found,
    /// whatever it holds.
    /// </summary>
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
