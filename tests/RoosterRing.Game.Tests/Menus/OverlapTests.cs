/*
 * Opens each listed screen or dialog in a real game and measures whether its buttons collide with
 * other buttons or with foreign texts. Screens supplies the cases; the test brings the screen up,
 * presses its way to the dialog, forces a layout and hands the draw order to Shown. Shown reduces
 * it to clickable buttons and readable texts, Extent estimates the rectangle they fill, and
 * Related and Overlap decide which pairs count. Pairs at fault are gathered as text, so one
 * failure lists them together.
 */
using RoosterRing.Engine;
using RoosterRing.Engine.Input;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Scenes;
using RoosterRing.Game.State;
using RoosterRing.Game.Tests.Fixture;

namespace RoosterRing.Game.Tests.Menus;

/// <summary>
/// Nothing that answers a click lies over another one, or over a text that is not its own, on any screen or
/// dialog, at the two usual window sizes and in both control layouts (keys and pads, touch and mouse).
/// </summary>
public class OverlapTests
{
    /// <summary>
    /// Crosses the 18 screen states with two window sizes and two layouts, which gives 72 cases.
    /// The presses are made in order after the scene starts, and an empty array tests the screen as
    /// it opens.
    /// </summary>
    public static TheoryData<string, string[], int, int, InputDevice> Screens()
    {
        (string Scene, string[] Presses)[] screens =
        [
            (SceneNames.Splash, []),
            (SceneNames.StartScreen, []),
            (SceneNames.StartScreen, ["QuitButton"]),
            (SceneNames.StartScreen, ["PrivacyPolicy"]),
            (SceneNames.MainMenu, []),
            (SceneNames.MainMenu, ["SettingsButton"]),
            (SceneNames.PlayerRoosterSelection, []),
            (SceneNames.PlayerRoosterSelection, ["Pakistan"]),
            (SceneNames.PlayerJewelry, []),
            (SceneNames.RingSelection, []),
            (SceneNames.LevelSelection, []),
            (SceneNames.VehicleSelection, []),
            (SceneNames.GameOver, []),
            (SceneNames.GamePlay, []),
            (SceneNames.GamePlay, ["OkButton"]),
            (SceneNames.Gameplay, []),
            (SceneNames.VersusSelect, []),
            (SceneNames.Training, []),
        ];
        var data = new TheoryData<string, string[], int, int, InputDevice>();
        foreach (var (scene, presses) in screens)
        {
            foreach (var (width, height) in new[] { (1280, 720), (1920, 1080) })
            {
                foreach (var layout in new[] { InputDevice.Keyboard, InputDevice.Pointer })
                {
                    data.Add(scene, presses, width, height, layout);
                }
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void No_button_lies_over_another_or_over_a_text_not_its_own(string scene, string[] presses, int width, int height, InputDevice layout)
    {
        var game = new GameFixture();
        // The result has to be in the store before Start, so that the result screen opens on a won
        // round. The other scenes run with it too.
        game.Store.SetString("GameOver", "LevelComplete");
        // This counter is static and would keep a value left by another test in the same process,
        // so it is set for each case.
        Game.Designed.Menus.GameOver.rateuscount = 1;
        game.World.Screen.width = width;
        game.World.Screen.height = height;
        game.Start(scene);
        game.World.Input.LastDevice = layout;
        game.Step(3);
        foreach (var press in presses)
        {
            game.Press(press);
        }

        // Set a second time because the presses may have changed the last device, and the frames
        // measured below must use the layout under test.
        game.World.Input.LastDevice = layout;
        game.Step(2);
        // Brings the rectangles up to date before they are read.
        game.World.Ui.Layout();

        var shown = Shown(game.World.Ui.DrawOrder);
        var faults = new List<string>();
        for (var i = 0; i < shown.Count; i++)
        {
            // Starting at i + 1 compares each pair once and keeps an item from being compared with
            // itself.
            for (var j = i + 1; j < shown.Count; j++)
            {
                var (a, b) = (shown[i], shown[j]);
                // Two texts may overlap freely; a pair matters when at least one is a button,
                // neither contains the other in the object tree, and their extents truly cross.
                if ((a.Button is null && b.Button is null) || Related(a.Graphic.gameObject, b.Graphic.gameObject) || !Overlap(Extent(a), Extent(b)))
                {
                    continue;
                }

                faults.Add($"{Describe(a)} and {Describe(b)}");
            }
        }

        Assert.Empty(faults);
    }

    private sealed record Item(Graphic Graphic, Button? Button);

    /// <summary>What takes a click or says something, above the topmost dialog's shade where one is up.</summary>
    private static List<Item> Shown(IReadOnlyList<Graphic> drawOrder)
    {
        // Ends as the index of the last graphic that carries a ModalPanel, or 0 without one. With
        // panels at 12 and 40, items are taken from 40 on, so what the upper dialog covers is not
        // reported.
        var floor = 0;
        for (var i = 0; i < drawOrder.Count; i++)
        {
            if (drawOrder[i].gameObject.GetComponent<ModalPanel>() is not null)
            {
                floor = i;
            }
        }

        var items = new List<Item>();
        for (var i = floor; i < drawOrder.Count; i++)
        {
            var graphic = drawOrder[i];
            // Blank and nearly transparent texts are left out, since nobody can read them.
            if (graphic is Text { text: { } text } && text.Trim().Length > 0 && graphic.color.a > 0.05f)
            {
                items.Add(new Item(graphic, null));
            }
            else if (graphic is Image && graphic.gameObject.GetComponent<Button>() is { IsClickable: true, targetGraphic: { } target } button && target == graphic)
            {
                // A button enters the list through its own target graphic, so it is counted once,
                // with the rectangle that shows it.
                items.Add(new Item(graphic, button));
            }
        }

        return items;
    }

    /// <summary>
    /// Where it shows: a button's whole rectangle; for a text, the part of its box its lines fill (about half an
    /// em a character, 1.2 ems a line), placed by its alignment, since a box is often wider than its words.
    /// </summary>
    private static UiRect Extent(Item item)
    {
        var box = item.Graphic.rectTransform.drawnRect;
        if (item.Graphic is not Text text)
        {
            return box;
        }

        var em = text.fontSize;
        var lines = text.text.Split('\n').Select(line => line.Length * em * 0.5f).ToList();
        // Wrapping is estimated line by line, and an empty line still takes one row. At font size
        // 20, an 8-letter line is 80 wide; in a box 50 wide it needs 2 rows, so the extent is 50
        // wide and 48 high, if the box is that tall.
        var rows = text.wrap ? lines.Sum(width => Math.Max(1, (int)Math.Ceiling(width / box.width))) : lines.Count;
        var width = Math.Min(box.width, lines.Max());
        var height = Math.Min(box.height, rows * em * 1.2f);
        var name = text.alignment.ToString();
        // Left and right come from the end of the alignment's name, upper and lower from its
        // start, and anything else is centred. For a box at x 100, 200 wide, with words 80 wide, x
        // becomes 100, 220 or 160.
        var x = name.EndsWith("Left", StringComparison.Ordinal) ? box.x : name.EndsWith("Right", StringComparison.Ordinal) ? box.x + box.width - width : box.x + ((box.width - width) / 2f);
        var y = name.StartsWith("Upper", StringComparison.Ordinal) ? box.y : name.StartsWith("Lower", StringComparison.Ordinal) ? box.y + box.height - height : box.y + ((box.height - height) / 2f);
        return new UiRect(x, y, width, height);
    }

    /// <summary>One lies inside the other (a button's label, a badge on its button).</summary>
    private static bool Related(GameObject a, GameObject b) => IsWithin(a, b) || IsWithin(b, a);

    private static bool IsWithin(GameObject inner, GameObject outer)
    {
        // The walk starts at the inner object itself, so two graphics on the same object count as
        // related. It ends at the root, whose parent is null.
        for (var at = inner.transform; at is not null; at = at.parent)
        {
            if (at.gameObject == outer)
            {
                return true;
            }
        }

        return false;
    }

    private static bool Overlap(UiRect a, UiRect b)
    {
        // Both overlaps must exceed this, so edges that touch or cross by up to 2 units pass.
        // Rectangles that lie apart give a negative width or height and pass as well.
        const float Slack = 2f;
        var width = Math.Min(a.x + a.width, b.x + b.width) - Math.Max(a.x, b.x);
        var height = Math.Min(a.y + a.height, b.y + b.height) - Math.Max(a.y, b.y);
        return width > Slack && height > Slack;
    }

    /// <summary>
    /// The cast to Text holds because Shown leaves Button null for texts alone. Only the first line
    /// of the text is quoted, to keep the report on one line.
    /// </summary>
    private static string Describe(Item item) =>
        item.Button is not null ? $"button {item.Graphic.gameObject.name}" : $"text {item.Graphic.gameObject.name} \"{((Text)item.Graphic).text.Split('\n')[0]}\"";
}
