namespace RoosterRing.Engine;

/// <summary>Calls by method name after a delay in scaled time; they die with their object.</summary>
public sealed class Scheduler
{
    private readonly World _world;
    private readonly List<Entry> _entries = [];
    private readonly List<Entry> _due = [];

    // No pending call is due before this time, so most frames need no walk of the entries.
    private double _earliest = double.PositiveInfinity;

    internal Scheduler(World world) => _world = world;

    public int PendingCount => _entries.Count;

    /// <summary>Each pending call with the object it belongs to, for the leak checks at scene changes.</summary>
    public IEnumerable<(GameObject Target, string MethodName)> PendingCalls
    {
        get
        {
            foreach (var entry in _entries)
            {
                yield return (entry.Target, entry.MethodName);
            }
        }
    }

    internal void Schedule(Script owner, string methodName, float delay, float repeat)
    {
        var action = owner.ResolveInvokeTarget(methodName);
        if (action is null)
        {
            _world.Log.LogError($"{owner.GetType().Name} has no method '{methodName}' to call.");
            return;
        }

        Add(new Entry(owner, owner.gameObject, methodName, action, _world.Time.time + Math.Max(0f, delay), repeat));
    }

    /// <summary>Destroys an object once the delay has passed in scaled time.</summary>
    internal void ScheduleDestroy(GameObject target, float delay) =>
        Add(new Entry(null, target, "Destroy", null, _world.Time.time + delay, 0f));

    internal void Cancel(Script owner, string methodName)
    {
        if (HasPending(owner))
        {
            RemoveWhere((owner, methodName), static (e, key) => e.Owner == key.owner && e.MethodName == key.methodName);
        }
    }

    internal void CancelAllOf(Script owner)
    {
        if (HasPending(owner))
        {
            RemoveWhere(owner, static (e, key) => e.Owner == key);
        }
    }

    /// <summary>Everything pending for an object that is going away, its own delayed destroy included.</summary>
    internal void CancelAllOf(GameObject target)
    {
        if (target.PendingCalls > 0)
        {
            RemoveWhere(target, static (e, key) => e.Target == key);
        }
    }

    internal bool IsScheduled(Script owner, string? methodName)
    {
        foreach (var entry in _entries)
        {
            if (entry.Owner == owner && (methodName is null || entry.MethodName == methodName))
            {
                return true;
            }
        }

        return false;
    }

    internal void RunDue()
    {
        // Frozen game time holds every call, zero delays included.
        if (_entries.Count == 0 || _world.Time.timeScale <= 0f)
        {
            return;
        }

        var now = _world.Time.time;
        if (now < _earliest)
        {
            return;
        }

        _due.Clear();
        var later = double.PositiveInfinity;
        for (var i = 0; i < _entries.Count; i++)
        {
            var due = _entries[i].DueTime;
            if (due <= now)
            {
                _due.Add(_entries[i]);
            }
            else
            {
                later = Math.Min(later, due);
            }
        }

        // The calls that run now may schedule more; each lowers the mark again as it is added.
        _earliest = later;

        if (_due.Count == 0)
        {
            return;
        }

        // Earliest first; ties keep the order in which they were scheduled.
        _due.Sort(static (a, b) => a.DueTime.CompareTo(b.DueTime) is var c && c != 0 ? c : a.Sequence.CompareTo(b.Sequence));
        foreach (var entry in _due)
        {
            // A call run earlier in this pass may have cancelled this one.
            var index = IndexOf(entry.Sequence);
            if (index < 0)
            {
                continue;
            }

            RemoveAt(index);

            if (entry.Target.IsDestroyed)
            {
                continue;
            }

            if (entry.Owner is null)
            {
                _world.Destroy(entry.Target);
                continue;
            }

            if (entry.Repeat > 0f)
            {
                Add(entry with { DueTime = entry.DueTime + entry.Repeat, Sequence = Entry.Next() });
            }

            _world.Lifecycle.RunGuarded(entry.Owner, entry.MethodName, entry.Action!);
        }
    }

    internal void Clear()
    {
        foreach (var entry in _entries)
        {
            entry.Target.PendingCalls--;
        }

        _entries.Clear();
    }

    internal void DropOwnedBy(Func<GameObject, bool> dies) => RemoveWhere(dies, static (e, key) => key(e.Target));

    // A script's calls all carry its object, so an object without pending calls spares the search.
    private static bool HasPending(Script owner) => !owner.IsAttached || owner.gameObject.PendingCalls > 0;

    private void Add(Entry entry)
    {
        _earliest = Math.Min(_earliest, entry.DueTime);
        entry.Target.PendingCalls++;
        _entries.Add(entry);
    }

    private void RemoveAt(int index)
    {
        _entries[index].Target.PendingCalls--;
        _entries.RemoveAt(index);
    }

    private int IndexOf(long sequence)
    {
        for (var i = 0; i < _entries.Count; i++)
        {
            if (_entries[i].Sequence == sequence)
            {
                return i;
            }
        }

        return -1;
    }

    // In place and in order, without the closure a RemoveAll lambda over the arguments would need.
    // Entries before the first match stay where they are, so an object with nothing pending rewrites nothing.
    private void RemoveWhere<TKey>(TKey key, Func<Entry, TKey, bool> matches)
    {
        var count = _entries.Count;
        var kept = 0;
        while (kept < count && !matches(_entries[kept], key))
        {
            kept++;
        }

        if (kept < count)
        {
            _entries[kept].Target.PendingCalls--;
        }

        for (var i = kept + 1; i < count; i++)
        {
            var entry = _entries[i];
            if (matches(entry, key))
            {
                entry.Target.PendingCalls--;
            }
            else
            {
                _entries[kept++] = entry;
            }
        }

        if (kept < count)
        {
            _entries.RemoveRange(kept, count - kept);
        }
    }

    private readonly record struct Entry(Script? Owner, GameObject Target, string MethodName, Action? Action, double DueTime, float Repeat)
    {
        private static long _counter;

        public long Sequence { get; init; } = Next();

        public static long Next() => Interlocked.Increment(ref _counter);
    }
}
