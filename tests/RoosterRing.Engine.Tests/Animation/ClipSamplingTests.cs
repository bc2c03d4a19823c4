/*
 * Checks that sampled animation curves reach the right transforms: by path, by blend weight, from
 * the rest pose, with a part missing and on instantiated copies. Each test builds a rig in a test
 * world, starts playback, steps a known number of frames and compares local transforms with values
 * worked out by hand. A frame is a sixtieth of a second, so a frame count turns directly into clip
 * time and fade weight.
 */
using System.Numerics;
using RoosterRing.Engine.Animation;

namespace RoosterRing.Engine.Tests.Animations;

using Animation = RoosterRing.Engine.Animation.Animation;

public class ClipSamplingTests
{
    /// <summary>
    /// Every curve spans the full length, so at half of it the head is turned 45 degrees, the body
    /// is scaled by 1.5 and Z is 1.5, whatever length the caller picks.
    /// </summary>
    private static AnimationClip Peck(float length = 1f) => new(
        "peck",
        length,
        ClipWrap.Loop,
        [
            new BoneCurve("Body/Head", CurveProperty.LocalEulerAngles, [new Keyframe(0f, Vector3.Zero), new Keyframe(length, new Vector3(0f, 90f, 0f))]),
            new BoneCurve("Body", CurveProperty.LocalScale, [new Keyframe(0f, Vector3.One), new Keyframe(length, new Vector3(2f, 2f, 2f))]),
            new BoneCurve("", CurveProperty.LocalPosition, [new Keyframe(0f, Vector3.Zero), new Keyframe(length, new Vector3(0f, 0f, 3f))]),
        ]);

    /// <summary>
    /// The scene callback has run by the time Load returns, which is why both locals can be
    /// returned as non-null. Clips are registered under their own names, the keys that Play,
    /// CrossFade and the indexer take.
    /// </summary>
    private static (TestWorld World, GameObject Rooster, Animation Player) Setup(params AnimationClip[] clips)
    {
        GameObject? rooster = null;
        Animation? player = null;
        var t = new TestWorld().WithScene("S", s =>
        {
            rooster = Rigs.Rooster(s);
            player = rooster.AddComponent<Animation>();
            foreach (var clip in clips)
            {
                player.AddClip(clip, clip.name);
            }
        }).Load("S");
        return (t, rooster!, player!);
    }

    [Fact]
    public void Curves_drive_the_parts_found_by_path_and_leave_other_properties_alone()
    {
        var (t, rooster, player) = Setup(Peck(length: 2f));
        var head = Rigs.Head(rooster);
        // No curve drives these values or the body rotation below, so they must come through the
        // 60 frames unchanged.
        head.localPosition = new Vector3(0f, 0.5f, 0.2f);
        head.localScale = new Vector3(0.7f, 0.7f, 0.7f);
        var bodyRotation = EulerAngles.ToQuaternion(10f, 0f, 0f);
        Rigs.Body(rooster).localRotation = bodyRotation;

        player.Play("peck");
        t.Step(60);

        // Halfway through smoothstepped keys is halfway between the values.
        Assert.Equal(45f, head.localEulerAngles.Y, 1);
        Assert.Equal(1.5f, Rigs.Body(rooster).localScale.X, 3);
        Assert.Equal(1.5f, rooster.transform.localPosition.Z, 3);
        Assert.Equal(new Vector3(0f, 0.5f, 0.2f), head.localPosition);
        Assert.Equal(new Vector3(0.7f, 0.7f, 0.7f), head.localScale);
        Assert.Equal(bodyRotation, Rigs.Body(rooster).localRotation);
    }

    [Fact]
    public void Cross_fade_slerps_rotations_and_lerps_positions_by_weight()
    {
        // A single key makes each curve constant, so the blended pose depends on the fade weight
        // and not on clip time.
        var turnedLeft = new AnimationClip("left", 1f, ClipWrap.Loop, [
            new BoneCurve("Body", CurveProperty.LocalEulerAngles, [new Keyframe(0f, new Vector3(0f, 0f, 0f))]),
            new BoneCurve("Body", CurveProperty.LocalPosition, [new Keyframe(0f, new Vector3(-1f, 0f, 0f))]),
        ]);
        var turnedRight = new AnimationClip("right", 1f, ClipWrap.Loop, [
            new BoneCurve("Body", CurveProperty.LocalEulerAngles, [new Keyframe(0f, new Vector3(0f, 120f, 0f))]),
            new BoneCurve("Body", CurveProperty.LocalPosition, [new Keyframe(0f, new Vector3(3f, 0f, 0f))]),
        ]);
        var (t, rooster, player) = Setup(turnedLeft, turnedRight);
        player.Play("left");
        t.Step();
        player.CrossFade("right", 1f);
        // Fifteen frames are 0.25 s of a 1 s fade, so the weight is 0.25: yaw is 0.25 * 120 = 30
        // and X is -1 + 0.25 * 4 = 0.
        t.Step(15);

        var body = Rigs.Body(rooster);
        Assert.Equal(0.25f, player["right"].weight, 2);
        Assert.Equal(30f, body.localEulerAngles.Y, 0);
        Assert.Equal(0f, body.localPosition.X, 2);
    }

    [Fact]
    public void Fading_in_from_rest_starts_at_the_rest_pose_instead_of_jumping()
    {
        var (t, rooster, player) = Setup(Rigs.Pose("walk", new Vector3(1f, 0f, 0f)));
        player.CrossFade("walk", 1f);
        t.Step();
        // One frame into the fade the weight is about 1/60, so X is near 0.017; a jump to the
        // clip's pose would read 1.
        Assert.InRange(Rigs.Body(rooster).localPosition.X, 0.001f, 0.1f);
        t.StepSeconds(1);
        Assert.Equal(1f, Rigs.Body(rooster).localPosition.X, 5);
    }

    [Fact]
    public void A_missing_part_is_skipped_and_reported_once()
    {
        var clip = new AnimationClip("walk", 1f, ClipWrap.Loop, [
            new BoneCurve("Body/Tail", CurveProperty.LocalPosition, [new Keyframe(0f, Vector3.One)]),
            new BoneCurve("Body", CurveProperty.LocalPosition, [new Keyframe(0f, Vector3.One)]),
        ]);
        var (t, rooster, player) = Setup(clip);
        player.Play("walk");
        t.Step(30);
        // Restarting the clip must not report the missing part again.
        player.Play("walk");
        t.Step(30);

        Assert.Equal(Vector3.One, Rigs.Body(rooster).localPosition);
        Assert.Equal(1, t.World.Log.ErrorCount);
        Assert.Contains("'Body/Tail'", t.World.Log.Lines[0].Text);
    }

    [Fact]
    public void A_copy_of_an_animated_template_drives_its_own_rig()
    {
        var template = new GameObject("Rooster");
        template.AddChild("Body").AddChild("Head");
        var templatePlayer = template.AddComponent<Animation>();
        // Play is not called: the copies start this clip on their own. It leaves the body's
        // position alone, which is what the controller's clips move, so the two players do not
        // overwrite each other.
        templatePlayer.clip = Peck();
        var templateAnimator = template.AddComponent<Animator>();
        templateAnimator.runtimeAnimatorController = Controllers.Fighter();

        GameObject? first = null;
        GameObject? second = null;
        var t = new TestWorld().WithScene("S", s =>
        {
            first = GameObject.Instantiate(template, s);
            second = GameObject.Instantiate(template, s);
        }).Load("S");
        // Speed 1 passes the 0.1 threshold into Walk for this copy only; the first copy staying in
        // Idle shows that parameters belong to an instance.
        second!.GetComponent<Animator>()!.SetFloat("Speed", 1f);
        t.Step(30);

        Assert.Equal(new Vector3(1f, 0f, 0f), Rigs.Body(second).localPosition);
        Assert.Equal(Vector3.Zero, Rigs.Body(first!).localPosition);
        Assert.Equal(1.5f, first!.transform.localPosition.Z, 2);
        Assert.Equal(Vector3.Zero, template.transform.localPosition);
        Assert.Equal(Vector3.One, Rigs.Body(template).localScale);
        Assert.True(first.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Assert.Equal(0f, templateAnimator.GetFloat("Speed"));
        Assert.Equal(0f, templatePlayer["peck"].time);
    }
}
