namespace RoosterRing.Engine.Physics;

/// <summary>
/// Remembers which trigger pairs overlap, finds where overlaps start and end, and tells the scripts.
/// Pairs are keyed by the two registration ids, so a collider that left and came back is a new partner.
/// </summary>
internal sealed class ContactTracker
{
    // Shapes that merely touch (a body resting where it was pushed out) do not count as overlapping.
    private const float ContactSkin = 1e-4f;

    private readonly Lifecycle _lifecycle;
    private readonly HashSet<long> _touching = [];
    private readonly List<long> _dropped = [];
    private readonly List<ContactEvent> _events = [];
    private int[] _candidates = new int[64];

    public ContactTracker(Lifecycle lifecycle) => _lifecycle = lifecycle;

    public int Count => _touching.Count;

    /// <summary>Forgets every pair of a collider that stopped counting, without telling anyone.</summary>
    public void Drop(int id)
    {
        foreach (var key in _touching)
        {
            if ((int)(key >> 32) == id || (int)key == id)
            {
                _dropped.Add(key);
            }
        }

        foreach (var key in _dropped)
        {
            _touching.Remove(key);
        }

        _dropped.Clear();
    }

    /// <summary>Tests every pair with a trigger in it, in registration order, and queues starts and ends.</summary>
    public void Detect(ColliderEntry[] entries, int count)
    {
        MarkTouching(entries, count);
        var candidates = Candidates(entries, count);
        var first = 0;
        for (var i = 0; i < count; i++)
        {
            ref var a = ref entries[i];
            while (first < candidates.Length && candidates[first] <= i)
            {
                first++;
            }

            // Beside a trigger every later entry may report; beside anything else only a trigger or a touching side can.
            var all = a.IsTrigger;
            var end = all ? count : candidates.Length;
            for (var next = all ? i + 1 : first; next < end; next++)
            {
                var j = all ? next : candidates[next];
                ref var b = ref entries[j];
                // Only a pair whose two sides both touch something can be one of the touching pairs.
                var mayTouch = a.Touching && b.Touching;

                // A pair that stops needing a report (no trigger left, now one body) ends like a parting overlap.
                var reportable = (a.IsTrigger || b.IsTrigger) && a.BodyKey != b.BodyKey;
                if (!reportable && !mayTouch)
                {
                    continue;
                }

                var key = ((long)a.Id << 32) | (uint)b.Id;
                // Most such pairs are far apart, which their bounds settle before the full test is called.
                var overlapping = reportable
                    && a.Shape.BoundsOverlap(b.Shape)
                    && Penetration.Test(a.Shape, b.Shape, out _, out var depth)
                    && depth > ContactSkin;
                if (overlapping)
                {
                    if (_touching.Add(key))
                    {
                        _events.Add(new ContactEvent(a.Collider, a.Id, b.Collider, b.Id, true));
                    }
                }
                else if (mayTouch && _touching.Remove(key))
                {
                    _events.Add(new ContactEvent(a.Collider, a.Id, b.Collider, b.Id, false));
                }
            }
        }
    }

    /// <summary>The entries, in order, that are a trigger or a side of a touching pair: the only partners a plain solid can have.</summary>
    private ReadOnlySpan<int> Candidates(ColliderEntry[] entries, int count)
    {
        if (_candidates.Length < count)
        {
            _candidates = new int[Math.Max(count, _candidates.Length * 2)];
        }

        var found = 0;
        for (var i = 0; i < count; i++)
        {
            if (entries[i].IsTrigger || entries[i].Touching)
            {
                _candidates[found++] = i;
            }
        }

        return _candidates.AsSpan(0, found);
    }

    /// <summary>Flags the entries that are a side of a touching pair; entries run in rising id order.</summary>
    private void MarkTouching(ColliderEntry[] entries, int count)
    {
        for (var i = 0; i < count; i++)
        {
            entries[i].Touching = false;
        }

        foreach (var key in _touching)
        {
            Mark(entries, count, (int)(key >> 32));
            Mark(entries, count, (int)key);
        }
    }

    private static void Mark(ColliderEntry[] entries, int count, int id)
    {
        var low = 0;
        var high = count - 1;
        while (low <= high)
        {
            var middle = (low + high) >>> 1;
            var found = entries[middle].Id;
            if (found == id)
            {
                entries[middle].Touching = true;
                return;
            }

            if (found < id)
            {
                low = middle + 1;
            }
            else
            {
                high = middle - 1;
            }
        }
    }

    /// <summary>Calls the contact steps of both sides. A side switched off by an earlier call is skipped.</summary>
    public void Deliver()
    {
        for (var i = 0; i < _events.Count; i++)
        {
            var contact = _events[i];
            if (contact.First.ContactId != contact.FirstId || contact.Second.ContactId != contact.SecondId)
            {
                continue;
            }

            DeliverToSide(contact.First, contact.Second, contact.Enter);
            DeliverToSide(contact.Second, contact.First, contact.Enter);
        }

        _events.Clear();
    }

    private void DeliverToSide(Collider self, Collider other, bool enter)
    {
        var owner = self.gameObject;
        DeliverToObject(owner, other, enter);
        if (self.attachedRigidbody is { } body && body.gameObject != owner)
        {
            DeliverToObject(body.gameObject, other, enter);
        }
    }

    private void DeliverToObject(GameObject target, Collider other, bool enter)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Script script)
            {
                _lifecycle.DeliverTrigger(script, other, enter);
            }
        }
    }
}
