using RoosterRing.Engine.Platform.Ads;

namespace RoosterRing.Game.Tests.Fixture;

/// <summary>A manager of the scripted ad service: its two views, the advertisements asked for, and the test's controls.</summary>
public sealed class ScriptedAdManager : IAdManager
{
    private readonly ScriptedAdMediationService _service;
    private readonly Action<bool, string>? _listener;
    private readonly Dictionary<BannerFormat, ScriptedAdView> _views = [];

    internal ScriptedAdManager(ScriptedAdMediationService service, Action<bool, string>? listener)
    {
        _service = service;
        _listener = listener;
    }

    public event Action? OnRewardedAdCompleted;

    /// <summary>Every advertisement shown, in order.</summary>
    public List<AdType> Shown { get; } = [];

    /// <summary>Every load request, in order.</summary>
    public List<AdType> LoadRequests { get; } = [];

    /// <summary>A rewarded advertisement is showing and has not been finished by the test.</summary>
    public bool RewardedOpen { get; private set; }

    public int ViewCount => _views.Count;

    public int HandlerCount => OnRewardedAdCompleted?.GetInvocationList().Length ?? 0;

    public ScriptedAdView View(BannerFormat format) => (ScriptedAdView)GetAdView(format);

    public IAdView GetAdView(BannerFormat format)
    {
        if (!_views.TryGetValue(format, out var view))
        {
            view = new ScriptedAdView();
            _views[format] = view;
        }

        return view;
    }

    public void ShowAd(AdType type)
    {
        Shown.Add(type);
        if (type != AdType.Rewarded)
        {
            return;
        }

        RewardedOpen = true;
        if (_service.CompleteRewardedOnNextFrame)
        {
            _service.World.Post(CompleteRewarded);
        }
    }

    public void LoadAd(AdType type) => LoadRequests.Add(type);

    /// <summary>The viewer watched the rewarded advertisement to the end: the notification goes out.</summary>
    public void CompleteRewarded()
    {
        RewardedOpen = false;
        AdEvents.Raise(_service.World, OnRewardedAdCompleted);
    }

    /// <summary>The viewer closed the rewarded advertisement early: no reward.</summary>
    public void CloseRewarded() => RewardedOpen = false;

    public void FinishInitialization(bool success, string error) => _listener?.Invoke(success, error);
}
