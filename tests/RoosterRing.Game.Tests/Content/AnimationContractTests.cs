/*
 * Checks the roosters' animation data without stepping a game: clips come by name from
 * RoosterClips and are sampled directly, while the controllers are read as lists of parameters,
 * states and transitions. Curve paths are compared with a rooster from RoosterBuilder, because a
 * path is a plain string that nothing else here ties to the rig. No test changes the clips or
 * controllers it reads, so their order does not matter.
 */
using RoosterRing.Engine.Animation;
using RoosterRing.Game.Content;
using RoosterRing.Game.Content.Clips;
using RoosterRing.Game.Content.Rooster;

namespace RoosterRing.Game.Tests.Content;

public sealed class AnimationContractTests
{
    /// <summary>
    /// Names differ by case alone in places: "attack2" and "Attack2" are separate rows, and each
    /// must come back under exactly the name asked for.
    /// </summary>
    [Theory]
    [InlineData("walk", true)]
    [InlineData("fightIdle", true)]
    [InlineData("attack", false)]
    [InlineData("attack2", false)]
    [InlineData("attack3", false)]
    [InlineData("Attack2", false)]
    [InlineData("AttackHit", false)]
    [InlineData("death", false)]
    public void Fighter_clips_exist_by_exact_name_and_loop_only_where_they_should(string name, bool loops)
    {
        var clip = RoosterClips.Get(name);

        Assert.Equal(name, clip.name);
        Assert.Equal(loops, clip.IsLooping);
        Assert.True(clip.length > 0.3f);
    }

    [Fact]
    public void Every_curve_of_every_clip_addresses_a_part_of_a_built_rooster()
    {
        var rooster = RoosterBuilder.Build(new RoosterOptions());
        // The intro is appended by hand because it is made by a call that takes the event's method
        // name.
        var clips = RoosterClips.All.Values.Append(RoosterClips.Intro("chek"));

        // Collects clip name and path pairs instead of stopping at the first, so a failure lists
        // all the broken curves together. Find resolves each path from the rooster's root, so
        // renaming or reparenting a rig part shows up here.
        var missing = clips.SelectMany(c => c.Curves.Select(curve => (c.name, curve.Path)))
            .Where(p => rooster.transform.Find(p.Path) is null)
            .ToList();

        Assert.Empty(missing);
    }

    [Fact]
    public void Attacks_move_away_from_the_guard_and_come_back_to_it()
    {
        foreach (var name in new[] { "attack", "attack2", "attack3", "Attack2", "AttackHit" })
        {
            var clip = RoosterClips.Get(name);
            // The body is narrowed to its Euler angle curve, while the neck is chosen by path
            // alone. Single throws if a second neck curve is ever added.
            var body = clip.Curves.Single(c => c.Path == RoosterRig.Body && c.Property == CurveProperty.LocalEulerAngles);
            var neck = clip.Curves.Single(c => c.Path == RoosterRig.Neck);
            var start = body.Sample(0f) + neck.Sample(0f);
            // Samples 19 inner points, from 5% to 95% of the length, and keeps the largest
            // distance from the starting pose. Body and neck angles are added first, so a strike
            // made mostly with either one counts, but opposite turns cancel out.
            var peak = Enumerable.Range(1, 19).Max(i => Vector3Distance(body.Sample(clip.length * i / 20f) + neck.Sample(clip.length * i / 20f), start));

            Assert.True(peak > 20f, $"{name} barely moves ({peak:0.0}°)");
            // The remainder lets a full spin count as a return: an end angle 360 degrees from the
            // start gives 0. A body that stops 10 degrees short of its start gives 10 and fails.
            Assert.True(Vector3Distance(body.Sample(clip.length), body.Sample(0f)) % 360f < 1f, $"{name} does not return to its start");
        }
    }

    [Fact]
    public void The_intro_calls_the_given_method_before_it_ends()
    {
        var intro = RoosterClips.Intro("chek");

        var e = Assert.Single(intro.Events);
        Assert.Equal("chek", e.FunctionName);
        Assert.InRange(e.Time, 0f, intro.length);
    }

    /// <summary>
    /// Assert.Single with a filter fails on a missing name and on a duplicate alike, so each name
    /// must be declared exactly once.
    /// </summary>
    [Theory]
    [InlineData("Ground", AnimatorParameterType.Bool)]
    [InlineData("Attack", AnimatorParameterType.Bool)]
    [InlineData("GetHit", AnimatorParameterType.Bool)]
    [InlineData("GetHitInt", AnimatorParameterType.Int)]
    [InlineData("Death", AnimatorParameterType.Bool)]
    public void The_enemy_controller_offers_its_parameters_with_their_kinds(string name, AnimatorParameterType kind) =>
        Assert.Equal(kind, Assert.Single(RoosterControllers.Enemy.Parameters, p => p.Name == name).Type);

    [Theory]
    [InlineData("Crouch", AnimatorParameterType.Bool)]
    [InlineData("Speed", AnimatorParameterType.Float)]
    [InlineData("vSpeed", AnimatorParameterType.Float)]
    [InlineData("jump", AnimatorParameterType.Bool)]
    [InlineData("Attack", AnimatorParameterType.Bool)]
    [InlineData("Attack1", AnimatorParameterType.Bool)]
    [InlineData("Attack2", AnimatorParameterType.Bool)]
    [InlineData("Ground", AnimatorParameterType.Bool)]
    [InlineData("GetHit", AnimatorParameterType.Bool)]
    [InlineData("Death", AnimatorParameterType.Bool)]
    public void The_player_controller_offers_its_parameters_with_their_kinds(string name, AnimatorParameterType kind) =>
        Assert.Equal(kind, Assert.Single(RoosterControllers.Player.Parameters, p => p.Name == name).Type);

    [Fact]
    public void Controllers_are_well_formed()
    {
        foreach (var controller in new[] { RoosterControllers.Enemy, RoosterControllers.Player })
        {
            foreach (var layer in controller.Layers)
            {
                var states = layer.States.Select(s => s.Name).ToHashSet();
                // States are referred to by name, so a renamed state must be changed in the
                // default state and in both ends of its transitions.
                Assert.Contains(layer.DefaultState, states);
                Assert.All(layer.Transitions, t =>
                {
                    // A null source is allowed and stands for a transition tied to no particular
                    // state; a source that is given must exist in the same layer.
                    Assert.True(t.From is null || states.Contains(t.From), $"{controller.name}: unknown source {t.From}");
                    Assert.Contains(t.To, states);
                    Assert.All(t.Conditions, c => Assert.Contains(controller.Parameters, p => p.Name == c.Parameter));
                });
            }
        }
    }

    [Theory]
    [InlineData("Jumping")]
    [InlineData("Attack")]
    [InlineData("Attack1")]
    [InlineData("Attack2")]
    public void The_player_first_layer_has_each_move_state_and_a_way_back_to_locomotion(string state)
    {
        var layer = RoosterControllers.Player.Layers[0];

        Assert.Contains(layer.States, s => s.Name == state && s.Clip is not null);
        // The way back must have an exit time and no conditions, so the move ends by itself even
        // while its parameter is still set.
        Assert.Contains(layer.Transitions, t => t.From == state && t.To == "Idle" && t.HasExitTime && t.Conditions.Count == 0);
    }

    private static float Vector3Distance(System.Numerics.Vector3 a, System.Numerics.Vector3 b) => System.Numerics.Vector3.Distance(a, b);
}
