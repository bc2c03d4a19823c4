using System.Diagnostics.CodeAnalysis;

namespace RoosterRing.Engine;

/// <summary>
/// Destroyed copies of templates kept for the next Instantiate of a template of the same shape (no children, the
/// same component types), so that effects spawned at every hit make no garbage. Each component of a kept copy can
/// be renewed in place, field for field from the template being copied, so a renewed copy is a fresh copy of that
/// template in every field; which template it was copied from before does not matter, and a scene's new templates
/// take the copies the last scene's left. A destroyed copy waits out the rest of its frame and all of the next
/// before it can be taken again, so that whatever drops destroyed objects in its own step (tweens, contacts) has
/// seen it destroyed.
/// </summary>
internal sealed class CopyPool
{
    private const int MostPerShape = 64;

    // A template's first copy also makes this many spares, so that the copies alive at once in a fight's busiest
    // moments seldom outnumber the pool and a later hit need not make one.
    private const int SparesMadeAtFirstCopy = 12;

    private readonly HashSet<(Type First, int Count)> _stocked = [];

    private readonly Dictionary<(Type First, int Count), Stack<GameObject>> _spare = [];
    private List<GameObject> _resting = [];
    private List<GameObject> _cooling = [];

    /// <summary>Copies kept for reuse, counting the ones still waiting for their frame's end.</summary>
    public int Count => _resting.Count + _cooling.Count + _spare.Values.Sum(static s => s.Count);

    /// <summary>Whether copies of the template can come back: it has no children and every component renews in place.</summary>
    public static bool Takes(GameObject template)
    {
        var components = template.Components;
        if (template.scene is not null || template.transform.childCount > 0 || components.Count == 0)
        {
            return false;
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (!components[i].RenewsInPlace || ObjectCloner.RefersBeyondOwner(components[i].GetType()))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Renews a kept copy as a copy of the template, which the caller has found <see cref="Takes"/>.</summary>
    public bool TryTake(GameObject template, [NotNullWhen(true)] out GameObject? copy)
    {
        if (_spare.TryGetValue(ShapeOf(template), out var spare) && spare.TryPeek(out copy) && SameShape(copy, template))
        {
            spare.Pop();
            copy.RenewAsCopyOf(template);
            copy.CopiedFrom = template;
            return true;
        }

        copy = null;
        return false;
    }

    /// <summary>At the first new copy of a shape, makes spares of the same template out of any scene (never live, already destroyed).</summary>
    public void Stock(GameObject template, Func<GameObject, GameObject> copyOf)
    {
        var shape = ShapeOf(template);
        if (!_stocked.Add(shape))
        {
            return;
        }

        if (!_spare.TryGetValue(shape, out var spare))
        {
            spare = new Stack<GameObject>(MostPerShape);
            _spare[shape] = spare;
        }

        while (spare.Count < SparesMadeAtFirstCopy)
        {
            var made = copyOf(template);
            made.DestroyNow();
            made.CopiedFrom = template;
            spare.Push(made);
        }
    }

    /// <summary>Keeps a destroyed copy if it still has its template's shape.</summary>
    public void Return(GameObject copy)
    {
        if (copy.CopiedFrom is { } template && copy.Components.Count > 0 && SameShape(copy, template))
        {
            _resting.Add(copy);
        }
    }

    /// <summary>At the end of a frame: the copies destroyed in the frame before it can be taken from now on.</summary>
    public void Settle()
    {
        foreach (var copy in _cooling)
        {
            var shape = ShapeOf(copy);
            if (!_spare.TryGetValue(shape, out var spare))
            {
                spare = new Stack<GameObject>();
                _spare[shape] = spare;
            }

            if (spare.Count < MostPerShape)
            {
                spare.Push(copy);
            }
        }

        _cooling.Clear();
        (_cooling, _resting) = (_resting, _cooling);
    }

    private static (Type First, int Count) ShapeOf(GameObject item) => (item.Components[0].GetType(), item.Components.Count);

    private static bool SameShape(GameObject copy, GameObject template)
    {
        if (copy.transform.childCount > 0 || copy.Components.Count != template.Components.Count)
        {
            return false;
        }

        for (var i = 0; i < copy.Components.Count; i++)
        {
            if (copy.Components[i].GetType() != template.Components[i].GetType())
            {
                return false;
            }
        }

        return true;
    }
}
