using RoosterRing.Engine.Physics;

namespace RoosterRing.Engine;

/// <summary>Runs the script steps: activation order, per-frame lists, and error containment.</summary>
public sealed class Lifecycle
{
    private readonly World _world;
    private readonly StepList _update = new();
    private readonly StepList _fixed = new();
    private readonly StepList _late = new();
    private readonly List<Script> _pendingStart = [];

    internal Lifecycle(World world) => _world = world;

    /// <summary>Exceptions caught in script steps since the world started.</summary>
    public int ExceptionCount { get; private set; }

    public int UpdateCount => _update.Count;

    internal void Activate(Component component)
    {
        if (component is not Script script)
        {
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
            script.StepMask = StepTable.For(script.GetType()) | StepSet.Awake;
        }

        if (!script.AwakeDone)
        {
            script.AwakeDone = true;
            script.HomeWorld = _world;
            Run(script, StepSet.Awake);
            if (!script.gameObject.activeInHierarchy || script.gameObject.IsDestroyed)
            {
                return;
            }
        }

        if (!script.enabled || script.Live)
        {
            return;
        }

        script.Live = true;
        Run(script, StepSet.OnEnable);
        if (!script.Live)
        {
            return;
        }

        if (!script.StartDone)
        {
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
        Unregister(script);
        _world.Coroutines.StopAllOf(script);
        Run(script, StepSet.OnDisable);
    }

    internal void Destroyed(Component component)
    {
        if (component is Script script)
        {
            Deactivate(script);
            if (script.AwakeDone)
            {
                Run(script, StepSet.OnDestroy);
            }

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
            if (script.StartDone || !script.Live)
            {
                continue;
            }

            script.StartDone = true;
            Run(script, StepSet.Start);
        }

        _pendingStart.Clear();
    }

    internal void RunUpdate() => RunList(_update, StepSet.Update);

    internal void RunFixedUpdate() => RunList(_fixed, StepSet.FixedUpdate);

    internal void RunLateUpdate() => RunList(_late, StepSet.LateUpdate);

    internal void Compact()
    {
        _update.Compact(static (s, i) => s.UpdateSlot = i);
        _fixed.Compact(static (s, i) => s.FixedSlot = i);
        _late.Compact(static (s, i) => s.LateSlot = i);
    }

    internal void DeliverTrigger(Script script, Collider other, bool enter)
    {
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

    private void RunList(StepList list, StepSet step)
    {
        var count = list.Count;
        var items = list.Items;
        for (var i = 0; i < count; i++)
        {
            var script = items[i];
            if (script is null)
            {
                continue;
            }

            try
            {
                switch (step)
                {
                    case StepSet.Update:
                        script.Update();
                        break;
                    case StepSet.FixedUpdate:
                        script.FixedUpdate();
                        break;
                    default:
                        script.LateUpdate();
                        break;
                }
            }
            catch (Exception exception)
            {
                Report(script, step, exception);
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
        script.UpdateSlot = script.FixedSlot = script.LateSlot = -1;
    }

    /// <summary>A list that tolerates removal while it is walked: removed slots go null until compaction.</summary>
    private sealed class StepList
    {
        private int _holes;

        public Script?[] Items { get; private set; } = new Script?[64];

        public int Count { get; private set; }

        public int Add(Script script)
        {
            if (Count == Items.Length)
            {
                var grown = new Script?[Items.Length * 2];
                Array.Copy(Items, grown, Count);
                Items = grown;
            }

            Items[Count] = script;
            return Count++;
        }

        public void Remove(int slot)
        {
            if (slot < 0 || slot >= Count || Items[slot] is null)
            {
                return;
            }

            Items[slot] = null;
            _holes++;
        }

        public void Compact(Action<Script, int> setSlot)
        {
            if (_holes == 0)
            {
                return;
            }

            var write = 0;
            for (var read = 0; read < Count; read++)
            {
                var script = Items[read];
                if (script is null)
                {
                    continue;
                }

                Items[write] = script;
                setSlot(script, write);
                write++;
            }

            Array.Clear(Items, write, Count - write);
            Count = write;
            _holes = 0;
        }
    }
}
