namespace RoosterRing.Game.Content.Ui;

/// <summary>The type scale, in canvas units of the 1280×720 reference.</summary>
public static class UiType
{
    public const int Display = 72;
    public const int Title = 52;
    public const int Heading = 38;
    public const int Body = 28;
    public const int Button = 30;
    public const int Small = 22;
    public const int Caption = 18;

    /// <summary>A bold line's width per character, as a share of its size (the sans-serif faces the game draws with).</summary>
    private const float BoldAdvance = 0.58f;

    /// <summary>The largest size up to <paramref name="preferred"/> at which one bold line fits the width; never below <see cref="Caption"/>.</summary>
    public static int Fit(string text, float width, int preferred)
    {
        ArgumentNullException.ThrowIfNull(text);
        var fitting = (int)(width / (Math.Max(1, text.Length) * BoldAdvance));
        return Math.Clamp(fitting, Caption, Math.Max(Caption, preferred));
    }
}
