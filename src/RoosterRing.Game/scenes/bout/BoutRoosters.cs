using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Audio;
using RoosterRing.Engine.Navigation;
using RoosterRing.Engine.Physics;
using RoosterRing.Game.Content;
using RoosterRing.Game.Content.Clips;
using RoosterRing.Game.Content.Particles;
using RoosterRing.Game.Content.Rooster;
using RoosterRing.Game.Content.Textures;
using RoosterRing.Game.Content.Ui;
using RoosterRing.Game.Designed.Fight;
using RoosterRing.Game.Designed.Fighters;
using RoosterRing.Game.Designed.Fighters.Animated;
using RoosterRing.Game.Designed.Shop;
using RoosterRing.Game.Fight;
using RoosterRing.Game.Fighters;
using RoosterRing.Game.Fighters.Animated;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Scenes.BoutParts;

/// <summary>
/// The quick bout's two fighters, both animated by controllers. The player's rooster runs along world x under
/// the joystick and strikes with its beak, feet and spurs (tagged "Foot", armed during its attack states); the
/// opponent, "EnemyRooster", chases over the ring and kicks with feet tagged "EnemyFoot". In Classic the strike
/// volumes are kept simple, live through each strike's whole state, and every strike is taken when pressed; in
/// Arena they are live in the strike's active frames and land once, strikes commit for their own ticks, a landed
/// strike's hit-stun holds the struck rooster, and the opponent reads the player's strikes.
/// </summary>
internal static class BoutRoosters
{
    /// <summary>Running speed at full stick, units per second.</summary>
    public const float PlayerSpeed = 3.6f;

    /// <summary>The push while a move plays; small, since it repeats every physics step of the move.</summary>
    public const float MovePush = 6f;

    /// <summary>The opponent's knock-back while no strike has landed yet (each strike's own: <see cref="BoutStrikes"/>).</summary>
    public const float KnockBack = 60f;

    public const float OpponentSpeed = 2.4f;

    /// <summary>Within the opponent's reach (2.3), so it attacks when it gets there.</summary>
    public const float OpponentStoppingDistance = 1.15f;

    /// <summary>The spurs' strike volumes, which the builder does not give them.</summary>
    private static readonly Vector3 SpurVolume = new(0.18f, 0.18f, 0.24f);

    private static readonly StrikeMove[] OpponentStrikes = [new("Attack", [RoosterRig.FootL, RoosterRig.FootR], 0.35f, 0.6f)];

    public static (GameObject Rooster, PlatformerCharacter2D Fighter) Player(Scene scene, IReadOnlyList<GameObject> hitBursts, FightRules rules)
    {
        var skin = PlayerSkin(scene.World.Prefs.GetInt(PrefKeys.PlayerRooster));
        // The camera looks along +z, so the player's start (−x) is the left of the screen.
        var look = new FighterLook("PlayerRooster", "Player", "Foot", skin, HealthBarSide.Left, "PlayerHealthBar", "YOU", SkinCatalog.OrDefault(skin).Signature,
            BoutArena.PlayerStart, 90f, TargetTag: "Enemy", BrokenBy: "EnemyFoot");
        var (rooster, fighter) = Fighter(scene, look, hitBursts, striker => striker.AddComponent(new PlayerCollisionScript { prfb = [.. hitBursts] }), dressed: true, rules);
        PlayerMarker.AddFor(scene, rooster, look.Color, "YOU");
        rooster.AddComponent<Platformer2DUserControl>();
        rooster.AddComponent<PlayerAniStates>();
        if (rules == FightRules.Arena)
        {
            fighter.stun = rooster.AddComponent<HitStun>();
        }

        return (rooster, fighter);
    }

    /// <summary>
    /// The animated fighter with the player's strikes, as the quick bout and a versus fight build it: its striking
    /// parts carry <paramref name="look"/>'s strike tag, and <paramref name="armPart"/> gives each the script that
    /// lands its blows. A <paramref name="dressed"/> rooster wears the player's cosmetics. A versus fight keeps its
    /// own strikes: live in their active frames, each part landing once, a strike pressed while busy ignored.
    /// </summary>
    public static (GameObject Rooster, PlatformerCharacter2D Fighter) Fighter(Scene scene, FighterLook look, IReadOnlyList<GameObject> hitBursts, Action<GameObject> armPart, bool dressed) =>
        Fighter(scene, look, hitBursts, armPart, dressed, bout: null);

    /// <summary>The fighter in the bout (or the training corner) under its rules, or in a versus fight (<paramref name="bout"/> null).</summary>
    internal static (GameObject Rooster, PlatformerCharacter2D Fighter) Fighter(Scene scene, FighterLook look, IReadOnlyList<GameObject> hitBursts, Action<GameObject> armPart, bool dressed, FightRules? bout)
    {
        var sounds = ContentLibrary.Shared.Sounds;
        var rooster = RoosterBuilder.Build(new RoosterOptions
        {
            Name = look.Name,
            Tag = look.Tag,
            Skin = look.Skin,
            FootTag = look.StrikeTag,
            ShowHealthBar = true,
            HealthBarSide = look.BarSide,
            HealthBarTag = look.BarTag,
            HealthBarLabel = look.BarLabel,
            HealthBarColor = look.Color,
            Animation = RoosterAnimation.PlayerController,
        });
        rooster.transform.position = look.Start;
        rooster.transform.eulerAngles = new Vector3(0f, look.Heading, 0f);
        scene.AddRoot(rooster);
        DamageTrail.OnBarOf(rooster);
        if (dressed)
        {
            rooster.AddComponent<jewellarySelectPlayMode>().FindItemsByName();
        }

        rooster.AddComponent(new Rigidbody { mass = 1f });
        rooster.AddComponent(new AudioSource { volume = 0.8f });
        // Every striking part counts for the other rooster as one of its strikes.
        foreach (var part in BoutStrikes.Player.SelectMany(static m => m.Parts).Distinct())
        {
            var striker = rooster.transform.Find(part)!.gameObject;
            striker.tag = look.StrikeTag;
            if (striker.GetComponent<BoxCollider>() is null)
            {
                striker.AddComponent(new BoxCollider { size = SpurVolume, isTrigger = true, enabled = false });
            }

            armPart(striker);
        }

        rooster.AddComponent(new StrikeWindow
        {
            Moves = [.. StrikesUnder(BoutStrikes.Player, bout)],
            Arming = ArmingUnder(bout),
            TargetTag = look.TargetTag,
            BrokenBy = look.BrokenBy,
            Whooshes = [.. sounds.AttackSounds],
        });
        var fighter = rooster.AddComponent(new PlatformerCharacter2D
        {
            commitment = bout == FightRules.Arena ? StrikeCommitment.For(RoosterControllers.Player, BoutStrikes.Player.Select(static m => m.State).Distinct()) : null,
            ignoresStrikesWhileBusy = bout is null,
            m_MaxSpeed = PlayerSpeed,
            m_JumpForce = MovePush,
            hit = [.. sounds.HitSounds],
            particles = [hitBursts[0]],
            bulletPrefbs = PlayerEgg(),
            bulletSpawnPoint = rooster.transform.Find(RoosterRig.ProjectileSpawn)!,
            flinchTag = look.BrokenBy,
        });
        return (rooster, fighter);
    }

    public static EnemyNewAI1 Opponent(Scene scene, IReadOnlyList<GameObject> hitBursts, FightRules rules)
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
        DamageTrail.OnBarOf(rooster);
        rooster.AddComponent(new Rigidbody { mass = 1f, freezePositionZ = true });
        rooster.AddComponent(new NavMeshAgent { speed = OpponentSpeed, stoppingDistance = OpponentStoppingDistance, angularSpeed = 540f });
        rooster.AddComponent(new AudioSource { volume = 0.8f });
        foreach (var part in OpponentStrikes.SelectMany(static m => m.Parts).Distinct())
        {
            rooster.transform.Find(part)!.gameObject.AddComponent<EnemyCollisionScript>();
        }

        // Eggs tagged for the opponent's contact script count as hits, as in the ladder.
        rooster.AddComponent(new PlayerCollisionScript { prfb = [.. hitBursts] });
        rooster.AddComponent(new StrikeWindow { Moves = [.. OpponentStrikes], Arming = ArmingUnder(rules), TargetTag = "Player", Whooshes = [.. ContentLibrary.Shared.Sounds.AttackSounds] });
        rooster.AddComponent(new BodySpacing());
        if (rules == FightRules.Arena)
        {
            var stun = rooster.AddComponent<HitStun>();
            rooster.AddComponent(new StrikeReader { CloseIn = OpponentStoppingDistance, RingLimit = BoutArena.WalkableHalfLength, Held = () => stun.Stunned });
        }

        return rooster.AddComponent(new EnemyNewAI1
        {
            m_jumpforce = KnockBack,
            particles = [.. hitBursts],
            hit = [.. ContentLibrary.Shared.Sounds.HitSounds],
        });
    }

    /// <summary>Classic keeps the strike volumes simple; Arena lands a strike once; a versus fight keeps its own.</summary>
    private static StrikeArming ArmingUnder(FightRules? bout) => bout switch
    {
        FightRules.Classic => StrikeArming.WholeMove,
        FightRules.Arena => StrikeArming.ActiveFramesOnce,
        _ => StrikeArming.ActiveFramesEachPart,
    };

    /// <summary>In Classic the opponent's knock-back is the scene's one, whatever the strike.</summary>
    private static IEnumerable<StrikeMove> StrikesUnder(IEnumerable<StrikeMove> strikes, FightRules? bout) =>
        bout == FightRules.Classic ? strikes.Select(static m => m with { KnockBack = 0f }) : strikes;

    private static GameObject PlayerEgg()
    {
        var egg = ParticleTemplates.EggProjectile("ParticleCollision");
        egg.AddComponent(new BulletMove { bulletSpeed = 9f });
        return egg;
    }

    /// <summary>The skin of a roster index; the default rooster's outside the roster.</summary>
    internal static string PlayerSkin(int rosterIndex) => CountryRoster.ByRosterIndex(rosterIndex)?.SkinResource ?? SkinCatalog.DefaultSkin;

    /// <summary>A different country each bout, seeded by the run.</summary>
    private static string OpponentSkin(Scene scene)
    {
        var countries = CountryRoster.Countries.ToList();
        return countries[scene.World.Random.Range(0, countries.Count)].SkinResource!;
    }
}
