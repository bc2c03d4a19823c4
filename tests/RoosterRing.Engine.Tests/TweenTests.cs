/*
 * Checks scale tweens on one object under a fixed clock of 60 frames per second. xUnit creates the
 * class anew for each test, so the constructor gives every test its own world and star. The tests
 * call ScaleTo, step frames, then read the star's scale and the number of active tweens.
 */
using System.Numerics;

namespace RoosterRing.Engine.Tests;

public sealed class TweenTests
{
    private readonly TestWorld _test = new();
    private readonly GameObject _star;

    public TweenTests()
    {
        // The recipe runs inside Load and fills this local; a readonly field cannot be assigned
        // from a lambda, so the value is copied over afterwards.
        GameObject star = null!;
        _test.WithScene("Tweens", scene => star = scene.Create("Star")).Load("Tweens");
        _star = star;
    }

    [Fact]
    public void A_tween_runs_at_an_even_pace_to_its_size_in_the_given_time()
    {
        _test.World.Tweens.ScaleTo(_star, Vector3.Zero, 1f);
        _test.StepSeconds(0.25);
        // 15 of 60 frames have run, so a quarter of the way from 1 to 0 leaves 0.75.
        Assert.Equal(0.75f, _star.transform.localScale.X, 2);

        // 48 more frames make 63, past the tween's 60, so it must have landed exactly and been
        // removed.
        _test.StepSeconds(0.8);
        Assert.Equal(Vector3.Zero, _star.transform.localScale);
        Assert.Equal(0, _test.World.Tweens.ActiveCount);
    }

    [Fact]
    public void Asking_every_frame_for_the_same_size_starts_over_each_time_from_where_the_object_is()
    {
        for (var i = 0; i < 60; i++)
        {
            _test.World.Tweens.ScaleTo(_star, Vector3.Zero, 1f);
            _test.Step();
        }

        // Each frame closes a sixtieth of the remaining gap: (59/60)^60 of the size is left after a second.
        Assert.Equal(MathF.Pow(59f / 60f, 60f), _star.transform.localScale.X, 3);
        Assert.Equal(1, _test.World.Tweens.ActiveCount);
    }

    [Fact]
    public void Asking_every_frame_for_a_size_makes_no_garbage_after_the_first_ask()
    {
        void Ask(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                _test.World.Tweens.ScaleTo(_star, Vector3.Zero, 1f);
            }
        }

        // The first asks may allocate the tween and warm up the code, so they stay outside the
        // measured span.
        Ask(10);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Ask(100);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(1, _test.World.Tweens.ActiveCount);
    }

    [Fact]
    public void A_new_size_starts_over_from_where_the_object_is()
    {
        _test.World.Tweens.ScaleTo(_star, Vector3.Zero, 1f);
        _test.StepSeconds(0.5);
        var halfway = _star.transform.localScale;

        _test.World.Tweens.ScaleTo(_star, new Vector3(2f), 1f);
        _test.Step();
        // From 0.5 to 2 in 60 frames is 0.025 a frame, just under the 0.03 allowed.
        Assert.True(_star.transform.localScale.X < halfway.X + 0.03f, "one frame of an even pace from where it was");
        _test.StepSeconds(1.0);

        Assert.Equal(0.5f, halfway.X, 2);
        Assert.Equal(new Vector3(2f), _star.transform.localScale);
    }
}
