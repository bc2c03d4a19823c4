/*
 * Loads the real menu scenes and checks that their roosters carry the fighter clips and really
 * move with them. Movement is read from the posed rig, from the height of the body and the bend of
 * the neck, while the game is stepped frame by frame. Highest keeps the peak of such a reading,
 * since a kick or peck is over within a few frames and a single sample could miss it.
 */
using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Animation;
using RoosterRing.Game.Content.Clips;
using RoosterRing.Game.Tests.Fixture;

namespace RoosterRing.Game.Tests.Fighters;

public class MenuRoosterMovesTests
{
    public static TheoryData<string, string> Roosters => new()
    {
        { "StartScreen", "Champion" },
        { "MainMenu", "MenuPlayer" },
        { "MainMenu", "MenuEnemy" },
        { "PlayerRoosterSelection", "PlayerPreview" },
        { "PlayerRoosterSelection", "EnemyPreview" },
        { "PlayerJewelry", "JewelryPreview" },
    };

    [Theory]
    [MemberData(nameof(Roosters))]
    public void Every_menu_rooster_has_one_clip_player_holding_the_fighter_clips(string scene, string rooster)
    {
        var game = new GameFixture().Start(scene);
        game.Step();

        // All the components are fetched, so that a second clip player on the same rooster fails
        // the test.
        var players = game.ObjectNamed(rooster).GetComponents<Animation>();
        Assert.Single(players);
        Assert.All(RoosterClips.FighterClipNames, name => Assert.NotNull(players[0][name]));
    }

    [Fact]
    public void The_showcase_roosters_walk_and_strike_in_their_poses()
    {
        var game = new GameFixture().Start("MainMenu");
        var player = game.ObjectNamed("MenuPlayer");
        var enemy = game.ObjectNamed("MenuEnemy");
        var start = player.transform.position;
        var highest = new Dictionary<GameObject, float> { [player] = 0f, [enemy] = 0f };
        var struck = new HashSet<GameObject>();

        for (var frame = 0; frame < 60 * 6; frame++)
        {
            game.Step();
            foreach (var rooster in highest.Keys)
            {
                // Overwriting the value of an existing key during enumeration is allowed in modern
                // .NET; adding a rooster here would throw.
                highest[rooster] = MathF.Max(highest[rooster], BodyHeight(rooster));
                if (rooster.GetComponent<Animation>()!.IsPlaying(RoosterClips.Attack))
                {
                    struck.Add(rooster);
                }
            }
        }

        Assert.True(Vector3.Distance(start, player.transform.position) > 1f, "the walker never came closer");
        // Both roosters must have been caught in the attack clip at some frame of the six seconds.
        Assert.Equal(2, struck.Count);
        // The kick throws the body up well above anything the idle guard or the walk reaches.
        Assert.All(highest, h => Assert.True(h.Value > PoseClip.BodyRest.Y + 0.2f, $"{h.Key.name}'s body never rose above {h.Value:0.00}"));
    }

    [Fact]
    public void The_cosmetics_preview_kicks_and_pecks_on_its_buttons()
    {
        var game = new GameFixture().Start("PlayerJewelry");
        game.Step(2);
        var rooster = game.ObjectNamed("JewelryPreview");

        game.Press("Attack1Button");
        var kick = Highest(game, () => BodyHeight(rooster), 0.7);
        // Together with the 0.7 seconds just measured, this leaves about two seconds between the
        // button presses, so the kick does not run into the peck's reading.
        game.StepSeconds(1.3);
        game.Press("Attack2Button");
        var peck = Highest(game, () => Angle(rooster.transform.Find("Rig/Body/Neck")!.localRotation), 0.7);

        Assert.True(kick > PoseClip.BodyRest.Y + 0.2f, $"the kick lifted the body only to {kick:0.00}");
        Assert.True(peck > 45f, $"the peck bent the neck only {peck:0}°");
    }

    /// <summary>
    /// Steps before each reading, so the state on entry is not counted. 0.7 seconds gives 42
    /// readings.
    /// </summary>
    private static float Highest(GameFixture game, Func<float> measure, double seconds)
    {
        var most = float.MinValue;
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            game.Step();
            most = MathF.Max(most, measure());
        }

        return most;
    }

    /// <summary>
    /// The height is local to the rig, so moving the whole rooster does not change it.
    /// </summary>
    private static float BodyHeight(GameObject rooster) => rooster.transform.Find("Rig/Body")!.localPosition.Y;

    /// <summary>
    /// The rotation angle is twice the arc cosine of W: a W of about 0.924 gives 45 degrees. The
    /// absolute value is taken because a quaternion and its negative are the same rotation, and the
    /// clamp keeps a W rounded above 1 from giving NaN.
    /// </summary>
    private static float Angle(Quaternion rotation) => 2f * MathF.Acos(Math.Clamp(MathF.Abs(rotation.W), 0f, 1f)) * 180f / MathF.PI;
}
