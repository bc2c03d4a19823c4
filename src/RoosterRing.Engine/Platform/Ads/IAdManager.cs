namespace RoosterRing.Engine.Platform.Ads;

/// <summary>The mediation manager an initialised builder returns.</summary>
public interface IAdManager
{
    /// <summary>Raised when a rewarded advertisement has been watched to the end and the reward is earned.</summary>
    event Action? OnRewardedAdCompleted;

    /// <summary>The manager's view of that format; the same view on every call.</summary>
    IAdView GetAdView(BannerFormat format);

    void ShowAd(AdType type);

    /// <summary>Asks for the next advertisement of that type to be loaded.</summary>
    void LoadAd(AdType type);
}
