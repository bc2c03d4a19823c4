namespace RoosterRing.Game.State;

/// <summary>
/// Every key the game keeps in the preference store, spelled exactly as stored (case and blanks matter).
/// Integers unless noted; country keys of the fight scene are texts.
/// </summary>
public static class PrefKeys
{
    // Coins.
    public const string TotalEarning = "TotalEarning";

    // Ladder and round result.
    public const string Levels = "Levels";
    public const string UnlockedLevel = "UnlockedLevel";
    public const string UnlockedLevels = "UnlockedLevels";

    /// <summary>Text: "LevelComplete", "Crash" (or "TimeUp", which nothing writes).</summary>
    public const string GameOver = "GameOver";
    public const string Earning = "Earning";
    public const string Time = "Time";
    public const string Bullet = "bullet";

    // Roster.
    public const string PlayerRooster = "PlayerRooster";
    public const string EnemyRooster = "EnemyRooster";
    public const string RoosterSelect = "RoosterSelect";

    // Ownership of the country roosters (see CountryRoster).
    public const string Pakistan = "Pakistan";
    public const string India = "India";
    public const string USA = "USA";
    public const string UAE = "UAE";
    public const string Russian = "Russian";
    public const string UK = "UK";
    public const string Australia = "Australia";

    // Country markers of the fight scene, texts (see FightCountryList for the slot order).
    public const string PakRooster = "PakRooster";
    public const string AusRooster = "AusRooster";
    public const string UAERooster = "UAERooster";
    public const string IndiaRooster = "India Rooster";
    public const string RussianRooster = "Russian Rooster";
    public const string UKRooster = "UKRooster";
    public const string USARooster = "USARooster";
    public const string ChinaRooster = "ChinaRooster";
    public const string BrazilRooster = "BrazilRooster";
    public const string GermanyRooster = "GermanyRooster";
    public const string EgyptRooster = "EgyptRooster";
    public const string FranceRooster = "FranceRooster";
    public const string IranRooster = "IranRooster";
    public const string ItalyRooster = "ItalyRooster";
    public const string SouthKoreaRooster = "SouthKoreaRooster";

    // Cosmetic items 1..7, in item order.
    public const string Jewellery1 = "Jewellery1";
    public const string Jewellery2 = "Jewellery2";
    public const string Jewellery3 = "Jewellery3";
    public const string Wings = "wings";
    public const string HeadPart = "headPart";
    public const string FeetNail = "feetnail";
    public const string LegHair = "leghair";

    // Fight-scene dressing.
    public const string Attack1 = "Attack1";
    public const string Attack2 = "Attack2";
    public const string Gun = "Gun";

    // Bookkeeping that is written and never read.
    public const string TimesUp = "TimesUp";
    public const string LevelSuccess = "LevelSuccess";
    public const string RateUs = "RateUs";

    // Vehicle screen.
    public const string Vehicle1 = "Vehicle1";
    public const string Vehicle2 = "Vehicle2";
    public const string Vehicle3 = "Vehicle3";
    public const string Vehicle4 = "Vehicle4";
    public const string Vehicle5 = "Vehicle5";
    public const string Vehicle6 = "Vehicle6";
    public const string Vehicle7 = "Vehicle7";
    public const string V = "v";
    public const string Volume = "volume";

    /// <summary>Cosmetic ownership keys by item number 1..7 (index 0 is item 1).</summary>
    public static IReadOnlyList<string> CosmeticItems { get; } =
        [Jewellery1, Jewellery2, Jewellery3, Wings, HeadPart, FeetNail, LegHair];

    /// <summary>Vehicle ownership keys by vehicle index 0..6.</summary>
    public static IReadOnlyList<string> Vehicles { get; } =
        [Vehicle1, Vehicle2, Vehicle3, Vehicle4, Vehicle5, Vehicle6, Vehicle7];
}
