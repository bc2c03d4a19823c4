using RoosterRing.Engine;
using RoosterRing.Engine.UI;
using RoosterRing.Game.AdsAndAnalytics;
using RoosterRing.Game.Content.Rings;
using RoosterRing.Game.Designed.Ads;
using RoosterRing.Game.Designed.Menus;
using RoosterRing.Game.Shop;

namespace RoosterRing.Game.Designed.Shop;

/// <summary>
/// The ring screen: glides the camera to the chosen ring's view (<see cref="RingViews"/>, 0 the overview), unlocks
/// rings 2..6 for rewarded ads while the screen is open, and hands the choice to the fight through <see cref="instance"/>.
/// </summary>
public sealed class ShowRings : Script
{
    public List<GameObject> rings = [];
    public int count;
    public static ShowRings? instance;

    protected override void Start()
    {
        AnalyticsEvents.Log(world, AnalyticsEvents.RingSelection);
        instance = this;
    }

    protected override void Update()
    {
        if (count < 0 || count >= RingViews.Views.Count || CameraGlide.MainCamera(world) is not { } camera)
        {
            return;
        }

        var view = RingViews.Views[count];
        CameraGlide.Toward(camera, view.Position, view.EulerAngles, Time.deltaTime);
    }

    public void Ring1() => Choose(1);

    public void Ring2() => Choose(2);

    public void Ring3() => Choose(3);

    public void Ring4() => Choose(4);

    public void Ring5() => Choose(5);

    public void Ring6() => Choose(6);

    public void watchAdItemUnlock(int number)
    {
        Action? completion = number switch
        {
            1 => CompleteMethod,
            2 => CompleteMethod1,
            3 => CompleteMethod2,
            4 => CompleteMethod3,
            5 => CompleteMethod4,
            _ => null,
        };
        if (completion is not null)
        {
            CASAds.instance?.ShowRewarded(completion);
        }
    }

    public void WatchAdItemSelect() => AudioScript.Instance?.ButtonSound();

    public void CompleteMethod() => Unlock(1);

    public void CompleteMethod1() => Unlock(2);

    public void CompleteMethod2() => Unlock(3);

    public void CompleteMethod3() => Unlock(4);

    public void CompleteMethod4() => Unlock(5);

    private void Choose(int ring)
    {
        AudioScript.Instance?.ButtonSound();
        count = ring;
    }

    /// <summary>Unlock n frees ring n + 1 on this screen only; once the screen is gone there is nothing to free.</summary>
    private void Unlock(int n)
    {
        if (World is not { } home)
        {
            return;
        }

        if (home.Objects.FindActiveByName("Ads" + n) is { } badge)
        {
            if (badge.GetComponent<Image>() is { } image)
            {
                image.enabled = false;
            }

            if (badge.GetComponent<Button>() is { } button)
            {
                button.enabled = false;
            }
        }

        if (home.Objects.FindActiveByName("Ring" + (n + 1)) is { } ring && ring.GetComponent<Button>() is { } ringButton)
        {
            ringButton.interactable = true;
        }
    }
}
