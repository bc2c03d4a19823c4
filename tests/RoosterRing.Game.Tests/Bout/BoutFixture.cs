using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Animation;
using RoosterRing.Engine.Navigation;
using RoosterRing.Engine.UI;
using RoosterRing.Game.AdsAndAnalytics;
using RoosterRing.Game.Content.Clips;
using RoosterRing.Game.Designed.Fight;
using RoosterRing.Game.Designed.Fighters;
using RoosterRing.Game.Designed.Fighters.Animated;
using RoosterRing.Game.Designed.State;
using RoosterRing.Game.Fighters;
using RoosterRing.Game.Fighters.Animated;
using RoosterRing.Game.State;
using RoosterRing.Game.Tests.Fixture;

namespace RoosterRing.Game.Tests.Bout;

/// <summary>The quick bout loaded headless under a rule set (Classic unless told), with handles on both fighters and their bars.</summary>
internal sealed class BoutFixture
{
    public BoutFixture(int coins = 0, int ladderIndex = 0, FightRules rules = FightRules.Classic, Action<GameFixture>? prepare = null)
    {
        var settings = GameSettings.Defaults;
        settings.FightRules = rules;
        Game = new GameFixture(settings: settings);
        Game.Store.SetInt(PrefKeys.TotalEarning, coins);
        Game.Store.SetInt(PrefKeys.Levels, ladderIndex);
        prepare?.Invoke(Game);
        Game.Start("Gameplay");
        // Two frames: the first physics step lands both fighters.
        Game.Step(2);
        Player = Game.ObjectNamed("PlayerRooster");
        Enemy = Game.ObjectNamed("EnemyRooster");
    }

    public GameFixture Game { get; }

    public World World => Game.World;

    public GameObject Player { get; }

    public GameObject Enemy { get; }

    public EnemyNewAI1 Ai => Enemy.GetComponent<EnemyNewAI1>()!;

    public Animator EnemyAnimator => Enemy.GetComponent<Animator>()!;

    public Animator PlayerAnimator => Player.GetComponent<Animator>()!;

    public NavMeshAgent Agent => Enemy.GetComponent<NavMeshAgent>()!;

    public PlatformerCharacter2D Fighter => Player.GetComponent<PlatformerCharacter2D>()!;

    public Designed.Ads.Ads Revive => Player.GetComponent<Designed.Ads.Ads>()!;

    public Image PlayerBar => Bar(Player);

    public Image EnemyBar => Bar(Enemy);

    /// <summary>The bout with the opponent standing still, its AI and walker off, a centre distance in front of the player.</summary>
    public static BoutFixture HeldApart(float distance, int ladderIndex = 0, FightRules rules = FightRules.Classic)
    {
        StaticVariables1.enemy1attack = false;
        var bout = new BoutFixture(ladderIndex: ladderIndex, rules: rules);
        bout.Ai.enabled = false;
        bout.Agent.enabled = false;
        bout.Separate(distance);
        bout.Game.Step();
        return bout;
    }

    /// <summary>Starts one of the player's strikes by its method name, as its button would.</summary>
    public void Strike(string strike) =>
        World.RunAsCurrent(() => typeof(PlatformerCharacter2D).GetMethod(strike)!.Invoke(Fighter, null));

    /// <summary>The first-layer state of the player's rooster among its stances and moves, or null for another.</summary>
    public string? PlayerState()
    {
        var state = PlayerAnimator.GetCurrentAnimatorStateInfo(0);
        return Array.Find(PlayerStates, state.IsName);
    }

    /// <summary>Stands the opponent at a distance along the fight line from the player, both at rest.</summary>
    public void Separate(float distance)
    {
        var start = new Vector3(-1f, Player.transform.position.Y, 0f);
        Player.transform.position = start;
        Enemy.transform.position = start + new Vector3(distance, 0f, 0f);
    }

    private static readonly string[] PlayerStates =
    [
        RoosterControllers.Idle, RoosterControllers.Walk, RoosterControllers.Crouch, RoosterControllers.Jumping,
        RoosterControllers.Attack, RoosterControllers.Attack1, RoosterControllers.Attack2, RoosterControllers.Death,
    ];

    private static Image Bar(GameObject rooster) => rooster.transform.GetChild(0).GetChild(0).GetChild(0).gameObject.GetComponent<Image>()!;
}
