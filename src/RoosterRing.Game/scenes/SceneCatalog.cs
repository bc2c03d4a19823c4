using System.Diagnostics.CodeAnalysis;
using RoosterRing.Engine;

namespace RoosterRing.Game.Scenes;

/// <summary>Every scene recipe of the game, found once in this assembly, registered with a world.</summary>
public static class SceneCatalog
{
    private static readonly Lazy<Type[]> RecipeTypes = new(FindRecipeTypes);

    // A trimmed build keeps this assembly whole (the desktop project roots it), so every recipe type is there.
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "The game assembly is rooted whole in trimmed builds.")]
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "The game assembly is rooted whole in trimmed builds.")]
    [UnconditionalSuppressMessage("Trimming", "IL2067", Justification = "The game assembly is rooted whole in trimmed builds.")]
    private static Type[] FindRecipeTypes() => [.. typeof(SceneCatalog).Assembly.GetTypes()
        .Where(static t => !t.IsAbstract && typeof(ISceneRecipe).IsAssignableFrom(t) && t.GetConstructor(Type.EmptyTypes) is not null)
        .OrderBy(static t => t.FullName, StringComparer.Ordinal)];

    public static IEnumerable<ISceneRecipe> CreateAll() => RecipeTypes.Value.Select(Create);

    [UnconditionalSuppressMessage("Trimming", "IL2067", Justification = "The game assembly is rooted whole in trimmed builds.")]
    private static ISceneRecipe Create(Type recipe) => (ISceneRecipe)Activator.CreateInstance(recipe)!;

    public static void RegisterAll(World world)
    {
        foreach (var recipe in CreateAll())
        {
            world.Scenes.Register(recipe);
        }
    }

    public static IReadOnlyList<string> Names => [.. CreateAll().Select(static r => r.Name)];
}
