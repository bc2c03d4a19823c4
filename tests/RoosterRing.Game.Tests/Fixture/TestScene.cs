using RoosterRing.Engine;

namespace RoosterRing.Game.Tests.Fixture;

/// <summary>A scene made by the test itself, for behaviour that needs no game scene.</summary>
public sealed class TestScene(string name, Action<Scene>? build = null) : ISceneRecipe
{
    public string Name { get; } = name;

    public void Build(Scene scene) => build?.Invoke(scene);
}
