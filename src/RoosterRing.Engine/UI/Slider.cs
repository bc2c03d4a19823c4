namespace RoosterRing.Engine.UI;

/// <summary>
/// A value between a minimum and a maximum, dragged by the pointer or set by code. With a button on the same
/// object it takes the focus, and left and right then step it rather than moving the focus away.
/// </summary>
public sealed class Slider : Behaviour
{
    private float _value;

    public float minValue { get; set; }

    public float maxValue { get; set; } = 1f;

    public bool wholeNumbers { get; set; }

    public bool interactable { get; set; } = true;

    /// <summary>How far left or right moves a focused slider; 0 for a tenth of the range.</summary>
    public float step { get; set; }

    public float value
    {
        get => _value;
        set
        {
            var clamped = Math.Clamp(value, minValue, maxValue);
            if (wholeNumbers)
            {
                clamped = MathF.Round(clamped);
            }

            if (clamped == _value)
            {
                return;
            }

            _value = clamped;
            onValueChanged.Invoke();
        }
    }

    /// <summary>One step up (+1) or down (−1) the range.</summary>
    public void Step(int direction) => value += direction * (step > 0f ? step : (maxValue - minValue) / 10f);

    /// <summary>The value as a fraction 0..1 of the range.</summary>
    public float normalizedValue => maxValue > minValue ? (_value - minValue) / (maxValue - minValue) : 0f;

    public UiEvent onValueChanged { get; } = new();

    /// <summary>The image that shows the filled part; laid out by the painter from <see cref="normalizedValue"/>.</summary>
    public Image? fillImage { get; set; }
}
