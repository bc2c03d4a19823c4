using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Rendering;
using RoosterRing.Game.Content;
using RoosterRing.Game.Content.Ui;
using RoosterRing.Game.Designed.Fight;
using RoosterRing.Game.Designed.Fighters;
using RoosterRing.Game.Designed.Menus;
using RoosterRing.Game.Fight;
using RoosterRing.Game.Fighters;
using RoosterRing.Game.Scenes.GamePlayParts;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Scenes;

/// <summary>
/// "GamePlay", the ladder fight: the round controller and the sound script on "Main Camera", which follows
/// the pivots; the arena with its six rings; the player's rooster and the round's opponent; the country
/// roosters; the HUD, the controls and the pausing panels.
/// </summary>
public sealed class GamePlayScene : ISceneRecipe
{
    /// <summary>The objective text the scene shows where no round of the ladder sets one (the bonus round after the final).</summary>
    public const string OwnObjectiveText = "Bonus Round Start";

    /// <summary>The skins in roster order: the default rooster, then the seven countries.</summary>
    private static readonly string[] RosterSkins = ["Default", "Pakistan", "Indian", "USA", "UAE", "Russian", "UK", "Australia"];

    /// <summary>Short enough that the follow camera stays inside the ropes or the fence, with none of them between it and the fighters.</summary>
    private const float FollowDistance = 4f;

    private static readonly Vector3 FollowStart = new(FollowDistance, 2.4f, 0f);

    /// <summary>Wide enough at that distance that both roosters fit between the HUD's top row and the controls at the bottom.</summary>
    private const float FollowFieldOfView = 62f;

    public string Name => SceneNames.GamePlay;

    public void Build(Scene scene)
    {
        var world = scene.World;
        var assets = new FightAssets();
        var ladderIndex = world.Prefs.GetInt(PrefKeys.Levels);
        var arena = FightRuleNames.In(world) == FightRules.Arena;

        FightArena.Lights(scene);
        FightArena.Stage(scene);
        var rings = FightArena.Rings(scene);
        FightArena.Marker(scene, "Player_Pos", "Player_Pos", FightArena.PlayerStart, 180f);
        FightArena.Marker(scene, "Camera_Pos", "Camera_Pos", FollowStart, 270f);
        var opponentStart = FightArena.Marker(scene, "Enemy_Pos", GameObject.Untagged, FightArena.OpponentStart, 0f);
        FightArena.ParticleSpots(scene);
        Pivots(scene);

        var (player, fighter) = FightRoosters.Player(scene, assets, arena);
        player.transform.position = FightArena.PlayerStart;
        player.transform.eulerAngles = new Vector3(0f, 180f, 0f);
        FightRoosters.Opponent(scene, assets, ladderIndex, opponentStart, arena);
        var places = CountryPlaces(scene);
        var countryRoosters = FightRoosters.CountryRoosters(scene, assets, places);

        var camera = scene.Create("Main Camera");
        camera.transform.position = FollowStart;
        camera.transform.eulerAngles = new Vector3(10f, 270f, 0f);
        camera.AddComponent(new Camera { fieldOfView = FollowFieldOfView, depth = 0f });
        AudioScript.AddTo(camera);
        var round = camera.AddComponent(new GamePlay());
        // Under the designed rules a strike's contacts run on through most of its second and none stops the fight,
        // so its feedback waits longer before it counts again; under the tuned rules every landed strike gets its own.
        var feedback = HitFeedback.AddTo(camera, ContentLibrary.Shared.Sounds.Thuds);
        feedback.StrikeGap = arena ? 0f : 0.6f;
        camera.AddComponent(new SmoothFollowCS { distance = FollowDistance, height = 1.5f, heightDamping = 3f, rotationDamping = 2.5f });
        var (cam1, cam2, cam3) = AlternativeCameras(scene);

        var dressingObject = scene.Create("FightDressing");
        var dressing = dressingObject.AddComponent(new GamePlayFighting
        {
            countreyroosters = countryRoosters,
            Positions = places,
        });

        var hud = UiKit.Canvas(scene, "FightCanvas", 1);
        var panels = UiKit.Canvas(scene, "PanelCanvas", 20);
        var clock = FightHud.Clock(hud);
        var coins = FightHud.Coins(hud);
        var stars = FightHud.Stars(hud);
        var banners = FightHud.RoundBanners(hud);
        var controls = FightControls.Build(hud, round, dressing, fighter);
        var (objective, objectiveText) = FightPanels.Objective(panels, round);
        var pause = FightPanels.Pause(panels, round, dressing);
        var settings = FightPanels.Settings(panels, dressing);
        var restart = FightPanels.Continue(panels, round);
        var offline = FightPanels.NoConnection(panels);

        round.pauseButton = controls.transform.Find("PauseButton")!.gameObject;
        (round.cam1, round.cam2, round.cam3) = (cam1, cam2, cam3);
        round.pauseMenu = pause;
        round.Levels = banners;
        round.rings = rings;
        round.TimeText = clock;
        round.TotalEarnig = coins;
        round.Controls = controls;
        round.ObjectiveScreen = objective;
        round.objText = objectiveText;
        round.myMaterial = [.. RosterSkins.Select(name => world.Resources.Load<Material>(name)!)];
        round.Enemymat = round.myMaterial;
        (round.star1, round.star2, round.star3) = (stars[0], stars[1], stars[2]);
        round.InternetConnection = offline;
        round.RestartHere = restart;
        round.InsParticle = [.. assets.Ambient];
        dressing.Gameplaybuttons = controls;
        dressing.PauseScreen = pause;
        dressing.settingsdialogue = settings;
        dressing.Player = player;
    }

    /// <summary>
    /// The four pivots the follow camera can take: a side view, a low close view, an angled view and a raised
    /// one looking down. A view set off towards one end of the fight line keeps its pivot back from that end, so
    /// that the camera behind it never stands outside the ropes when the fight reaches them.
    /// </summary>
    private static void Pivots(Scene scene)
    {
        const float CameraRoom = FightArena.HalfSize - 0.4f;
        (string Tag, float Height, float Heading)[] pivots = [("Pivot", 0.85f, 270f), ("Pivot1", 0.7f, 270f), ("Pivot2", 0.72f, 250f), ("Pivot3", 1.05f, 290f)];
        foreach (var (tag, height, heading) in pivots)
        {
            var pivot = FightArena.Marker(scene, tag, tag, new Vector3(0f, height, 0f), heading);
            var cameraOffset = -MathF.Cos(heading * (MathF.PI / 180f)) * FollowDistance;
            pivot.AddComponent(new PivotRig
            {
                Height = height,
                MinZ = -CameraRoom - MathF.Min(cameraOffset, 0f),
                MaxZ = CameraRoom - MathF.Max(cameraOffset, 0f),
            });
        }
    }

    /// <summary>
    /// cam1 sits below the follow camera (showing it means the follow view again); cam2 and cam3 cut to views of
    /// the fight line, running up the screen between the controls: cam2 from high behind the opponent's end,
    /// looking down over the ropes at the fight, cam3 from straight above it.
    /// </summary>
    private static (GameObject, GameObject, GameObject) AlternativeCameras(Scene scene)
    {
        GameObject Make(string name, float depth, Vector3 position, Vector3 euler, FightWatcher? watcher = null)
        {
            var cam = scene.Create(name);
            cam.transform.position = position;
            cam.transform.eulerAngles = euler;
            cam.AddComponent(new Camera { fieldOfView = 50f, depth = depth });
            if (watcher is not null)
            {
                cam.AddComponent(watcher);
            }

            cam.SetActive(false);
            return cam;
        }

        // The fight travels along the line to the ropes; the two fixed views keep it in frame.
        return (
            Make("cam1", -1f, FollowStart, new Vector3(15f, 270f, 0f)),
            Make("cam2", 1f, new Vector3(2.5f, 4.2f, -6.5f), new Vector3(25f, 342f, 0f), new FightWatcher { Turns = true }),
            Make("cam3", 1f, new Vector3(0f, 9.5f, 0f), new Vector3(88f, 180f, 0f), new FightWatcher { Slide = 3f }));
    }

    /// <summary>Standing places of the country roosters' fights, on the player's side of the fight line.</summary>
    private static List<Transform> CountryPlaces(Scene scene)
    {
        var places = new List<Transform>();
        for (var slot = 0; slot < FightCountryList.Keys.Count; slot++)
        {
            var z = 1.6f + (slot * 0.12f);
            places.Add(FightArena.Marker(scene, "CountryPlace" + slot, GameObject.Untagged, new Vector3(0f, 0f, z), 180f).transform);
        }

        return places;
    }
}
