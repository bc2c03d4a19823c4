using System.Globalization;

namespace RoosterRing.Game.State;

/// <summary>
/// The coin counts that screens write into their labels every frame: each text is made again only when its count
/// changes, so a screen standing still makes no garbage. One text is kept per prefix.
/// </summary>
internal static class CoinLabel
{
    private static readonly Dictionary<string, (int Coins, string Text)> Last = new(StringComparer.Ordinal);

    public static string Of(string prefix, int coins)
    {
        if (Last.TryGetValue(prefix, out var last) && last.Coins == coins)
        {
            return last.Text;
        }

        var text = prefix + coins.ToString(CultureInfo.InvariantCulture);
        Last[prefix] = (coins, text);
        return text;
    }
}
