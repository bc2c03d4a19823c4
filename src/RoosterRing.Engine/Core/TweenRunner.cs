using System.Numerics;

namespace RoosterRing.Engine;

/// <summary>Scale tweens in scaled time, run after the late frame step.</summary>
public sealed class TweenRunner
{
    private readonly List<ScaleTween> _tweens = [];

    public int ActiveCount => _tweens.Count;

    /// <summary>
    /// Scales an object from its current size to the target over the given seconds (smooth in and out). Asking
    /// again for the size a running tween of the object already heads for lets that tween run on, so a step that
    /// asks every frame still gets there in the given time.
    /// </summary>
    public void ScaleTo(GameObject target, Vector3 scale, float seconds)
    {
        if (_tweens.Exists(t => t.Target == target && t.To == scale))
        {
            return;
        }

        _tweens.RemoveAll(t => t.Target == target);
        _tweens.Add(new ScaleTween(target, target.transform.localScale, scale, Math.Max(seconds, 1e-4f)));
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
            var eased = t * t * (3f - (2f * t));
            tween.Target.transform.localScale = Vector3.Lerp(tween.From, tween.To, eased);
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

        public Vector3 From { get; } = from;

        public Vector3 To { get; } = to;

        public float Duration { get; } = duration;

        public float Elapsed { get; set; }
    }
}
