using RoosterRing.Engine.Audio;
using RoosterRing.Engine.Physics;
using RoosterRing.Game.Content.Clips;
using RoosterRing.Game.Content.Rooster;
using RoosterRing.Game.Designed.Fighters.Animated;
using RoosterRing.Game.Designed.State;
using RoosterRing.Game.Fighters.Animated;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Tests.Bout;

/// <summary>
/// The quick bout under Classic rules, as its fighters are designed: a foot landing in reach gives the reaction
/// and its sounds in order, a strike pressed during another is taken, and strike volumes are live through the
/// strike's whole state.
/// </summary>
public sealed class ClassicBoutTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_landed_peck_in_reach_gets_its_reaction_and_the_contact_sound_twice_then_a_random_hit_sound(bool noForce)
    {
        // The peck strikes with the beak alone, so its first touch is one contact.
        var bout = BoutFixture.HeldApart(1.6f);
        bout.Ai.enabled = true;
        if (noForce)
        {
            // Flinch, sounds and the agent's stop all the same, and no knock-back.
            bout.Ai.m_jumpforce = 0f;
        }

        var voice = bout.Enemy.GetComponent<AudioSource>()!;
        var sounds = new SortedDictionary<long, AudioClip>();
        bout.World.Audio.VoiceEnded += v => Keep(sounds, v, voice, bout.Ai.hit);

        bout.Strike(nameof(PlatformerCharacter2D.Attack));
        for (var frame = 0; frame < 90 && !StaticVariables1.enemy1attack; frame++)
        {
            bout.Game.Step();
        }

        // The contact and the reaction in the frame step after it: both play the contact sound.
        Assert.True(bout.EnemyAnimator.GetBool(RoosterControllers.GetHit));
        Assert.True(bout.Agent.isStopped);
        var pushedFrom = bout.Enemy.transform.position.X;
        bout.Game.Step();
        foreach (var playing in bout.World.Audio.Voices)
        {
            Keep(sounds, playing, voice, bout.Ai.hit);
        }

        var contact = bout.Ai.hit[5];
        Assert.Equal(3, sounds.Count);
        Assert.Same(contact, sounds.Values.ElementAt(0));
        Assert.Same(contact, sounds.Values.ElementAt(1));
        Assert.Contains(sounds.Values.ElementAt(2), bout.Ai.hit);
        Assert.False(StaticVariables1.enemy1attack);
        Assert.False(bout.Agent.isStopped);
        // Its walker is off: only the pushes move it, along +x.
        bout.Game.Step(5);
        Assert.Equal(!noForce, bout.Enemy.transform.position.X > pushedFrom + 0.01f);
    }

    [Fact]
    public void A_strike_pressed_during_another_is_taken_and_plays_after_it()
    {
        var bout = BoutFixture.HeldApart(3f);
        bout.Strike(nameof(PlatformerCharacter2D.Attack1));
        bout.Game.Step(10);
        bout.Strike(nameof(PlatformerCharacter2D.Attack2));

        var played = new List<string?>();
        for (var frame = 0; frame < 150; frame++)
        {
            bout.Game.Step();
            if (played.Count == 0 || played[^1] != bout.PlayerState())
            {
                played.Add(bout.PlayerState());
            }
        }

        Assert.Equal([RoosterControllers.Attack1, RoosterControllers.Idle, RoosterControllers.Attack2, RoosterControllers.Idle], played);
    }

    [Fact]
    public void Strike_volumes_are_live_exactly_while_their_strike_s_state_plays()
    {
        var bout = BoutFixture.HeldApart(3f);
        var feet = new[] { RoosterRig.FootL, RoosterRig.FootR }.Select(part => bout.Player.transform.Find(part)!.gameObject.GetComponent<BoxCollider>()!).ToList();

        bout.Strike(nameof(PlatformerCharacter2D.Attack1));
        var kickTicks = 0;
        var kicking = false;
        for (var frame = 0; frame < 90; frame++)
        {
            bout.Game.Step();
            // The volumes follow the state the last tick's animation step left.
            Assert.All(feet, foot => Assert.Equal(kicking, foot.enabled));
            kicking = bout.PlayerState() == RoosterControllers.Attack1;
            kickTicks += kicking ? 1 : 0;
        }

        Assert.True(kickTicks > 50, $"{kickTicks} ticks of kick");
    }

    /// <summary>A hit sound the opponent's own source plays, by the order it started in (its whooshes left out).</summary>
    private static void Keep(SortedDictionary<long, AudioClip> sounds, Voice voice, AudioSource source, List<AudioClip> hits)
    {
        if (voice.Source == source && hits.Contains(voice.Clip))
        {
            sounds[voice.Id] = voice.Clip;
        }
    }
}
