using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Animation;
using RoosterRing.Engine.Navigation;
using RoosterRing.Engine.Physics;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Content.Rooster;
using RoosterRing.Game.Designed.Fight;
using RoosterRing.Game.Designed.Fighters;
using RoosterRing.Game.Fight;
using RoosterRing.Game.Fighters;
using RoosterRing.Game.Shop;
using RoosterRing.Game.State;
using RoosterRing.Game.Tests.Fixture;

namespace RoosterRing.Game.Tests.Fight;

/// <summary>The real "GamePlay" scene at a ladder index under a rule set, loaded headless, with handles on its round and fighters.</summary>
internal sealed class FightScene
{
    public FightScene(int level = 0, Action<GameFixture>? prepare = null, bool start = true, FightRules rules = FightRules.Classic)
    {
        var settings = GameSettings.Defaults;
        settings.FightRules = rules;
        Game = new GameFixture(settings: settings);
        Game.Store.SetInt("Levels", level);
        prepare?.Invoke(Game);
        Game.Start("GamePlay");
        if (start)
        {
            Game.Step();
        }
    }

    public GameFixture Game { get; }

    public World World => Game.World;

    public GamePlay Round => Game.ObjectNamed("Main Camera").GetComponent<GamePlay>()!;

    public GameObject Player => Game.ObjectNamed("PlayerRooster");

    public GameObject Enemy => Game.ObjectNamed("EnemyRooster");

    public Image PlayerBar => Player.transform.GetChild(0).GetChild(0).GetChild(0).gameObject.GetComponent<Image>()!;

    public Image EnemyBar => Enemy.transform.GetChild(0).GetChild(0).GetChild(0).gameObject.GetComponent<Image>()!;

    /// <summary>The player's beak volume, the peck's striking part.</summary>
    public BoxCollider PlayerStrike => Player.transform.Find(RoosterRig.Beak)!.gameObject.GetComponent<BoxCollider>()!;

    /// <summary>The opponent's left foot volume, one of its kick's striking parts.</summary>
    public BoxCollider EnemyStrike => Enemy.transform.Find(RoosterRig.FootL)!.gameObject.GetComponent<BoxCollider>()!;

    public void Ok() => Game.Press("OkButton");

    /// <summary>Holds the opponent in the middle of its kick, its left foot out in front, so its foot volume can land.</summary>
    public void OpponentMidKick()
    {
        var clips = Enemy.GetComponent<Animation>()!;
        clips.Play("attack");
        clips["attack"].time = 0.42f;
        clips["attack"].speed = 0f;
        Game.Step();
    }

    public void Call(Action action) => World.RunAsCurrent(action);

    /// <summary>
    /// Holds the opponent still a given distance in front of the player, its walker and strikes off, each
    /// rooster with one body collider left (under the tuned rules the opponent's breast volume and the player's
    /// capsule, and no strike gating unless <paramref name="gated"/>, for strikes played through their keys; under
    /// the designed rules the player's one body, its mover, stays), so that a strike volume switched on makes
    /// exactly one contact.
    /// </summary>
    public void FaceOff(float distance, bool gated = false)
    {
        Player.GetComponent<CharacterController>()!.enabled = Player.GetComponent<HurtVolumes>() is null;
        foreach (var script in Enemy.GetComponents<Script>().Where(static s => s is EnemyScript or EnemyNewAI or AttackScript))
        {
            script.enabled = false;
        }

        Enemy.GetComponent<NavMeshAgent>()!.enabled = false;
        Enemy.GetComponent<KeepApart>()!.enabled = false;
        foreach (var rooster in new[] { Player, Enemy })
        {
            if (rooster.GetComponent<HurtVolumes>() is not { } hurtVolumes)
            {
                continue;
            }

            rooster.GetComponent<ClipStrikes>()!.enabled = gated;
            hurtVolumes.enabled = false;
            foreach (var hurt in rooster.GetComponents<CapsuleCollider>().Where(static c => c.isTrigger))
            {
                hurt.enabled = rooster == Enemy && hurt == hurtVolumes.Breast;
            }
        }

        Player.transform.position = Vector3.Zero;
        Player.transform.eulerAngles = new Vector3(0f, 180f, 0f);
        Enemy.transform.position = new Vector3(0f, 0f, -distance);
        Enemy.transform.eulerAngles = Vector3.Zero;
        Game.Step(2);
    }
}
