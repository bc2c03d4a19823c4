/*
 * Exercises the menu showcase scripts on bare roosters built in code, without the real menu
 * scenes. Duel places a subject at the origin facing +z and an opponent where the test wants it,
 * attaches the script under test to the subject alone and runs one frame. The tests then read the
 * outcome from the playing clip, the beak collider, the transforms and the log. The scripts find
 * their opponent by tag, so the tags that Duel hands out must suit the script.
 */
using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Animation;
using RoosterRing.Engine.Physics;
using RoosterRing.Game.Designed.Fighters;
using RoosterRing.Game.Fighters;
using RoosterRing.Game.Tests.Fixture;
using RoosterRing.Game.Tests.Menus;

namespace RoosterRing.Game.Tests.Fighters;

public class ShowcaseTests
{
    /// <summary>
    /// The clips have no content; only their names and playing state matter. The beak collider
    /// starts disabled, so finding it enabled means that a strike switched it on.
    /// </summary>
    private static GameObject Rooster(Scene scene, string name, string tag, Vector3 position)
    {
        var rooster = scene.Create(name);
        rooster.tag = tag;
        rooster.transform.position = position;
        var clips = rooster.AddComponent<Animation>();
        foreach (var clip in new[] { "walk", "attack" })
        {
            clips.AddClip(new AnimationClip(clip, 1f, ClipWrap.Loop, []), clip);
        }

        var beak = rooster.AddChild("Beak").AddComponent<BoxCollider>();
        beak.enabled = false;
        // This collider sits on an inactive child, and the reach test expects it to stay disabled
        // even when the rooster strikes.
        var hidden = rooster.AddChild("Spare");
        hidden.AddComponent<BoxCollider>().enabled = false;
        hidden.SetActive(false);
        return rooster;
    }

    /// <summary>
    /// Any script other than MainMenuPlayer makes the subject the enemy. The setup callback runs
    /// while the scene is being loaded, ahead of the first frame, and that frame has already run
    /// when the method returns.
    /// </summary>
    private static (GameFixture Game, GameObject Subject, GameObject Other) Duel<T>(Vector3 otherAt, Action<T>? setUp = null)
        where T : Script, new()
    {
        GameObject subject = null!, other = null!;
        var subjectIsPlayer = typeof(T) == typeof(MainMenuPlayer);
        var game = ScreenBench.Load(scene =>
        {
            subject = Rooster(scene, "Subject", subjectIsPlayer ? "Player" : "Enemy", Vector3.Zero);
            other = Rooster(scene, "Other", subjectIsPlayer ? "Enemy" : "Player", otherAt);
            var script = subject.AddComponent<T>();
            setUp?.Invoke(script);
        });
        game.Step();
        return (game, subject, other);
    }

    /// <summary>
    /// A distance of 2.5 is just out of reach and 2.4 within it. The target at (1.5, 1.5) is about
    /// 2.12 away and 45 degrees to the side, which still counts as in front; at (0, -1) it is near
    /// but behind, and at (2, 0) near but square to the side.
    /// </summary>
    public static TheoryData<float, float, bool> Reach => new()
    {
        // target x, target z (the rooster faces +z), strikes
        { 0f, 2.5f, false },
        { 0f, 2.4f, true },
        { 1.5f, 1.5f, true },
        { 0f, -1f, false },
        { 2f, 0f, false },
    };

    [Theory]
    [MemberData(nameof(Reach))]
    public void A_tick_walks_and_strikes_only_at_a_target_within_reach_in_front(float x, float z, bool strikes)
    {
        var (_, subject, _) = Duel<MainMenuEnemy>(new Vector3(x, 0f, z));

        var clips = subject.GetComponent<Animation>()!;
        Assert.Equal(strikes, clips.IsPlaying("attack"));
        Assert.True(strikes || clips.IsPlaying("walk"));
        Assert.Equal(strikes, subject.transform.Find("Beak")!.gameObject.GetComponent<BoxCollider>()!.enabled);
        Assert.False(subject.transform.Find("Spare")!.gameObject.GetComponent<BoxCollider>()!.enabled);
    }

    [Fact]
    public void The_showcase_rooster_striking_frame_after_frame_allocates_nothing()
    {
        // In reach: it strikes at every cool-down and ticks its timer every frame between.
        var (game, subject, _) = Duel<MainMenuEnemy>(new Vector3(0f, 0f, 1f));
        // The short cool-down puts many strikes into the measured frames. The first 120 frames are
        // a warm-up, so that one-time allocations are not counted.
        subject.GetComponent<MainMenuEnemy>()!.coolDown = 0.1f;
        game.Step(120);

        // The counter covers the calling thread alone, so the measurement holds for work that the
        // step does on this thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(120);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(subject.GetComponent<Animation>()!.IsPlaying("attack"));
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// The cool-down is 2. With 0.01 left, a frame of 0.016 passes zero and the timer restarts at
    /// the full 2, with no overshoot carried over. Landing exactly on zero also strikes, and a
    /// frame of length 0 changes nothing.
    /// </summary>
    public static TheoryData<float, float, float, bool> Ticks => new()
    {
        // time left, frame time, time left after, attacked
        { 0f, 0.016f, 2f, true },
        { 1f, 0.5f, 0.5f, false },
        { 0.01f, 0.016f, 2f, true },
        { 0.016f, 0.016f, 2f, true },
        { 0.5f, 0f, 0.5f, false },
    };

    [Theory]
    [MemberData(nameof(Ticks))]
    public void The_attack_timer_strikes_on_the_first_frame_that_reaches_zero(float left, float frameTime, float after, bool attacked)
    {
        var result = MainMenuAttack.Tick(left, 2f, frameTime, out var struck);

        Assert.Equal(after, result, 5);
        Assert.Equal(attacked, struck);
    }

    [Fact]
    public void The_two_roosters_keep_their_own_cool_downs()
    {
        var (game, subject, other) = Duel<MainMenuPlayer>(new Vector3(0f, 0f, 1f));
        // The opponent gets its script only now, after Duel's first frame, so it needs the extra
        // step to find its target.
        other.AddComponent<MainMenuEnemy>();
        game.Step();

        Assert.Equal(2f, subject.GetComponent<MainMenuPlayer>()!.coolDown);
        Assert.Equal(1.5f, other.GetComponent<MainMenuEnemy>()!.coolDown);
        Assert.Same(other, subject.GetComponent<MainMenuPlayer>()!.target);
        Assert.Same(subject, other.GetComponent<MainMenuEnemy>()!.target);
    }

    /// <summary>
    /// The limit is exclusive: at exactly 1.4 the rooster stands, and the slightest distance beyond
    /// it makes it walk.
    /// </summary>
    [Theory]
    [InlineData(1.4f, false)]
    [InlineData(1.4001f, true)]
    public void The_walker_stops_at_1_4_from_its_opponent(float distance, bool walks)
    {
        var (game, subject, _) = Duel<MainMenuPlayer>(new Vector3(0f, 0f, distance), p => p.moveSpeed = 1);

        Assert.Equal(walks, game.Log.Contains("YES in Distance"));
        Assert.Equal(walks, subject.transform.position != Vector3.Zero);
    }

    [Fact]
    public void A_turn_fraction_of_one_faces_the_target_at_once_and_speed_0_never_approaches()
    {
        // A rotation speed of 60 over a frame of 1/60 s gives a turn fraction of 1, so the rooster
        // faces +x at once. No move speed is set here, and its position must stay at 0 through all
        // the frames.
        var (game, subject, _) = Duel<MainMenuPlayer>(new Vector3(5f, 0f, 0f), p => p.rotationSpeed = 60);
        game.Step(30);

        Assert.True(Vector3.Distance(Vector3.UnitX, subject.transform.forward) < 1e-4f);
        Assert.Equal(0f, subject.transform.position.X, 5);
        Assert.True(game.Log.Contains("5"));
    }

    [Fact]
    public void The_walker_closes_in_and_the_turntable_turns_12_degrees_a_second()
    {
        var (game, subject, other) = Duel<MainMenuPlayer>(new Vector3(0f, 0f, 6f), p => (p.moveSpeed, p.rotationSpeed) = (2, 5));
        var table = game.Scene.Create("Turntable");
        table.AddComponent<MainMenuRotation>();

        game.StepSeconds(1);
        // Zero decimals compare whole degrees, which absorbs the rounding built up over 60 frames.
        Assert.Equal(12f, table.transform.eulerAngles.Y, 0);

        game.StepSeconds(4);
        var gap = Vector3.Distance(subject.transform.position, other.transform.position);
        // The rooster walks only while the gap is above 1.4, so its last step may carry it
        // slightly below; the lower bound leaves 0.05 for that.
        Assert.InRange(gap, 1.35f, 1.4f);
    }
}
