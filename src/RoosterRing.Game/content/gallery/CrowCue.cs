using RoosterRing.Engine;
using RoosterRing.Engine.Audio;
using RoosterRing.Game.Content.Sounds;

namespace RoosterRing.Game.Content.Gallery;

/// <summary>Lets a gallery rooster crow out loud when its intro clip reaches the crow.</summary>
public sealed class CrowCue : Script
{
    public void Crow()
    {
        if (GetComponent<AudioSource>() is { } source && Resources.Load<AudioClip>(GameSounds.Crow) is { } clip)
        {
            source.PlayOneShot(clip);
        }
    }
}
