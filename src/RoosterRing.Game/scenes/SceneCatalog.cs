using RoosterRing.Engine;

namespace RoosterRing.Game.Scenes;

/// <summary>Every scene recipe of the game, found once in this assembly, registered with a world.</summary>
public static class SceneCatalog
{
    private static readonly Lazy<Type[]> RecipeTypes = new(() => [.. typeof(SceneCatalog).Assembly.GetTypes()
        .Where(static t => !t.IsAbstract && typeof(ISceneRecipe).IsAssignableFrom(t) && t.GetConstructor(Type.EmptyTypes) is not null)
        .OrderBy(static t => t.FullName, StringComparer.Ordinal)]);

    public static IEnumerable<ISceneRecipe> CreateAll() =>
        RecipeTypes.Value.Select(static t => (ISceneRecipe)Activator.CreateInstance(t)!);

    public static void RegisterAll(World world)
    {
        foreach (var recipe in CreateAll())
        {
            world.Scenes.Register(recipe);
        }
    }

    public static IReadOnlyList<string> Names => [.. CreateAll().Select(static r => r.Name)];
}
