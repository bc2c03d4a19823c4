/*
 * Checks how the menu sound script is found across scene changes and how its effects play. The
 * constructor registers three small scenes, two with the script on a camera object and one without
 * it, and each test starts the first of them before asking for the instance. Lookups go through a
 * helper that runs one frame, so asking also moves the game on. Playback is judged by the voices
 * in the world's audio, which carry the clip, the source and the elapsed time.
 */
using RoosterRing.Engine;
using RoosterRing.Engine.Audio;
using RoosterRing.Game.Designed.Menus;
using RoosterRing.Game.Menus;
using RoosterRing.Game.Tests.Fixture;

namespace RoosterRing.Game.Tests.Menus;

public sealed class AudioScriptTests
{
    private readonly GameFixture _game = new();

    public AudioScriptTests()
    {
        _game.World.Scenes.Register(new TestScene("First", static s => AudioScript.AddTo(s.Create(AudioScript.CameraName))));
        _game.World.Scenes.Register(new TestScene("Second", static s => AudioScript.AddTo(s.Create(AudioScript.CameraName))));
        _game.World.Scenes.Register(new TestScene("Silent", static s => s.Create("Camera")));
    }

    /// <summary>Reads <see cref="AudioScript.Instance"/> from inside a frame, as a script would.</summary>
    private AudioScript? InstanceInFrame()
    {
        AudioScript? found = null;
        // The posted action runs during the step below; without that step the local would still be
        // null.
        _game.World.Post(() => found = AudioScript.Instance);
        _game.Step();
        return found;
    }

    [Fact]
    public void Instance_finds_the_new_scenes_camera_after_a_scene_change()
    {
        _game.Start("First");
        var first = InstanceInFrame();
        Assert.NotNull(first);

        _game.World.Scenes.LoadNow("Second");
        var second = InstanceInFrame();

        Assert.NotNull(second);
        Assert.NotSame(first, second);
        Assert.Same(_game.ObjectNamed(AudioScript.CameraName), second.gameObject);
        Assert.Same(second, InstanceInFrame());
    }

    [Fact]
    public void A_scene_without_the_camera_gives_no_instance()
    {
        _game.Start("First");
        Assert.NotNull(InstanceInFrame());

        _game.World.Scenes.LoadNow("Silent");

        Assert.Null(InstanceInFrame());
    }

    [Fact]
    public void Two_quick_clicks_overlap_on_the_one_source()
    {
        _game.Start("First");
        var sounds = InstanceInFrame()!;

        sounds.ButtonSound();
        _game.Step();
        sounds.ButtonSound();

        var voices = _game.World.Audio.Voices;
        Assert.Equal(2, voices.Count);
        Assert.All(voices, v => Assert.Same(sounds.BtnClip, v.Clip));
        Assert.All(voices, v => Assert.Same(sounds.audioPlay, v.Source));
        // A first voice that has already run for a while shows that the second click added a voice
        // and did not restart the first.
        Assert.True(voices[0].Elapsed > 0);
    }

    [Theory]
    [InlineData(nameof(AudioScript.ButtonSound), nameof(AudioScript.BtnClip))]
    [InlineData(nameof(AudioScript.LevelsuccessSound), nameof(AudioScript.SuccessClip))]
    [InlineData(nameof(AudioScript.LevelFailSound), nameof(AudioScript.FailClip))]
    [InlineData(nameof(AudioScript.gearSound), nameof(AudioScript.gear))]
    [InlineData(nameof(AudioScript.HornSound), nameof(AudioScript.hrnClip))]
    public void Each_operation_plays_its_clip_once_without_stopping_the_source(string operation, string clipField)
    {
        _game.Start("First");
        var sounds = InstanceInFrame()!;
        var source = sounds.audioPlay!;
        // A looping clip is put on the source first, so an operation that stopped the source would
        // leave isPlaying false.
        source.clip = sounds.gear;
        source.loop = true;
        source.Play();

        typeof(AudioScript).GetMethod(operation)!.Invoke(sounds, null);

        var expected = (AudioClip)typeof(AudioScript).GetField(clipField)!.GetValue(sounds)!;
        Assert.True(source.isPlaying);
        // The loop check matters for gearSound: its clip is also the one looping here, so two
        // voices carry it and just the one-shot may count.
        Assert.Single(_game.World.Audio.Voices, v => v.Clip == expected && !v.Loop);
    }

    [Fact]
    public void The_five_clips_are_the_content_kits_effects()
    {
        _game.Start("First");
        var sounds = InstanceInFrame()!;
        var resources = _game.World.Resources;

        // Both lists keep the same order, so a name is compared with the field at its position.
        Assert.Equal(
            ["ButtonClick", "Horn", "Gear", "RoundWon", "RoundLost"],
            new[] { sounds.BtnClip, sounds.hrnClip, sounds.gear, sounds.SuccessClip, sounds.FailClip }.Select(static c => c!.name));
        Assert.Same(resources.Load<AudioClip>("Horn"), sounds.hrnClip);
    }
}
