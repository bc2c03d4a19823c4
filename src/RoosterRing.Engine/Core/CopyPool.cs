using System.Diagnostics.CodeAnalysis;

namespace RoosterRing.Engine;

/// <summary>
/// Destroyed copies of templates kept for the next Instantiate of the same template, so that effects spawned
/// at every hit make no garbage. A copy comes back only if it still has the template's shape (no children, the
/// same component types) and each component can be renewed in place; a renewed copy is a fresh copy in every
/// field. A destroyed copy waits out the rest of its frame and all of the next before it can be taken again, so
/// that whatever drops destroyed objects in its own step (tweens, contacts) has seen it destroyed; the pool
/// empties with its scene, whose templates go with it.
/// </summary>
internal sealed class CopyPool
{
    private const int MostPerTemplate = 64;

    private readonly Dictionary<GameObject, Stack<GameObject>> _spare = new(ReferenceEqualityComparer.Instance);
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

    public bool TryTake(GameObject template, [NotNullWhen(true)] out GameObject? copy)
    {
        if (_spare.TryGetValue(template, out var spare) && Takes(template) && spare.TryPop(out copy))
        {
            copy.RenewAsCopyOf(template);
            return true;
        }

        copy = null;
        return false;
    }

    /// <summary>Keeps a destroyed copy if it still has its template's shape.</summary>
    public void Return(GameObject copy)
    {
        if (copy.CopiedFrom is { } template && SameShape(copy, template))
        {
            _resting.Add(copy);
        }
    }

    /// <summary>At the end of a frame: the copies destroyed in the frame before it can be taken from now on.</summary>
    public void Settle()
    {
        foreach (var copy in _cooling)
        {
            var template = copy.CopiedFrom!;
            if (!_spare.TryGetValue(template, out var spare))
            {
                spare = new Stack<GameObject>();
                _spare[template] = spare;
            }

            if (spare.Count < MostPerTemplate)
            {
                spare.Push(copy);
            }
        }

        _cooling.Clear();
        (_cooling, _resting) = (_resting, _cooling);
    }

    public void Clear()
    {
        _resting.Clear();
        _cooling.Clear();
        _spare.Clear();
    }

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
