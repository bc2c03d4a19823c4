using RoosterRing.Engine;
using RoosterRing.Engine.Physics;
using RoosterRing.Game.Content.Clips;
using RoosterRing.Game.Scenes;
using RoosterRing.Game.State;
using RoosterRing.Game.Tests.Fixture;
using RoosterRing.Game.Training;

namespace RoosterRing.Game.Tests.Training;

/// <summary>The training corner loaded headless under a rule set, with handles on the session, both roosters and the clock.</summary>
internal sealed class TrainingFixture
{
    public TrainingFixture(FightRules rules = FightRules.Classic, GameFixture? game = null)
    {
        if (game is null)
        {
            var settings = GameSettings.Defaults;
            settings.FightRules = rules;
            game = new GameFixture(settings: settings).Start(SceneNames.Training);
        }

        Game = game;
        // Two ticks: the first physics step lands both roosters.
        Game.Step(2);
    }

    public GameFixture Game { get; }

    public World World => Game.World;

    public TrainingSession Session => Game.ObjectNamed("TrainingSession").GetComponent<TrainingSession>()!;

    public TrainingClock Clock => Game.ObjectNamed("TrainingSession").GetComponent<TrainingClock>()!;

    public TrainingRooster Rooster(int seat) => Session.Roosters[seat];

    public TrainingFighter Driver(int seat) => Rooster(seat).Rooster.GetComponent<TrainingFighter>()!;

    /// <summary>The first-layer state the rooster plays now.</summary>
    public string State(int seat)
    {
        var info = Rooster(seat).Animator.GetCurrentAnimatorStateInfo(0);
        return new[] { RoosterControllers.Idle, RoosterControllers.Walk, RoosterControllers.Attack, RoosterControllers.Attack1, RoosterControllers.Attack2 }
            .FirstOrDefault(info.IsName) ?? "other";
    }

    /// <summary>Any strike volume of the rooster is live now.</summary>
    public bool Lit(int seat) => Rooster(seat).Rooster.GetComponentsInChildren<BoxCollider>().Any(static b => b.enabled && b.isTrigger && b.gameObject.GetComponent<TrainingStrike>() is not null);
}
