using RoosterRing.Engine;
using RoosterRing.Engine.Audio;
using RoosterRing.Game.Content.Sounds;

namespace RoosterRing.Game.Designed.Menus;

/// <summary>
/// The short sound effects, played from the script on each scene's "Main Camera". Every sound is a one-shot on
/// the sound source of <see cref="audioPlay"/>'s object, so quick presses overlap instead of cutting each other.
/// </summary>
public sealed class AudioScript : Script
{
    public const string CameraName = "Main Camera";

    public AudioClip? BtnClip;
    public AudioClip? hrnClip;
    public AudioClip? gear;
    public AudioClip? SuccessClip;
    public AudioClip? FailClip;
    public AudioSource? audioPlay;
    public AudioSource? audioplaytrain;
    public AudioSource? SuccessClip1;
    public AudioSource? FailClip1;

    private static AudioScript? instance;

    /// <summary>The sound script of the current scene, found again after the old scene's camera is gone.</summary>
    public static AudioScript? Instance
    {
        get
        {
            var current = World.Current;
            if (instance is null || instance.gameObject.IsDestroyed || instance.World != current)
            {
                instance = current?.Objects.FindActiveByName(CameraName)?.GetComponent<AudioScript>();
            }

            return instance;
        }
    }

    /// <summary>Gives a scene's main camera its sound source and this script with the five effects from the world's resources.</summary>
    public static AudioScript AddTo(GameObject mainCamera)
    {
        var resources = (mainCamera.World ?? throw new InvalidOperationException($"'{mainCamera.name}' is not in a scene.")).Resources;
        var source = mainCamera.GetComponent<AudioSource>() ?? mainCamera.AddComponent<AudioSource>();
        var script = mainCamera.AddComponent<AudioScript>();
        script.BtnClip = resources.Load<AudioClip>(GameSounds.ButtonClick);
        script.hrnClip = resources.Load<AudioClip>(GameSounds.Horn);
        script.gear = resources.Load<AudioClip>(GameSounds.Gear);
        script.SuccessClip = resources.Load<AudioClip>(GameSounds.RoundWon);
        script.FailClip = resources.Load<AudioClip>(GameSounds.RoundLost);
        script.audioPlay = source;
        return script;
    }

    public void ButtonSound() => PlayOnce(BtnClip);

    public void LevelsuccessSound() => PlayOnce(SuccessClip);

    public void LevelFailSound() => PlayOnce(FailClip);

    public void gearSound() => PlayOnce(gear);

    public void HornSound() => PlayOnce(hrnClip);

    private void PlayOnce(AudioClip? clip)
    {
        if (clip is not null && audioPlay is not null && audioPlay.gameObject.GetComponent<AudioSource>() is { } source)
        {
            source.PlayOneShot(clip);
        }
    }
}
