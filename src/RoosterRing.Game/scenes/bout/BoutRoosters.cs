using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Audio;
using RoosterRing.Engine.Navigation;
using RoosterRing.Engine.Physics;
using RoosterRing.Game.Content;
using RoosterRing.Game.Content.Particles;
using RoosterRing.Game.Content.Rooster;
using RoosterRing.Game.Content.Textures;
using RoosterRing.Game.Content.Ui;
using RoosterRing.Game.Fight;
using RoosterRing.Game.Fighters;
using RoosterRing.Game.Fighters.Animated;
using RoosterRing.Game.Shop;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Scenes.BoutParts;

/// <summary>
/// The quick bout's two fighters, both animated by controllers. The player's rooster runs along world x under
/// the joystick and strikes with its feet (tagged "Foot", armed during its attack states); the opponent,
/// "EnemyRooster", chases over the ring and kicks with feet tagged "EnemyFoot".
/// </summary>
internal static class BoutRoosters
{
    /// <summary>Running speed at full stick, units per second.</summary>
    public const float PlayerSpeed = 3.6f;

    /// <summary>The push while a move plays; small, since it repeats every physics step of the move.</summary>
    public const float MovePush = 6f;

    /// <summary>The opponent's knock-back when a foot lands.</summary>
    public const float KnockBack = 140f;

    public const float OpponentSpeed = 2.4f;

    /// <summary>Within the opponent's reach (2.3), so it attacks when it gets there.</summary>
    public const float OpponentStoppingDistance = 1.15f;

    private static readonly string[] PlayerStrikes = ["Attack", "Attack1", "Attack2"];

    public static (GameObject Rooster, PlatformerCharacter2D Fighter) Player(Scene scene, IReadOnlyList<GameObject> hitBursts)
    {
        var sounds = ContentLibrary.Shared.Sounds;
        var rooster = RoosterBuilder.Build(new RoosterOptions
        {
            Name = "PlayerRooster",
            Tag = "Player",
            Skin = PlayerSkin(scene.World.Prefs.GetInt(PrefKeys.PlayerRooster)),
            FootTag = "Foot",
            ShowHealthBar = true,
            HealthBarSide = HealthBarSide.Left,
            HealthBarTag = "PlayerHealthBar",
            HealthBarLabel = "YOU",
            Animation = RoosterAnimation.PlayerController,
        });
        rooster.transform.position = BoutArena.PlayerStart;
        rooster.transform.eulerAngles = new Vector3(0f, 90f, 0f);
        scene.AddRoot(rooster);
        rooster.AddComponent<jewellarySelectPlayMode>().FindItemsByName();
        rooster.AddComponent(new Rigidbody { mass = 1f });
        rooster.AddComponent(new AudioSource { volume = 0.8f });
        foreach (var foot in FeetOf(rooster))
        {
            foot.AddComponent(new PlayerCollisionScript { prfb = [.. hitBursts] });
        }

        rooster.AddComponent(new StrikeWindow { strikeStates = [.. PlayerStrikes], volumeTag = "Foot" });
        var fighter = rooster.AddComponent(new PlatformerCharacter2D
        {
            m_MaxSpeed = PlayerSpeed,
            m_JumpForce = MovePush,
            hit = [.. sounds.HitSounds],
            particles = [hitBursts[0]],
            bulletPrefbs = PlayerEgg(),
            bulletSpawnPoint = rooster.transform.Find(RoosterRig.ProjectileSpawn)!,
        });
        rooster.AddComponent<Platformer2DUserControl>();
        rooster.AddComponent<PlayerAniStates>();
        return (rooster, fighter);
    }

    public static EnemyNewAI1 Opponent(Scene scene, IReadOnlyList<GameObject> hitBursts)
    {
        var rooster = RoosterBuilder.Build(new RoosterOptions
        {
            Name = "EnemyRooster",
            Tag = "Enemy",
            Skin = OpponentSkin(scene),
            FootTag = "EnemyFoot",
            ShowHealthBar = true,
            HealthBarSide = HealthBarSide.Right,
            HealthBarTag = "EnemyHealthBar",
            HealthBarLabel = "OPPONENT",
            Animation = RoosterAnimation.EnemyController,
        });
        rooster.transform.position = BoutArena.OpponentStart;
        rooster.transform.eulerAngles = new Vector3(0f, 270f, 0f);
        scene.AddRoot(rooster);
        rooster.AddComponent(new Rigidbody { mass = 1f, freezePositionZ = true });
        rooster.AddComponent(new NavMeshAgent { speed = OpponentSpeed, stoppingDistance = OpponentStoppingDistance, angularSpeed = 540f });
        rooster.AddComponent(new AudioSource { volume = 0.8f });
        foreach (var foot in FeetOf(rooster))
        {
            foot.AddComponent<EnemyCollisionScript>();
        }

        // Eggs tagged for the opponent's contact script count as hits, as in the ladder.
        rooster.AddComponent(new PlayerCollisionScript { prfb = [.. hitBursts] });
        rooster.AddComponent(new StrikeWindow { strikeStates = ["Attack"], volumeTag = "EnemyFoot", armFrom = 0.35f, armTo = 0.6f });
        return rooster.AddComponent(new EnemyNewAI1
        {
            m_jumpforce = KnockBack,
            particles = [.. hitBursts],
            hit = [.. ContentLibrary.Shared.Sounds.HitSounds],
        });
    }

    private static GameObject PlayerEgg()
    {
        var egg = ParticleTemplates.EggProjectile("ParticleCollision");
        egg.AddComponent(new BulletMove { bulletSpeed = 9f });
        return egg;
    }

    private static IEnumerable<GameObject> FeetOf(GameObject rooster) =>
        [rooster.transform.Find(RoosterRig.FootL)!.gameObject, rooster.transform.Find(RoosterRig.FootR)!.gameObject];

    private static string PlayerSkin(int rosterIndex) => CountryRoster.ByRosterIndex(rosterIndex)?.SkinResource ?? SkinCatalog.DefaultSkin;

    /// <summary>A different country each bout, seeded by the run.</summary>
    private static string OpponentSkin(Scene scene)
    {
        var countries = CountryRoster.Countries.ToList();
        return countries[scene.World.Random.Range(0, countries.Count)].SkinResource!;
    }
}
