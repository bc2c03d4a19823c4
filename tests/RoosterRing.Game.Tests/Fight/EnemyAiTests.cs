/*
 * Places one enemy and one player at chosen positions and watches how three enemy scripts react:
 * EnemyScript chases and strikes, AttackScript fires eggs on a timer, and EnemyNewAI walks after
 * the player. Build must run first in a test that uses the scene, since it fills the shared fields
 * and attaches the script under test through a callback. Results are read from the strike box, the
 * agent's destination, the clips, the egg copies and the log.
 */
using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Navigation;
using RoosterRing.Engine.Physics;
using RoosterRing.Game.Designed.Fight;
using RoosterRing.Game.Designed.Fighters;
using RoosterRing.Game.Fight;
using RoosterRing.Game.Fighters;
using RoosterRing.Game.Tests.Fixture;

namespace RoosterRing.Game.Tests.Fight;

public sealed class EnemyAiTests
{
    private readonly GameFixture _game = new();
    private GameObject _enemy = null!;
    private GameObject _player = null!;
    private BoxCollider _box = null!;
    private GameObject _egg = null!;

    /// <summary>
    /// With the default agent speed of 0 the enemy stays where it is, so the distance given by
    /// playerAt holds for the whole test.
    /// </summary>
    private void Build(Vector3 playerAt, Action<GameObject> addAi, float agentSpeed = 0f)
    {
        _egg = new GameObject("Egg");
        InlineScene.Load(_game.World, scene =>
        {
            _player = scene.Create("Player");
            _player.tag = "Player";
            _player.transform.position = playerAt;
            _enemy = scene.Create("Enemy");
            _enemy.tag = "Enemy";
            FighterRig.Clips(_enemy, "walk", "attack");
            _enemy.AddComponent(new NavMeshAgent { speed = agentSpeed });
            _box = FighterRig.StrikeBox(_enemy);
            // The script comes last, when the clips, agent and strike box are already on the
            // enemy.
            addAi(_enemy);
        });
    }

    /// <summary>
    /// Counts fired copies only, as the template made in Build belongs to no scene.
    /// </summary>
    private int Shots => _game.World.Objects.All.Count(o => o.name == "Egg" && o.scene is not null);

    [Fact]
    public void The_chaser_strikes_at_exactly_one_unit_for_half_a_second_and_again_a_second_and_a_half_later()
    {
        Build(new Vector3(0f, 0f, 1f), enemy => enemy.AddComponent<EnemyScript>());
        var chaser = _enemy.GetComponent<EnemyScript>()!;

        _game.Step(2);
        Assert.True(_box.enabled);
        Assert.False(chaser.AttackCheck);
        // The last three lines must match exactly, so extra logging by the chaser after a strike
        // breaks this.
        Assert.Equal(["True", "1", "SD" + new string('S', 49)], _game.Log.Lines.TakeLast(3).Select(static l => l.Text));

        _game.StepSeconds(0.5);
        Assert.False(_box.enabled);
        Assert.True(_game.Log.Contains("False"));
        Assert.True(_game.Log.Contains("YESSSSSSSSSsssssssssssssssssssssssssssssssssssssssssssssssssssssssssssss"));

        // This reaches 1.4 seconds after the first strike with the box still off; the next 0.15
        // pass the 1.5 second mark and bring the second strike.
        _game.StepSeconds(0.9);
        Assert.False(_box.enabled);
        Assert.False(chaser.AttackCheck);
        _game.StepSeconds(0.15);
        Assert.True(_box.enabled);
        Assert.Equal(2, _game.Log.Lines.Count(static l => l.Text.StartsWith("SDSS", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_chaser_heads_for_the_player_and_walks_but_does_not_strike_beyond_one_unit()
    {
        // Just over one unit away, the enemy is out of range by the smallest useful margin, which
        // shows that the limit itself still counts as in reach.
        Build(new Vector3(0f, 0f, 1.0001f), enemy => enemy.AddComponent<EnemyScript>());

        _game.StepSeconds(2.0);

        Assert.False(_box.enabled);
        Assert.True(_enemy.GetComponent<EnemyScript>()!.AttackCheck);
        Assert.Equal(_player.transform.position, _enemy.GetComponent<NavMeshAgent>()!.destination);
        Assert.True(_enemy.GetComponent<Engine.Animation.Animation>()!.IsPlaying("walk"));
        Assert.True(_game.Log.Contains("True"));
    }

    [Fact]
    public void The_chaser_instance_is_made_on_first_use()
    {
        // The instance is static and outlives a test, so it is cleared before use and again at the
        // end.
        EnemyScript.instance = null;

        var first = EnemyScript.Instance();

        Assert.Same(first, EnemyScript.Instance());
        Assert.True(first is { AttackCheck: true, moveTowardsCheck: true });
        EnemyScript.instance = null;
    }

    /// <summary>
    /// Distance and direction both decide. At (1.5, 1.5) the player is about 2.12 away and 45
    /// degrees off the front, which fires; at (1, 0) the distance is shorter but the player is
    /// square to the side, which does not. The reach ends just below 2.7.
    /// </summary>
    [Theory]
    [InlineData(0f, 2.69f, true)]
    [InlineData(0f, 2.7f, false)]
    [InlineData(1.5f, 1.5f, true)]
    [InlineData(0f, -1f, false)]
    [InlineData(1f, 0f, false)]
    public void The_timed_striker_fires_only_at_a_player_close_in_front(float x, float z, bool fires)
    {
        Build(new Vector3(x, 0f, z), AddStriker);

        _game.Step(2);

        Assert.Equal(fires ? 1 : 0, Shots);
        Assert.Equal(fires, _box.enabled);
        Assert.Equal(Vector3.Zero, _enemy.transform.eulerAngles with { Y = 0f });
        if (fires)
        {
            var toPlayer = Vector3.Normalize(_player.transform.position - _enemy.transform.position);
            // A dot product above 0.999 means the enemy has turned to within about 2.6 degrees of
            // the player.
            Assert.True(Vector3.Dot(toPlayer, _enemy.transform.forward) > 0.999f);
            Assert.True(_enemy.GetComponent<Engine.Animation.Animation>()!.IsPlaying("attack"));
        }
        else
        {
            Assert.Equal(0f, _enemy.transform.eulerAngles.Y);
            Assert.True(_enemy.GetComponent<Engine.Animation.Animation>()!.IsPlaying("walk"));
        }
    }

    [Fact]
    public void The_timed_striker_fires_every_three_seconds_alternating_its_count_and_leaves_its_volumes_on()
    {
        Build(new Vector3(0f, 0f, 2f), AddStriker);

        _game.Step(2);
        // Shots fall at about 0, 3 and 6 seconds, and the checks at roughly 2.9, 3.1 and 6.1 find
        // one, two and three eggs.
        _game.StepSeconds(2.9);
        Assert.Equal(1, Shots);
        // Nothing of the timed striker switches its volumes off again.
        Assert.True(_box.enabled);
        _game.StepSeconds(0.2);
        Assert.Equal(2, Shots);
        Assert.True(_box.enabled);
        _game.StepSeconds(3.0);

        Assert.Equal(3, Shots);
        Assert.Equal(["Countvalue1", "Countvalue2", "Countvalue1"], _game.Log.Lines.Select(static l => l.Text).Where(static t => t.StartsWith("Countvalue", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_walker_heads_for_the_player_every_frame()
    {
        Build(new Vector3(0f, 0f, 4f), enemy => enemy.AddComponent<EnemyNewAI>(), agentSpeed: 3f);

        _game.StepSeconds(0.5);
        // Moving the player and stepping a single frame shows that the destination is renewed, not
        // just set at the start.
        _player.transform.position = new Vector3(2f, 0f, 4f);
        _game.Step();

        var walker = _enemy.GetComponent<EnemyNewAI>()!;
        Assert.Equal(_player.transform.position, walker.nav.destination);
        // At speed 3 for half a second the enemy can cover about 1.5 units, so passing 1 leaves
        // room for acceleration.
        Assert.True(_enemy.transform.position.Z > 1f);
        Assert.Equal((1.4f, 2f), (walker.maxdistance, walker.coolDown));
    }

    /// <summary>
    /// Passed to Build as the callback, this relies on _egg having been created there first. The
    /// spawn point is a child of the enemy and turns with it.
    /// </summary>
    private void AddStriker(GameObject enemy)
    {
        var spawn = enemy.AddChild("Spawn");
        spawn.transform.localPosition = new Vector3(0f, 1f, 0.8f);
        enemy.AddComponent<PlayerHealth>();
        enemy.AddComponent(new AttackScript { bulletPrefbs = _egg, bulletSpawnPoint = spawn.transform });
    }
}
