using RoosterRing.Engine;
using RoosterRing.Engine.Animation;
using RoosterRing.Engine.Audio;
using RoosterRing.Game.Content;
using RoosterRing.Game.Content.Clips;
using RoosterRing.Game.Content.Particles;
using RoosterRing.Game.Content.Textures;
using RoosterRing.Game.Designed.Fight;

namespace RoosterRing.Game.Scenes.GamePlayParts;

/// <summary>The templates, clips and sounds a ladder round uses, made once per scene build.</summary>
internal sealed class FightAssets
{
    /// <summary>Projectile speed along its forward direction, units per second.</summary>
    public const float EggSpeed = 9f;

    public FightAssets()
    {
        HitBursts = ParticleTemplates.HitBursts();
        Ambient = ParticleTemplates.Ambient();
        StrikeSounds = ContentLibrary.Shared.Sounds.AttackSounds;
        PlayerEgg = Egg("ParticleCollision", hurtsPlayer: false);
        EnemyEgg = Egg(GameObject.Untagged, hurtsPlayer: true);
        Entrance = RoosterClips.Intro("chek");
        CountrySkins = SkinCatalog.Names;
    }

    public IReadOnlyList<GameObject> HitBursts { get; }

    public IReadOnlyList<GameObject> Ambient { get; }

    public IReadOnlyList<AudioClip> StrikeSounds { get; }

    /// <summary>The player's egg: tagged so that the opponent's contact script counts it as a hit.</summary>
    public GameObject PlayerEgg { get; }

    /// <summary>The opponent's egg: it carries the opponent's contact script, so it hurts the player.</summary>
    public GameObject EnemyEgg { get; }

    public AnimationClip Entrance { get; }

    public IReadOnlyList<string> CountrySkins { get; }

    private static GameObject Egg(string tag, bool hurtsPlayer)
    {
        var egg = ParticleTemplates.EggProjectile(tag);
        egg.AddComponent(new BulletMove { bulletSpeed = EggSpeed });
        if (hurtsPlayer)
        {
            egg.AddComponent<EnemyCollisionScript>();
        }

        return egg;
    }
}
