using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Animation;
using RoosterRing.Engine.Audio;
using RoosterRing.Engine.Navigation;
using RoosterRing.Engine.Physics;
using RoosterRing.Engine.Rendering;
using RoosterRing.Game.Content;
using RoosterRing.Game.Content.Clips;
using RoosterRing.Game.Content.Rooster;
using RoosterRing.Game.Content.Textures;
using RoosterRing.Game.Content.Ui;
using RoosterRing.Game.Designed.Fight;
using RoosterRing.Game.Designed.Fighters;
using RoosterRing.Game.Designed.Shop;
using RoosterRing.Game.Fight;
using RoosterRing.Game.Fighters;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Scenes.GamePlayParts;

/// <summary>
/// The two fighters of a ladder round. The player's rooster stands on the fight line facing the opponent
/// (toward −z), walks under the joystick and strikes with volumes riding its beak, feet and spurs; the opponent
/// chases over the ring and kicks with its feet: the qualifying chaser in the first three rounds, the walker
/// with timed strikes later, the latter started by its entrance clip. The two are kept apart and inside the
/// ropes. Under the designed rules each rooster's body is one collider and a strike's volumes are all live from
/// the attack to its end; under the tuned rules the body is a set of hurt volumes over the bones, the volumes
/// light in the strike clips' jabs, a landed blow stuns, and the opponent's pace rises round by round.
/// </summary>
internal static class FightRoosters
{
    /// <summary>Each of the player's striking parts' volume in its bone's space: the beak's jab, the feet's claws, the spurs.</summary>
    private static readonly Dictionary<string, (Vector3 Center, Vector3 Size)> PlayerStrikeVolumes = new(StringComparer.Ordinal)
    {
        [RoosterRig.Beak] = (new Vector3(0f, -0.02f, 0.06f), new Vector3(0.12f, 0.12f, 0.2f)),
        [RoosterRig.FootL] = (new Vector3(0f, -0.02f, 0.08f), new Vector3(0.3f, 0.22f, 0.44f)),
        [RoosterRig.FootR] = (new Vector3(0f, -0.02f, 0.08f), new Vector3(0.3f, 0.22f, 0.44f)),
        [RoosterRig.SpurL] = (new Vector3(0f, -0.02f, -0.06f), new Vector3(0.14f, 0.14f, 0.2f)),
        [RoosterRig.SpurR] = (new Vector3(0f, -0.02f, -0.06f), new Vector3(0.14f, 0.14f, 0.2f)),
    };

    /// <summary>The opponent kicks with its claws only, narrower than the player's sweeping kick.</summary>
    private static readonly Dictionary<string, (Vector3 Center, Vector3 Size)> OpponentStrikeVolumes = new(StringComparer.Ordinal)
    {
        [RoosterRig.FootL] = (new Vector3(0f, -0.02f, 0.06f), new Vector3(0.24f, 0.16f, 0.36f)),
        [RoosterRig.FootR] = (new Vector3(0f, -0.02f, 0.06f), new Vector3(0.24f, 0.16f, 0.36f)),
    };

    public const float BodyRadius = 0.4f;

    public const float EnemyBodyRadius = 0.6f;

    /// <summary>The opponent's pace under the designed rules, the same in every round.</summary>
    private static readonly OpponentPace ScenePace = new(2.2f, 8f, 0.95f, 1f, 0, 0f, 0f);

    /// <summary>
    /// The player's rooster, its bar in its skin's colour on the right: the follow camera looks down −x from +x, so
    /// the player's end of the fight line (+z) is the right of the screen. A ring of that colour marks it.
    /// </summary>
    public static (GameObject Rooster, DemoChar_2 Fighter) Player(Scene scene, FightAssets assets, bool arena)
    {
        var color = SkinCatalog.ForRosterIndex(scene.World.Prefs.GetInt(PrefKeys.PlayerRooster)).Signature;
        var rooster = RoosterBuilder.Build(new RoosterOptions
        {
            Name = "PlayerRooster",
            Tag = "Player",
            FootTag = "Foot",
            ShowHealthBar = true,
            HealthBarSide = HealthBarSide.Right,
            HealthBarTag = "PlayerHealthBar",
            HealthBarLabel = "YOU",
            HealthBarColor = color,
            Animation = RoosterAnimation.None,
        });
        scene.AddRoot(rooster);
        DamageTrail.OnBarOf(rooster);
        PlayerMarker.AddFor(scene, rooster, color, "YOU");
        rooster.AddComponent<jewellarySelectPlayMode>().FindItemsByName();
        SkinOnItsOwnObject(rooster, "PlayerMaterial");
        KeepOnlyTheBody(rooster, arena);
        rooster.AddComponent(new CharacterController { center = new Vector3(0f, 0.75f, 0f), radius = BodyRadius, height = 1.5f });
        rooster.AddComponent(FighterClips(RoosterClips.FightIdle, FightMoves.PlayerClips()));
        rooster.AddComponent(new AudioSource { volume = 0.8f });

        StrikingParts(rooster, PlayerStrikeVolumes, static part => part.AddComponent(new PlayerCollisionScript()), assets);
        if (arena)
        {
            HurtVolumes.AddTo(rooster);
            rooster.AddComponent(new ClipStrikes { Strikes = FightMoves.PlayerStrikes() });
            rooster.AddComponent<HitStun>();
        }

        var fighter = rooster.AddComponent(new DemoChar_2
        {
            hit = [.. assets.StrikeSounds],
            bulletPrefbs = assets.PlayerEgg,
            bulletSpawnPoint = rooster.transform.Find(RoosterRig.ProjectileSpawn)!.gameObject,
        });
        return (rooster, fighter);
    }

    public static GameObject Opponent(Scene scene, FightAssets assets, int ladderIndex, GameObject spawnPoint, bool arena)
    {
        var rooster = RoosterBuilder.Build(new RoosterOptions
        {
            Name = "EnemyRooster",
            Tag = "Enemy",
            Skin = "Australia",
            ShowHealthBar = true,
            HealthBarSide = HealthBarSide.Left,
            HealthBarTag = "EnemyHealthBar",
            HealthBarLabel = "OPPONENT",
            Colliders = false,
            Animation = RoosterAnimation.None,
        });
        rooster.transform.position = spawnPoint.transform.position;
        rooster.transform.rotation = spawnPoint.transform.rotation;
        scene.AddRoot(rooster);
        DamageTrail.OnBarOf(rooster);
        // From the knock-out rounds on the round picks the opponent's skin as it starts; its bar follows.
        rooster.AddComponent(new SkinColouredBar { Skin = SkinOnItsOwnObject(rooster, "EnemyMaterial"), Fill = RoosterBuilder.HealthFill(rooster) });

        // A wide body keeps the two roosters beak to beak. Under the tuned rules it sits on an untagged child, so a
        // strike reaching only that wide bulk does not count and the hurt volumes over the bones take the strikes;
        // under the designed rules it is the rooster's one body, which every strike volume entering it hits.
        var body = new CapsuleCollider { center = new Vector3(0f, 0.78f, 0f), radius = EnemyBodyRadius, height = 1.56f };
        (arena ? rooster.AddChild("Body") : rooster).AddComponent(body);
        rooster.AddComponent(new KeepApart { MinimumGap = EnemyBodyRadius + BodyRadius, LineHalfLength = FightArena.HalfSize - 0.6f });
        if (arena)
        {
            HurtVolumes.AddTo(rooster);
            rooster.AddComponent<HitStun>();
        }

        StrikingParts(rooster, OpponentStrikeVolumes, static part => part.AddComponent<EnemyCollisionScript>(), assets);
        rooster.AddComponent(new PlayerCollisionScript { prfb = [.. assets.HitBursts] });

        var knockOut = ladderIndex >= Ladder.KnockOutFrom;
        var clips = FighterClips(RoosterClips.Walk, []);
        if (knockOut)
        {
            // A flinch during the entrance cuts it short, so the flinch starts the opponent too.
            clips.AddClip(WithStartEvent(RoosterClips.Get(RoosterClips.AttackHit), "chek"), RoosterClips.AttackHit);
            clips.AddClip(assets.Entrance, assets.Entrance.name);
            clips.clip = assets.Entrance;
        }

        var pace = arena ? OpponentPace.At(ladderIndex) : ScenePace;
        clips[RoosterClips.Attack].speed = pace.KickSpeed;
        rooster.AddComponent(clips);
        if (arena)
        {
            rooster.AddComponent(new ClipStrikes { Strikes = FightMoves.OpponentStrikes() });
            rooster.AddComponent(new OpponentGuard { HitsToGuard = pace.HitsToGuard, GuardSeconds = pace.GuardSeconds, CounterDamage = pace.CounterDamage });
        }

        rooster.AddComponent(new NavMeshAgent
        {
            speed = pace.Speed,
            acceleration = pace.Acceleration,
            stoppingDistance = pace.StoppingDistance,
            angularSpeed = 540f,
        });
        if (knockOut)
        {
            rooster.AddComponent(new EnemyNewAI { enabled = false });
            rooster.AddComponent(new PlayerHealth());
            rooster.AddComponent(new AttackScript
            {
                enabled = false,
                bulletPrefbs = assets.EnemyEgg,
                bulletSpawnPoint = rooster.transform.Find(RoosterRig.ProjectileSpawn)!,
            });
        }
        else
        {
            rooster.AddComponent<EnemyScript>();
        }

        return rooster;
    }

    /// <summary>The fifteen country roosters that can take a fight, hidden at their places by the ring.</summary>
    public static List<GameObject> CountryRoosters(Scene scene, FightAssets assets, IReadOnlyList<Transform> places)
    {
        var roosters = new List<GameObject>();
        for (var slot = 0; slot < places.Count; slot++)
        {
            var rooster = RoosterBuilder.Build(new RoosterOptions
            {
                Name = "CountryRooster" + slot,
                Skin = assets.CountrySkins[slot % assets.CountrySkins.Count],
                Colliders = false,
                Animation = RoosterAnimation.None,
                Scale = 0.8f,
            });
            rooster.transform.position = places[slot].position + new Vector3(3.4f, 0f, 0f);
            rooster.transform.eulerAngles = new Vector3(0f, 270f, 0f);
            rooster.AddComponent(FighterClips(RoosterClips.FightIdle, []));
            rooster.SetActive(false);
            scene.AddRoot(rooster);
            roosters.Add(rooster);
        }

        return roosters;
    }

    /// <summary>The fighter clips, with <paramref name="own"/> in place of the shared clips of the same names.</summary>
    private static Animation FighterClips(string startClip, IEnumerable<(string Name, AnimationClip Clip)> own)
    {
        var clips = new Animation();
        var replaced = own.ToDictionary(static c => c.Name, static c => c.Clip, StringComparer.Ordinal);
        foreach (var name in RoosterClips.FighterClipNames)
        {
            clips.AddClip(replaced.GetValueOrDefault(name) ?? RoosterClips.Get(name), name);
        }

        clips.clip = RoosterClips.Get(startClip);
        return clips;
    }

    /// <summary>
    /// Gives each striking part a strike volume of its own (a trigger box riding the bone, off at rest) and the
    /// contact script that makes its touch a hit.
    /// </summary>
    private static void StrikingParts(GameObject rooster, Dictionary<string, (Vector3 Center, Vector3 Size)> volumes, Action<GameObject> contact, FightAssets assets)
    {
        foreach (var (path, (center, size)) in volumes)
        {
            var part = rooster.transform.Find(path)!.gameObject;
            var volume = part.GetComponent<BoxCollider>() ?? part.AddComponent(new BoxCollider { isTrigger = true, enabled = false });
            (volume.center, volume.size) = (center, size);
            contact(part);
            if (part.GetComponent<PlayerCollisionScript>() is { } hits)
            {
                hits.prfb = [.. assets.HitBursts];
            }
        }
    }

    private static AnimationClip WithStartEvent(AnimationClip clip, string functionName) =>
        new(clip.name, clip.length, clip.wrapMode, clip.Curves, [.. clip.Events, new AnimationEvent(0f, functionName)]);

    /// <summary>
    /// Moves the skin renderer onto a child so that the skin object can carry its own tag while the rooster
    /// keeps "Player" or "Enemy"; the rooster's own renderer is switched off. Returns the skin renderer.
    /// </summary>
    private static SkinnedMeshRenderer SkinOnItsOwnObject(GameObject rooster, string tag)
    {
        var built = rooster.GetComponent<SkinnedMeshRenderer>()!;
        var skinObject = rooster.AddChild("Skin");
        skinObject.tag = tag;
        var skin = skinObject.AddComponent(new SkinnedMeshRenderer { CastsBlobShadow = true, sharedMaterials = built.sharedMaterials });
        foreach (var piece in built.Pieces)
        {
            skin.AddPiece(piece.Mesh, piece.Bone, piece.Slot);
        }

        built.enabled = false;
        return skin;
    }

    /// <summary>
    /// The builder's wide hit capsule stays off. Under the designed rules the solid one goes too, so that the mover
    /// is the player's one body; under the tuned rules the hurt volumes are added beside it.
    /// </summary>
    private static void KeepOnlyTheBody(GameObject rooster, bool arena)
    {
        foreach (var capsule in rooster.GetComponents<CapsuleCollider>().Where(c => c.isTrigger || !arena))
        {
            capsule.enabled = false;
        }
    }
}
