/*
 * Builds the training overlay once, as UI objects under a single canvas, and refreshes nothing
 * itself. Build creates the canvas and a TrainingPanels component first, because the later steps
 * hang their parts from the one and store their labels in the other. The key list is fixed text
 * and stays out of that component, while the status lines, input rows, frame cells and pause icon
 * are all reachable through it. Button presses go straight to the clock and to the keys object
 * passed in.
 */
using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Input;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Content.Ui;
using RoosterRing.Game.Training;

namespace RoosterRing.Game.Scenes.TrainingParts;

/// <summary>
/// What the training corner shows over the ring: the corner's state under the bars, your inputs on the left, the
/// keys on the right, the frame data of each rooster's last strike at the bottom, and the pause and leave buttons.
/// </summary>
internal static class TrainingHud
{
    /// <summary>
    /// Sets both the row spacing and the panel height of the input and key lists, so changing it
    /// resizes the two together; the frame data table keeps its own spacing of 31.
    /// </summary>
    private const float Row = 21f;

    /// <summary>The frame data columns: heading and width.</summary>
    private static readonly (string Heading, float Width)[] Columns =
    [
        ("", 92f), ("Strike", 96f), ("Start-up", 96f), ("Active", 96f), ("Recovery", 100f),
        ("Damage", 110f), ("Hit-stop", 92f), ("Hit-stun", 92f), ("Advantage", 116f),
    ];

    public static void Build(Scene scene, TrainingSession session, TrainingClock clock, TrainingKeys keys)
    {
        var canvas = UiKit.Canvas(scene, "TrainingCanvas", 1);
        var panels = canvas.AddComponent(new TrainingPanels { Session = session, Clock = clock });

        var status = UiKit.Panel(canvas, "StatusPanel", UiAnchor.Top, new Vector2(0, 104), new Vector2(600, 98));
        panels.Title = UiKit.Label(status, "Title", "TRAINING", UiType.Small, UiAnchor.Top, new Vector2(0, 8), new Vector2(580, 28), TextAnchor.MiddleCenter, UiPalette.Gold, true);
        panels.DummyLine = UiKit.Label(status, "Dummy", string.Empty, UiType.Caption, UiAnchor.Top, new Vector2(0, 38), new Vector2(580, 24));
        panels.ClockLine = UiKit.Label(status, "Clock", string.Empty, UiType.Caption, UiAnchor.Top, new Vector2(0, 64), new Vector2(580, 24), TextAnchor.MiddleCenter, UiPalette.TextMuted);

        // The height follows the number of rows: the first starts at 38, so five rows would end at
        // 143 in a panel 155 high, leaving 12 below.
        var inputs = UiKit.Panel(canvas, "InputPanel", UiAnchor.TopLeft, new Vector2(16, 118), new Vector2(176, 40 + (InputLog.Shown * Row) + 10));
        UiKit.Label(inputs, "Heading", "YOUR INPUTS", UiType.Caption, UiAnchor.Top, new Vector2(0, 8), new Vector2(160, 24), TextAnchor.MiddleCenter, UiPalette.Gold, true);
        panels.InputRows = [.. Enumerable.Range(0, InputLog.Shown).Select(i =>
            UiKit.Label(inputs, "Input" + i, string.Empty, UiType.Caption, UiAnchor.TopLeft, new Vector2(12, 38 + (i * Row)), new Vector2(156, Row), TextAnchor.MiddleLeft))];

        KeysPanel(canvas, scene.World.Input.Bindings);
        FramePanel(canvas, panels);

        // One button both pauses and resumes, since its click toggles the clock.
        var pause = UiKit.IconButton(canvas, "PauseButton", UiIcon.Pause, UiAnchor.BottomLeft, new Vector2(16, -16), 60f);
        pause.shortcut = InputAction.Pause;
        pause.freezesOnFocusLoss = true;
        pause.onClick.AddListener(clock.TogglePause);
        // Relies on the icon button having a child named "Icon"; without one this line throws
        // while the overlay is being built.
        panels.PauseIcon = pause.transform.Find("Icon")!.gameObject.GetComponent<Image>()!;
        var leave = UiKit.IconButton(canvas, "LeaveButton", UiIcon.Home, UiAnchor.BottomRight, new Vector2(-16, -16), 60f);
        leave.shortcut = InputAction.Back;
        leave.onClick.AddListener(keys.Leave);
    }

    /// <summary>The keys as the bindings stand when the corner loads.</summary>
    private static void KeysPanel(GameObject canvas, InputBindings bindings)
    {
        // Read once, before the panel is made, because the number of rows decides the panel's
        // height.
        var rows = TrainingKeys.Listed(bindings);
        var panel = UiKit.Panel(canvas, "KeysPanel", UiAnchor.TopRight, new Vector2(-16, 118), new Vector2(262, 40 + (rows.Count * Row) + 10));
        UiKit.Label(panel, "Heading", "KEYS", UiType.Caption, UiAnchor.Top, new Vector2(0, 8), new Vector2(242, 24), TextAnchor.MiddleCenter, UiPalette.Gold, true);
        for (var i = 0; i < rows.Count; i++)
        {
            UiKit.Label(panel, "Key" + i, rows[i].Keys, UiType.Caption, UiAnchor.TopLeft, new Vector2(12, 38 + (i * Row)), new Vector2(56, Row), TextAnchor.MiddleLeft, UiPalette.Gold, true);
            // Starts at 68, just where the key column ends (12 + 56), so widening that column
            // means moving this one.
            UiKit.Label(panel, "Does" + i, rows[i].Label, UiType.Caption, UiAnchor.TopLeft, new Vector2(68, 38 + (i * Row)), new Vector2(188, Row), TextAnchor.MiddleLeft);
        }
    }

    private static void FramePanel(GameObject canvas, TrainingPanels panels)
    {
        // The columns add up to 890, and 24 more gives 914: a margin of 12 on each side, matching
        // the starting x below.
        var width = Columns.Sum(static c => c.Width) + 24f;
        var panel = UiKit.Panel(canvas, "FrameDataPanel", UiAnchor.Bottom, new Vector2(0, -16), new Vector2(width, 112));
        // Indexed by row, then column: row 0 holds the headings and the other two start blank, one
        // for each rooster.
        panels.FrameCells = new Text[3][];
        for (var row = 0; row < 3; row++)
        {
            panels.FrameCells[row] = new Text[Columns.Length];
            var x = 12f;
            for (var column = 0; column < Columns.Length; column++)
            {
                var heading = row == 0;
                panels.FrameCells[row][column] = UiKit.Label(panel, $"Cell{row}.{column}", heading ? Columns[column].Heading : string.Empty, UiType.Caption,
                    UiAnchor.TopLeft, new Vector2(x, 10 + (row * 31)), new Vector2(Columns[column].Width, 28), TextAnchor.MiddleCenter,
                    heading ? UiPalette.Gold : UiPalette.TextLight, heading || column == 0);
                // Each column starts where the last one ended (12, 104, 200 and so on up to 786),
                // so a new entry in Columns places itself and widens the panel.
                x += Columns[column].Width;
            }
        }
    }
}
