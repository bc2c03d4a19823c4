using System.Numerics;

namespace RoosterRing.Engine;

/// <summary>Scale tweens in scaled time, run after the late frame step.</summary>
public sealed class TweenRunner
{
    private readonly List<ScaleTween> _tweens = [];

    public int ActiveCount => _tweens.Count;

    /// <summary>
    /// Scales an object from its current size to the target over the given seconds, at an even pace. Each call
    /// starts over from where the object is, replacing the object's running tween: a step that asks every frame
    /// for the same size closes a share of the remaining gap each frame, so the object eases in towards it.
    /// </summary>
    public void ScaleTo(GameObject target, Vector3 scale, float seconds)
    {
        var from = target.transform.localScale;
        var duration = Math.Max(seconds, 1e-4f);
        // A step may ask every frame; its running tween starts over in place rather than being made anew.
        foreach (var running in _tweens)
        {
            if (running.Target == target)
            {
                running.StartOver(from, scale, duration);
                return;
            }
        }

        _tweens.Add(new ScaleTween(target, from, scale, duration));
    }

    internal void Step(float deltaTime)
    {
        for (var i = _tweens.Count - 1; i >= 0; i--)
        {
            var tween = _tweens[i];
            if (tween.Target.IsDestroyed)
            {
                _tweens.RemoveAt(i);
                continue;
            }

            tween.Elapsed += deltaTime;
            var t = Math.Clamp(tween.Elapsed / tween.Duration, 0f, 1f);
            tween.Target.transform.localScale = ExactMath.Lerp(tween.From, tween.To, t);
            if (t >= 1f)
            {
                _tweens.RemoveAt(i);
            }
        }
    }

    internal void DropDestroyed() => _tweens.RemoveAll(static t => t.Target.IsDestroyed);

    private sealed class ScaleTween(GameObject target, Vector3 from, Vector3 to, float duration)
    {
        public GameObject Target { get; } = target;

        public Vector3 From { get; private set; } = from;

        public Vector3 To { get; private set; } = to;

        public float Duration { get; private set; } = duration;

        public float Elapsed { get; set; }

        public void StartOver(Vector3 from, Vector3 to, float duration)
        {
            From = from;
            To = to;
            Duration = duration;
            Elapsed = 0f;
        }
    }
}
