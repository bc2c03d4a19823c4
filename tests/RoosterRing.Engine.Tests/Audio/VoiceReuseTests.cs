using RoosterRing.Engine.Audio;

namespace RoosterRing.Engine.Tests.Audio;

/// <summary>
/// Ended voices are used again for later sounds; a sound that takes over an old voice must not look like the
/// old source's own: that source no longer plays, and stopping it does not silence the new sound.
/// </summary>
public sealed class VoiceReuseTests
{
    // A tenth of a second: six frames at 60 a second.
    private static readonly AudioClip Short = new("thud", new float[4410]);

    [Fact]
    public void A_new_sound_takes_an_ended_voice_without_belonging_to_its_old_source()
    {
        var test = new TestWorld().WithScene("Ring", _ => { }).Load("Ring");
        var first = test.Scene.Create("First").AddComponent(new AudioSource { clip = Short });
        var second = test.Scene.Create("Second").AddComponent(new AudioSource { clip = Short });
        first.Play();
        var firstVoice = test.World.Audio.Voices.Single();
        test.Step(12);
        Assert.False(first.isPlaying);
        Assert.Empty(test.World.Audio.Voices);

        second.Play();
        var secondVoice = test.World.Audio.Voices.Single();

        Assert.Same(firstVoice, secondVoice);
        Assert.NotEqual(0, secondVoice.Id);
        Assert.False(first.isPlaying);
        Assert.True(second.isPlaying);
        first.Stop();
        Assert.True(second.isPlaying);
        Assert.False(secondVoice.Finished);
    }

    [Fact]
    public void A_voice_waits_two_steps_after_it_ended_before_a_new_sound_takes_it()
    {
        var test = new TestWorld().WithScene("Ring", _ => { }).Load("Ring");
        var source = test.Scene.Create("Voice").AddComponent(new AudioSource());
        source.PlayOneShot(Short);
        var ended = test.World.Audio.Voices.Single();
        source.Stop();
        ended.Stop();
        test.Step();
        source.PlayOneShot(Short);
        test.Step();
        source.PlayOneShot(Short);

        Assert.DoesNotContain(ended, test.World.Audio.Voices);
        test.Step();
        source.PlayOneShot(Short);
        Assert.Contains(ended, test.World.Audio.Voices);
    }
}
