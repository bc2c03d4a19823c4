using System.Numerics;

namespace RoosterRing.Game.Content.Gallery;

/// <summary>One stop of the gallery tour: a title, how long it stays, and what it does on arrival and each frame.</summary>
public abstract class GalleryStation(string title, float seconds)
{
    public string Title { get; } = title;

    public float Seconds { get; } = seconds;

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
