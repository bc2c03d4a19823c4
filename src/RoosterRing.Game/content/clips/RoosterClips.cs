/*
 * Describes the rooster's movements as timed poses and turns them into animation clips. Each
 * private builder shapes a few poses, mostly as variations of Pose.Guard, and hands them to a
 * PoseClip, whose Build makes the curves. The first read of All runs CreateAll, which calls the
 * builders and keys the results by clip name; Get reads the same dictionary. Intro stands apart
 * and builds a new clip on each call, because its event name comes from the caller. The strikes,
 * hit reactions and jump start and end in the guard, so they can follow one another without a jump
 * in the pose.
 */
using System.Numerics;
using RoosterRing.Engine.Animation;

namespace RoosterRing.Game.Content.Clips;

/// <summary>
/// The rooster's keyframed clips. The fighters' clip names: "walk" and "fightIdle" (loops), "attack" (leaping
/// double kick), "attack2" (peck barrage), "attack3" (flying spur strike), "Attack2" (spinning wing slash),
/// "AttackHit" (flinch), "death" (stagger and fall, held). For the animation controllers also "knockBack" and
/// "stagger" (the second and third hit reactions), "jump" and "crouch". <see cref="Intro"/> makes the entrance
/// crow whose event calls a method by name. Clips are immutable and shared.
/// </summary>
public static class RoosterClips
{
    public const string Walk = "walk";
    public const string FightIdle = "fightIdle";
    public const string Attack = "attack";
    /// <summary>
    /// This name and the one of AttackUpper2 differ only in the case of the first letter, so
    /// lookups by clip name must stay case-sensitive.
    /// </summary>
    public const string AttackLower2 = "attack2";
    public const string Attack3 = "attack3";
    public const string AttackUpper2 = "Attack2";
    public const string AttackHit = "AttackHit";
    public const string Death = "death";
    public const string KnockBack = "knockBack";
    public const string Stagger = "stagger";
    public const string Jump = "jump";
    public const string Crouch = "crouch";
    public const string IntroName = "intro";

    /// <summary>The clip names every fighter's clip player holds, in a stable order.</summary>
    public static readonly IReadOnlyList<string> FighterClipNames = [Walk, FightIdle, Attack, AttackLower2, Attack3, AttackUpper2, AttackHit, Death];

    /// <summary>
    /// Lazy puts the building off until All is first read and makes it happen once, even when
    /// several threads ask together.
    /// </summary>
    private static readonly Lazy<IReadOnlyDictionary<string, AnimationClip>> Clips = new(CreateAll);

    /// <summary>Every clip but the intro, by name.</summary>
    public static IReadOnlyDictionary<string, AnimationClip> All => Clips.Value;

    /// <summary>
    /// An unknown name throws KeyNotFoundException, and so does IntroName, since the entrance is
    /// not in the dictionary.
    /// </summary>
    public static AnimationClip Get(string name) => All[name];

    /// <summary>The entrance: the rooster rears up, flaps and crows, then drops into its guard; at the end the event calls <paramref name="functionName"/>.</summary>
    public static AnimationClip Intro(string functionName)
    {
        // The base of the crowing poses: body, neck and head tip back with negative X. The keys
        // below vary its wings, 55, 8, 60, 10, which makes two flaps before the long crow at 1.2
        // seconds.
        var crow = Pose.Rest
            .WithBody(new Vector3(0, 0.04f, 0), new Vector3(-22, 0, 0))
            .WithNeck(new Vector3(-30, 0, 0), new Vector3(-38, 0, 0))
            .WithTail(new Vector3(-10, 0, 0));
        // The event sits at 1.75, just inside the 1.8 second clip, and after the guard is reached
        // at 1.6, so the called method finds the rooster already in its fighting pose.
        return new PoseClip(IntroName, 1.8f, ClipWrap.Once)
            .Key(0f, Pose.Rest)
            .Key(0.3f, crow.WithWings(new Vector3(0, 0, 55)))
            .Key(0.45f, crow.WithWings(new Vector3(0, 0, 8)))
            .Key(0.6f, crow.WithWings(new Vector3(0, 0, 60)))
            .Key(0.75f, crow.WithWings(new Vector3(0, 0, 10)))
            .Key(1.2f, crow.WithNeck(new Vector3(-34, 0, 0), new Vector3(-45, 0, 0)).WithWings(new Vector3(0, 0, 14)))
            .Key(1.6f, Pose.Guard)
            .Key(1.8f, Pose.Guard)
            .Event(1.75f, functionName)
            .Build();
    }

    private static Dictionary<string, AnimationClip> CreateAll()
    {
        // A clip has to be listed here to be found through All or Get. Two clips with the same
        // name would make ToDictionary throw.
        var clips = new[]
        {
            WalkClip(), FightIdleClip(), AttackClip(), PeckClip(), FlyingStrikeClip(), SpinClip(),
            FlinchClip(), DeathClip(), KnockBackClip(), StaggerClip(), JumpClip(), CrouchClip(),
        };
        // Ordinal comparison keeps "attack2" and "Attack2" as two keys; a comparer that ignores
        // case would throw on the second.
        return clips.ToDictionary(static c => c.name, StringComparer.Ordinal);
    }

    private static AnimationClip WalkClip()
    {
        // Both feet are spread at this point of the stride: the left thigh swings forward at -32
        // while the right trails at 26, with the body slightly low.
        var contact = Pose.Rest
            .WithBody(new Vector3(0, -0.02f, 0), new Vector3(6, 0, 3))
            .WithNeck(new Vector3(20, 0, 0), new Vector3(-20, 0, 0))
            .WithWings(new Vector3(0, 0, 4))
            .WithTail(new Vector3(0, 6, 0))
            .WithLeftLeg(new Vector3(-32, 0, 0), new Vector3(18, 0, 0), new Vector3(-8, 0, 0))
            .WithRightLeg(new Vector3(26, 0, 0), new Vector3(30, 0, 0), new Vector3(24, 0, 0));
        // The right leg is brought past the standing left one, its shank folded by 68 degrees to
        // lift the foot, while the body rises to 0.035. Together with the low contact pose this
        // gives the bob of the walk.
        var passing = Pose.Rest
            .WithBody(new Vector3(0, 0.035f, 0), new Vector3(4, 0, 0))
            .WithNeck(new Vector3(-4, 0, 0), new Vector3(4, 0, 0))
            .WithWings(new Vector3(0, 0, 2))
            .WithLeftLeg(new Vector3(-4, 0, 0), new Vector3(8, 0, 0), new Vector3(0, 0, 0))
            .WithRightLeg(new Vector3(-12, 0, 0), new Vector3(68, 0, 0), new Vector3(34, 0, 0));
        // The second half of the stride is the first one mirrored, so only one step is written
        // out. The last key repeats the first, which closes the loop without a jump; a change to
        // the length must move the keys with it.
        return new PoseClip(Walk, 0.64f, ClipWrap.Loop)
            .Key(0f, contact).Key(0.16f, passing).Key(0.32f, contact.Mirrored()).Key(0.48f, passing.Mirrored()).Key(0.64f, contact)
            .Build();
    }

    private static AnimationClip FightIdleClip()
    {
        // The neck and head turn to one side here and to the other in the high pose, and mirroring
        // reverses these turns in the second half of the loop.
        var low = Pose.Guard.WithBody(new Vector3(0, -0.08f, 0), new Vector3(12, 0, 0)).WithNeck(new Vector3(26, -8, 0), new Vector3(-30, -10, 0)).WithTail(new Vector3(0, -5, 0));
        var high = Pose.Guard.WithBody(new Vector3(0, -0.02f, 0), new Vector3(8, 0, 0)).WithNeck(new Vector3(18, 6, 0), new Vector3(-24, 10, 0)).WithWings(new Vector3(0, 0, 16)).WithTail(new Vector3(-4, 5, 0));
        // Four poses 0.3 seconds apart, then the first again at 1.2, so the loop closes on the
        // pose it began with.
        return new PoseClip(FightIdle, 1.2f, ClipWrap.Loop)
            .Key(0f, low).Key(0.3f, high).Key(0.6f, low.Mirrored()).Key(0.9f, high.Mirrored()).Key(1.2f, low)
            .Build();
    }

    private static AnimationClip AttackClip()
    {
        // Sinks and draws back with the shanks folded at 64 degrees, which gives the leap at 0.4
        // seconds something to spring from.
        var windup = Pose.Guard
            .WithBody(new Vector3(0, -0.14f, -0.06f), new Vector3(-14, 0, 0))
            .WithNeck(new Vector3(-20, 0, 0), new Vector3(-10, 0, 0))
            .WithWings(new Vector3(-10, 0, 40))
            .WithLegs(new Vector3(-8, 0, 0), new Vector3(64, 0, 0), new Vector3(-20, 0, 0));
        // WithLegs sets both legs alike, which makes this a double kick: the thighs swing forward
        // to -78 and the shanks almost straighten, from 64 to 8.
        var kick = Pose.Guard
            .WithBody(new Vector3(0, 0.38f, 0.18f), new Vector3(-28, 0, 0))
            .WithNeck(new Vector3(-6, 0, 0), new Vector3(-16, 0, 0))
            .WithWings(new Vector3(-20, 0, 72))
            .WithTail(new Vector3(14, 0, 0))
            .WithLegs(new Vector3(-78, 0, 0), new Vector3(8, 0, 0), new Vector3(-35, 0, 0));
        // Derived from the kick and not from the guard, so neck and tail stay as they were in the
        // air while body, wings and legs come down.
        var follow = kick
            .WithBody(new Vector3(0, 0.22f, 0.22f), new Vector3(-12, 0, 0))
            .WithWings(new Vector3(10, 0, 12))
            .WithLegs(new Vector3(-40, 0, 0), new Vector3(40, 0, 0), new Vector3(-10, 0, 0));
        // The extra key at 0.52 changes only the legs, so the body stays up for 0.12 seconds while
        // the kick is drawn through.
        return new PoseClip(Attack, 0.95f, ClipWrap.Once)
            .Key(0f, Pose.Guard).Key(0.26f, windup).Key(0.4f, kick).Key(0.52f, kick.WithLegs(new Vector3(-60, 0, 0), new Vector3(-4, 0, 0), new Vector3(-40, 0, 0))).Key(0.66f, follow).Key(0.95f, Pose.Guard)
            .Build();
    }

    private static AnimationClip PeckClip()
    {
        // The drawn-back pose between pecks: the neck goes to -8, so the following jab to 52
        // sweeps 60 degrees.
        var cock = Pose.Guard.WithNeck(new Vector3(-8, 0, 0), new Vector3(-8, 0, 0)).WithBody(new Vector3(0, -0.04f, -0.05f), new Vector3(2, 0, 0));
        var jab = Pose.Guard.WithNeck(new Vector3(52, 0, 0), new Vector3(-30, 0, 0)).WithBody(new Vector3(0, -0.1f, 0.34f), new Vector3(22, 0, 0)).WithWings(new Vector3(0, 0, 22));
        // Two jabs, at 0.24 and 0.46 seconds, each with a drawn-back pose before and after it. The
        // second one turns neck and head a little aside, so it does not repeat the first exactly.
        return new PoseClip(AttackLower2, 0.9f, ClipWrap.Once)
            .Key(0f, Pose.Guard).Key(0.14f, cock).Key(0.24f, jab).Key(0.36f, cock).Key(0.46f, jab.WithNeck(new Vector3(48, 10, 0), new Vector3(-28, 8, 0))).Key(0.6f, cock).Key(0.9f, Pose.Guard)
            .Build();
    }

    private static AnimationClip FlyingStrikeClip()
    {
        var crouch = Pose.Guard.WithBody(new Vector3(0, -0.16f, 0), new Vector3(16, 0, 0)).WithWings(new Vector3(0, 0, 30)).WithLegs(new Vector3(-10, 0, 0), new Vector3(70, 0, 0), new Vector3(-20, 0, 0));
        // The wings are raised to 85 here and beaten down to 6 in the next pose, while the thighs
        // go from -50 to -85, so wingbeat and spur strike fall together.
        var up = Pose.Guard.WithBody(new Vector3(0, 0.55f, 0.1f), new Vector3(-36, 0, 0)).WithNeck(new Vector3(-10, 0, 0), new Vector3(-10, 0, 0)).WithWings(new Vector3(-30, 0, 85)).WithTail(new Vector3(20, 0, 0))
            .WithLegs(new Vector3(-50, 0, 0), new Vector3(50, 0, 0), new Vector3(-20, 0, 0));
        var down = up.WithBody(new Vector3(0, 0.6f, 0.2f), new Vector3(-30, 0, 0)).WithWings(new Vector3(20, 0, 6)).WithLegs(new Vector3(-85, 0, 0), new Vector3(0, 0, 0), new Vector3(-40, 0, 0));
        // Up and down are each used twice, the second time with the body lower, at 0.4 and then
        // 0.2. That gives two strikes in one leap while the rooster already sinks.
        return new PoseClip(Attack3, 1.05f, ClipWrap.Once)
            .Key(0f, Pose.Guard).Key(0.2f, crouch).Key(0.36f, up).Key(0.5f, down).Key(0.62f, up.WithBody(new Vector3(0, 0.4f, 0.2f), new Vector3(-20, 0, 0))).Key(0.76f, down.WithBody(new Vector3(0, 0.2f, 0.22f), new Vector3(-10, 0, 0))).Key(1.05f, Pose.Guard)
            .Build();
    }

    private static AnimationClip SpinClip()
    {
        // The shared pose of the turn, with wings spread. The keys replace its body values but
        // keep wings and neck, so the slash holds its shape all the way round.
        var open = Pose.Guard.WithWings(new Vector3(-10, 0, 78)).WithBody(new Vector3(0, 0.12f, 0), new Vector3(0, 0, 0)).WithNeck(new Vector3(10, 0, 0), new Vector3(-14, 0, 0));
        // The body's yaw runs -40, 120, 240, 360: a short turn against the spin, then a full one.
        // The last key is the guard with a yaw of 360 instead of 0, which faces the same way;
        // plain Guard would take the values back down through the whole turn.
        return new PoseClip(AttackUpper2, 1.1f, ClipWrap.Once)
            .Key(0f, Pose.Guard)
            .Key(0.22f, Pose.Guard.WithBody(new Vector3(0, -0.1f, 0), new Vector3(8, -40, 0)).WithWings(new Vector3(0, 0, 30)))
            .Key(0.42f, open.WithBody(new Vector3(0, 0.2f, 0), new Vector3(0, 120, 0)))
            .Key(0.58f, open.WithBody(new Vector3(0, 0.24f, 0), new Vector3(0, 240, 0)))
            .Key(0.74f, open.WithBody(new Vector3(0, 0.1f, 0), new Vector3(4, 360, 0)))
            .Key(1.1f, Pose.Guard with { Body = new Vector3(10, 360, 0) })
            .Build();
    }

    private static AnimationClip FlinchClip()
    {
        // Body and neck are thrown back while the head tips forward, against the neck, and the
        // wings flare for balance.
        var snap = Pose.Guard.WithBody(new Vector3(0, 0.02f, -0.14f), new Vector3(-26, 0, 4)).WithNeck(new Vector3(-34, 0, 0), new Vector3(24, 0, 0)).WithWings(new Vector3(-10, 0, 45)).WithTail(new Vector3(12, 0, 0));
        // The snap comes within 0.07 seconds and the recovery takes until 0.55, so the hit reads
        // as sudden.
        return new PoseClip(AttackHit, 0.55f, ClipWrap.Once)
            .Key(0f, Pose.Guard).Key(0.07f, snap).Key(0.22f, snap.WithBody(new Vector3(0, -0.04f, -0.08f), new Vector3(-8, 0, -2))).Key(0.55f, Pose.Guard)
            .Build();
    }

    private static AnimationClip KnockBackClip()
    {
        // Unlike the flinch this lifts the rooster, 0.25 up and 0.35 back, with the legs swung
        // forward.
        var thrown = Pose.Guard.WithBody(new Vector3(0, 0.25f, -0.35f), new Vector3(-40, 0, 0)).WithNeck(new Vector3(-30, 0, 0), new Vector3(30, 0, 0)).WithWings(new Vector3(-20, 0, 70))
            .WithLegs(new Vector3(-50, 0, 0), new Vector3(20, 0, 0), new Vector3(-20, 0, 0));
        // At 0.34 the body has dropped to -0.12 but is still 0.3 back, so it lands away from its
        // start and then recovers to the guard. These offsets move only the body bone within the
        // rig.
        return new PoseClip(KnockBack, 0.8f, ClipWrap.Once)
            .Key(0f, Pose.Guard).Key(0.12f, thrown).Key(0.34f, thrown.WithBody(new Vector3(0, -0.12f, -0.3f), new Vector3(-6, 0, 0)).WithWings(new Vector3(0, 0, 20))).Key(0.8f, Pose.Guard)
            .Build();
    }

    private static AnimationClip StaggerClip()
    {
        var twist = Pose.Guard.WithBody(new Vector3(0, -0.05f, -0.05f), new Vector3(-10, 35, 14)).WithNeck(new Vector3(-10, -25, 0), new Vector3(10, -20, 0)).WithWings(new Vector3(0, 0, 30));
        // Mirroring turns neck, head and wings to the other side. The body is then set by hand,
        // since its mirrored yaw of -35 and roll of -14 would swing back as hard as the first
        // blow; -15 and -8 let the stagger die down.
        return new PoseClip(Stagger, 0.75f, ClipWrap.Once)
            .Key(0f, Pose.Guard).Key(0.1f, twist).Key(0.3f, twist.Mirrored().WithBody(new Vector3(0, -0.08f, 0), new Vector3(4, -15, -8))).Key(0.75f, Pose.Guard)
            .Build();
    }

    private static AnimationClip DeathClip()
    {
        var reel = Pose.Guard.WithBody(new Vector3(0, 0.02f, -0.1f), new Vector3(-24, 0, 0)).WithNeck(new Vector3(-30, 0, 0), new Vector3(26, 0, 0)).WithWings(new Vector3(0, 0, 40));
        // Starts from Rest and not from Guard, so the fighting crouch goes out of the pose as the
        // body rolls over to 42 degrees.
        var tip = Pose.Rest.WithBody(new Vector3(0, -0.25f, -0.1f), new Vector3(-10, 0, 42)).WithNeck(new Vector3(20, 0, 20), new Vector3(20, 0, 0)).WithWings(new Vector3(0, 0, 25))
            .WithLegs(new Vector3(-30, 0, 0), new Vector3(60, 0, 0), new Vector3(20, 0, 0));
        // Lying on its side: a roll of 88 degrees and an offset of -0.48, which with
        // PoseClip.BodyRest puts the body bone at 0.27. The wings are set singly because WithWings
        // would mirror them, and here one is spread while the other stays nearly folded.
        var down = Pose.Rest.WithBody(new Vector3(0, -0.48f, -0.1f), new Vector3(0, 0, 88)).WithNeck(new Vector3(40, 0, 30), new Vector3(30, 0, 10)).WithTail(new Vector3(10, 0, 0))
            .WithLegs(new Vector3(-55, 0, 0), new Vector3(10, 0, 0), new Vector3(40, 0, 0)) with { WingR = new Vector3(0, 0, -70), WingL = new Vector3(0, 0, 8) };
        // The key at 1.02 lifts the body by 0.04 and eases the roll to 82, a small bounce before
        // it settles at 1.2. ClampForever then holds the last pose, so the fallen rooster does not
        // get up.
        return new PoseClip(Death, 1.6f, ClipWrap.ClampForever)
            .Key(0f, Pose.Guard).Key(0.2f, reel).Key(0.5f, tip).Key(0.85f, down).Key(1.02f, down.WithBody(new Vector3(0, -0.44f, -0.1f), new Vector3(0, 0, 82))).Key(1.2f, down).Key(1.6f, down)
            .Build();
    }

    private static AnimationClip JumpClip()
    {
        // Serves both as the take-off at 0.16 and as the landing at 0.76.
        var crouch = Pose.Guard.WithBody(new Vector3(0, -0.18f, 0), new Vector3(18, 0, 0)).WithLegs(new Vector3(-12, 0, 0), new Vector3(72, 0, 0), new Vector3(-20, 0, 0));
        var air = Pose.Guard.WithBody(new Vector3(0, 0.7f, 0), new Vector3(-12, 0, 0)).WithWings(new Vector3(-20, 0, 80)).WithLegs(new Vector3(-30, 0, 0), new Vector3(60, 0, 0), new Vector3(30, 0, 0));
        // The body stays at its full height from 0.36 to 0.5 while the wings beat down, then sinks
        // through 0.3 to the landing crouch.
        return new PoseClip(Jump, 0.9f, ClipWrap.Once)
            .Key(0f, Pose.Guard).Key(0.16f, crouch).Key(0.36f, air).Key(0.5f, air.WithWings(new Vector3(10, 0, 10))).Key(0.64f, air.WithBody(new Vector3(0, 0.3f, 0), new Vector3(0, 0, 0))).Key(0.76f, crouch).Key(0.9f, Pose.Guard)
            .Build();
    }

    private static AnimationClip CrouchClip()
    {
        // Lower than the guard, with the shanks folded to 78 degrees; the head tips back against
        // the neck to stay nearly level.
        var low = Pose.Guard.WithBody(new Vector3(0, -0.22f, 0), new Vector3(20, 0, 0)).WithNeck(new Vector3(34, 0, 0), new Vector3(-36, 0, 0)).WithLegs(new Vector3(-30, 0, 0), new Vector3(78, 0, 0), new Vector3(-28, 0, 0));
        // Begins and ends in the low pose and has no guard key, so the clip loops without rising;
        // the way down into the crouch is not part of it. The middle key only lifts the body by
        // 0.02 and opens the wings a little, like a breath.
        return new PoseClip(Crouch, 1f, ClipWrap.Loop)
            .Key(0f, low).Key(0.5f, low.WithBody(new Vector3(0, -0.2f, 0), new Vector3(18, 0, 0)).WithWings(new Vector3(0, 0, 18))).Key(1f, low)
            .Build();
    }
}
