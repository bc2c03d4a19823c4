namespace RoosterRing.Engine.Animation;

/// <summary>
/// Calls the methods a clip's events name when playback passes their times: once per pass, on every lap of a
/// looping clip, in either direction. Each call is guarded, so a throwing receiver costs one error line.
/// </summary>
internal sealed class ClipEventDispatcher(Component owner, OnceLog log)
{
    /// <summary>
    /// Fires the events passed between two times of the clip (unwrapped for loops). The start time counts only when
    /// <paramref name="includeFrom"/> is set, as on the first step of a fresh playback. Returns false when a receiver
    /// restarted or switched the playback, so the caller drops the rest of its stale step.
    /// </summary>
    public bool Fire(AnimationClip clip, float from, float to, bool includeFrom, bool loops, IAnimationStepper stepper)
    {
        var events = clip.Events;
        var length = clip.length;
        if (events.Count == 0 || (from == to && !includeFrom))
        {
            return true;
        }

        var version = stepper.PlaybackVersion;
        if (!loops || length <= 0f)
        {
            var end = Math.Max(length, 0f);
            from = Math.Clamp(from, 0f, end);
            to = Math.Clamp(to, 0f, end);
            for (var i = 0; i < events.Count; i++)
            {
                if (Passed(events[i].Time, from, to, includeFrom) && !Send(clip, events[i].FunctionName, stepper, version))
                {
                    return false;
                }
            }

            return true;
        }

        var forward = to >= from;
        var firstLap = (int)MathF.Floor(MathF.Min(from, to) / length);
        var lastLap = (int)MathF.Floor(MathF.Max(from, to) / length);
        for (var step = 0; step <= lastLap - firstLap; step++)
        {
            var lap = forward ? firstLap + step : lastLap - step;
            var lapStart = lap * length;
            for (var j = 0; j < events.Count; j++)
            {
                var e = events[forward ? j : events.Count - 1 - j];
                if (Passed(lapStart + e.Time, from, to, includeFrom) && !Send(clip, e.FunctionName, stepper, version))
                {
                    return false;
                }
            }
        }

        return true;
    }

    private static bool Passed(float time, float from, float to, bool includeFrom)
    {
        if (time == from)
        {
            return includeFrom;
        }

        return to >= from ? time > from && time <= to : time < from && time >= to;
    }

    private bool Send(AnimationClip clip, string function, IAnimationStepper stepper, int version)
    {
        var world = owner.World;
        if (world is null || !owner.IsAttached)
        {
            return false;
        }

        var components = owner.gameObject.Components;
        var received = false;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Script script)
            {
                continue;
            }

            var target = script.ResolveInvokeTarget(function);
            if (target is null)
            {
                continue;
            }

            received = true;
            world.Lifecycle.RunGuarded(script, function, target);
        }

        if (!received && log.First("event", function))
        {
            log.Error($"clip '{clip.name}' calls '{function}', which no script of the object has.");
        }

        return stepper.PlaybackVersion == version;
    }
}
