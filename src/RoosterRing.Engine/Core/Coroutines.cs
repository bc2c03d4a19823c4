/*
 * Runs script sequences written as iterators, resuming each one from RunDue once its wait is over.
 * Start runs a sequence at once up to its first wait, and RunDue later hands the due ones to
 * Advance, which steps the iterator on top of the sequence's stack and turns what it yields into a
 * wake time, an operation to wait for or a nested iterator. Finished is the shared signal:
 * stopping sets it, Advance checks it after each step, and RunDue sweeps out the sequences that
 * carry it.
 */
using System.Collections;

namespace RoosterRing.Engine;

/// <summary>A running timed sequence; keep it to stop it.</summary>
public sealed class Coroutine
{
    internal Coroutine(Script owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    internal Script Owner { get; }

    internal Stack<IEnumerator> Stack { get; } = new();

    internal double WakeTime { get; set; }

    internal AsyncOperation? WaitingFor { get; set; }

    internal bool Finished { get; set; }

    public bool IsRunning => !Finished;
}

/// <summary>Yield this from a timed sequence to wait in scaled game time.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Runs timed sequences after the frame step; they wait while the time scale is 0.</summary>
public sealed class CoroutineRunner
{
    private readonly World _world;
    private readonly List<Coroutine> _running = [];

    internal CoroutineRunner(World world) => _world = world;

    /// <summary>
    /// Includes sequences that ended since the last sweep in RunDue, so it can exceed what
    /// RunningSequences yields.
    /// </summary>
    public int RunningCount => _running.Count;

    /// <summary>
    /// The object and script type of each live sequence, for the leak checks at scene changes; the object is
    /// null when the script has been taken off it.
    /// </summary>
    public IEnumerable<(GameObject? Owner, string ScriptName)> RunningSequences
    {
        get
        {
            foreach (var coroutine in _running)
            {
                if (!coroutine.Finished)
                {
                    yield return (coroutine.Owner.IsAttached ? coroutine.Owner.gameObject : null, coroutine.Owner.GetType().Name);
                }
            }
        }
    }

    internal Coroutine Start(Script owner, IEnumerator routine)
    {
        var coroutine = new Coroutine(owner, routine);
        if (!owner.isActiveAndEnabled)
        {
            _world.Log.LogError($"{owner.GetType().Name} cannot start a sequence while inactive.");
            coroutine.Finished = true;
            return coroutine;
        }

        // Listed before its first step, so that a step which stops its own script's sequences
        // finds this one too.
        _running.Add(coroutine);
        Advance(coroutine);
        return coroutine;
    }

    internal void Stop(Coroutine coroutine)
    {
        coroutine.Finished = true;
        _running.Remove(coroutine);
    }

    internal void StopAllOf(Script owner)
    {
        for (var i = _running.Count - 1; i >= 0; i--)
        {
            if (_running[i].Owner == owner)
            {
                _running[i].Finished = true;
                _running.RemoveAt(i);
            }
        }
    }

    internal void Clear() => _running.Clear();

    internal void RunDue()
    {
        var now = _world.Time.time;
        // Sequences started during this pass land beyond the count and wait for the next one; the
        // second bound is needed because a step can stop sequences and shrink the list.
        var count = _running.Count;
        for (var i = 0; i < count && i < _running.Count; i++)
        {
            var coroutine = _running[i];
            if (coroutine.Finished)
            {
                continue;
            }

            if (coroutine.WaitingFor is { isDone: false })
            {
                continue;
            }

            if (coroutine.WakeTime > now)
            {
                continue;
            }

            Advance(coroutine);
        }

        _running.RemoveAll(static c => c.Finished);
    }

    private void Advance(Coroutine coroutine)
    {
        coroutine.WaitingFor = null;
        while (coroutine.Stack.Count > 0)
        {
            var top = coroutine.Stack.Peek();
            // Stays false unless MoveNext returns true, so a step cut short inside the guard would
            // be popped like one that ended.
            var moved = false;
            _world.Lifecycle.RunGuarded(coroutine.Owner, "sequence", () => moved = top.MoveNext());
            if (coroutine.Finished)
            {
                return;
            }

            if (!moved)
            {
                coroutine.Stack.Pop();
                continue;
            }

            switch (top.Current)
            {
                case null:
                    // The tiny offset puts the wake time just past the present, so the sequence
                    // stays put until game time moves on.
                    coroutine.WakeTime = _world.Time.time + 1e-9;
                    return;
                case WaitForSeconds wait:
                    // At time 10 a wait of 2.5 gives 12.5, and the first RunDue at or after that
                    // resumes it.
                    coroutine.WakeTime = _world.Time.time + wait.Seconds;
                    return;
                case AsyncOperation operation:
                    coroutine.WaitingFor = operation;
                    // Clears the old wake time so that only the operation holds the sequence back.
                    coroutine.WakeTime = 0;
                    return;
                case IEnumerator nested:
                    coroutine.Stack.Push(nested);
                    // The nested iterator starts in this same call, and when it ends its parent
                    // resumes without waiting a frame.
                    continue;
                default:
                    coroutine.WakeTime = _world.Time.time + 1e-9;
                    return;
            }
        }

        coroutine.Finished = true;
    }
}
