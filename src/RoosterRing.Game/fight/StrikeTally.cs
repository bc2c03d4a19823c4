using RoosterRing.Engine;
using RoosterRing.Game.Fighters;

namespace RoosterRing.Game.Fight;

/// <summary>
/// Under the tuned rules, counts an animated rooster's strike once however many of its parts touch: it watches the
/// rooster's <see cref="StrikeWindow"/> and lets the first landing of each live strike through.
/// </summary>
public sealed class StrikeTally : Script
{
    private StrikeWindow? _window;
    private StrikeMove? _watched;
    private bool _landed;

    protected override void Awake() => _window = GetComponent<StrikeWindow>();

    // Every frame, so that the same strike thrown again after a gap counts again.
    protected override void Update() => Watch();

    /// <summary>A part of the live strike touched the other rooster: true the first time for this strike.</summary>
    public bool Land()
    {
        Watch();
        if (_watched is null || _landed)
        {
            return false;
        }

        _landed = true;
        return true;
    }

    private void Watch()
    {
        var live = _window?.Active;
        if (live != _watched)
        {
            _watched = live;
            _landed = false;
        }
    }
}
