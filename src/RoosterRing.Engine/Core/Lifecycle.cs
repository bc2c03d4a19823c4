/*
 * Takes the components of one world through activation, frame steps and teardown. Activate wakes a
 * script, enables it, queues its Start and enters it in the update, fixed and late lists its
 * StepMask asks for; Deactivate and Destroyed take it out again. RunList walks those lists, and an
 * exception from a script step is counted and logged while the other scripts carry on. State flags
 * are set before the matching step runs, because a step may call back into this class. Each script
 * stores its slot in each list, and Compact renumbers those slots outside a walk.
 */
using System.Runtime.CompilerServices;
using RoosterRing.Engine.Physics;

namespace RoosterRing.Engine;

/// <summary>Runs the script steps: activation order, per-frame lists, and error containment.</summary>
public sealed class Lifecycle
{
    private readonly World _world;
    private readonly StepList _update = new();
    private readonly StepList _fixed = new();
    private readonly StepList _late = new();
    /// <summary>
    /// Scripts that went live without having had their Start; RunPendingStarts empties it.
    /// </summary>
    private readonly List<Script> _pendingStart = [];

    internal Lifecycle(World world) => _world = world;

    /// <summary>Exceptions caught in script steps since the world started.</summary>
    public int ExceptionCount { get; private set; }

    /// <summary>
    /// Counts slots, not live scripts: one removed since the last Compact is still included.
    /// </summary>
    public int UpdateCount => _update.Count;

    internal void Activate(Component component)
    {
        if (component is not Script script)
        {
            // Comes ahead of the enabled test, so a disabled Behaviour gets this one-time call
            // too.
            if (!component.ActivatedOnce)
            {
                component.ActivatedOnce = true;
                component.OnAttachedActivated();
            }

            if (component.IsLive || component is Behaviour { enabled: false })
            {
                return;
            }

            component.IsLive = true;
            component.OnBecameLive();
            return;
        }

        if (script.StepMask == StepSet.None && !script.AwakeDone)
        {
            // Adding Awake makes Run call it whatever the table holds, and leaves the mask nonzero
            // so the table is asked once per script.
            script.StepMask = StepTable.For(script.GetType()) | StepSet.Awake;
        }

        if (!script.AwakeDone)
        {
            script.AwakeDone = true;
            script.HomeWorld = _world;
            Run(script, StepSet.Awake);
            // Awake may have hidden or destroyed its own object, in which case OnEnable must not
            // follow. A later activation skips Awake and goes on from the enabled test.
            if (!script.gameObject.activeInHierarchy || script.gameObject.IsDestroyed)
            {
                return;
            }
        }

        // Tested only after Awake, so a disabled script is still woken but gets no OnEnable, Start
        // or frame steps.
        if (!script.enabled || script.Live)
        {
            return;
        }

        // Going live first lets a script disable itself in OnEnable: Deactivate acts only on a
        // live script, and the test after the call then keeps it out of the lists.
        script.Live = true;
        Run(script, StepSet.OnEnable);
        if (!script.Live)
        {
            return;
        }

        if (!script.StartDone)
        {
            // A script switched off and on before its Start is queued twice; the StartDone test in
            // RunPendingStarts skips the second entry.
            _pendingStart.Add(script);
        }

        Register(script);
    }

    internal void Deactivate(Component component)
    {
        if (component is not Script script)
        {
            if (component.IsLive)
            {
                component.IsLive = false;
                component.OnBecameDormant();
            }

            return;
        }

        if (!script.Live)
        {
            return;
        }

        script.Live = false;
        // The old slots are given up before OnDisable runs, so if that step enables the script
        // again, the new slots are not wiped here.
        Unregister(script);
        _world.Coroutines.StopAllOf(script);
        Run(script, StepSet.OnDisable);
    }

    internal void Destroyed(Component component)
    {
        if (component is Script script)
        {
            // Deactivating first puts OnDisable ahead of OnDestroy. A script that was never woken
            // gets neither.
            Deactivate(script);
            if (script.AwakeDone)
            {
                Run(script, StepSet.OnDestroy);
            }

            // Comes last so that calls scheduled from OnDisable or OnDestroy are covered as well.
            _world.Scheduler.CancelAllOf(script);
        }
        else
        {
            Deactivate(component);
        }
    }

    internal void RunPendingStarts()
    {
        // A Start may enable further scripts; they start in the same pass.
        for (var i = 0; i < _pendingStart.Count; i++)
        {
            var script = _pendingStart[i];
            // A script that went dormant while waiting is dropped with StartDone still false, so
            // its next activation queues it again.
            if (script.StartDone || !script.Live)
            {
                continue;
            }

            // Set before the call, so a Start that throws is reported once and not tried again.
            script.StartDone = true;
            Run(script, StepSet.Start);
        }

        _pendingStart.Clear();
    }

    internal void RunUpdate() => RunList<UpdateStep>(_update);

    internal void RunFixedUpdate() => RunList<FixedUpdateStep>(_fixed);

    internal void RunLateUpdate() => RunList<LateUpdateStep>(_late);

    internal void Compact()
    {
        // Each callback writes the new slot back to the script; without it a later Remove would
        // clear another script's entry.
        _update.Compact(static (s, i) => s.UpdateSlot = i);
        _fixed.Compact(static (s, i) => s.FixedSlot = i);
        _late.Compact(static (s, i) => s.LateSlot = i);
    }

    internal void DeliverTrigger(Script script, Collider other, bool enter)
    {
        // An earlier handler may have disabled this script, so Live is checked at each delivery.
        if (!script.Live)
        {
            return;
        }

        var step = enter ? StepSet.OnTriggerEnter : StepSet.OnTriggerExit;
        if ((script.StepMask & step) == 0)
        {
            return;
        }

        try
        {
            if (enter)
            {
                script.OnTriggerEnter(other);
            }
            else
            {
                script.OnTriggerExit(other);
            }
        }
        catch (Exception exception)
        {
            Report(script, step, exception);
        }
    }

    /// <summary>Runs an action on behalf of a script (scheduled call, sequence step) with error containment.</summary>
    internal void RunGuarded(object owner, string stepName, Action action)
    {
        // The previous world is put back even after a failure, so guarded calls may nest across
        // worlds.
        var previous = World.Current;
        World.Current = _world;
        try
        {
            action();
        }
        catch (Exception exception)
        {
            ExceptionCount++;
            _world.Log.LogError($"Exception in {owner.GetType().Name}.{stepName}: {exception.GetType().Name}: {exception.Message}");
        }
        finally
        {
            World.Current = previous;
        }
    }

    // The hot path of every frame. One loop per step kind (the struct makes the JIT emit each with its own
    // call), and no exception handling inside the loop: a local that a handler can see is kept in memory,
    // which would cost every call. The walk notes the slot it calls, so a failure can be named and skipped.
    private void RunList<TStep>(StepList list)
        where TStep : struct, IFrameStep
    {
        // The span is fixed at the count on entry: scripts added during the walk wait for the next
        // one, while removals show up as nulls.
        var items = list.BeginWalk().AsSpan(0, list.Count);
        var next = 0;
        try
        {
            while (next < items.Length)
            {
                try
                {
                    Walk<TStep>(list, items, next);
                    next = items.Length;
                }
                catch (Exception exception)
                {
                    // With five slots and a throw in slot 2, Position is 2, the failure is
                    // reported and the walk resumes at 3. The name comes from OwnerAt because the
                    // item itself may already be null.
                    var failed = list.Position;
                    Report(list.OwnerAt(failed), default(TStep).Step, exception);
                    next = failed + 1;
                }
            }
        }
        finally
        {
            list.EndWalk();
        }
    }

    /// <summary>
    /// Inlining would bring the loop's locals back under the handlers in RunList, which the split
    /// is there to avoid.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Walk<TStep>(StepList list, Span<Script?> items, int start)
        where TStep : struct, IFrameStep
    {
        for (var i = start; i < items.Length; i++)
        {
            var script = items[i];
            if (script is not null)
            {
                list.Position = i;
                default(TStep).Call(script);
            }
        }
    }

    private void Run(Script script, StepSet step)
    {
        if ((script.StepMask & step) == 0)
        {
            return;
        }

        try
        {
            switch (step)
            {
                case StepSet.Awake:
                    script.Awake();
                    break;
                case StepSet.OnEnable:
                    script.OnEnable();
                    break;
                case StepSet.Start:
                    script.Start();
                    break;
                case StepSet.OnDisable:
                    script.OnDisable();
                    break;
                case StepSet.OnDestroy:
                    script.OnDestroy();
                    break;
            }
        }
        catch (Exception exception)
        {
            Report(script, step, exception);
        }
    }

    /// <summary>
    /// Counts and logs a failed step; the object's name is read only while the script is attached
    /// to one.
    /// </summary>
    private void Report(Script script, StepSet step, Exception exception)
    {
        ExceptionCount++;
        var where = script.IsAttached ? $" on '{script.gameObject.name}'" : string.Empty;
        _world.Log.LogError($"Exception in {script.GetType().Name}.{step}{where}: {exception.GetType().Name}: {exception.Message}");
    }

    private void Register(Script script)
    {
        if ((script.StepMask & StepSet.Update) != 0)
        {
            script.UpdateSlot = _update.Add(script);
        }

        if ((script.StepMask & StepSet.FixedUpdate) != 0)
        {
            script.FixedSlot = _fixed.Add(script);
        }

        if ((script.StepMask & StepSet.LateUpdate) != 0)
        {
            script.LateSlot = _late.Add(script);
        }
    }

    private void Unregister(Script script)
    {
        _update.Remove(script.UpdateSlot);
        _fixed.Remove(script.FixedSlot);
        _late.Remove(script.LateSlot);
        // Remove ignores -1. A stale slot could belong to another script after compaction, and
        // removing it again would silence that one.
        script.UpdateSlot = script.FixedSlot = script.LateSlot = -1;
    }

    /// <summary>
    /// Implemented by empty structs, so default(TStep) is enough to make the call and to name the
    /// step in a report.
    /// </summary>
    private interface IFrameStep
    {
        StepSet Step { get; }

        void Call(Script script);
    }

    private readonly struct UpdateStep : IFrameStep
    {
        public StepSet Step => StepSet.Update;

        public void Call(Script script) => script.Update();
    }

    private readonly struct FixedUpdateStep : IFrameStep
    {
        public StepSet Step => StepSet.FixedUpdate;

        public void Call(Script script) => script.FixedUpdate();
    }

    private readonly struct LateUpdateStep : IFrameStep
    {
        public StepSet Step => StepSet.LateUpdate;

        public void Call(Script script) => script.LateUpdate();
    }

    /// <summary>
    /// A list that tolerates removal while it is walked: removed slots go null until compaction. The scripts
    /// stay in <see cref="_owners"/> until then, so a step that removed its own script and then threw can
    /// still be named.
    /// </summary>
    private sealed class StepList
    {
        /// <summary>
        /// Null slots below Count; zero lets Compact return at once.
        /// </summary>
        private int _holes;
        private Script[] _owners = new Script[64];

        // The array a walk reads; a script added during the walk may have replaced Items by a bigger copy.
        private Script?[]? _walking;

        /// <summary>The slot a walk is calling.</summary>
        public int Position;

        public Script?[] Items { get; private set; } = new Script?[64];

        public int Count { get; private set; }

        public int Add(Script script)
        {
            if (Count == Items.Length)
            {
                // A running walk keeps reading the old array, so growing from 64 to 128 slots does
                // not disturb it. The owners array grows alongside to keep the same indexes.
                var grown = new Script?[Items.Length * 2];
                Array.Copy(Items, grown, Count);
                Items = grown;
                Array.Resize(ref _owners, grown.Length);
            }

            Items[Count] = script;
            _owners[Count] = script;
            return Count++;
        }

        public void Remove(int slot)
        {
            // Accepts a slot of -1 or one already emptied, so a hole is not counted twice.
            if (slot < 0 || slot >= Count || Items[slot] is null)
            {
                return;
            }

            Items[slot] = null;
            // After growth the walk still reads the old array, so the slot is cleared there too or
            // the removed script would still be called. A script added at slot 64 lies outside an
            // old array of 64 and needs no clearing.
            if (_walking is not null && !ReferenceEquals(_walking, Items) && slot < _walking.Length)
            {
                _walking[slot] = null;
            }

            _holes++;
        }

        public Script?[] BeginWalk() => _walking = Items;

        public void EndWalk() => _walking = null;

        public Script OwnerAt(int slot) => _owners[slot];

        public void Compact(Action<Script, int> setSlot)
        {
            // Slots must not move under a walk; the holes wait for the next compaction.
            if (_holes == 0 || _walking is not null)
            {
                return;
            }

            // Closes the holes in place and keeps the call order: A, null, C becomes A, C, with C
            // told its slot is now 1 and Count falling from 3 to 2.
            var write = 0;
            for (var read = 0; read < Count; read++)
            {
                var script = Items[read];
                if (script is null)
                {
                    continue;
                }

                Items[write] = script;
                _owners[write] = script;
                setSlot(script, write);
                write++;
            }

            // Drops the leftover references past the new end, so removed scripts are not kept
            // alive by either array.
            Array.Clear(Items, write, Count - write);
            Array.Clear(_owners, write, Count - write);
            Count = write;
            _holes = 0;
        }
    }
}
