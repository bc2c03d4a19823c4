using RoosterRing.Engine;
using RoosterRing.Engine.Platform.Ads;

namespace RoosterRing.Game.Designed.Ads;

/// <summary>
/// The one way the game reaches advertising: starts the mediation service, keeps one standard banner view and
/// one medium-rectangle view, and shows interstitials and rewarded advertisements. Lives for the whole run.
/// </summary>
public sealed class CASAds : Script
{
    public static CASAds? instance;
    private static IAdManager? _manager;
    private static IAdView? _lastAdView;
    private static IAdView? _lastMrecAdView;
    private static Action? _lastAction;

    protected override void Awake()
    {
        if (instance is null || instance.gameObject.IsDestroyed)
        {
            instance = this;
        }

        DontDestroyOnLoad(gameObject);
    }

    protected override void Start()
    {
        if (Services.TryGet<IAdMediationService>() is not { } service)
        {
            return;
        }

        service.ExecuteEventsOnMainThread = true;
        Init();
    }

    public void ShowBanner(AdPosition position) => ShowView(ref _lastAdView, position);

    public void ShowMrecBanner(AdPosition position) => ShowView(ref _lastMrecAdView, position);

    public void HideBanner() => _lastAdView?.Hide();

    public void HideMrecBanner() => _lastMrecAdView?.Hide();

    public void ShowInterstitial() => _manager?.ShowAd(AdType.Interstitial);

    /// <summary>Shows a rewarded advertisement; <paramref name="complete"/> runs each time the reward is earned until the next request.</summary>
    public void ShowRewarded(Action complete)
    {
        if (_manager is null)
        {
            return;
        }

        if (_lastAction is not null)
        {
            _manager.OnRewardedAdCompleted -= _lastAction;
        }

        _lastAction = complete;
        _manager.OnRewardedAdCompleted += _lastAction;
        _manager.ShowAd(AdType.Rewarded);
        _manager.LoadAd(AdType.Rewarded);
    }

    /// <summary>True once the service's initialisation listener (or a show before it) has acquired the views.</summary>
    internal static bool ViewsReady => _lastAdView is not null && _lastMrecAdView is not null;

    private void Init()
    {
        if (Services.TryGet<IAdMediationService>() is not { } service)
        {
            return;
        }

        _manager = service.BuildManager().WithInitListener(CreateAdView).Initialize();
        if (_lastAction is not null)
        {
            _manager.OnRewardedAdCompleted += _lastAction;
        }
    }

    /// <summary>Shows one of the two views at a position, acquiring both first when they are not there yet.</summary>
    private void ShowView(ref IAdView? view, AdPosition position)
    {
        if (view is null)
        {
            CreateAdView(true, string.Empty);
            if (view is null)
            {
                return;
            }
        }

        view.SetPosition(position);
        view.Show();
    }

    /// <summary>The service's initialisation listener; runs after a failed initialisation too, so both arguments are ignored.</summary>
    private void CreateAdView(bool success, string error)
    {
        if (_manager is null)
        {
            return;
        }

        _lastAdView = _manager.GetAdView(BannerFormat.Standard);
        _lastMrecAdView = _manager.GetAdView(BannerFormat.MediumRectangle);
        _lastAdView.Hide();
        _lastMrecAdView.Hide();
    }
}
