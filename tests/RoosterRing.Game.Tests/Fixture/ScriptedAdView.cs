using RoosterRing.Engine.Platform.Ads;

namespace RoosterRing.Game.Tests.Fixture;

/// <summary>A banner view of the scripted ad service that only remembers what it was told.</summary>
public sealed class ScriptedAdView : IAdView
{
    public AdPosition Position { get; private set; }

    public bool IsShown { get; private set; }

    public int ShowCount { get; private set; }

    public void SetPosition(AdPosition value) => Position = value;

    public void Show()
    {
        IsShown = true;
        ShowCount++;
    }

    public void Hide() => IsShown = false;
}
