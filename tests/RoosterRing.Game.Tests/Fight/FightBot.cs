using RoosterRing.Engine;
using RoosterRing.Game.Autoplay;

namespace RoosterRing.Game.Tests.Fight;

/// <summary>
/// A player in the test suite's fights: the built-in player, a masher that presses one strike key (or two in
/// turn) as fast as a held key repeats, a player who steps in, strikes once and steps out, or an idle player who
/// only closes the round's objective panel.
/// </summary>
internal abstract class FightBot
{
    public const string BuiltInName = "built-in";
    public const string IdleName = "idle";
    public const string InStrikeOutName = "in-strike-out";

    public abstract string Name { get; }

    public abstract void BeforeFrame(World world, int frame);

    public static FightBot BuiltIn() => new BuiltInBot();

    public static FightBot Masher(string label, params string[] buttons) => new MasherBot(label, buttons);

    public static FightBot InStrikeOut() => new InStrikeOutBot();

    public static FightBot Idle() => new IdleBot();

    private sealed class BuiltInBot : FightBot
    {
        private readonly AutoPlayer _autoplay = new();

        public override string Name => BuiltInName;

        public override void BeforeFrame(World world, int frame) => _autoplay.BeforeFrame(world);
    }

    private sealed class MasherBot(string label, string[] buttons) : FightBot
    {
        // A held key repeats about thirty times a second.
        private const int RepeatFrames = 2;

        public override string Name => label + " masher";

        public override void BeforeFrame(World world, int frame)
        {
            if (frame % RepeatFrames == 0)
            {
                Press(world, buttons[frame / RepeatFrames % buttons.Length]);
            }
        }
    }

    /// <summary>Walks in to peck range, pecks once, backs off out of the opponent's reach, and again, along the ladder's fight line.</summary>
    private sealed class InStrikeOutBot : FightBot
    {
        private const float PeckRange = 1.45f;
        private const float OutOfReach = 2.3f;
        private const int StrikeFrames = 36;
        private const int OutFrames = 30;

        private int _strikeEnds;
        private int _outEnds;

        public override string Name => InStrikeOutName;

        public override void BeforeFrame(World world, int frame)
        {
            var player = world.Objects.FindWithTag("Player");
            var enemy = world.Objects.FindWithTag("Enemy");
            if (player is null || enemy is null)
            {
                return;
            }

            var gap = enemy.transform.position.Z - player.transform.position.Z;
            var toward = MathF.Sign(gap);
            var facing = player.transform.forward.Z * toward > 0f;
            if (frame < _strikeEnds)
            {
                world.Input.SetAxis("Horizontal", 0f);
            }
            else if (frame < _outEnds && MathF.Abs(gap) < OutOfReach)
            {
                world.Input.SetAxis("Horizontal", -toward);
            }
            else if (MathF.Abs(gap) > PeckRange || !facing)
            {
                world.Input.SetAxis("Horizontal", toward);
            }
            else
            {
                world.Input.SetAxis("Horizontal", 0f);
                Press(world, "PeckButton");
                _strikeEnds = frame + StrikeFrames;
                _outEnds = _strikeEnds + OutFrames;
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
