/*
 * Compiles an animator controller into arrays addressed by parameter, layer and state index, so
 * that names are looked up while the plan is built. `For` returns the cached plan or runs the
 * constructor, which fills the parameter tables first, because `PlanTransition` reads them when
 * `PlanLayer` resolves each layer's transitions. Faults don't stop the build: every step adds its
 * message to one shared list, which becomes `Problems` at the end.
 */
using System.Runtime.CompilerServices;

namespace RoosterRing.Engine.Animation;

/// <summary>
/// A controller turned into index tables once, shared by every animator that runs it. Transitions that cannot
/// work (unknown states or parameters, neither conditions nor exit time) are left out and listed in <see cref="Problems"/>.
/// </summary>
internal sealed class ControllerPlan
{
    /// <summary>
    /// Keys are compared by reference, so two controllers with equal content get separate plans,
    /// and an entry does not keep its controller alive.
    /// </summary>
    private static readonly ConditionalWeakTable<AnimatorController, ControllerPlan> Plans = new();

    private ControllerPlan(AnimatorController controller)
    {
        var problems = new List<string>();
        var count = controller.Parameters.Count;
        ParameterIndex = new Dictionary<string, int>(count, StringComparer.Ordinal);
        ParameterTypes = new AnimatorParameterType[count];
        Defaults = new float[count];
        for (var i = 0; i < count; i++)
        {
            var parameter = controller.Parameters[i];
            // On a duplicate name the first index stays in the dictionary. The later parameter
            // still fills its own slot, which keeps the arrays aligned with
            // `controller.Parameters`, but no name leads to it.
            if (!ParameterIndex.TryAdd(parameter.Name, i))
            {
                problems.Add($"parameter '{parameter.Name}' is declared twice.");
            }

            ParameterTypes[i] = parameter.Type;
            // A trigger starts unset, whatever default it declares.
            Defaults[i] = parameter.Type == AnimatorParameterType.Trigger ? 0f : parameter.DefaultValue;
        }

        Layers = new LayerPlan[controller.Layers.Count];
        for (var i = 0; i < Layers.Length; i++)
        {
            Layers[i] = PlanLayer(controller.Layers[i], problems);
        }

        Problems = [.. problems];
    }

    public Dictionary<string, int> ParameterIndex { get; }

    public AnimatorParameterType[] ParameterTypes { get; }

    public float[] Defaults { get; }

    public LayerPlan[] Layers { get; }

    public string[] Problems { get; }

    public static ControllerPlan For(AnimatorController controller) =>
        Plans.GetValue(controller, static c => new ControllerPlan(c));

    /// <summary>
    /// Transitions are resolved by state name, so of two states with the same name only the first
    /// is entered or left through them; the second keeps its slot in `states`.
    /// </summary>
    private LayerPlan PlanLayer(AnimatorLayer layer, List<string> problems)
    {
        var states = layer.States.ToArray();
        var index = new Dictionary<string, int>(states.Length, StringComparer.Ordinal);
        for (var i = 0; i < states.Length; i++)
        {
            if (!index.TryAdd(states[i].Name, i))
            {
                problems.Add($"layer '{layer.Name}' has two states named '{states[i].Name}'.");
            }
        }

        var defaultState = -1;
        // A layer without states skips the lookup and keeps -1. A failed lookup is replaced by
        // state 0.
        if (states.Length > 0 && !index.TryGetValue(layer.DefaultState, out defaultState))
        {
            problems.Add($"layer '{layer.Name}' starts in '{layer.DefaultState}', which it does not have; it starts in '{states[0].Name}'.");
            defaultState = 0;
        }

        var anyState = new List<TransitionPlan>();
        var fromState = new List<TransitionPlan>[states.Length];
        for (var i = 0; i < states.Length; i++)
        {
            fromState[i] = [];
        }

        // Declaration order is kept within each list. With states Idle and Run, a transition from
        // Run to Idle lands in `fromState[1]` with target 0.
        foreach (var transition in layer.Transitions)
        {
            var plan = PlanTransition(layer, transition, index, problems);
            if (plan is null)
            {
                continue;
            }

            if (transition.From is null)
            {
                anyState.Add(plan);
            }
            else if (index.TryGetValue(transition.From, out var from))
            {
                fromState[from].Add(plan);
            }
            else
            {
                problems.Add($"a transition of layer '{layer.Name}' leaves '{transition.From}', which the layer does not have.");
            }
        }

        var fromArrays = new TransitionPlan[states.Length][];
        for (var i = 0; i < states.Length; i++)
        {
            fromArrays[i] = [.. fromState[i]];
        }

        return new LayerPlan(layer.Name, states, index, defaultState, [.. anyState], fromArrays);
    }

    /// <summary>
    /// Returns null at the first fault, so a transition adds at most one problem here. An unknown
    /// source state is checked by the caller, only after this succeeds.
    /// </summary>
    private TransitionPlan? PlanTransition(AnimatorLayer layer, AnimatorTransition transition, Dictionary<string, int> index, List<string> problems)
    {
        var label = $"the transition of layer '{layer.Name}' from '{transition.From ?? "any state"}' to '{transition.To}'";
        if (!index.TryGetValue(transition.To, out var to))
        {
            problems.Add($"{label} leads to a state the layer does not have.");
            return null;
        }

        if (transition.Conditions.Count == 0 && !transition.HasExitTime)
        {
            problems.Add($"{label} has neither conditions nor an exit time.");
            return null;
        }

        var parameters = new int[transition.Conditions.Count];
        var triggers = new bool[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            var name = transition.Conditions[i].Parameter;
            // One unknown parameter drops the whole transition, since leaving out just that
            // condition would let it fire more easily.
            if (!ParameterIndex.TryGetValue(name, out parameters[i]))
            {
                problems.Add($"{label} tests parameter '{name}', which the controller does not have.");
                return null;
            }

            // With parameters Speed (float) and Attack (trigger), a single condition on Attack
            // gives `parameters` [1] and `triggers` [true].
            triggers[i] = ParameterTypes[parameters[i]] == AnimatorParameterType.Trigger;
        }

        return new TransitionPlan(transition, to, parameters, triggers);
    }
}
