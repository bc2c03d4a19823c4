using RoosterRing.Game.Fighters;

namespace RoosterRing.Game.Tests.Fighters;

/// <summary>Two bodies on a fight line with ropes at ±4: pushed out of each other, each kept on its own side.</summary>
public sealed class FightLineTests
{
    public static TheoryData<string, float, float, float, float, float> Overlaps => new()
    {
        // case, own, other, own side, own after, other after
        { "mid-ring, each gives half", 0.5f, 0f, 1f, 0.75f, -0.25f },
        { "a shove carried it through: it goes back to its side", -0.25f, 0.25f, 1f, 0.5f, -0.5f },
        { "against the rope, the other takes it all", 4f, 3.5f, 1f, 4f, 3f },
        { "level, the one on the left side gives way left", 0f, 0f, -1f, -0.5f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Overlaps))]
    public void Overlapping_bodies_end_a_gap_apart_within_the_ropes(string @case, float own, float other, float ownSide, float ownAfter, float otherAfter)
    {
        var pushed = new FightLine(4f).PushApart(own, other, ownSide, minimumGap: 1f);

        Assert.True(pushed.HasValue, @case);
        Assert.Equal((ownAfter, otherAfter), pushed.Value);
    }

    [Fact]
    public void Bodies_a_gap_apart_are_left_where_they_stand() =>
        Assert.Null(new FightLine(4f).PushApart(1f, -0.5f, 1f, minimumGap: 1f));

    [Fact]
    public void A_step_the_rope_stopped_shoves_the_other_on_but_not_past_the_far_rope()
    {
        var line = new FightLine(4f);

        Assert.Equal((3f, 4f), (line.Shove(3.5f, 0.5f), line.Shove(3.9f, -0.5f)));
    }
}
