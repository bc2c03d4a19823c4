namespace RoosterRing.Engine;

/// <summary>Calls by method name after a delay in scaled time; they die with their object.</summary>
public sealed class Scheduler
{
    private readonly World _world;
    private readonly List<Entry> _entries = [];
    private readonly List<Entry> _due = [];

    internal Scheduler(World world) => _world = world;

    public int PendingCount => _entries.Count;

    internal void Schedule(Script owner, string methodName, float delay, float repeat)
    {
        var action = owner.ResolveInvokeTarget(methodName);
        if (action is null)
        {
            _world.Log.LogError($"{owner.GetType().Name} has no method '{methodName}' to call.");
            return;
        }

        _entries.Add(new Entry(owner, owner.gameObject, methodName, action, _world.Time.time + Math.Max(0f, delay), repeat));
    }

    /// <summary>Destroys an object once the delay has passed in scaled time.</summary>
    internal void ScheduleDestroy(GameObject target, float delay) =>
        _entries.Add(new Entry(null, target, "Destroy", null, _world.Time.time + delay, 0f));

    internal void Cancel(Script owner, string methodName) =>
        _entries.RemoveAll(e => e.Owner == owner && e.MethodName == methodName);

    internal void CancelAllOf(Script owner) => _entries.RemoveAll(e => e.Owner == owner);

    internal void CancelAllOf(GameObject target) => _entries.RemoveAll(e => e.Target == target && e.Owner is not null);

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
        _due.Clear();
        for (var i = 0; i < _entries.Count; i++)
        {
            if (_entries[i].DueTime <= now)
            {
                _due.Add(_entries[i]);
            }
        }

        if (_due.Count == 0)
        {
            return;
        }

        // Earliest first; ties keep the order in which they were scheduled.
        _due.Sort(static (a, b) => a.DueTime.CompareTo(b.DueTime) is var c && c != 0 ? c : a.Sequence.CompareTo(b.Sequence));
        foreach (var entry in _due)
        {
            if (!_entries.Remove(entry))
            {
                continue;
            }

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
                _entries.Add(entry with { DueTime = entry.DueTime + entry.Repeat, Sequence = Entry.Next() });
            }

            _world.Lifecycle.RunGuarded(entry.Owner, entry.MethodName, entry.Action!);
        }
    }

    internal void Clear() => _entries.Clear();

    internal void DropOwnedBy(Func<GameObject, bool> dies) => _entries.RemoveAll(e => dies(e.Target));

    private sealed record Entry(Script? Owner, GameObject Target, string MethodName, Action? Action, double DueTime, float Repeat)
    {
        private static long _counter;

        public long Sequence { get; init; } = Next();

        public static long Next() => Interlocked.Increment(ref _counter);
    }
}
