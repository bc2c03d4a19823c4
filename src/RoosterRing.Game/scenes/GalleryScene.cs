/*
 * Builds a scene that needs no fight: light, camera, a studio floor, two text labels and a
 * director that runs the tour. Build makes the shared objects first, then hands the camera's
 * transform and the labels to the director and adds one station per kind of content. Each station
 * receives the scene, and all but the rings station also a spot measured from the common studio
 * point.
 */
using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Rendering;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Content.Gallery;
using RoosterRing.Game.Content.Meshes;
using RoosterRing.Game.Content.Ui;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Scenes;

/// <summary>
/// "Gallery": a review of the game's content, reached with <c>--scene Gallery</c>. A tour in a loop, at 60 frames
/// a second: skins (from frame 0), cosmetics (420), clips (1428), rings (3144), floor textures (4488), particles (4848);
/// the loop is 5604 frames long.
/// The title and caption at the top say what is shown.
/// </summary>
public sealed class GalleryScene : ISceneRecipe
{
    public string Name => SceneNames.Gallery;

    public void Build(Scene scene)
    {
        var settings = scene.World.RenderSettings;
        // Reset comes first, since run later it would undo the ambient light and sky colours set
        // below.
        settings.Reset();
        settings.ambientLight = new Color(0.5f, 0.52f, 0.6f);
        settings.skyTop = Color.FromHex("#3D7BD9");
        settings.skyHorizon = Color.FromHex("#CFE6FF");
        settings.skyBottom = Color.FromHex("#8FA6C0");

        var sun = scene.Create("Sun").AddComponent(new Light { color = Color.FromHex("#FFF1DC"), intensity = 1.15f });
        sun.transform.rotation = EulerAngles.ToQuaternion(48, -35, 0);

        var cameraObject = scene.Create("Main Camera");
        cameraObject.AddComponent(new Camera { fieldOfView = 50f, farClipPlane = 600f });

        // The studio stands 400 units from the origin, within the camera's far plane of 600.
        var studio = new Vector3(0, 0, 400);
        var floor = scene.Create("StudioFloor");
        var builder = new MeshBuilder();
        builder.FloorQuad(Vector3.Zero, new Vector2(80, 80), Color.white);
        floor.AddComponent(new MeshRenderer
        {
            mesh = builder.Build("studio_floor"),
            sharedMaterials = [new Material("StudioFloor") { mainTexture = scene.World.Resources.Load<Texture2D>("2"), mainTextureScale = new Vector2(40, 40) }],
        });
        floor.transform.position = studio + new Vector3(0, 0, 10);

        var canvas = UiKit.Canvas(scene, "GalleryCanvas", 20);
        // Title and caption start empty; they are handed to the director below, which has the text
        // to show.
        var title = UiKit.Label(canvas, "Title", string.Empty, UiType.Title, UiAnchor.Top, new Vector2(0, 16), new Vector2(900, 64), TextAnchor.MiddleCenter, UiPalette.Gold, true);
        var caption = UiKit.Label(canvas, "Caption", string.Empty, UiType.Body, UiAnchor.Top, new Vector2(0, 78), new Vector2(1200, 44), TextAnchor.MiddleCenter, UiPalette.TextLight);

        var director = scene.Create("GalleryDirector").AddComponent<GalleryDirector>();
        director.CameraRig = cameraObject.transform;
        director.TitleText = title;
        director.CaptionText = caption;
        // The stations are added in the order the tour lists them, so a new one belongs at its
        // place in the tour. Their spots are spread out to keep the sets apart: cosmetics at x 12,
        // clips at x -12, particles at x -30, and floors 40 further along z.
        director.Stations.Add(new SkinsStation(scene, studio));
        director.Stations.Add(new CosmeticsStation(scene, studio + new Vector3(12, 0, 0)));
        director.Stations.Add(new ClipsStation(scene, studio + new Vector3(-12, 0, 0)));
        director.Stations.Add(new RingsStation(scene));
        director.Stations.Add(new FloorsStation(scene, studio + new Vector3(0, 0, 40)));
        director.Stations.Add(new ParticlesStation(scene, studio + new Vector3(-30, 0, 0)));
    }
}
