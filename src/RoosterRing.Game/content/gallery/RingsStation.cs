/*
 * Builds the ring-selection world once, then steps the camera through its views in equal time
 * slices, with view and caption picked by the same clamped index.
 */
using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Game.Content.Rings;

namespace RoosterRing.Game.Content.Gallery;

/// <summary>The ring-selection world seen through each of its views: the overview, then rings 1 to 6.</summary>
public sealed class RingsStation : GalleryStation
{
    private const float Each = 3.2f;

    public RingsStation(Scene scene) : base(scene, "Rings", RingViews.Views.Count * Each)
    {
        RingSelectionWorld.Build(scene);
        // Single throws unless the build left exactly one root with this name.
        scene.RootObjects.Single(static o => o.name == "RingWorld").transform.SetParent(Root.transform, true);
    }

    public override (Vector3 Eye, Vector3 Target) View(float time)
    {
        var view = RingViews.Views[Math.Min(RingViews.Views.Count - 1, (int)(time / Each))];
        return (view.Position, view.Position + view.Forward);
    }

    public override string Caption(float time)
    {
        var index = Math.Min(RingViews.Views.Count - 1, (int)(time / Each));
        // View 0 is the overview, so themes lag one behind: view 3 shows Themes[2].
        return index == 0 ? "All six rings" : $"Ring {index}: {RingCatalog.Themes[index - 1].Name}";
    }
}
