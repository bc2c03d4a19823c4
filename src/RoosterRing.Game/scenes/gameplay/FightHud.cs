using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Content.Ui;

namespace RoosterRing.Game.Scenes.GamePlayParts;

/// <summary>
/// The fight's heads-up display around the two health bars: the clock, the coins, three stars and the round's
/// banner, the centre column below the top banner ad.
/// </summary>
internal static class FightHud
{
    private static readonly string[] RoundNames =
    [
        "Qualifying 1 of 3", "Qualifying 2 of 3", "Qualifying 3 of 3",
        "Knock-Out 1 of 7", "Knock-Out 2 of 7", "Knock-Out 3 of 7", "Knock-Out 4 of 7", "Knock-Out 5 of 7", "Knock-Out 6 of 7", "Knock-Out 7 of 7",
        "Semi-Final", "Final", "Bonus Round",
    ];

    public static Text Clock(GameObject canvas) => UiKit.TimerText(canvas, "Clock", UiAnchor.Top, new Vector2(0, 58), "01:00");

    public static Text Coins(GameObject canvas) => UiKit.CoinCounter(canvas, "Coins", UiAnchor.TopLeft, new Vector2(28, 100));

    public static GameObject[] Stars(GameObject canvas)
    {
        var stars = new GameObject[3];
        for (var i = 0; i < 3; i++)
        {
            stars[i] = UiKit.Icon(canvas, "Star" + (i + 1), UiIcon.Star, UiAnchor.Top, new Vector2((i - 1) * 44f, 128), new Vector2(40), UiPalette.Gold).gameObject;
        }

        return stars;
    }

    /// <summary>One hidden banner per round of the ladder (and the bonus round after it); the round shows its own.</summary>
    public static List<GameObject> RoundBanners(GameObject canvas)
    {
        var banners = new List<GameObject>();
        for (var i = 0; i < RoundNames.Length; i++)
        {
            var banner = UiKit.Label(canvas, "Round" + (i + 1), RoundNames[i], UiType.Small, UiAnchor.Top, new Vector2(0, 172), new Vector2(360, 34), TextAnchor.MiddleCenter, UiPalette.Gold, true).gameObject;
            banner.SetActive(false);
            banners.Add(banner);
        }

        return banners;
    }
}
