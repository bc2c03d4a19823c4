using RoosterRing.Engine.Rendering;

namespace RoosterRing.Game.Content.Rings;

/// <summary>
/// The six rings in ring order 1..6: "Classic Ring" (red, white and blue ropes on a cream canvas), "Village Pit"
/// (a round straw-and-earth pit with bamboo fence and huts), "Desert Arena" (sandstone pit, cacti and rocks),
/// "Snow Ring" (icy posts, snowbanks and pines), "Night Ring" (dark mat under coloured lamps) and "Stadium"
/// (a big bowl of stands under floodlights, seen from further off). The ring screen and the fights build their rings
/// from this one table, and its count is the number of rings everywhere.
/// </summary>
public static class RingCatalog
{
    public static readonly IReadOnlyList<RingTheme> Themes =
    [
        new("Classic Ring", RingShape.Square,
            Mat: Color.FromHex("#EFE6D2"), MatAccent: Color.FromHex("#C62A2F"), Apron: Color.FromHex("#1F3F8F"),
            Post: Color.FromHex("#C9CED6"), Pad: Color.FromHex("#C62A2F"),
            Ropes: [Color.FromHex("#D32F2F"), Color.FromHex("#F5F5F5"), Color.FromHex("#1E4FB4")],
            Stand: Color.FromHex("#6B7A8F"), StandRows: 4, StandRadius: 8.2f, Props: RingProps.None,
            LampColor: Color.FromHex("#FFF1D6"), Lamps: 0, Ambient: Color.FromHex("#8C94A8")),
        new("Village Pit", RingShape.Pit,
            Mat: Color.FromHex("#B58B55"), MatAccent: Color.FromHex("#E3C27A"), Apron: Color.FromHex("#7A5230"),
            Post: Color.FromHex("#8A6236"), Pad: Color.FromHex("#D9B26A"),
            Ropes: [Color.FromHex("#C9A86A"), Color.FromHex("#A8824A")],
            Stand: Color.FromHex("#7A5A3A"), StandRows: 2, StandRadius: 7.6f, Props: RingProps.Village,
            LampColor: Color.FromHex("#FFB860"), Lamps: 4, Ambient: Color.FromHex("#9C8C74")),
        new("Desert Arena", RingShape.Pit,
            Mat: Color.FromHex("#E2B979"), MatAccent: Color.FromHex("#B5733A"), Apron: Color.FromHex("#C98E52"),
            Post: Color.FromHex("#B5733A"), Pad: Color.FromHex("#8C4A2A"),
            Ropes: [Color.FromHex("#8C4A2A")],
            Stand: Color.FromHex("#D4A56A"), StandRows: 3, StandRadius: 8f, Props: RingProps.Desert,
            LampColor: Color.FromHex("#FFD08A"), Lamps: 0, Ambient: Color.FromHex("#B59C7C")),
        new("Snow Ring", RingShape.Square,
            Mat: Color.FromHex("#EAF4FF"), MatAccent: Color.FromHex("#5FA8E8"), Apron: Color.FromHex("#9CC8EE"),
            Post: Color.FromHex("#BFE3FF"), Pad: Color.FromHex("#3E7CC0"),
            Ropes: [Color.FromHex("#3E7CC0"), Color.FromHex("#FFFFFF"), Color.FromHex("#3E7CC0")],
            Stand: Color.FromHex("#8FA7BF"), StandRows: 3, StandRadius: 8.2f, Props: RingProps.Snow,
            LampColor: Color.FromHex("#CFE8FF"), Lamps: 4, Ambient: Color.FromHex("#A9B8CC")),
        new("Night Ring", RingShape.Square,
            Mat: Color.FromHex("#2A2F45"), MatAccent: Color.FromHex("#FF3DA5"), Apron: Color.FromHex("#14172A"),
            Post: Color.FromHex("#30364F"), Pad: Color.FromHex("#00E5FF"),
            Ropes: [Color.FromHex("#FF3DA5"), Color.FromHex("#00E5FF"), Color.FromHex("#FFE600")],
            Stand: Color.FromHex("#2B2F3F"), StandRows: 4, StandRadius: 8.2f, Props: RingProps.Night,
            LampColor: Color.FromHex("#FF3DA5"), Lamps: 6, Ambient: Color.FromHex("#4A4E6A")),
        new("Stadium", RingShape.Square,
            Mat: Color.FromHex("#1E5FB4"), MatAccent: Color.FromHex("#FFC83D"), Apron: Color.FromHex("#0E2A5C"),
            Post: Color.FromHex("#FFC83D"), Pad: Color.FromHex("#0E2A5C"),
            Ropes: [Color.FromHex("#FFC83D"), Color.FromHex("#FFFFFF"), Color.FromHex("#FFC83D")],
            Stand: Color.FromHex("#5A6478"), StandRows: 8, StandRadius: 9f, Props: RingProps.Stadium,
            LampColor: Color.FromHex("#FFFFFF"), Lamps: 4, Ambient: Color.FromHex("#8C94A8"), ViewDistance: 40f, PlateauRadius: 19f),
    ];
}
