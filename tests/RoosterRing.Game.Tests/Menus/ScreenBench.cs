using RoosterRing.Engine;
using RoosterRing.Engine.Platform;
using RoosterRing.Engine.Rendering;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Tests.Fixture;

namespace RoosterRing.Game.Tests.Menus;

/// <summary>
/// Loads a small hand-made screen in a headless game whose other scenes are blank, so a test sees only
/// what the script under test does (and which scene it asked for).
/// </summary>
internal static class ScreenBench
{
    public const string Screen = "Bench";

    private static readonly string[] Destinations =
        ["StartScreen", "MainMenu", "PlayerRoosterSelection", "PlayerJewelry", "RingSelection", "LevelSelection", "GamePlay", "Gameplay", "GameOver", "VehicleSelection"];

    public static GameFixture Load(Action<Scene> build, MemoryPreferenceStore? store = null)
    {
        var fixture = new GameFixture(store: store);
        foreach (var destination in Destinations)
        {
            fixture.World.Scenes.Register(new TestScene(destination));
        }

        fixture.World.Scenes.Register(new TestScene(Screen, build));

        // As after the splash: the ad wrapper is up and its service initialised before the screen opens.
        fixture.Start("StartScreen");
        fixture.Step(2);
        fixture.World.Scenes.LoadNow(Screen);
        return fixture;
    }

    /// <summary>A store holding the given integers.</summary>
    public static MemoryPreferenceStore Store(params (string Key, int Value)[] values)
    {
        var store = new MemoryPreferenceStore();
        foreach (var (key, value) in values)
        {
            store.SetInt(key, value);
        }

        return store;
    }

    public static GameObject Hidden(Scene scene, string name)
    {
        var item = scene.Create(name);
        item.SetActive(false);
        return item;
    }

    public static Text Label(Scene scene, string name) => scene.Create(name).AddComponent<Text>();

    /// <summary>A preview rooster: a tagged object with a skinned renderer wearing the default skin.</summary>
    public static SkinnedMeshRenderer Preview(Scene scene, string tag)
    {
        var rooster = scene.Create(tag);
        rooster.tag = tag;
        var skin = rooster.AddComponent<SkinnedMeshRenderer>();
        skin.material = new Material("default");
        return skin;
    }

    /// <summary>Registers a plain material under each skin name, as the content kit does.</summary>
    public static void AddSkins(World world, params string[] names)
    {
        foreach (var skinName in names)
        {
            world.Resources.Register(skinName, new Material(skinName));
        }
    }

    public static Camera MainCamera(Scene scene)
    {
        var camera = scene.Create("Main Camera");
        camera.tag = "MainCamera";
        return camera.AddComponent<Camera>();
    }
}
