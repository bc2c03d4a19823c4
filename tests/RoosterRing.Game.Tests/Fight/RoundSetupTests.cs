/*
 * Builds a FightScene per case and checks the state that round setup leaves behind: clock, texts,
 * floor, skins, rings, coins and logged lines. The callback handed to FightScene plants values (a
 * stored preference, a static field, a random seed), and the assertions then show whether setup
 * replaced, used or ignored them. GamePlay.targetTime, GamePlay.instance and ShowRings.instance
 * are static, so they are shared between cases and a planted value must not be taken for a fresh
 * one. The Ladder rows carry the expected values for the rounds; the other tests vary one input at
 * a time.
 */
using System.Numerics;
using RoosterRing.Engine.Rendering;
using RoosterRing.Game.Content.Rings;
using RoosterRing.Game.Designed.Fight;
using RoosterRing.Game.Designed.Shop;
using RoosterRing.Game.Fight;
using RoosterRing.Game.Scenes;
using RoosterRing.Game.Shop;

namespace RoosterRing.Game.Tests.Fight;

public sealed class RoundSetupTests
{
    /// <summary>
    /// No ladder round uses 33 seconds, so reading it back proves that setup left the clock alone,
    /// as the row for index -1 expects.
    /// </summary>
    private const float UnchangedClock = 33f;

    /// <summary>
    /// Index 12 and above have no round event and use the generic objective text, yet keep the 180
    /// seconds of index 11. Index -1 differs from them: it keeps the planted clock and the fixed
    /// opponent skin.
    /// </summary>
    public static TheoryData<int, float, string, string?, string?, float, bool> Ladder => new()
    {
        // index, clock, objective, event, floor texture (null: the stage's own), floor tiling, random opponent skin;
        // the bonus rounds after the final take the final's clock, never what the last round left
        { 0, 60f, "Qualifying round 1 Start", "Round 1", null, StageBuilder.FloorTiling, false },
        { 1, 70f, "Qualifying round 2 Start", "Round 2", null, StageBuilder.FloorTiling, false },
        { 2, 80f, "Qualifying round 3 Start", "Round 3", null, StageBuilder.FloorTiling, false },
        { 3, 80f, "Knock Out Round Start", "Round 4", null, StageBuilder.FloorTiling, false },
        { 4, 90f, "Knock Out Round Start", "Round 5", "1", 20f, false },
        { 5, 110f, "Knock Out Round Start", "Round 6", "1", 20f, false },
        { 6, 120f, "Knock Out Round Start", "Round 7", "2", 40f, false },
        { 7, 130f, "Knock Out Round Start", "Round 8", "2", 20f, false },
        { 8, 140f, "Knock Out Round Start", "Round 9", "3", 20f, true },
        { 9, 150f, "Knock Out Round Start", "Round 10", "3", StageBuilder.FloorTiling, true },
        { 10, 170f, "Semi-Final Round Start", "Round 11", "4", StageBuilder.FloorTiling, true },
        { 11, 180f, "Final round Start", "Round 12", "4", StageBuilder.FloorTiling, true },
        { 12, 180f, GamePlayScene.OwnObjectiveText, null, null, StageBuilder.FloorTiling, true },
        { 15, 180f, GamePlayScene.OwnObjectiveText, null, null, StageBuilder.FloorTiling, true },
        { -1, UnchangedClock, GamePlayScene.OwnObjectiveText, null, null, StageBuilder.FloorTiling, false },
    };

    [Theory]
    [MemberData(nameof(Ladder))]
    public void Sets_up_the_round_of_the_ladder_index(int level, float clock, string objective, string? roundEvent, string? floor, float tiling, bool randomSkin)
    {
        // The clock is planted for each row, because the static field would otherwise still hold
        // what an earlier case left there.
        var fight = new FightScene(level, static _ => GamePlay.targetTime = UnchangedClock);
        var round = fight.Round;

        Assert.Equal(clock, GamePlay.targetTime);
        Assert.Equal(objective, round.objText.text);
        // A null event expects an empty list, so a stray round event fails the row as well as a
        // wrong one. The prefix filter lets analytics events with other names through unchecked.
        Assert.Equal(roundEvent is null ? [] : [roundEvent], fight.Game.Analytics.Events.Where(static e => e.StartsWith("Round", StringComparison.Ordinal)));
        // The floor is material slot 9 of the stage's renderer; reordering the stage materials
        // breaks this lookup. The texture is compared by reference, which relies on loading the
        // same name twice giving the same object.
        var floorMaterial = round.Stage.GetComponent<MeshRenderer>()!.materials[9];
        Assert.Same(fight.World.Resources.Load<Texture2D>(floor ?? StageBuilder.FloorTexture), floorMaterial.mainTexture);
        Assert.Equal(new Vector2(tiling, tiling), floorMaterial.mainTextureScale);

        var enemySkin = fight.Game.Tagged("EnemyMaterial")!.GetComponent<SkinnedMeshRenderer>()!.sharedMaterial;
        // A random skin can only be checked for membership in the first seven slots, while the
        // fixed one is known by name.
        if (randomSkin)
        {
            Assert.Contains(enemySkin, round.myMaterial.Take(7));
        }
        else
        {
            Assert.Equal("Australia", enemySkin!.name);
        }

        // Exactly one banner, the one at the level's index, may be active. Index 12 still has a
        // banner though it logs no event; 15 and -1 expect none at all.
        Assert.Equal(level is >= 0 and <= 12 ? [level] : [], round.Levels.Select((banner, i) => (banner, i)).Where(static b => b.banner.activeSelf).Select(static b => b.i));
        Assert.True(round.ObjectiveScreen.activeSelf);
        // Time stands still while the objective screen is up, so a fight test has to dismiss it
        // before the clock runs.
        Assert.Equal(0f, fight.World.Time.timeScale);
    }

    [Fact]
    public void The_opponent_draws_its_skin_from_the_first_seven_slots_only()
    {
        var drawn = new HashSet<string>();
        for (ulong seed = 1; seed <= 40; seed++)
        {
            // Level 8 is the first ladder row with a random opponent skin. The seeds are fixed, so
            // the forty draws give the same set on each run.
            var fight = new FightScene(8, game => game.World.Random.Reseed(seed));
            drawn.Add(fight.Game.Tagged("EnemyMaterial")!.GetComponent<SkinnedMeshRenderer>()!.sharedMaterial!.name);
        }

        Assert.DoesNotContain("Australia", drawn);
        // Five different names are enough to show that the skin varies; asking for all seven would
        // tie the test to the luck of these seeds.
        Assert.True(drawn.Count >= 5);
    }

    /// <summary>
    /// Values 0 to 7 select a skin, with 7 as the upper edge. Both 8 and -2 fall outside and leave
    /// the skin at Default, which is also what 0 gives.
    /// </summary>
    [Theory]
    [InlineData(0, "Default")]
    [InlineData(3, "USA")]
    [InlineData(7, "Australia")]
    [InlineData(8, "Default")]
    [InlineData(-2, "Default")]
    public void Dresses_the_player_in_the_chosen_rooster_or_leaves_the_scene_skin(int rooster, string skin)
    {
        var fight = new FightScene(0, game => game.Store.SetInt("PlayerRooster", rooster));

        Assert.Equal(skin, fight.Game.Tagged("PlayerMaterial")!.GetComponent<SkinnedMeshRenderer>()!.sharedMaterial!.name);
        // The log repeats the stored number unchanged, so -2 is expected there even though the
        // skin falls back to Default.
        Assert.True(fight.Game.Log.Contains("Value of Player rooster is " + rooster));
    }

    [Fact]
    public void Starts_the_round_with_a_locked_egg_the_coins_and_the_player_at_the_start_mark()
    {
        // The store starts with an egg count of 1 so that the 0 read afterwards can only come from
        // the round's own reset.
        var fight = new FightScene(0, game =>
        {
            game.Store.SetInt("bullet", 1);
            game.Store.SetInt("TotalEarning", 1234);
        });

        Assert.Equal(0, fight.Game.Store.GetInt("bullet"));
        Assert.Equal(" $ 1234", fight.Round.TotalEarnig.text);
        Assert.Equal(500, fight.Round.earning);
        Assert.True(Vector3.Distance(fight.Game.Tagged("Player_Pos")!.transform.position, fight.Player.transform.position) < 1e-4f);
        Assert.Same(fight.Round, GamePlay.instance);
        Assert.True(fight.Game.Log.Contains("banner hide Ads"));
    }

    /// <summary>
    /// A shown value of -1 means exactly one ring, whichever it is; -2 means none; any other value
    /// is the index of the active ring, one below the count. So a count of 4 shows index 3, 6 shows
    /// index 5, and 7 is past the end and shows nothing.
    /// </summary>
    [Theory]
    [InlineData(null, -1)]
    [InlineData(0, -1)]
    [InlineData(1, 0)]
    [InlineData(4, 3)]
    [InlineData(6, 5)]
    [InlineData(7, -2)]
    public void Shows_the_chosen_ring_or_one_at_random(int? chosen, int shown)
    {
        var fight = new FightScene(0, game =>
        {
            if (chosen is { } count)
            {
                ShowRings.instance = new ShowRings { count = count };
            }
        });

        var active = fight.Round.rings.Select((ring, i) => (ring, i)).Where(static r => r.ring.activeSelf).Select(static r => r.i).ToArray();
        switch (shown)
        {
            case -1:
                Assert.Single(active);
                break;
            case -2:
                Assert.Empty(active);
                break;
            default:
                Assert.Equal([shown], active);
                break;
        }

        // With no choice made, the logged count is expected to be 0, the same as for an explicit
        // 0.
        Assert.True(fight.Game.Log.Contains("CountRings" + (chosen ?? 0)));
    }
}
