/*
 * Builds the quick bout with BoutFixture and checks its object layout and the ways out of its
 * pause panel. The layout test pins tags, names, child positions and counts. The other tests press
 * PauseButton first, which stops time, then follow rematch or giving up into the next scene and
 * check the scene, the stored result or the restarted clock.
 */
using System.Numerics;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Designed.Fight;
using RoosterRing.Game.Designed.Menus;
using RoosterRing.Game.Fight;
using RoosterRing.Game.Menus;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Tests.Bout;

public sealed class QuickBoutSceneTests
{
    [Fact]
    public void The_bout_has_everything_its_scripts_look_up()
    {
        var bout = new BoutFixture();
        Assert.Equal("Player", bout.Player.tag);
        Assert.NotNull(bout.Player.transform.Find("GroundCheck"));
        Assert.NotNull(bout.Player.transform.Find("CeilingCheck"));
        // The fill is reached by child index through three levels, so a child inserted ahead of it
        // at any of them breaks this path.
        Assert.Equal("PlayerHealthBar", bout.Player.transform.GetChild(0).GetChild(0).GetChild(0).gameObject.tag);
        Assert.Equal("Enemy", bout.Enemy.tag);
        Assert.Equal("EnemyHealthBar", bout.Enemy.transform.GetChild(0).GetChild(0).GetChild(0).gameObject.tag);
        Assert.True(bout.Enemy.transform.childCount > 1);
        Assert.True(bout.Ai.hit.Count >= 6);
        Assert.NotEmpty(bout.Ai.particles);
        Assert.NotNull(bout.Game.ObjectNamed("Main Camera").GetComponent<AudioScript>());
        Assert.Null(bout.Game.ObjectNamed("Main Camera").GetComponent<GamePlay>());
        // The lookup finds active objects by name, and letter case matters: "Attack1" and
        // "attack1" are two different objects here.
        foreach (var name in new[] { "Attack1", "Attack2", "attack1", "attack2", "attack22", "attack3" })
        {
            Assert.NotNull(bout.World.Objects.FindActiveByName(name)?.GetComponent<Image>());
        }

        // The player's striking parts: beak, both feet, both spurs.
        Assert.Equal(5, bout.World.Objects.FindAllWithTag("Foot").Length);
        // The two sides' striking parts carry different tags, so a contact can be told apart by
        // whose part it was.
        Assert.Equal(2, bout.World.Objects.FindAllWithTag("EnemyFoot").Length);
    }

    [Fact]
    public void The_dressing_s_leave_control_is_a_rematch_and_giving_up_is_a_stored_loss()
    {
        var bout = new BoutFixture();
        bout.Game.Press("PauseButton");
        Assert.Equal(0f, bout.World.Time.timeScale);
        bout.Game.Press("RematchButton");
        Assert.Equal("Gameplay", bout.Game.Scene.name);

        var again = new BoutFixture();
        // A win and 500 in earnings are stored first, so the checks below prove that giving up
        // overwrites both, with Crash and 0.
        again.Game.Store.SetString(PrefKeys.GameOver, PrefValues.LevelComplete);
        again.Game.Store.SetInt(PrefKeys.Earning, 500);
        again.Game.Press("PauseButton");
        again.Game.Press("GiveUpButton");
        Assert.Equal("GameOver", again.Game.Scene.name);
        Assert.Equal(PrefValues.Crash, again.Game.Store.GetString(PrefKeys.GameOver));
        Assert.Equal(0, again.Game.Store.GetInt(PrefKeys.Earning));
        // Giving up stores 3, while a knock-out without a revive stores 2, as ReviveOfferTests
        // checks.
        Assert.Equal(3, again.Game.Store.GetInt(PrefKeys.TimesUp));
    }

    [Fact]
    public void A_rematch_from_the_pause_panel_starts_a_bout_that_runs()
    {
        var bout = new BoutFixture();
        bout.Game.Press("PauseButton");
        bout.Game.Press("RematchButton");
        bout.Game.Step();

        // Pausing set the time scale to 0; unless the rematch puts it back to 1, the new bout
        // stands still.
        Assert.Equal(1f, bout.World.Time.timeScale);
        // The opponent is looked up by name after the reload, so the distance is measured on the
        // new bout's rooster.
        var opponent = bout.Game.ObjectNamed("EnemyRooster").transform;
        var start = opponent.position;
        bout.Game.StepSeconds(1);
        Assert.True(Vector3.Distance(start, opponent.position) > 0.5f, "the opponent does not come");
    }
}
