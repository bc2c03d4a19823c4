using RoosterRing.Engine;
using RoosterRing.Game.Autoplay;

namespace RoosterRing.Game.Tests.Fight;

/// <summary>
/// A player in the test suite's fights: the built-in player, a masher that presses only one strike key as fast
/// as a held key repeats, or an idle player who only closes the round's objective panel.
/// </summary>
internal abstract class FightBot
{
    public const string BuiltInName = "built-in";
    public const string IdleName = "idle";

    public abstract string Name { get; }

    public abstract void BeforeFrame(World world, int frame);

    public static FightBot BuiltIn() => new BuiltInBot();

    public static FightBot Masher(string label, string button) => new MasherBot(label, button);

    public static FightBot Idle() => new IdleBot();

    private sealed class BuiltInBot : FightBot
    {
        private readonly AutoPlayer _autoplay = new();

        public override string Name => BuiltInName;

        public override void BeforeFrame(World world, int frame) => _autoplay.BeforeFrame(world);
    }

    private sealed class MasherBot(string label, string button) : FightBot
    {
        // A held key repeats about thirty times a second.
        private const int RepeatFrames = 2;

        public override string Name => label + " masher";

        public override void BeforeFrame(World world, int frame)
        {
            if (frame % RepeatFrames == 0)
            {
                Press(world, button);
            }
        }
    }

    private sealed class IdleBot : FightBot
    {
        public override string Name => IdleName;

        public override void BeforeFrame(World world, int frame)
        {
        }
    }

    protected static void Press(World world, string buttonName)
    {
        world.Ui.Layout();
        world.Ui.FindButton(buttonName)?.Press();
    }
}
