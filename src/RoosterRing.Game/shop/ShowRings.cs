using RoosterRing.Engine;
using RoosterRing.Engine.UI;
using RoosterRing.Game.AdsAndAnalytics;
using RoosterRing.Game.Menus;

namespace RoosterRing.Game.Shop;

/// <summary>
/// The ring screen: glides the camera to the chosen ring's view, unlocks rings 2..6 for rewarded ads while
/// the screen is open, and hands the choice to the fight through <see cref="instance"/>.
/// </summary>
public sealed class ShowRings : Script
{
    /// <summary>The camera view of each value of <see cref="count"/>: 0 the overview, 1..6 the rings.</summary>
    internal static readonly CameraPose[] Views =
    [
        new(95.6f, 27.8f, -112.9f, 0f, -48f, 0f),
        new(4.4f, 18.6f, -51.4f, 0f, -90f, 0f),
        new(-12.3f, 18.1f, -13.6f, 0f, 0f, 0f),
        new(30.45772f, 20.72363f, -119.6794f, 0f, 0f, 0f),
        new(93.5f, 19.3f, -33.1f, 0f, -93f, 0f),
        new(-12.46423f, 18.97233f, 24.46295f, 0f, 74f, 0f),
        new(118.0758f, 22.47342f, -7.841882f, 13f, -78.435f, 0f),
    ];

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
        if (count is < 0 or > 6 || CameraGlide.MainCamera(world) is not { } camera)
        {
            return;
        }

        var view = Views[count];
        CameraGlide.Toward(camera, view.Position, view.Euler, Time.deltaTime);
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
