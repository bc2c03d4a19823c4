/*
 * Tests the loading screen and its progress bar on a hand-made bench scene. Both tests build a
 * SceneLoader with a hidden screen and a slider, call loadScene and step the game: one follows the
 * bar up to the switch, the other asks for a scene that does not exist.
 */
using RoosterRing.Engine;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Designed.Menus;
using RoosterRing.Game.Menus;

namespace RoosterRing.Game.Tests.Menus;

public class SceneLoaderTests
{
    [Fact]
    public void The_bar_shows_the_progress_of_the_last_frame_before_the_switch()
    {
        // Filled in by the callback, which runs while Load opens the bench scene, so it is set
        // once Load returns.
        SceneLoader loader = null!;
        var game = ScreenBench.Load(scene =>
        {
            loader = scene.Create("Loader").AddComponent<SceneLoader>();
            loader.loadingScreen = ScreenBench.Hidden(scene, "Loading screen");
            loader.loadingbar = loader.loadingScreen.AddChild("Bar").AddComponent<Slider>();
        });
        game.Step();

        loader.loadScene("VehicleSelection");
        Assert.True(loader.loadingScreen.activeSelf);
        var seen = new List<float>();
        // The limit of 100 frames keeps a load that never finishes from hanging the test; the
        // scene check below then fails.
        while (game.Scene.name == ScreenBench.Screen && seen.Count < 100)
        {
            game.Step();
            seen.Add(loader.loadingbar.value);
        }

        Assert.Equal("VehicleSelection", game.Scene.name);
        Assert.True(seen.Count > 3);
        // Equal to its sorted copy means the bar never moved backwards, though it may stand still.
        Assert.Equal(seen.OrderBy(v => v), seen);
        Assert.InRange(loader.loadingbar.value, 0.5f, 0.9f);
    }

    [Fact]
    public void An_unknown_scene_shows_the_screen_and_stays()
    {
        SceneLoader loader = null!;
        var game = ScreenBench.Load(scene =>
        {
            loader = scene.Create("Loader").AddComponent<SceneLoader>();
            loader.loadingScreen = ScreenBench.Hidden(scene, "Loading screen");
            loader.loadingbar = loader.loadingScreen.AddChild("Bar").AddComponent<Slider>();
        });

        loader.loadScene("Nowhere");
        game.Step(20);

        Assert.Equal(ScreenBench.Screen, game.Scene.name);
        // The failed load must be reported exactly once, even over 20 frames.
        Assert.Equal(1, game.Log.ErrorCount);
    }
}
