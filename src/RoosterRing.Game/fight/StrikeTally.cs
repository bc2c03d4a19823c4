using RoosterRing.Engine;
using RoosterRing.Engine.Animation;
using RoosterRing.Game.Content.Rooster;
using RoosterRing.Game.Fighters;

namespace RoosterRing.Game.Fight;

/// <summary>
/// Under the tuned rules, counts an animated rooster's strike once however many of its parts (or jabs) touch: it
/// watches the rooster's <see cref="StrikeWindow"/> and its controller, and lets the first landing of each pass of a
/// strike state through.
/// </summary>
public sealed class StrikeTally : Script
{
    private StrikeWindow? _window;
    private Animator? _animator;
    private string? _landedState;
    private int _landedPass;

    protected override void Awake()
    {
        _window = GetComponent<StrikeWindow>();
        _animator = GetComponent<Animator>();
    }

    // Every frame, so that the same strike thrown again after leaving its state counts again.
    protected override void Update() => Forget();

    /// <summary>A part of the live strike touched the other rooster: true, with its kind, the first time for this pass.</summary>
    public bool Land(out StrikeKind kind)
    {
        Forget();
        var live = _window?.Active;
        kind = live is null ? default : KindOf(live);
        if (live is null || (_landedState == live.State && _landedPass == Pass()))
        {
            return false;
        }

        (_landedState, _landedPass) = (live.State, Pass());
        return true;
    }

    private void Forget()
    {
        if (_landedState is { } state && (_animator is null || !_animator.GetCurrentAnimatorStateInfo(0).IsName(state)))
        {
            _landedState = null;
        }
    }

    private int Pass() => _animator is null ? 0 : (int)MathF.Floor(_animator.GetCurrentAnimatorStateInfo(0).normalizedTime);

    /// <summary>A strike by its striking parts: the beak pecks, the spurs spur, the feet kick.</summary>
    private static StrikeKind KindOf(StrikeMove move) =>
        move.Parts.Contains(RoosterRig.Beak) ? StrikeKind.Peck
        : move.Parts.Contains(RoosterRig.SpurL) || move.Parts.Contains(RoosterRig.SpurR) ? StrikeKind.Spur
        : StrikeKind.Kick;
}
