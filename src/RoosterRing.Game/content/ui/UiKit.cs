using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Rendering;
using RoosterRing.Engine.UI;

namespace RoosterRing.Game.Content.Ui;

/// <summary>
/// Builds the game's UI pieces from the engine's UI components, in one palette (<see cref="UiPalette"/>) and one
/// type scale (<see cref="UiType"/>). Every method adds the piece as a child of <c>parent</c> (a canvas or
/// anything under one) with the given object name, placed by an anchor of the parent (<see cref="UiAnchor"/>), an
/// offset of the piece's same corner from it and a size, in 1280×720 canvas units:
/// <list type="bullet">
/// <item><see cref="Canvas(Scene, string, int)"/> a screen layer; <see cref="Panel"/>, <see cref="Overlay"/> containers;</item>
/// <item><see cref="Button"/> (icon and label, returns the Button), <see cref="IconButton"/>, <see cref="Label"/>, <see cref="Icon"/>;</item>
/// <item><see cref="CoinCounter"/> and <see cref="TimerText"/> return the text to update;</item>
/// <item><see cref="HealthBar"/> returns the fill image (frame object first, fill its child 0);</item>
/// <item><see cref="Dialog"/>, <see cref="AdBadge"/> (image and button on one object), <see cref="LockIcon"/>, <see cref="ProgressBar"/> (a Slider).</item>
/// </list>
/// </summary>
public static class UiKit
{
    /// <summary>A screen-space canvas as a root object of a scene.</summary>
    public static GameObject Canvas(Scene scene, string name, int sortingOrder = 0)
    {
        var root = scene.Create(name);
        root.AddComponent(new Canvas { sortingOrder = sortingOrder });
        return root;
    }

    /// <summary>A screen-space canvas under another object (a rooster's health canvas).</summary>
    public static GameObject Canvas(GameObject parent, string name, int sortingOrder = 0)
    {
        var root = parent.AddChild(name);
        root.AddComponent(new Canvas { sortingOrder = sortingOrder });
        return root;
    }

    /// <summary>An empty element with a rectangle, to group pieces.</summary>
    public static GameObject Element(GameObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var element = parent.AddChild(name);
        element.AddComponent<RectTransform>().Place(anchor, offset, size);
        return element;
    }

    /// <summary>A rounded panel with the palette's gradient and gold rim.</summary>
    public static GameObject Panel(GameObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var panel = Element(parent, name, anchor, offset, size);
        panel.AddComponent(new Image
        {
            color = UiPalette.PanelTop,
            gradientBottom = UiPalette.PanelBottom,
            cornerRadius = 22f,
            outlineColor = UiPalette.PanelOutline,
            outlineWidth = 3f,
        });
        return panel;
    }

    /// <summary>
    /// A panel as tall as the reference screen allows under the top banner, centred in the room the banner leaves,
    /// so a screen of controls never sits under the advertisement.
    /// </summary>
    public static GameObject TallPanel(GameObject parent, string name, float width) =>
        Panel(parent, name, UiAnchor.Center, new Vector2(0, TopBannerHeight / 2f), new Vector2(width, TallPanelHeight));

    /// <summary>The height of <see cref="TallPanel"/>: the reference height less the banner and a margin above and below.</summary>
    private static float TallPanelHeight => Engine.UI.Canvas.ReferenceResolution.Y - TopBannerHeight - (2f * TallPanelMargin);

    private const float TallPanelMargin = 20f;

    /// <summary>The standard banner's height at the top of the screen, in canvas units: tall panels start below it.</summary>
    private const float TopBannerHeight = 50f;

    /// <summary>A full-screen dimming layer, modal: what lies below answers neither the pointer nor keys while it is shown.</summary>
    public static GameObject Overlay(GameObject parent, string name)
    {
        var overlay = parent.AddChild(name);
        overlay.AddComponent<RectTransform>().Stretch();
        overlay.AddComponent(new Image { color = UiPalette.Overlay });
        overlay.AddComponent<ModalPanel>();
        return overlay;
    }

    public static Text Label(GameObject parent, string name, string text, int fontSize, Vector2 anchor, Vector2 offset, Vector2 size, TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null, bool bold = false)
    {
        var element = Element(parent, name, anchor, offset, size);
        return element.AddComponent(new Text
        {
            text = text,
            fontSize = fontSize,
            alignment = alignment,
            color = color ?? UiPalette.TextLight,
            bold = bold,
            outlineColor = UiPalette.TextOutline,
        });
    }

    public static Image Icon(GameObject parent, string name, UiIcon icon, Vector2 anchor, Vector2 offset, Vector2 size, Color? color = null)
    {
        var element = Element(parent, name, anchor, offset, size);
        return element.AddComponent(new Image
        {
            sprite = UiIcons.Get(icon),
            color = color ?? Color.white,
            preserveAspect = true,
            raycastTarget = false,
        });
    }

    /// <summary>A button with a label and an optional icon on its left; children "Icon" (when given) and "Label".</summary>
    public static Button Button(GameObject parent, string name, string label, Vector2 anchor, Vector2 offset, Vector2 size, ButtonStyle style = ButtonStyle.Primary, UiIcon icon = UiIcon.None)
    {
        var element = Element(parent, name, anchor, offset, size);
        var (top, bottom) = Colors(style);
        var image = element.AddComponent(new Image
        {
            color = top,
            gradientBottom = bottom,
            cornerRadius = Math.Min(18f, size.Y / 2f),
            outlineColor = bottom.Scaled(0.7f),
            outlineWidth = 3f,
        });
        var button = element.AddComponent(new Button { targetGraphic = image });
        var iconSize = size.Y * 0.58f;
        var hasLabel = label.Length > 0;
        if (icon != UiIcon.None)
        {
            var iconOffset = hasLabel ? new Vector2(size.Y * 0.32f, 0) : Vector2.Zero;
            Icon(element, "Icon", icon, hasLabel ? UiAnchor.Left : UiAnchor.Center, iconOffset, new Vector2(iconSize));
        }

        if (hasLabel)
        {
            var inset = icon != UiIcon.None ? (size.Y * 0.32f) + iconSize : 12f;
            var width = size.X - inset - 12f;
            var text = Label(element, "Label", label, UiType.Fit(label, width, FontFor(size)), UiAnchor.Right, new Vector2(-12f, 0), new Vector2(width, size.Y), TextAnchor.MiddleCenter, UiPalette.TextLight, true);
            text.wrap = false;
        }

        return button;
    }

    /// <summary>The text of a kit button's label, for a caller that names what it shows later.</summary>
    public static Text LabelOf(Button button) => button.transform.Find("Label")!.gameObject.GetComponent<Text>()!;

    /// <summary>A round button showing only an icon.</summary>
    public static Button IconButton(GameObject parent, string name, UiIcon icon, Vector2 anchor, Vector2 offset, float size, ButtonStyle style = ButtonStyle.Neutral)
    {
        var button = Button(parent, name, string.Empty, anchor, offset, new Vector2(size), style, icon);
        button.targetGraphic!.cornerRadius = size / 2f;
        return button;
    }

    /// <summary>A pill with a coin and the balance; returns the balance text (its object is "CoinText").</summary>
    public static Text CoinCounter(GameObject parent, string name, Vector2 anchor, Vector2 offset, string initial = "0")
    {
        var pill = Element(parent, name, anchor, offset, new Vector2(240, 60));
        pill.AddComponent(new Image { color = UiPalette.BarTrack.WithAlpha(0.85f), cornerRadius = 30f, outlineColor = UiPalette.GoldDark, outlineWidth = 3f, raycastTarget = false });
        Icon(pill, "Coin", UiIcon.Coin, UiAnchor.Left, new Vector2(8, 0), new Vector2(48));
        return Label(pill, "CoinText", initial, UiType.Body, UiAnchor.Right, new Vector2(-16, 0), new Vector2(160, 56), TextAnchor.MiddleRight, UiPalette.Gold, true);
    }

    /// <summary>The round clock: a dark pill at the given place; returns its text (object "TimeText").</summary>
    public static Text TimerText(GameObject parent, string name, Vector2 anchor, Vector2 offset, string initial = "00:00")
    {
        var pill = Element(parent, name, anchor, offset, new Vector2(170, 64));
        pill.AddComponent(new Image { color = UiPalette.BarTrack.WithAlpha(0.85f), cornerRadius = 18f, outlineColor = UiPalette.PanelOutline, outlineWidth = 3f, raycastTarget = false });
        return Label(pill, "TimeText", initial, UiType.Heading, UiAnchor.Center, Vector2.Zero, new Vector2(160, 60), TextAnchor.MiddleCenter, UiPalette.TextLight, true);
    }

    /// <summary>
    /// A health bar at a top corner in the rooster's colour. The frame object is added to <paramref name="parent"/>
    /// and the fill (a Filled image, tagged <paramref name="fillTag"/> when given) is the frame's child 0; a name
    /// label and a heart follow as children 1 and 2. Returns the fill.
    /// </summary>
    public static Image HealthBar(GameObject parent, string name, HealthBarSide side, Color color, string label, string? fillTag = null)
    {
        var anchor = side == HealthBarSide.Left ? UiAnchor.TopLeft : UiAnchor.TopRight;
        var offset = side == HealthBarSide.Left ? new Vector2(28, 46) : new Vector2(-28, 46);
        var frame = Element(parent, name, anchor, offset, new Vector2(460, 40));
        frame.AddComponent(new Image { color = UiPalette.BarTrack, gradientBottom = UiPalette.PanelBottom, cornerRadius = 12f, outlineColor = Color.white.WithAlpha(0.9f), outlineWidth = 3f, raycastTarget = false });

        var fillObject = frame.AddChild("Fill");
        var fillRect = fillObject.AddComponent<RectTransform>();
        fillRect.Stretch(5f);
        var fill = fillObject.AddComponent(new Image
        {
            type = ImageType.Filled,
            fillMethod = FillMethod.Horizontal,
            fillAmount = 1f,
            cornerRadius = 8f,
            raycastTarget = false,
        });
        PaintHealthFill(fill, color);
        if (fillTag is not null)
        {
            fillObject.tag = fillTag;
        }

        var labelAnchor = side == HealthBarSide.Left ? UiAnchor.TopLeft : UiAnchor.TopRight;
        var labelAlign = side == HealthBarSide.Left ? TextAnchor.LowerLeft : TextAnchor.LowerRight;
        var labelOffset = side == HealthBarSide.Left ? new Vector2(40, -38) : new Vector2(-40, -38);
        Label(frame, "Name", label, UiType.Small, labelAnchor, labelOffset, new Vector2(400, 34), labelAlign, UiPalette.TextLight, true);
        var heartOffset = side == HealthBarSide.Left ? new Vector2(-22, 0) : new Vector2(22, 0);
        Icon(frame, "Heart", UiIcon.Heart, side == HealthBarSide.Left ? UiAnchor.Left : UiAnchor.Right, heartOffset, new Vector2(50), UiPalette.Danger);
        return fill;
    }

    /// <summary>Gives a health bar's fill a rooster's colour, a little lighter on top and darker below.</summary>
    public static void PaintHealthFill(Image fill, Color color)
    {
        ArgumentNullException.ThrowIfNull(fill);
        fill.color = Color.Lerp(color, Color.white, 0.15f);
        fill.gradientBottom = color.Scaled(0.7f);
    }

    /// <summary>A centred, modal dialog over a dimming overlay: title, body text and a row of buttons.</summary>
    public static DialogParts Dialog(GameObject parent, string name, string title, string body, params DialogButton[] buttons)
    {
        var root = Overlay(parent, name);
        var panel = Panel(root, "Panel", UiAnchor.Center, Vector2.Zero, new Vector2(640, 380));
        var titleText = Label(panel, "Title", title, UiType.Heading, UiAnchor.Top, new Vector2(0, 24), new Vector2(580, 56), TextAnchor.MiddleCenter, UiPalette.Gold, true);
        var bodyText = Label(panel, "Body", body, UiType.Body, UiAnchor.Top, new Vector2(0, 96), new Vector2(560, 150), TextAnchor.MiddleCenter, UiPalette.TextLight);
        var list = new List<Button>();
        var count = Math.Max(1, buttons.Length);
        var width = Math.Min(260f, (580f - ((count - 1) * 20f)) / count);
        var total = (count * width) + ((count - 1) * 20f);
        for (var i = 0; i < buttons.Length; i++)
        {
            var b = buttons[i];
            var x = (-total / 2f) + (width / 2f) + (i * (width + 20f));
            list.Add(Button(panel, b.Name, b.Label, UiAnchor.Bottom, new Vector2(x, -28), new Vector2(width, 72), b.Style, b.Icon));
        }

        return new DialogParts(root, titleText, bodyText, list);
    }

    /// <summary>The "watch ad" badge: a purple pill with the ad icon and a label; image and button on the same object.</summary>
    public static Button AdBadge(GameObject parent, string name, Vector2 anchor, Vector2 offset, string label = "Watch Ad")
    {
        return Button(parent, name, label, anchor, offset, new Vector2(200, 56), ButtonStyle.Ad, UiIcon.Ad);
    }

    /// <summary>A padlock on a dark disc, for locked items.</summary>
    public static Image LockIcon(GameObject parent, string name, Vector2 anchor, Vector2 offset, float size = 64f)
    {
        var disc = Element(parent, name, anchor, offset, new Vector2(size));
        var back = disc.AddComponent(new Image { color = UiPalette.BarTrack.WithAlpha(0.85f), cornerRadius = size / 2f, outlineColor = UiPalette.PanelOutline, outlineWidth = 2f, raycastTarget = false });
        Icon(disc, "Glyph", UiIcon.Lock, UiAnchor.Center, Vector2.Zero, new Vector2(size * 0.62f), UiPalette.Gold);
        return back;
    }

    /// <summary>A progress bar (loading screens): a non-interactable slider whose fill shows the value 0..1.</summary>
    public static Slider ProgressBar(GameObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var element = Element(parent, name, anchor, offset, size);
        element.AddComponent(new Image { color = UiPalette.BarTrack, cornerRadius = size.Y / 2f, outlineColor = UiPalette.PanelOutline, outlineWidth = 3f, raycastTarget = false });
        var fillObject = element.AddChild("Fill");
        fillObject.AddComponent<RectTransform>().Stretch(5f);
        var fill = fillObject.AddComponent(new Image { color = UiPalette.Gold, gradientBottom = UiPalette.Primary, cornerRadius = (size.Y / 2f) - 5f, raycastTarget = false });
        return element.AddComponent(new Slider { interactable = false, fillImage = fill });
    }

    /// <summary>The top and bottom gradient colours of a button style.</summary>
    public static (Color Top, Color Bottom) Colors(ButtonStyle style) => style switch
    {
        ButtonStyle.Secondary => (UiPalette.Secondary, UiPalette.SecondaryDark),
        ButtonStyle.Success => (UiPalette.Success, UiPalette.SuccessDark),
        ButtonStyle.Danger => (UiPalette.Danger, UiPalette.DangerDark),
        ButtonStyle.Neutral => (UiPalette.Neutral, UiPalette.NeutralDark),
        ButtonStyle.Ad => (UiPalette.AdBadge, UiPalette.AdBadgeDark),
        _ => (UiPalette.Primary, UiPalette.PrimaryDark),
    };

    private static int FontFor(Vector2 size) => size.Y >= 80 ? UiType.Heading : size.Y >= 56 ? UiType.Button : UiType.Small;
}
