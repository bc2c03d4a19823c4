/*
 * Holds the colours that the UI code reads from one shared place, as static fields built once when
 * the class is first used and fixed after that. Each is plain data with no logic, so changing a
 * value here recolours its readers everywhere.
 */
using RoosterRing.Engine.Rendering;

namespace RoosterRing.Game.Content.Ui;

/// <summary>The one palette of every screen: warm barnyard colours on deep night-blue panels.</summary>
public static class UiPalette
{
    public static readonly Color PanelTop = Color.FromHex("#24304D");
    public static readonly Color PanelBottom = Color.FromHex("#161D33");
    public static readonly Color PanelOutline = Color.FromHex("#F2C14E");
    /// <summary>
    /// The fourth value is alpha: at 0.72, about 28% of what lies behind still shows through.
    /// </summary>
    public static readonly Color Overlay = new(0.04f, 0.05f, 0.1f, 0.72f);

    /// <summary>
    /// From here to NeutralDark each colour is followed by a deeper shade of the same hue, so
    /// change the two together.
    /// </summary>
    public static readonly Color Primary = Color.FromHex("#F28C28");
    public static readonly Color PrimaryDark = Color.FromHex("#C4561E");
    public static readonly Color Secondary = Color.FromHex("#3A7BD5");
    public static readonly Color SecondaryDark = Color.FromHex("#23508F");
    public static readonly Color Success = Color.FromHex("#4CAF50");
    public static readonly Color SuccessDark = Color.FromHex("#2E7D32");
    public static readonly Color Danger = Color.FromHex("#E53935");
    public static readonly Color DangerDark = Color.FromHex("#A11D1D");
    public static readonly Color Neutral = Color.FromHex("#5C6784");
    public static readonly Color NeutralDark = Color.FromHex("#3A4360");

    /// <summary>
    /// DamageTrail also mixes this halfway to white for its band, so a change here shifts the band
    /// on the health bars too.
    /// </summary>
    public static readonly Color Gold = Color.FromHex("#FFC83D");
    public static readonly Color GoldDark = Color.FromHex("#D99100");
    public static readonly Color TextLight = Color.FromHex("#FFF8EC");
    public static readonly Color TextMuted = Color.FromHex("#B9C2D8");
    public static readonly Color TextDark = Color.FromHex("#1B2238");
    public static readonly Color TextOutline = new(0.05f, 0.06f, 0.12f, 0.9f);
    public static readonly Color BarTrack = Color.FromHex("#0E1324");
    public static readonly Color AdBadge = Color.FromHex("#8E44FF");
    public static readonly Color AdBadgeDark = Color.FromHex("#5B22B8");
}
