/*
 * Builds the versus setup screen around one VersusSelect component, which handles the clicks and
 * holds the texts that change. Build places the two preview roosters first, then calls SeatPanel
 * once per seat and splits the returned labels into arrays on the component, and finally adds the
 * ring picker. Seat numbers 0 and 1 tie it together: they index the previews and label arrays and
 * are the argument the seat buttons pass back, so the order must be the same everywhere.
 */
using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Input;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Content.Rooster;
using RoosterRing.Game.Content.Ui;
using RoosterRing.Game.Scenes.Menu;
using RoosterRing.Game.State;
using RoosterRing.Game.Versus;

namespace RoosterRing.Game.Scenes;

/// <summary>
/// "VersusSelect", the versus screen: the two picked roosters on the roster studio's pedestals, a panel per seat
/// (rooster, human or CPU, its devices, ready), the ring between them, and back to the main menu.
/// </summary>
public sealed class VersusSelectScene : ISceneRecipe
{
    /// <summary>
    /// Labels inside the panel have widths of their own, up to 360 for the title, so they need
    /// checking when this changes.
    /// </summary>
    private const float PanelWidth = 360f;

    public string Name => SceneNames.VersusSelect;

    public void Build(Scene scene)
    {
        MenuStage.Sky(scene);
        MenuStage.Camera(scene, PlayerRoosterSelectionScene.CameraAt, new Vector3(6f, -90f, 0f), 46f);
        var pedestals = PreviewStudio.Build(scene, new Vector3(21.2f, 14.55f, -5.1f), -1.1f, 1.1f);
        var screen = scene.Create("VersusSelect").AddComponent<VersusSelect>();
        // Previews are in seat order: index 0 stands on the first pedestal and belongs to seat 0,
        // although its object name counts from 1.
        screen.Previews =
        [
            MenuRoosters.Build(pedestals[0], new RoosterOptions { Name = "Seat1Preview", Colliders = false }, new Vector3(0, 0.3f, 0), 60f),
            MenuRoosters.Build(pedestals[1], new RoosterOptions { Name = "Seat2Preview", Colliders = false }, new Vector3(0, 0.3f, 0), 120f),
        ];

        var canvas = MenuStage.Canvas(scene);
        MenuStage.Title(canvas, "Versus", 52f);
        UiKit.IconButton(canvas, "BackButton", UiIcon.Back, UiAnchor.TopLeft, new Vector2(24, 24), 68).On(screen.Back).shortcut = InputAction.Back;
        var seats = new[] { SeatPanel(canvas, screen, 0), SeatPanel(canvas, screen, 1) };
        // Turns the two tuples into one array per kind of label, each indexed by seat. Building
        // seat 1 before seat 0 above would put each player's texts on the other's panel.
        screen.RoosterNames = [.. seats.Select(static s => s.Rooster)];
        screen.Devices = [.. seats.Select(static s => s.Devices)];
        screen.ReadyLabels = [.. seats.Select(static s => s.Ready)];
        screen.CpuLabels = [.. seats.Select(static s => s.Cpu)];

        var ring = UiKit.Panel(canvas, "RingPicker", UiAnchor.Bottom, new Vector2(0, -24), new Vector2(400, 110));
        UiKit.Label(ring, "RingTitle", "Ring", UiType.Small, UiAnchor.Top, new Vector2(0, 8), new Vector2(300, 28), TextAnchor.MiddleCenter, UiPalette.TextMuted);
        // Starts blank; the component holds the label so that the ring's name can be written into
        // it.
        screen.RingName = UiKit.Label(ring, "RingName", string.Empty, UiType.Body, UiAnchor.Top, new Vector2(0, 44), new Vector2(240, 52), TextAnchor.MiddleCenter, UiPalette.TextLight, true);
        UiKit.Button(ring, "RingPrevious", "<", UiAnchor.TopLeft, new Vector2(14, 40), new Vector2(60, 60), ButtonStyle.Neutral).On(() => screen.StepRing(-1));
        UiKit.Button(ring, "RingNext", ">", UiAnchor.TopRight, new Vector2(-14, 40), new Vector2(60, 60), ButtonStyle.Neutral).On(() => screen.StepRing(1));
    }

    /// <summary>One seat's panel, on its own side of the screen.</summary>
    private static (Text Rooster, Text Devices, Text Ready, Text Cpu) SeatPanel(GameObject canvas, VersusSelect screen, int seat)
    {
        var n = seat + 1;
        // The horizontal offset changes sign with the anchor, 24 from the left edge or -24 from
        // the right, so both panels keep the same margin from their own side.
        var panel = UiKit.Panel(canvas, $"Seat{n}Panel", seat == 0 ? UiAnchor.TopLeft : UiAnchor.TopRight,
            new Vector2(seat == 0 ? 24f : -24f, 120f), new Vector2(PanelWidth, 440));
        UiKit.Label(panel, $"Seat{n}Title", $"Player {n}", UiType.Heading, UiAnchor.Top, new Vector2(0, 14), new Vector2(360, 48), TextAnchor.MiddleCenter, UiPalette.Gold, true);
        var rooster = UiKit.Label(panel, $"Seat{n}Rooster", string.Empty, UiType.Body, UiAnchor.Top, new Vector2(0, 80), new Vector2(240, 56), TextAnchor.MiddleCenter, UiPalette.TextLight, true);
        // The lambda captures this call's own seat parameter, so the buttons of each panel keep
        // acting on their own seat. The second argument is the direction of the step, -1 back and
        // 1 forward.
        UiKit.Button(panel, $"Seat{n}Previous", "<", UiAnchor.TopLeft, new Vector2(20, 78), new Vector2(60, 60), ButtonStyle.Neutral).On(() => screen.StepRooster(seat, -1));
        UiKit.Button(panel, $"Seat{n}Next", ">", UiAnchor.TopRight, new Vector2(-20, 78), new Vector2(60, 60), ButtonStyle.Neutral).On(() => screen.StepRooster(seat, 1));
        var cpu = UiKit.Button(panel, $"Seat{n}Cpu", "Human", UiAnchor.Top, new Vector2(0, 156), new Vector2(240, 60), ButtonStyle.Secondary).On(() => screen.ToggleCpu(seat));
        var devices = UiKit.Label(panel, $"Seat{n}Devices", string.Empty, UiType.Caption, UiAnchor.Top, new Vector2(0, 232), new Vector2(340, 120), TextAnchor.MiddleCenter, UiPalette.TextMuted);
        var ready = UiKit.Button(panel, $"Seat{n}Ready", "Ready?", UiAnchor.Bottom, new Vector2(0, -24), new Vector2(280, 76), ButtonStyle.Success, UiIcon.Check).On(() => screen.ToggleReady(seat));
        // The focus ring starts on the first ready button, not on back: Enter from a player readies rather than leaves.
        if (seat == 0)
        {
            ready.shortcut = InputAction.Confirm;
        }

        // Rooster and devices are labels already, while ready and CPU are buttons, so their inner
        // labels are taken out. This lets the screen replace the starting words "Ready?" and
        // "Human".
        return (rooster, devices, UiKit.LabelOf(ready), UiKit.LabelOf(cpu));
    }
}
