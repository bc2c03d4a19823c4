using RoosterRing.Engine;
using RoosterRing.Engine.Input;
using RoosterRing.Game.Scenes;
using RoosterRing.Game.State;
using RoosterRing.Game.Tests.Fixture;
using RoosterRing.Game.Versus;

namespace RoosterRing.Game.Tests.Versus;

/// <summary>The versus fight loaded headless, with both seats played by the test: handles on the match, the corners and the seats' input.</summary>
internal sealed class VersusFixture
{
    public VersusFixture()
        : this(new GameFixture().Start(SceneNames.Versus))
    {
        Game.Step();
    }

    /// <summary>The versus fight a game has already entered.</summary>
    public VersusFixture(GameFixture game) => Game = game;

    public GameFixture Game { get; }

    public World World => Game.World;

    public VersusMatch Match => Game.ObjectNamed("VersusMatch").GetComponent<VersusMatch>()!;

    public VersusCorner Corner(int seat) => Match.Corners[seat];

    public SeatInput Seat(int seat) => World.Input.Seats[seat];

    /// <summary>Steps until the round's banner has gone and the fighters are let go.</summary>
    public void UntilFighting()
    {
        for (var i = 0; i < 600 && Match.Phase != VersusPhase.Fighting; i++)
        {
            Game.Step();
        }

        Assert.Equal(VersusPhase.Fighting, Match.Phase);
    }

    /// <summary>Steps until the round is over (or a frame limit).</summary>
    public void UntilRoundOver(int frames = 60 * 60)
    {
        for (var i = 0; i < frames && Match.Phase == VersusPhase.Fighting; i++)
        {
            Game.Step();
        }
    }

    /// <summary>
    /// Seat <paramref name="striker"/> walks up to the other seat, who stands still, and pecks each time its last
    /// move has ended, until the round ends or the frames run out; returns the frames it took.
    /// </summary>
    public int Attack(int striker, int frames = 60 * 30)
    {
        var other = Corner(1 - striker).Rooster.transform;
        var self = Corner(striker).Rooster.transform;
        for (var i = 0; i < frames; i++)
        {
            if (Match.Phase != VersusPhase.Fighting)
            {
                Seat(striker).SetHorizontal(0f);
                return i;
            }

            var gap = other.position.X - self.position.X;
            Seat(striker).SetHorizontal(MathF.Abs(gap) > 1.5f ? MathF.Sign(gap) : 0f);
            if (MathF.Abs(gap) <= 1.8f && i % 20 == 0)
            {
                Seat(striker).PressAction(GameActions.Peck);
            }

            Game.Step();
        }

        Seat(striker).SetHorizontal(0f);
        return frames;
    }

    /// <summary>Ends the current round in the seat's favour by emptying the other bar.</summary>
    public void KnockOut(int winner)
    {
        UntilFighting();
        Corner(1 - winner).Bar.fillAmount = 0f;
        Game.Step();
        Assert.Equal(VersusPhase.RoundOver, Match.Phase);
        Game.StepSeconds(VersusRules.OutcomeSeconds + 0.1);
    }
}
