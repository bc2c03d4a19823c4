/*
 * Tracks one manager's timers and decides whether a request to show an advertisement leads to
 * anything. The service's Tick drives it: initialisation counts down first, and only afterwards
 * does a requested rewarded load. ShowAd checks the settings, the rewarded slot and the drawn
 * outcome, then opens a panel through the service, which holds one full-screen advertisement at a
 * time for all its managers. Showing a rewarded advertisement empties the slot, and LoadAd has to
 * be called to fill it again.
 */
namespace RoosterRing.Engine.Platform.Ads.Simulated;

/// <summary>One manager of the simulated service: its initialisation, its banner views and its rewarded slot.</summary>
internal sealed class SimulatedAdManager : IAdManager
{
    private readonly SimulatedAdMediationService _service;
    private readonly Action<bool, string>? _listener;
    private readonly Dictionary<BannerFormat, SimulatedBannerView> _views = [];
    private float _untilInitialized;
    /// <summary>
    /// Null while no load is running, which is how LoadAd tells that it may start one.
    /// </summary>
    private float? _untilRewardedLoaded;
    private bool _initialized;
    private bool _rewardedReady;

    public SimulatedAdManager(SimulatedAdMediationService service, Action<bool, string>? listener)
    {
        _service = service;
        _listener = listener;
        _untilInitialized = service.Settings.InitializeSeconds;
    }

    public event Action? OnRewardedAdCompleted;

    public IAdView GetAdView(BannerFormat format)
    {
        if (!_views.TryGetValue(format, out var view))
        {
            // One view is kept per format, so repeated calls share its position and shown state.
            view = new SimulatedBannerView(_service, format);
            _views[format] = view;
        }

        return view;
    }

    public void ShowAd(AdType type)
    {
        if (!_initialized || !_service.Settings.Fills)
        {
            return;
        }

        if (type == AdType.Interstitial)
        {
            // The outcome is drawn last, so a request that could not open anyway asks nothing of
            // the mix. An interstitial drawn as closed early still opens normally.
            if (_service.Settings.PlaysOut && _service.FullScreen is null && Draw(AdType.Interstitial) != AdOutcome.NotFilled)
            {
                _service.Open(AdType.Interstitial, null);
            }

            return;
        }

        if (!_rewardedReady)
        {
            return;
        }

        if (!_service.Settings.PlaysOut)
        {
            // Emptied before delivery, because the listener may run inside Deliver and call
            // LoadAd, which ignores the request while the slot is ready.
            _rewardedReady = false;
            _service.Deliver(RaiseRewardedCompleted);
            return;
        }

        if (_service.FullScreen is not null)
        {
            return;
        }

        var outcome = Draw(AdType.Rewarded);
        if (outcome == AdOutcome.NotFilled)
        {
            // The slot stays ready, so a later ShowAd draws again without a new load.
            return;
        }

        // Mix cannot be null here, since Draw answers WatchedToEnd without one. A fraction of 0.4
        // on 5 s closes the panel after 2 s.
        float? closedEarlyAfter = outcome == AdOutcome.ClosedEarly ? _service.Mix!.EarlyCloseFraction() * _service.Settings.RewardedSeconds : null;
        if (_service.Open(AdType.Rewarded, RaiseRewardedCompleted, closedEarlyAfter))
        {
            _rewardedReady = false;
        }
    }

    private AdOutcome Draw(AdType type) => _service.Mix?.Next(type) ?? AdOutcome.WatchedToEnd;

    public void LoadAd(AdType type)
    {
        // Repeated requests do not restart a running load. One made before initialisation is kept,
        // but its time only starts to count afterwards.
        if (type == AdType.Rewarded && _service.Settings.Fills && !_rewardedReady && _untilRewardedLoaded is null)
        {
            _untilRewardedLoaded = _service.Settings.LoadSeconds;
        }
    }

    internal void Tick(float realSeconds)
    {
        if (!_initialized)
        {
            _untilInitialized -= realSeconds;
            if (_untilInitialized <= 0f)
            {
                _initialized = true;
                // The service is configured to load the first rewarded advertisement by itself.
                _rewardedReady = _service.Settings.Fills;
                if (_listener is { } listener)
                {
                    DeliverInitialized(listener);
                }
            }

            return;
        }

        if (_untilRewardedLoaded is { } left)
        {
            _untilRewardedLoaded = left - realSeconds;
            if (_untilRewardedLoaded <= 0f)
            {
                _untilRewardedLoaded = null;
                _rewardedReady = true;
            }
        }
    }

    // Apart from Tick, so that the closure is only made when it is needed and not on every tick.
    private void DeliverInitialized(Action<bool, string> listener) =>
        _service.Deliver(() => _service.World.Lifecycle.RunGuarded(listener.Target ?? this, listener.Method.Name, () => listener(true, string.Empty)));

    /// <summary>
    /// The event is read when this runs, so listeners added between showing and completion are
    /// called too.
    /// </summary>
    private void RaiseRewardedCompleted() => AdEvents.Raise(_service.World, OnRewardedAdCompleted);
}
