namespace RoosterRing.Engine.Animation;

/// <summary>A layer of a controller with its states indexed and its transitions sorted by source state.</summary>
internal sealed class LayerPlan(string name, AnimatorState[] states, Dictionary<string, int> stateIndex, int defaultState, TransitionPlan[] anyState, TransitionPlan[][] fromState)
{
    public string Name { get; } = name;

    public AnimatorState[] States { get; } = states;

    public Dictionary<string, int> StateIndex { get; } = stateIndex;

    /// <summary>The state a fresh animator starts in, or -1 for a layer without states.</summary>
    public int DefaultState { get; } = defaultState;

    /// <summary>Transitions taken from whatever state is current; checked before the current state's own.</summary>
    public TransitionPlan[] AnyState { get; } = anyState;

    public TransitionPlan[][] FromState { get; } = fromState;
}
