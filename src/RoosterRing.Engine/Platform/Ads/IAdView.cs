namespace RoosterRing.Engine.Platform.Ads;

/// <summary>One banner view of a mediation manager.</summary>
public interface IAdView
{
    AdPosition Position { get; }

    /// <summary>True while the view has been asked to show and not to hide since.</summary>
    bool IsShown { get; }

    void SetPosition(AdPosition value);

    void Show();

    void Hide();
}
