using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Rendering;
using RoosterRing.Game.Designed.Menus;
using RoosterRing.Game.Fight;
using RoosterRing.Game.Fighters;

namespace RoosterRing.Game.Scenes.BoutParts;

/// <summary>The fight camera of the quick bout and of a versus fight: the sound script, the hit feedback and the camera that follows both roosters.</summary>
internal static class BoutCameraRig
{
    public static GameObject Build(Scene scene, Transform left, Transform right)
    {
        var camera = scene.Create("Main Camera");
        camera.transform.position = new Vector3(0f, 2.3f, -4.2f);
        camera.transform.LookAt(new Vector3(0f, 0.85f, 0f));
        camera.AddComponent(new Camera { fieldOfView = 56f });
        AudioScript.AddTo(camera);
        // The animated fighters already make their own hit sounds.
        HitFeedback.AddTo(camera, []);
        camera.AddComponent(new BoutCamera { Player = left, Opponent = right });
        return camera;
    }
}
