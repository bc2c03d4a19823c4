/*
 * Builds a banner's overlay once, in the constructor, and afterwards only moves it or switches it
 * on and off. The format fixes its size, texts and layer for good, while SetPosition can be called
 * at any time, shown or hidden. Show and Hide switch the root object, and Show also obeys the
 * settings, so a service that fills nothing keeps the banner invisible.
 */
using System.Numerics;
using RoosterRing.Engine.UI;

namespace RoosterRing.Engine.Platform.Ads.Simulated;

/// <summary>A banner view drawn as an overlay: a strip (320×50) or a medium rectangle (300×250), marked "TEST AD".</summary>
internal sealed class SimulatedBannerView : IAdView
{
    private readonly SimulatedAdMediationService _service;
    private readonly GameObject _root;
    private readonly RectTransform _frame;
    private readonly Vector2 _size;

    public SimulatedBannerView(SimulatedAdMediationService service, BannerFormat format)
    {
        _service = service;
        var standard = format == BannerFormat.Standard;
        _root = AdOverlayUi.Root(service.World, standard ? "TEST AD Banner" : "TEST AD Medium Rectangle", standard ? 0 : 1, false);
        _size = standard ? new Vector2(320, 50) : new Vector2(300, 250);

        var frame = AdOverlayUi.Box(_root, "Frame", AdOverlayUi.Card);
        frame.gradientBottom = AdOverlayUi.CardBottom;
        frame.outlineColor = AdOverlayUi.Accent;
        frame.raycastTarget = false;
        _frame = frame.rectTransform;
        AdOverlayUi.Badge(frame.gameObject, standard ? 76 : 110, standard ? 20 : 30, standard ? 13 : 20);
        var text = standard ? "Simulated banner" : "Simulated\nmedium rectangle";
        var label = AdOverlayUi.Label(frame.gameObject, "Text", text, standard ? 17 : 26, AdOverlayUi.Ink);
        label.wrap = true;
        label.rectTransform.Stretch();
        label.rectTransform.anchoredPosition = standard ? new Vector2(40, 0) : new Vector2(0, 12);
        // Applies the default position; the frame and size must already be set, as SetPosition
        // uses both.
        SetPosition(Position);
    }

    public AdPosition Position { get; private set; } = AdPosition.TopCenter;

    public bool IsShown { get; private set; }

    public void SetPosition(AdPosition value)
    {
        Position = value;
        // The anchor is a share of the screen with y running downward, so BottomRight is (1, 1).
        // TopCenter and any unlisted value take the last case, the middle of the top edge.
        var anchor = value switch
        {
            AdPosition.TopLeft => new Vector2(0f, 0f),
            AdPosition.TopRight => new Vector2(1f, 0f),
            AdPosition.BottomCenter => new Vector2(0.5f, 1f),
            AdPosition.BottomLeft => new Vector2(0f, 1f),
            AdPosition.BottomRight => new Vector2(1f, 1f),
            _ => new Vector2(0.5f, 0f),
        };
        _frame.Place(anchor, Vector2.Zero, _size);
    }

    public void Show()
    {
        // Records the request even when nothing fills, so IsShown can be true while the root stays
        // inactive.
        IsShown = true;
        _root.SetActive(_service.Settings.Fills);
    }

    public void Hide()
    {
        IsShown = false;
        _root.SetActive(false);
    }
}
