using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Rendering;
using RoosterRing.Game.Content.Meshes;
using RoosterRing.Game.Content.Ui;

namespace RoosterRing.Game.Content.Gallery;

/// <summary>
/// One stop of the gallery tour: a title, how long it stays, what it does on arrival and each frame, and a root
/// object holding everything it shows, shown only while the tour is there.
/// </summary>
public abstract class GalleryStation(Scene scene, string title, float seconds)
{
    public string Title { get; } = title;

    public float Seconds { get; } = seconds;

    public GameObject Root { get; } = scene.Create("Station " + title);

    protected Scene Scene { get; } = scene;

    /// <summary>Adds a built object to the scene under this station's root, keeping its pose.</summary>
    protected GameObject Place(GameObject item, Vector3 position, Quaternion rotation)
    {
        Scene.AddRoot(item);
        item.transform.SetPositionAndRotation(position, rotation);
        item.transform.SetParent(Root.transform, true);
        return item;
    }

    /// <summary>Height of a station's plinth: what stands on it stands this much above the studio floor.</summary>
    protected const float PlinthHeight = 0.14f;

    /// <summary>A round plinth with a gold rim for the station's pieces to stand on, so that they read against the floor.</summary>
    protected void Plinth(Vector3 center, float radius, Color top)
    {
        var b = new MeshBuilder();
        b.Prism(Vector3.Zero, radius + 0.1f, PlinthHeight * 0.6f, 40, UiPalette.GoldDark, UiPalette.Gold);
        b.Prism(Vector3.Zero, radius, PlinthHeight, 40, top.Scaled(0.7f), top);
        var plinth = new GameObject("Plinth");
        plinth.AddComponent(new MeshRenderer { mesh = b.Build("plinth_" + Title), sharedMaterials = [new Material("Plinth") { Glossiness = 0.25f }] });
        Place(plinth, center, Quaternion.Identity);
    }

    /// <summary>Where the camera looks from and at, for a time into the station.</summary>
    public abstract (Vector3 Eye, Vector3 Target) View(float time);

    /// <summary>The caption under the title, for a time into the station.</summary>
    public virtual string Caption(float time) => string.Empty;

    public virtual void Enter()
    {
    }

    public virtual void Tick(float time)
    {
    }

    public virtual void Leave()
    {
    }
}
