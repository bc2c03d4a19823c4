/*
 * Builds one simulated advertisement as a canvas of its own and runs its countdown. The
 * constructor lays out the card, then the service calls Tick with real seconds, which adds up the
 * time, redraws the countdown and decides what the end brings. A rewarded panel hands its reward
 * to the service and closes itself; an interstitial only shows its close button and waits for a
 * press. Both ways out go through Close, which tells the service so that it can drop the panel and
 * let the world run again.
 */
using System.Globalization;
using System.Numerics;
using RoosterRing.Engine.Input;
using RoosterRing.Engine.UI;

namespace RoosterRing.Engine.Platform.Ads.Simulated;

/// <summary>
/// A full-screen simulated advertisement. An interstitial offers its close control once its countdown ends;
/// a rewarded one can be closed at any time (no reward) or watched until its bar is full (reward, then it closes).
/// </summary>
public sealed class FullScreenAdPanel
{
    public const string CloseButtonName = "CloseAd";

    private readonly SimulatedAdMediationService _service;
    private readonly Action? _reward;
    private readonly GameObject _root;
    private readonly Text _countdown;
    /// <summary>
    /// Only a rewarded panel has a bar; null therefore also marks an interstitial when the
    /// countdown text is chosen.
    /// </summary>
    private readonly Image? _progress;
    private readonly Button _close;
    /// <summary>
    /// Seconds after which a simulated viewer gives up; null means nobody does.
    /// </summary>
    private readonly float? _closedEarlyAfter;
    private float _elapsed;

    // The whole seconds the countdown shows: its text is made again only when they change.
    private int _shownLeft = -1;

    internal FullScreenAdPanel(SimulatedAdMediationService service, AdType type, Action? reward, float? closedEarlyAfter = null)
    {
        _closedEarlyAfter = closedEarlyAfter;
        _service = service;
        Type = type;
        _reward = reward;
        var rewarded = type == AdType.Rewarded;
        Duration = rewarded ? service.Settings.RewardedSeconds : service.Settings.InterstitialSeconds;
        _root = AdOverlayUi.Root(service.World, rewarded ? "TEST AD Rewarded" : "TEST AD Interstitial", 10, true);

        AdOverlayUi.Box(_root, "Backdrop", AdOverlayUi.Backdrop).rectTransform.Stretch();
        var card = AdOverlayUi.Box(_root, "Card", AdOverlayUi.Card);
        card.gradientBottom = AdOverlayUi.CardBottom;
        card.outlineColor = AdOverlayUi.Accent;
        card.outlineWidth = 3f;
        card.cornerRadius = 18f;
        card.rectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(820, 470));
        var cardObject = card.gameObject;
        AdOverlayUi.Badge(cardObject, 140, 36, 24);

        Line(cardObject, "Title", rewarded ? "Rewarded video" : "Interstitial", 44, AdOverlayUi.Ink, 70).bold = true;
        Line(cardObject, "Body", rewarded ? "Watch to the end to earn the reward." : "A simulated advertisement: nothing is sold or sent.", 26, AdOverlayUi.Dim, 135);
        _countdown = Line(cardObject, "Countdown", string.Empty, 40, AdOverlayUi.Accent, 215);
        _countdown.bold = true;

        if (rewarded)
        {
            var track = AdOverlayUi.Box(cardObject, "ProgressTrack", AdOverlayUi.CardBottom);
            track.outlineColor = AdOverlayUi.Dim;
            track.cornerRadius = 8f;
            track.raycastTarget = false;
            track.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0, 290), new Vector2(660, 26));
            _progress = AdOverlayUi.Box(track.gameObject, "ProgressFill", AdOverlayUi.Accent);
            _progress.type = ImageType.Filled;
            _progress.fillMethod = FillMethod.Horizontal;
            _progress.fillAmount = 0f;
            _progress.cornerRadius = 8f;
            _progress.raycastTarget = false;
            _progress.rectTransform.Stretch();
        }

        _close = AdOverlayUi.Action(cardObject, CloseButtonName, rewarded ? "Close (no reward)" : "Close  X", rewarded ? AdOverlayUi.CardBottom : AdOverlayUi.Accent);
        _close.targetGraphic!.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0, -36), new Vector2(rewarded ? 340 : 240, 64));
        _close.shortcut = InputAction.Back;
        _close.onClick.AddListener(Close);
        // A rewarded panel can be closed from the start, while an interstitial's button stays
        // hidden until Tick reaches Duration.
        _close.gameObject.SetActive(rewarded);
        ShowCountdown();
    }

    public AdType Type { get; }

    /// <summary>Seconds until the reward (rewarded) or the close control (interstitial).</summary>
    public float Duration { get; }

    public bool CanClose => _close.gameObject.activeSelf;

    public bool IsOpen => !_root.IsDestroyed && _root.activeSelf;

    public string CountdownText => _countdown.text;

    /// <summary>
    /// Without a bar the share comes from the time itself: 1.5 s of 3 s gives 0.5. The small floor
    /// avoids dividing by a zero Duration.
    /// </summary>
    public float Progress => _progress?.fillAmount ?? Math.Clamp(_elapsed / Math.Max(Duration, 1e-6f), 0f, 1f);

    /// <summary>Closes the advertisement as its close control does; a rewarded one closed early pays nothing.</summary>
    public void Close()
    {
        if (!IsOpen)
        {
            return;
        }

        // Deactivating the root turns IsOpen false at once, so a repeated Close or a later Tick
        // returns early and the service is told only once.
        _root.SetActive(false);
        _service.World.Destroy(_root);
        _service.Closed(this);
    }

    internal void Tick(float realSeconds)
    {
        if (!IsOpen)
        {
            return;
        }

        _elapsed += realSeconds;
        ShowCountdown();
        // Comparing with null is false, so a panel without an early close runs on. This test comes
        // before the reward: with 2 s set on a 5 s advertisement, even one long tick to 6 s closes
        // it unpaid.
        if (_elapsed >= _closedEarlyAfter)
        {
            Close();
            return;
        }

        if (_elapsed < Duration)
        {
            return;
        }

        if (_reward is not null)
        {
            // The reward goes out while the panel is still up, so a listener run directly here
            // finds the service occupied and Open returns false.
            _service.Deliver(_reward);
            Close();
        }
        else if (!_close.gameObject.activeSelf)
        {
            _close.gameObject.SetActive(true);
        }
    }

    private static Text Line(GameObject card, string name, string text, int size, Rendering.Color color, float y)
    {
        var label = AdOverlayUi.Label(card, name, text, size, color);
        label.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0, y), new Vector2(760, size + 16));
        return label;
    }

    private void ShowCountdown()
    {
        // Rounds up, so 2.3 s left shows 3 and zero appears only at the end. The small subtraction
        // keeps float error from adding a second: 2.00001 s left shows 2, not 3.
        var left = (int)MathF.Ceiling(Math.Max(0f, Duration - _elapsed) - 1e-4f);
        if (_progress is not null)
        {
            _progress.fillAmount = Duration > 0f ? _elapsed / Duration : 1f;
        }

        // The count is never below zero, so the starting value of -1 lets the constructor's call
        // write the first text.
        if (left == _shownLeft)
        {
            return;
        }

        _shownLeft = left;
        var seconds = left.ToString(CultureInfo.InvariantCulture);
        _countdown.text = _progress is not null
            ? $"Reward in {seconds} s"
            : left > 0 ? $"You can close this ad in {seconds} s" : "You can close this ad now";
    }
}
