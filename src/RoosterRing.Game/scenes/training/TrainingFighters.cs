using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Rendering;
using RoosterRing.Game.Content.Ui;
using RoosterRing.Game.Fight;
using RoosterRing.Game.Fighters;
using RoosterRing.Game.Scenes.BoutParts;
using RoosterRing.Game.State;
using RoosterRing.Game.Training;

namespace RoosterRing.Game.Scenes.TrainingParts;

/// <summary>
/// Your rooster and the dummy: the quick bout's animated fighter twice, under the fight rules in force, each in its
/// picked skin with a bar and a ring in its own colour, yours on the left end of the fight line. Their strikes land
/// through the session; a landed strike's hit-stun holds the struck one.
/// </summary>
internal static class TrainingFighters
{
    private static readonly (string Name, string Tag, string StrikeTag, HealthBarSide Side, Color Color, Vector3 Start, float Heading)[] Seats =
    [
        ("You", "TrainingYou", "TrainingYouStrike", HealthBarSide.Left, Color.FromHex("#27B4FF"), Start(-1), 90f),
        ("Dummy", "TrainingDummy", "TrainingDummyStrike", HealthBarSide.Right, Color.FromHex("#FF8A3D"), Start(1), 270f),
    ];

    /// <summary>Half the gap the roosters start at: a step or two out of each other's reach.</summary>
    private const float StartOut = 1.4f;

    public static TrainingRooster[] Build(Scene scene, IReadOnlyList<GameObject> hitBursts, TrainingSession session, FightRules rules)
    {
        var training = TrainingPicks.Of(scene.World);
        var picks = new[] { training.YoursIn(scene.World), training.Dummy };
        var roosters = new TrainingRooster[Seats.Length];
        for (var seat = 0; seat < Seats.Length; seat++)
        {
            var (name, tag, strikeTag, side, color, start, heading) = Seats[seat];
            var other = Seats[1 - seat];
            var country = CountryRoster.ByRosterIndex(picks[seat])?.Country ?? "Rooster";
            var look = new FighterLook("Training" + name, tag, strikeTag, BoutRoosters.PlayerSkin(picks[seat]), side, null,
                $"{name.ToUpperInvariant()} · {country.ToUpperInvariant()}", color, start, heading, TargetTag: other.Tag, BrokenBy: other.StrikeTag);
            var striker = seat;
            var (rooster, fighter) = BoutRoosters.Fighter(scene, look, hitBursts, part => part.AddComponent(new TrainingStrike { Session = session, Seat = striker }), dressed: false, rules);
            rooster.AddComponent<HitStun>();
            if (rules == FightRules.Arena)
            {
                // Counts a strike once however many parts touch; made now rather than at the first hit.
                rooster.AddComponent<StrikeTally>();
            }

            rooster.AddComponent(new BodySpacing { OtherTag = other.Tag });
            PlayerMarker.AddFor(scene, rooster, color, name.ToUpperInvariant());
            roosters[seat] = new TrainingRooster(seat, name, rooster, start, heading);
            rooster.AddComponent(new TrainingFighter { Session = session, Rooster = roosters[seat] });
        }

        return roosters;
    }

    private static Vector3 Start(int side) => new(side * StartOut, 0f, 0f);
}
