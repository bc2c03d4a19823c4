namespace RoosterRing.Engine;

/// <summary>Builds the objects of one scene, by exact name.</summary>
public interface ISceneRecipe
{
    string Name { get; }

    void Build(Scene scene);
}
