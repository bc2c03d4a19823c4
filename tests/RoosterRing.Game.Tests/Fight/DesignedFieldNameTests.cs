/*
 * Guards the field names of the fight scripts, and the numbers of the player states, against
 * renaming and reordering. Scripts pairs each script type with the names it must declare, and
 * xUnit runs the reflection test once per pair. Anything that refers to these fields by name
 * depends on the exact spelling, so the lists hold names as they are, odd ones included.
 */
using System.Reflection;
using RoosterRing.Game.Designed.Fight;
using RoosterRing.Game.Designed.Fighters;
using RoosterRing.Game.Fight;
using RoosterRing.Game.Fighters;

namespace RoosterRing.Game.Tests.Fight;

public sealed class DesignedFieldNameTests
{
    /// <summary>
    /// Spelling and case both count: changing "TotalEarnig", or giving "BackWardCheck" the case
    /// used in DemoChar_2, fails the row. A deliberate rename has to be made here too.
    /// </summary>
    public static TheoryData<Type, string[]> Scripts => new()
    {
        {
            typeof(GamePlay),
            [
                "pauseButton", "cam1", "cam2", "cam3", "pauseMenu", "Levels", "rings", "TimeText", "targetTime", "Positions",
                "TotalEarnig", "Loading", "Player", "Controls", "ObjectiveScreen", "gameOver", "earning", "objText", "LevelScore",
                "myMaterial", "Enemymat", "EnemyMaterial", "PlayerMaterial", "unlockedLevels", "star1", "star2", "star3",
                "InternetConnection", "RestartHere", "CameraPosition", "Stage", "ParticlePos", "attackTime", "coolDown", "_demo",
                "count", "index", "instance", "InsParticle",
            ]
        },
        {
            typeof(DemoChar_2),
            [
                "ForwardSpeed", "BackwardSpeed", "JumpForce", "speed", "ForwardDirection", "BackwardDirection", "charController",
                "gravity", "RunSpeed", "anim", "AttackCheck", "forwardCheck", "BackwardCheck", "bulletPrefbs", "bulletSpawnPoint",
                "audioSource", "hit", "hitclip",
            ]
        },
        { typeof(PlayerCollisionScript), ["powerCheck", "prfb"] },
        { typeof(AttackScript), ["target", "attackTime", "coolDown", "eh", "count", "bulletPrefbs", "bulletSpawnPoint"] },
        { typeof(BulletMove), ["rb", "bulletSpeed"] },
        { typeof(PlayerHealth), ["instance", "maxHealth", "curHealth", "healthBarLength"] },
        { typeof(PlayerAniStates), ["CurrentState", "demo"] },
        { typeof(EnemyNewAI), ["target", "moveSpeed", "rotationSpeed", "maxdistance", "attackTime", "coolDown", "myTransform", "nav"] },
        { typeof(EnemyScript), ["instance", "Player", "speed", "moveTowardsCheck", "AttackCheck", "nav"] },
        {
            typeof(GamePlayFighting),
            [
                "countreyroosters", "Positions", "CamPositions", "player", "cameraa", "Gameplaybuttons", "PauseScreen",
                "settingsdialogue", "cap", "rightchanchan", "leftchanchan", "helmet", "helmetwithhairs", "shirt", "rightmughalshoe",
                "rightcasualshow", "leftmughalshoe", "leftcasualshoe", "redhaar", "jewellery", "mAudioScript", "earning", "betworth",
                "Player", "myMaterial",
            ]
        },
        { typeof(SmoothFollowCS), ["target", "distance", "height", "heightDamping", "rotationDamping"] },
        {
            typeof(RoosterController),
            ["ForwardCheck", "BackWardCheck", "rb", "thrust", "ForwardDirection", "moveHorizontal", "charController"]
        },
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Keeps_the_fields_of_its_design_by_name(Type script, string[] expected)
    {
        // Private and static fields are included, but DeclaredOnly leaves out inherited ones, so
        // moving a listed field into a base class fails the test.
        const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public
            | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // Only real fields are read. Turning one into an auto-property fails as well, because its
        // backing field gets a different name.
        var names = script.GetFields(Declared).Select(static f => f.Name).ToHashSet();

        // The first argument is the larger set: a script may declare more fields than listed, but
        // none of the listed may be missing.
        Assert.Subset(names, expected.ToHashSet());
    }

    [Fact]
    public void Player_states_have_their_numbers()
    {
        // GetValues returns the states in numeric order, so adding, renaming or renumbering one
        // breaks this comparison.
        Assert.Equal(
            [("GroundState", 0), ("FlyingState", 1), ("IdleState", 2)],
            Enum.GetValues<PlayerStates>().Select(static s => (s.ToString(), (int)s)));
    }
}
