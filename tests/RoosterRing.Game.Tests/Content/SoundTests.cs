/*
 * Checks the game's sound clips in two ways: loaded by name through a world's resources, where
 * length, loudness and ending are measured from the samples, and through the shared content
 * library, where the fighters' attack and hit lists are counted.
 */
using RoosterRing.Engine.Audio;
using RoosterRing.Game.Content;
using RoosterRing.Game.Tests.Fixture;

namespace RoosterRing.Game.Tests.Content;

public sealed class SoundTests
{
    [Theory]
    [InlineData("ButtonClick", 0.03, 0.2)]
    [InlineData("Horn", 0.5, 2)]
    [InlineData("Gear", 0.2, 1)]
    [InlineData("RoundWon", 0.8, 2)]
    [InlineData("RoundLost", 0.8, 2)]
    [InlineData("Whoosh1", 0.15, 0.6)]
    [InlineData("Whoosh2", 0.15, 0.6)]
    [InlineData("Whoosh3", 0.15, 0.6)]
    [InlineData("Thud1", 0.1, 0.5)]
    [InlineData("Thud2", 0.1, 0.5)]
    [InlineData("Thud3", 0.1, 0.5)]
    [InlineData("Crow", 0.8, 2)]
    public void Each_sound_resolves_by_name_audible_and_without_clipping(string name, double shortest, double longest)
    {
        var clip = new GameFixture().World.Resources.Load<AudioClip>(name);

        Assert.NotNull(clip);
        Assert.InRange(clip.length, shortest, longest);
        var peak = clip.Samples.Max(MathF.Abs);
        // The largest absolute sample must reach 0.3 to be heard and may not pass 1, the limit of
        // full scale.
        Assert.InRange(peak, 0.3f, 1f);
        // A clip that stops far from zero makes an audible jump, so the last sample must be almost
        // silent.
        Assert.True(MathF.Abs(clip.Samples[^1]) < 0.01f, "ends with a click");
    }

    [Fact]
    public void The_fighters_get_three_attack_sounds_and_six_hit_sounds_with_the_contact_smack_sixth()
    {
        var sounds = ContentLibrary.Shared.Sounds;

        Assert.Equal(3, sounds.AttackSounds.Distinct().Count());
        Assert.Equal(6, sounds.HitSounds.Distinct().Count());
        // The position is part of the rule: index 5 must be the smack, so adding or sorting hit
        // sounds must not move it.
        Assert.Equal("Smack", sounds.HitSounds[5].name);
    }
}
