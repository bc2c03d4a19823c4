using System.Numerics;
using RoosterRing.Engine;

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
