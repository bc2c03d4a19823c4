using RoosterRing.Engine;
using RoosterRing.Engine.UI;

namespace RoosterRing.Game.Versus;

/// <summary>
/// A gamepad plugged in or pulled out during a versus fight stops it and says which seat's pad changed; continue
/// goes on (or back to the pause panel, when the fight was already paused).
/// </summary>
public sealed class VersusDevices : Script
{
    internal VersusMatch Match = null!;
    internal GameObject Panel = null!;
    internal Text Title = null!;
    internal Text Body = null!;

    private (int Before, int After)? _change;
    private bool _resumeOnContinue;

    // From the first frame on: the pads already there when the fight opens are no change.
    protected override void Start() => Input.PadCountChanged += Noted;

    protected override void OnDestroy() => Input.PadCountChanged -= Noted;

    protected override void Update()
    {
        if (_change is not { } change)
        {
            return;
        }

        _change = null;
        if (Match.Phase == VersusPhase.MatchOver)
        {
            return;
        }

        var gained = change.After > change.Before;
        Title.text = gained ? "Gamepad connected" : "Gamepad disconnected";
        Body.text = Describe(change.Before, change.After);
        // A second change while the panel is up keeps what the first one found.
        if (!Panel.activeSelf)
        {
            _resumeOnContinue = !Match.Paused;
        }

        Match.Pause();
        Panel.SetActive(true);
    }

    // Only noted here: the panel opens in the script's own step.
    private void Noted(int before, int after) => _change = _change is { } first ? (first.Before, after) : (before, after);

    /// <summary>Continue: the panel goes, and the fight goes on unless it was paused before.</summary>
    public void Continue()
    {
        Panel.SetActive(false);
        if (_resumeOnContinue)
        {
            Match.Resume();
        }
    }

    /// <summary>Which seats' pads came or went: the first pad is player 1's, the second player 2's.</summary>
    internal static string Describe(int before, int after)
    {
        var seats = Enumerable.Range(Math.Min(before, after), Math.Abs(after - before))
            .Where(static pad => pad < 2)
            .Select(static pad => $"Player {pad + 1}")
            .ToList();
        var whose = seats.Count == 0 ? "A spare pad" : string.Join(" and ", seats) + (seats.Count == 1 ? "'s pad" : "'s pads");
        var now = after switch
        {
            0 => "No pads are connected: both players are on the keyboard.",
            1 => "One pad is connected: it is player 1's.",
            _ => "Both players have a pad.",
        };
        var verb = seats.Count > 1 ? "are" : "is";
        return $"{whose} {verb} {(after > before ? "connected" : "gone")}. {now}";
    }
}
