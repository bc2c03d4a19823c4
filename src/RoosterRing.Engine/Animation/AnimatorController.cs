namespace RoosterRing.Engine.Animation;

public enum AnimatorParameterType
{
    Float,
    Int,
    Bool,
    Trigger,
}

public enum ConditionMode
{
    If,
    IfNot,
    Greater,
    Less,
    Equals,
    NotEqual,
}

public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultValue = 0f);

/// <summary>A test on a parameter: bools and triggers use If/IfNot, numbers compare against the threshold.</summary>
public sealed record AnimatorCondition(string Parameter, ConditionMode Mode, float Threshold = 0f);

/// <summary>
/// A way out of a state (or out of any state when <see cref="From"/> is null): taken when all conditions hold and,
/// with an exit time, once the state's normalised time has reached it. <see cref="Duration"/> is the cross-fade in seconds.
/// </summary>
public sealed record AnimatorTransition(
    string? From,
    string To,
    IReadOnlyList<AnimatorCondition> Conditions,
    bool HasExitTime = false,
    float ExitTime = 1f,
    float Duration = 0.1f);

/// <summary>A state of a layer: a clip played at a speed.</summary>
public sealed record AnimatorState(string Name, AnimationClip? Clip, float Speed = 1f);

public sealed class AnimatorLayer(string name, string defaultState, IReadOnlyList<AnimatorState> states, IReadOnlyList<AnimatorTransition> transitions)
{
    public string Name { get; } = name;

    public string DefaultState { get; } = defaultState;

    public IReadOnlyList<AnimatorState> States { get; } = states;

    public IReadOnlyList<AnimatorTransition> Transitions { get; } = transitions;
}

/// <summary>The state machine an <c>Animator</c> runs: parameters and layers of states and transitions. Shared, never changed at run time.</summary>
public sealed class AnimatorController(string name, IReadOnlyList<AnimatorParameter> parameters, IReadOnlyList<AnimatorLayer> layers)
{
    public string name { get; } = name;

    public IReadOnlyList<AnimatorParameter> Parameters { get; } = parameters;

    public IReadOnlyList<AnimatorLayer> Layers { get; } = layers;
}
