/*
 * Checks that the ladder fight scene is built with the objects, components, tags and list sizes
 * the fight's scripts depend on. Each test builds its own FightScene and reads the result through
 * the fixture, by object name, by tag or through the scene's own handles such as Player and Enemy.
 * Nearly all of them pass start: false and step no frames, so they see the scene as it was laid
 * out. The one exception starts a knock-out round and lets it run, to see the opponent's scripts
 * switched on.
 */
using RoosterRing.Engine;
using RoosterRing.Engine.Animation;
using RoosterRing.Engine.Audio;
using RoosterRing.Engine.Navigation;
using RoosterRing.Engine.Physics;
using RoosterRing.Engine.Rendering;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Designed.Fight;
using RoosterRing.Game.Designed.Fighters;
using RoosterRing.Game.Designed.Menus;
using RoosterRing.Game.Fight;
using RoosterRing.Game.Fighters;
using RoosterRing.Game.Menus;

namespace RoosterRing.Game.Tests.Fight;

/// <summary>Everything the fight's scripts look up without a guard is in the scene.</summary>
public sealed class FightSceneContentTests
{
    [Fact]
    public void The_main_camera_carries_the_round_the_sounds_and_the_follow_camera_with_every_field_set()
    {
        var fight = new FightScene(0, start: false);
        var camera = fight.Game.ObjectNamed("Main Camera");
        // The null-forgiving operator turns a missing GamePlay into a null reference failure at
        // the first use of round below, not into a named assertion.
        var round = camera.GetComponent<GamePlay>()!;

        Assert.NotNull(camera.GetComponent<AudioScript>());
        Assert.NotNull(camera.GetComponent<SmoothFollowCS>());
        Assert.NotNull(camera.GetComponent<Camera>());
        Assert.All(new[] { round.cam1, round.cam2, round.cam3 }, static c => Assert.False(c.activeSelf));
        Assert.All(new[] { round.pauseMenu, round.ObjectiveScreen, round.InternetConnection, round.RestartHere }, static p => Assert.False(p.activeSelf));
        // Levels, myMaterial and InsParticle are held to a minimum length, so entries may be added
        // freely. The rings are compared as a whole sequence, so a renamed, extra or reordered
        // ring fails.
        Assert.True(round.Levels.Count >= 12);
        Assert.All(round.Levels, static l => Assert.False(l.activeSelf));
        Assert.Equal(["Ring1", "Ring2", "Ring3", "Ring4", "Ring5", "Ring6"], round.rings.Select(static r => r.name));
        Assert.All(round.rings, static r => Assert.False(r.activeSelf));
        Assert.True(round.myMaterial.Count >= 8);
        Assert.All(round.myMaterial, Assert.NotNull);
        Assert.NotNull(round.TimeText);
        Assert.NotNull(round.TotalEarnig);
        Assert.NotNull(round.objText);
        Assert.NotNull(round.Controls);
        Assert.All(new[] { round.star1, round.star2, round.star3 }, Assert.NotNull);
        Assert.True(round.InsParticle.Count >= 2);
        // One tagged position fewer than there are particles is enough: with two entries in
        // InsParticle, a single Particle_Pos object passes.
        Assert.True(fight.World.Objects.FindAllWithTag("Particle_Pos").Length >= round.InsParticle.Count - 1);
    }

    [Theory]
    [InlineData("Player")]
    [InlineData("Enemy")]
    [InlineData("PlayerHealthBar")]
    [InlineData("EnemyHealthBar")]
    [InlineData("PlayerMaterial")]
    [InlineData("EnemyMaterial")]
    [InlineData("Stage")]
    [InlineData("Player_Pos")]
    [InlineData("Camera_Pos")]
    [InlineData("Pivot")]
    [InlineData("Pivot1")]
    [InlineData("Pivot2")]
    [InlineData("Pivot3")]
    public void Has_exactly_one_object_with_each_looked_up_tag(string tag)
    {
        var fight = new FightScene(0, start: false);

        // Single fails on none as well as on two or more, so copying a tagged object breaks this
        // just as deleting it does.
        Assert.Single(fight.World.Objects.FindAllWithTag(tag));
    }

    [Fact]
    public void The_bars_are_the_fill_images_at_child_0_0_0_of_the_roosters_and_the_skins_have_their_renderers()
    {
        var fight = new FightScene(0, start: false);

        // Same compares references: the image found by tag must be the very object the fixture
        // reaches as its bar, not an equal-looking one.
        Assert.Same(fight.Game.Tagged("PlayerHealthBar")!.GetComponent<Image>(), fight.PlayerBar);
        Assert.Same(fight.Game.Tagged("EnemyHealthBar")!.GetComponent<Image>(), fight.EnemyBar);
        Assert.Equal(1f, fight.PlayerBar.fillAmount);
        Assert.NotNull(fight.Game.Tagged("PlayerMaterial")!.GetComponent<SkinnedMeshRenderer>());
        Assert.NotNull(fight.Game.Tagged("EnemyMaterial")!.GetComponent<SkinnedMeshRenderer>());
        // The count is exact, so adding or dropping a material slot on the stage mesh means
        // changing this number too.
        Assert.Equal(10, fight.Game.Tagged("Stage")!.GetComponent<MeshRenderer>()!.sharedMaterials.Length);
        Assert.NotEmpty(fight.World.Objects.FindAllWithTag("Foot"));
    }

    [Fact]
    public void The_player_rooster_has_its_mover_capsule_clips_sound_strike_volume_and_projectile()
    {
        var fight = new FightScene(0, start: false);
        var player = fight.Player;
        var fighter = player.GetComponent<DemoChar_2>()!;
        var clips = player.GetComponent<Animation>()!;

        Assert.NotNull(player.GetComponent<CharacterController>());
        Assert.NotNull(player.GetComponent<CapsuleCollider>());
        Assert.NotNull(player.GetComponent<AudioSource>());
        // Clips are asked for by their exact names, and "Attack2" has a capital where "attack" and
        // "attack3" have none.
        Assert.All(new[] { "walk", "fightIdle", "attack", "attack3", "Attack2" }, name => Assert.NotNull(clips[name]));
        Assert.NotEmpty(fighter.hit);
        Assert.NotNull(fighter.bulletPrefbs.GetComponent<BulletMove>());
        Assert.Equal("ParticleCollision", fighter.bulletPrefbs.tag);
        Assert.NotNull(fighter.bulletSpawnPoint);
        // Strike volumes have to begin switched off, or the rooster would touch its opponent
        // before any attack. All also passes on an empty sequence, so this line alone doesn't
        // prove that there is a box.
        Assert.All(player.GetComponentsInChildren<BoxCollider>(), static box => Assert.False(box.enabled));
        Assert.True(player.GetComponentInChildren<PlayerCollisionScript>()!.prfb.Count >= 3);
    }

    /// <summary>
    /// Levels 2 and 3 sit on either side of the change of opponent; 0 and 11 check the same two
    /// kinds further out.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(11, true)]
    public void The_opponent_is_the_chaser_in_the_qualifying_rounds_and_the_walker_with_timed_strikes_later(int level, bool knockOut)
    {
        var fight = new FightScene(level, start: false);
        var enemy = fight.Enemy;
        var clips = enemy.GetComponent<Animation>()!;

        Assert.All(new[] { "walk", "attack", "AttackHit", "death" }, name => Assert.NotNull(clips[name]));
        Assert.NotNull(enemy.GetComponent<NavMeshAgent>());
        Assert.NotNull(enemy.GetComponent<PlayerCollisionScript>());
        Assert.NotNull(enemy.GetComponentInChildren<EnemyCollisionScript>());
        // A property pattern is false for null too, so in knock-out rounds this accepts an
        // EnemyScript that is absent as well as one that is disabled.
        Assert.Equal(!knockOut, enemy.GetComponent<EnemyScript>() is { enabled: true });
        // In knock-out rounds the walker must be present but disabled, because it is only switched
        // on after the entrance. In qualifying rounds the pattern must not match, which a missing
        // component satisfies.
        Assert.Equal(knockOut, enemy.GetComponent<EnemyNewAI>() is { enabled: false });
        Assert.Equal(knockOut, enemy.GetComponent<AttackScript>() is { enabled: false, bulletPrefbs: not null });
        // Comparing with true folds the missing default clip into false: no clip, or a clip
        // without a "chek" event, both count as having no timed strike.
        Assert.Equal(knockOut, clips.clip?.Events.Any(static e => e.FunctionName == "chek") == true);
    }

    [Fact]
    public void Knock_out_opponents_start_fighting_after_their_entrance()
    {
        var fight = new FightScene(3);
        fight.Ok();

        // Two seconds are enough for the entrance to end. Both scripts are disabled when the scene
        // is laid out, so finding them enabled shows that the running round did it.
        fight.Game.StepSeconds(2.0);

        Assert.True(fight.Enemy.GetComponent<EnemyNewAI>()!.enabled);
        Assert.True(fight.Enemy.GetComponent<AttackScript>()!.enabled);
    }

    [Fact]
    public void The_controls_and_dressing_have_every_named_button_and_image()
    {
        var fight = new FightScene(0, start: false);
        var objects = fight.World.Objects;
        // Throws with the name looked for, so a failure says which object is missing. The search
        // covers active objects, so a control that is present but switched off fails as well.
        GameObject Named(string name) => objects.FindActiveByName(name) ?? throw new InvalidOperationException(name);

        Assert.False(Named("BulletAttack").GetComponent<Button>()!.interactable);
        Assert.NotNull(Named("AdsBullet").GetComponent<Image>());
        Assert.NotNull(Named("AdsBullet").GetComponent<Button>());
        Assert.All(new[] { "Attack1", "Attack2" }, n => Assert.NotNull(Named(n).GetComponent<Button>()));
        // These names differ from the pair above only by case and are looked up separately. Each
        // must carry both an Image and a Button, while "attack2" and "attack3" below need only the
        // Image.
        Assert.All(new[] { "attack1", "attack22" }, n => Assert.True(Named(n).GetComponent<Image>() is not null && Named(n).GetComponent<Button>() is not null));
        Assert.All(new[] { "attack2", "attack3" }, n => Assert.NotNull(Named(n).GetComponent<Image>()));
        Assert.NotNull(Named("Joystick").GetComponent<VirtualJoystick>());

        var dressing = Named("FightDressing").GetComponent<GamePlayFighting>()!;
        // Roosters and positions are both fixed at fifteen, so a change to one list has to be
        // matched in the other.
        Assert.Equal(15, dressing.countreyroosters.Count);
        Assert.Equal(15, dressing.Positions.Count);
        Assert.All(dressing.countreyroosters, static r => Assert.False(r.activeSelf));
    }
}
