using System.Diagnostics.CodeAnalysis;

namespace RoosterRing.Engine;

/// <summary>
/// Destroyed copies of templates kept for the next Instantiate of a template of the same shape (the same tree of
/// objects, the same component types on each), so that effects and projectiles spawned in a fight make no garbage.
/// Each part of a kept copy is renewed in place, field for field from the template being copied, and the tree is
/// put together again, so a renewed copy is a fresh copy of that template in every field; which template it was
/// copied from before does not matter, and a scene's new templates take the copies the last scene's left. A
/// destroyed copy waits out the rest of its frame and all of the next before it can be taken again, so that
/// whatever drops destroyed objects in its own step (tweens, contacts) has seen it destroyed.
/// </summary>
internal sealed class CopyPool
{
    private const int MostPerShape = 64;

    // A template's first copy also makes this many spares, so that the copies alive at once in a fight's busiest
    // moments seldom outnumber the pool and a later hit need not make one.
    private const int SparesMadeAtFirstCopy = 12;

    private readonly HashSet<int> _stocked = [];

    private readonly Dictionary<int, Stack<GameObject>> _spare = [];
    private List<GameObject> _resting = [];
    private List<GameObject> _cooling = [];

    /// <summary>Off, no copy is kept and every copy is a new object.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Copies kept for reuse, counting the ones still waiting for their frame's end.</summary>
    public int Count => _resting.Count + _cooling.Count + _spare.Values.Sum(static s => s.Count);

    /// <summary>Whether copies of the template can come back: out of any scene, and every component of its tree renews in place.</summary>
    public static bool Takes(GameObject template) =>
        template.scene is null && template.Components.Count > 0 && Renews(template);

    /// <summary>Renews a kept copy as a copy of the template, which the caller has found <see cref="Takes"/>.</summary>
    public bool TryTake(GameObject template, [NotNullWhen(true)] out GameObject? copy)
    {
        if (_spare.TryGetValue(ShapeOf(template), out var spare))
        {
            // One that no longer fits (a call still pending on it, a part gone elsewhere) is dropped.
            while (spare.TryPop(out copy))
            {
                if (copy.Layout is { } layout && Fits(layout, template) && IsSpent(layout))
                {
                    ObjectCloner.Renew(layout, template);
                    copy.CopiedFrom = template;
                    return true;
                }
            }
        }

        copy = null;
        return false;
    }

    /// <summary>At the first new copy of a shape, makes spares of the same template out of any scene (never live, already destroyed).</summary>
    public void Stock(GameObject template, Func<GameObject, GameObject> keptCopyOf)
    {
        var shape = ShapeOf(template);
        if (!_stocked.Add(shape))
        {
            return;
        }

        var spare = SpareOf(shape);
        while (spare.Count < SparesMadeAtFirstCopy)
        {
            var made = keptCopyOf(template);
            made.DestroyNow();
            spare.Push(made);
        }
    }

    /// <summary>Keeps a destroyed copy if its whole tree went with it, still in its template's shape.</summary>
    public void Return(GameObject copy)
    {
        if (Enabled && copy.CopiedFrom is { } template && copy.Layout is { } layout && Fits(layout, template) && IsSpent(layout))
        {
            _resting.Add(copy);
        }
    }

    /// <summary>At the end of a frame: the copies destroyed in the frame before it can be taken from now on.</summary>
    public void Settle()
    {
        foreach (var copy in _cooling)
        {
            var spare = SpareOf(ShapeOf(copy.Layout!));
            if (spare.Count < MostPerShape)
            {
                spare.Push(copy);
            }
        }

        _cooling.Clear();
        (_cooling, _resting) = (_resting, _cooling);
    }

    private Stack<GameObject> SpareOf(int shape)
    {
        if (!_spare.TryGetValue(shape, out var spare))
        {
            spare = new Stack<GameObject>(MostPerShape);
            _spare[shape] = spare;
        }

        return spare;
    }

    private static bool Renews(GameObject part)
    {
        var components = part.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var type = components[i].GetType();
            if (!components[i].RenewsInPlace || !FieldCopier.Renews(type))
            {
                return false;
            }
        }

        for (var i = 0; i < part.transform.childCount; i++)
        {
            if (!Renews(part.transform.GetChild(i).gameObject))
            {
                return false;
            }
        }

        return true;
    }

    // The tree in its template's order: each object's parent index and component types. Equal trees hash alike;
    // a rare clash only costs a copy that Fits turns down.
    private static int ShapeOf(GameObject template)
    {
        var hash = new HashCode();
        var index = 0;
        AddShape(ref hash, template, -1, ref index);
        return hash.ToHashCode();
    }

    private static void AddShape(ref HashCode hash, GameObject part, int parent, ref int index)
    {
        var own = index++;
        AddPart(ref hash, part, parent);
        for (var i = 0; i < part.transform.childCount; i++)
        {
            AddShape(ref hash, part.transform.GetChild(i).gameObject, own, ref index);
        }
    }

    private static int ShapeOf(CopyLayout layout)
    {
        var hash = new HashCode();
        for (var i = 0; i < layout.Parts.Length; i++)
        {
            AddPart(ref hash, layout.Parts[i], layout.Parents[i]);
        }

        return hash.ToHashCode();
    }

    private static void AddPart(ref HashCode hash, GameObject part, int parent)
    {
        hash.Add(parent);
        hash.Add(part.Components.Count);
        for (var i = 0; i < part.Components.Count; i++)
        {
            hash.Add(part.Components[i].GetType());
        }
    }

    private static bool Fits(CopyLayout layout, GameObject template)
    {
        var index = 0;
        return Fits(layout, template, -1, ref index) && index == layout.Parts.Length;
    }

    private static bool Fits(CopyLayout layout, GameObject node, int parent, ref int index)
    {
        if (index >= layout.Parts.Length || layout.Parents[index] != parent || !SameComponents(layout.Parts[index], node))
        {
            return false;
        }

        var own = index++;
        for (var i = 0; i < node.transform.childCount; i++)
        {
            if (!Fits(layout, node.transform.GetChild(i).gameObject, own, ref index))
            {
                return false;
            }
        }

        return true;
    }

    private static bool SameComponents(GameObject part, GameObject node)
    {
        if (part.Components.Count != node.Components.Count)
        {
            return false;
        }

        for (var i = 0; i < part.Components.Count; i++)
        {
            if (part.Components[i].GetType() != node.Components[i].GetType())
            {
                return false;
            }
        }

        return true;
    }

    // Every part went with the copy's destroy and nothing waits for it: no call, no parent, no child it gained.
    private static bool IsSpent(CopyLayout layout)
    {
        foreach (var part in layout.Parts)
        {
            if (!part.IsDestroyed || part.PendingCalls > 0 || part.transform.Parent is not null || part.transform.childCount > 0)
            {
                return false;
            }
        }

        return true;
    }
}
