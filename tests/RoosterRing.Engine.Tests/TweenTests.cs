using System.Numerics;

namespace RoosterRing.Engine.Tests;

public sealed class TweenTests
{
    private readonly TestWorld _test = new();
    private readonly GameObject _star;

    public TweenTests()
    {
        GameObject star = null!;
        _test.WithScene("Tweens", scene => star = scene.Create("Star")).Load("Tweens");
        _star = star;
    }

    [Fact]
    public void Asking_every_frame_for_the_same_size_still_arrives_in_the_given_time()
    {
        for (var i = 0; i < 61; i++)
        {
            _test.World.Tweens.ScaleTo(_star, Vector3.Zero, 1f);
            _test.Step();
        }

        Assert.Equal(Vector3.Zero, _star.transform.localScale);
    }

    [Fact]
    public void A_new_size_starts_over_from_where_the_object_is()
    {
        _test.World.Tweens.ScaleTo(_star, Vector3.Zero, 1f);
        _test.StepSeconds(0.5);
        var halfway = _star.transform.localScale;

        _test.World.Tweens.ScaleTo(_star, new Vector3(2f), 1f);
        _test.Step();
        Assert.True(_star.transform.localScale.X < halfway.X + 0.01f);
        _test.StepSeconds(1.0);

        Assert.Equal(0.5f, halfway.X, 2);
        Assert.Equal(new Vector3(2f), _star.transform.localScale);
    }
}
