using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Rendering;
using RoosterRing.Game.Content.Ui;
using RoosterRing.Game.Fighters;
using RoosterRing.Game.Scenes.BoutParts;
using RoosterRing.Game.State;
using RoosterRing.Game.Versus;

namespace RoosterRing.Game.Scenes.VersusParts;

/// <summary>
/// The two versus fighters: the quick bout's animated fighter once per seat, each in its picked skin with a ring and
/// a bar in its seat's colour, the first on the left end of the fight line and the second on the right. Their
/// strikes land through the match.
/// </summary>
internal static class VersusFighters
{
    /// <summary>
    /// Each seat's rooster tag, the tag of its striking parts, its bar's side (the side of the screen it starts on),
    /// and its colour on its bar and its ring, the two unlike each other whatever skins the seats pick (both may pick one).
    /// </summary>
    private static readonly (string Tag, string StrikeTag, HealthBarSide Side, Color Color, Vector3 Start, float Heading)[] Seats =
    [
        ("Seat1", "Seat1Strike", HealthBarSide.Left, Color.FromHex("#27B4FF"), BoutArena.PlayerStart, 90f),
        ("Seat2", "Seat2Strike", HealthBarSide.Right, Color.FromHex("#FF4FA3"), BoutArena.OpponentStart, 270f),
    ];

    public static VersusCorner[] Build(Scene scene, IReadOnlyList<GameObject> hitBursts, VersusMatch match)
    {
        var picks = VersusPicks.Of(scene.World);
        var corners = new VersusCorner[Seats.Length];
        for (var seat = 0; seat < Seats.Length; seat++)
        {
            var (tag, strikeTag, side, color, start, heading) = Seats[seat];
            var other = Seats[1 - seat];
            var name = SeatName(picks, seat);
            var roster = CountryRoster.ByRosterIndex(picks.RoosterOf(seat));
            var look = new FighterLook("VersusRooster" + (seat + 1), tag, strikeTag, BoutRoosters.PlayerSkin(picks.RoosterOf(seat)),
                side, null, $"{name.ToUpperInvariant()} · {roster?.Country.ToUpperInvariant()}", color, start, heading, TargetTag: other.Tag, BrokenBy: other.StrikeTag);
            var striker = seat;
            var (rooster, _) = BoutRoosters.Fighter(scene, look, hitBursts, part => part.AddComponent(new VersusStrike { Match = match, Seat = striker }), dressed: false);
            // Each keeps the pair on the line and faces the other; the second one's push finds nothing left to undo.
            rooster.AddComponent(new BodySpacing { OtherTag = other.Tag });
            var marker = PlayerMarker.AddFor(scene, rooster, color, name.ToUpperInvariant());
            corners[seat] = new VersusCorner(seat, name, rooster, start, heading, marker);
        }

        return corners;
    }

    /// <summary>"Player 1", or "CPU 1" when the built-in player has the seat.</summary>
    public static string SeatName(VersusPicks picks, int seat) => (picks.IsCpu(seat) ? "CPU " : "Player ") + (seat + 1);
}
