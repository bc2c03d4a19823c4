using RoosterRing.Engine;

namespace RoosterRing.Game.Tests.Fight;

/// <summary>A scene made by a test: the recipe is the test's own small set-up.</summary>
internal sealed class InlineScene(string name, Action<Scene> build) : ISceneRecipe
{
    public string Name { get; } = name;

    public void Build(Scene scene) => build(scene);

    /// <summary>Registers and loads the scene in the world; its scripts wake at once and start in the next frame.</summary>
    public static Scene Load(World world, Action<Scene> build, string name = "FightTest")
    {
        world.Scenes.Register(new InlineScene(name, build));
        world.Scenes.LoadNow(name);
        return world.Scenes.ActiveScene;
    }
}
