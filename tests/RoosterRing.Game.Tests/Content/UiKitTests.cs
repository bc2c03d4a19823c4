/*
 * Checks how label text is sized to its room, first through UiType.Fit alone and then on the
 * buttons UiKit builds. The dialog test estimates a line's width as characters times font size
 * times 0.58, and the numbers in the Fit cases agree with that estimate.
 */
using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Content.Ui;

namespace RoosterRing.Game.Tests.Content;

public sealed class UiKitTests
{
    /// <summary>
    /// "100 Coins" has nine characters, so 103 / (9 × 0.58) is about 19.7 and the result is rounded
    /// down to 19. The 36 characters of the long label would allow only about 4.8, so caption size
    /// wins although the text overflows. Empty text also gives caption size, not the preferred one.
    /// </summary>
    [Theory]
    [InlineData("Play", 300f, UiType.Button, UiType.Button)]
    [InlineData("100 Coins", 103f, UiType.Button, 19)]
    [InlineData("Watch the advertisement to double it", 100f, UiType.Button, UiType.Caption)]
    [InlineData("", 10f, UiType.Heading, UiType.Caption)]
    public void A_label_takes_the_largest_size_that_fits_but_never_drops_below_caption(string text, float width, int preferred, int expected) =>
        Assert.Equal(expected, UiType.Fit(text, width, preferred));

    [Fact]
    public void Dialog_buttons_with_icons_shrink_their_labels_to_stay_clear_of_the_icon()
    {
        var canvas = new GameObject("Canvas");
        var dialog = UiKit.Dialog(canvas, "Dialog", "Knocked Out!", "Get back up?",
            new DialogButton("Ad", "Watch Ad", ButtonStyle.Ad, UiIcon.Ad),
            new DialogButton("Coins", "100 Coins", ButtonStyle.Primary, UiIcon.Coin),
            new DialogButton("No", "No Thanks", ButtonStyle.Neutral, UiIcon.Close));

        Assert.All(dialog.Buttons, button =>
        {
            var label = button.transform.Find("Label")!;
            var text = label.gameObject.GetComponent<Text>()!;
            var width = label.gameObject.GetComponent<RectTransform>()!.sizeDelta.X;
            Assert.True(text.fontSize < UiType.Button, $"{text.text} kept {text.fontSize}");
            Assert.True(text.text.Length * text.fontSize * 0.58f <= width, $"{text.text} overflows {width}");
        });
        // The counterpart: a wide button with a short label and no icon keeps the full button
        // size.
        Assert.Equal(UiType.Button, UiKit.Button(canvas, "Wide", "Play", UiAnchor.Center, Vector2.Zero, new Vector2(300, 72)).transform.Find("Label")!.gameObject.GetComponent<Text>()!.fontSize);
    }
}
