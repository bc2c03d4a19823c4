using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Rendering;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Content;
using RoosterRing.Game.Content.Ui;

namespace RoosterRing.Game.Fight;

/// <summary>
/// The pale band over the part of a health bar just lost: it waits a moment after a drop, then shrinks back
/// to the fill. It sits on the fill image as its child, so the fill keeps its place in the bar.
/// </summary>
public sealed class DamageTrail : Script
{
    public Image Fill = null!;

    /// <summary>Seconds the band holds after the last drop.</summary>
    public float Hold = 0.45f;

    /// <summary>Fill per second the band shrinks by once it moves.</summary>
    public float CatchUp = 0.5f;

    private RectTransform _rect = null!;
    private float _holdLeft;
    private float _lastFill;

    /// <summary>The fill amount the band reaches back to.</summary>
    public float Trail { get; private set; } = 1f;

    /// <summary>The band on a rooster's own bar: the fill image at child 0 of child 0 of its health canvas.</summary>
    public static DamageTrail OnBarOf(GameObject rooster) =>
        AddTo(RoosterBuilder.HealthFill(rooster));

    private static DamageTrail AddTo(Image fill)
    {
        var band = fill.gameObject.AddChild("DamageTrail");
        band.AddComponent<RectTransform>();
        band.AddComponent(new Image { color = Color.Lerp(UiPalette.Gold, Color.white, 0.5f).WithAlpha(0.85f), cornerRadius = 6f, raycastTarget = false });
        return band.AddComponent(new DamageTrail { Fill = fill });
    }

    protected override void Awake()
    {
        _rect = GetComponent<RectTransform>()!;
        Trail = _lastFill = Fill.fillAmount;
        Place();
    }

    protected override void LateUpdate()
    {
        var now = Math.Clamp(Fill.fillAmount, 0f, 1f);
        if (now >= Trail)
        {
            // A refill (a continue or a revive) needs no band.
            Trail = now;
        }
        else if (now < _lastFill)
        {
            _holdLeft = Hold;
        }
        else if (_holdLeft > 0f)
        {
            _holdLeft -= Time.unscaledDeltaTime;
        }
        else
        {
            Trail = MathF.Max(now, Trail - (CatchUp * Time.unscaledDeltaTime));
        }

        _lastFill = now;
        Place();
    }

    private void Place()
    {
        var now = Math.Clamp(Fill.fillAmount, 0f, 1f);
        _rect.anchorMin = new Vector2(now, 0f);
        _rect.anchorMax = new Vector2(Trail, 1f);
        _rect.pivot = new Vector2(0.5f, 0.5f);
        _rect.anchoredPosition = Vector2.Zero;
        _rect.sizeDelta = Vector2.Zero;
    }
}
