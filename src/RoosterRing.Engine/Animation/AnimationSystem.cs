namespace RoosterRing.Engine.Animation;

/// <summary>Advances the animation controllers and clip players of one world each frame.</summary>
public sealed class AnimationSystem
{
    private readonly List<IAnimationStepper?> _live = [];
    private int _holes;

    /// <summary>Controllers and clip players that are enabled on active objects.</summary>
    public int Count => _live.Count - _holes;

    internal void Add(IAnimationStepper stepper) => _live.Add(stepper);

    internal void Remove(IAnimationStepper stepper)
    {
        var index = _live.IndexOf(stepper);
        if (index >= 0)
        {
            // A slot goes null rather than shifting the list, since an event receiver may disable a player mid-step.
            _live[index] = null;
            _holes++;
        }
    }

    internal void Step(float deltaTime)
    {
        for (var i = 0; i < _live.Count; i++)
        {
            _live[i]?.Advance(deltaTime);
        }

        if (_holes > 0)
        {
            _live.RemoveAll(static s => s is null);
            _holes = 0;
        }
    }
}
