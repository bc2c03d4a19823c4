using System.Globalization;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Content;
using RoosterRing.Game.Content.Rooster;
using RoosterRing.Game.Designed.Fight;
using RoosterRing.Game.Designed.Fighters;
using RoosterRing.Game.Designed.Shop;
using RoosterRing.Game.Designed.State;
using RoosterRing.Game.Fight;
using RoosterRing.Game.Fighters;
using RoosterRing.Game.Scenes;
using RoosterRing.Game.Shop;
using RoosterRing.Game.State;
using RoosterRing.Game.Tests.Fixture;

namespace RoosterRing.Game.Tests.Fight;

/// <summary>
/// How one fight ended for a bot: its clock, won or not, the seconds it took, the player's health left, and the
/// strikes landed on the opponent, each with the fill it took, by the strike whose clip played.
/// </summary>
internal sealed record FightOutcome(string Bot, string Fight, double Clock, bool Won, double Seconds, float HealthLeft, float OpponentLeft, IReadOnlyDictionary<string, List<float>> Landed)
{
    private const double FrameTime = 1.0 / 60.0;

    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"{Fight,-10} {Bot,-14} {(Won ? "won " : "lost")} {Seconds,6:0.0} s  health {HealthLeft * 100f,5:0.0}%  opponent {OpponentLeft * 100f,5:0.0}%");

    /// <summary>
    /// A ladder round under the tuned rules, from the closed objective panel to the win (the opponent's bar empty) or to the continue
    /// dialog (the clock ran out or the player's bar emptied); the dialog is given up at once.
    /// </summary>
    public static FightOutcome Round(int level, FightBot bot)
    {
        var fight = new FightScene(level, rules: FightRules.Arena);
        fight.Ok();
        var landed = new Dictionary<string, List<float>>();
        var enemyBar = fight.EnemyBar;
        var last = enemyBar.fillAmount;
        var limit = (GamePlay.targetTime + 5f) / FrameTime;
        for (var frame = 0; frame < limit; frame++)
        {
            if (fight.Round.RestartHere.activeInHierarchy)
            {
                return new FightOutcome(bot.Name, Label(level), Ladder.Rounds[level].Seconds, false, frame * FrameTime, fight.PlayerBar.fillAmount, enemyBar.fillAmount, landed);
            }

            bot.BeforeFrame(fight.World, frame);
            fight.Game.Step();
            // The emptying strike takes only what was left, so it is not counted.
            if (enemyBar.fillAmount < last && enemyBar.fillAmount > 0f)
            {
                Count(landed, fight.Player.GetComponent<DemoChar_2>()!.anim, last - enemyBar.fillAmount);
            }

            last = enemyBar.fillAmount;
            if (last <= 0f)
            {
                return new FightOutcome(bot.Name, Label(level), Ladder.Rounds[level].Seconds, true, (frame + 1) * FrameTime, fight.PlayerBar.fillAmount, enemyBar.fillAmount, landed);
            }
        }

        return new FightOutcome(bot.Name, Label(level), Ladder.Rounds[level].Seconds, false, limit * FrameTime, fight.PlayerBar.fillAmount, enemyBar.fillAmount, landed);
    }

    /// <summary>The quick bout under a rule set, up to the opponent's bar emptying, the player's emptying, or two minutes.</summary>
    public static FightOutcome Bout(FightBot bot, FightRules rules = FightRules.Classic, double clock = 120.0)
    {
        ShowRings.instance = null;
        StaticVariables1.enemy1attack = false;
        var settings = GameSettings.Defaults;
        settings.FightRules = rules;
        var game = new GameFixture(settings: settings);
        game.Start(SceneNames.Gameplay);
        game.Step(2);
        var player = game.ObjectNamed("PlayerRooster");
        var enemy = game.ObjectNamed("EnemyRooster");
        var playerBar = RoosterBuilder.HealthFill(player);
        var enemyBar = RoosterBuilder.HealthFill(enemy);
        var landed = new Dictionary<string, List<float>>();
        var animator = player.GetComponent<RoosterRing.Engine.Animation.Animator>()!;
        var last = enemyBar.fillAmount;
        for (var frame = 0; frame < clock / FrameTime; frame++)
        {
            bot.BeforeFrame(game.World, frame);
            game.Step();
            if (enemyBar.fillAmount < last)
            {
                var state = animator.GetCurrentAnimatorStateInfo(0);
                var name = new[] { "Attack", "Attack1", "Attack2" }.FirstOrDefault(state.IsName) ?? "egg";
                Add(landed, name, last - enemyBar.fillAmount);
            }

            last = enemyBar.fillAmount;
            if (last <= 0f || playerBar.fillAmount <= 0f)
            {
                return new FightOutcome(bot.Name, BoutLabel(rules), clock, last <= 0f, (frame + 1) * FrameTime, playerBar.fillAmount, enemyBar.fillAmount, landed);
            }
        }

        return new FightOutcome(bot.Name, BoutLabel(rules), clock, false, clock, playerBar.fillAmount, enemyBar.fillAmount, landed);
    }

    private static string BoutLabel(FightRules rules) => "bout " + FightRuleNames.NameOf(rules);

    private static string Label(int level) => "round " + (level + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>A landed strike, by the strike whose clip plays: the peck, the kick, the egg throw's spurs (or its egg, after).</summary>
    private static void Count(Dictionary<string, List<float>> landed, RoosterRing.Engine.Animation.Animation clips, float taken)
    {
        var name = new[] { ("attack", "peck"), ("Attack2", "kick"), ("attack3", "spur") }.FirstOrDefault(c => clips.IsPlaying(c.Item1)).Item2 ?? "other";
        Add(landed, name, taken);
    }

    private static void Add(Dictionary<string, List<float>> landed, string name, float taken)
    {
        if (!landed.TryGetValue(name, out var takes))
        {
            landed[name] = takes = [];
        }

        takes.Add(taken);
    }
}
