namespace RoosterRing.Engine.Animation;

/// <summary>A transition with its target state and condition parameters looked up once.</summary>
internal sealed class TransitionPlan(AnimatorTransition source, int to, int[] parameters, bool[] triggers)
{
    public AnimatorTransition Source { get; } = source;

    public int To { get; } = to;

    /// <summary>Parameter index of each condition, in the order of <see cref="AnimatorTransition.Conditions"/>.</summary>
    public int[] Parameters { get; } = parameters;

    /// <summary>Whether each condition tests a trigger, which taking the transition consumes.</summary>
    public bool[] Triggers { get; } = triggers;
}
