using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Rendering;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Content.Ui;
using RoosterRing.Game.Designed.Menus;
using RoosterRing.Game.Shop;

namespace RoosterRing.Game.Scenes.Menu;

/// <summary>What every menu scene is made of: the main camera with the sound script, light, a canvas, overlays and wiring.</summary>
internal static class MenuStage
{
    /// <summary>The main camera ("Main Camera", tagged for the shop glides) with the sound script and a key light.</summary>
    public static Camera Camera(Scene scene, Vector3 position, Vector3 euler, float fieldOfView = 50f)
    {
        var camera = scene.Create(AudioScript.CameraName);
        camera.tag = CameraGlide.MainCameraTag;
        camera.transform.position = position;
        camera.transform.eulerAngles = euler;
        var lens = camera.AddComponent(new Camera { fieldOfView = fieldOfView, farClipPlane = 600f });
        AudioScript.AddTo(camera);

        var sun = scene.Create("Sun");
        sun.transform.eulerAngles = new Vector3(48f, -35f, 0f);
        sun.AddComponent(new Light { type = LightKind.Directional, color = new Color(1f, 0.95f, 0.86f), intensity = 1.1f });
        return lens;
    }

    /// <summary>A warm late-afternoon sky over the yard.</summary>
    public static void Sky(Scene scene)
    {
        var settings = scene.World.RenderSettings;
        settings.Reset();
        settings.skyTop = Color.FromHex("#3B6FC4");
        settings.skyHorizon = Color.FromHex("#F6D7A7");
        settings.skyBottom = Color.FromHex("#6B5A3E");
        settings.ambientLight = new Color(0.5f, 0.5f, 0.56f);
    }

    public static GameObject Canvas(Scene scene, string name = "Canvas", int sortingOrder = 0) => UiKit.Canvas(scene, name, sortingOrder);

    /// <summary>A full-screen gradient for the screens without a 3D view behind them.</summary>
    public static Image Backdrop(GameObject canvas, Color top, Color bottom)
    {
        var back = canvas.AddChild("Backdrop");
        back.AddComponent<RectTransform>().Stretch();
        return back.AddComponent(new Image { color = top, gradientBottom = bottom, raycastTarget = false });
    }

    /// <summary>The hidden full-screen loading overlay that the continue steps show until the scene changes.</summary>
    public static GameObject Loading(GameObject canvas, string name = "Loading")
    {
        var overlay = UiKit.Overlay(canvas, name);
        overlay.GetComponent<Image>()!.color = UiPalette.PanelBottom.WithAlpha(0.94f);
        UiKit.Icon(overlay, "Emblem", UiIcon.Trophy, UiAnchor.Center, new Vector2(0, -70), new Vector2(120));
        UiKit.Label(overlay, "Text", "Loading...", UiType.Title, UiAnchor.Center, new Vector2(0, 50), new Vector2(600, 80), TextAnchor.MiddleCenter, UiPalette.Gold, true);
        overlay.SetActive(false);
        return overlay;
    }

    /// <summary>The coin balance pill in the top-left corner; returns its text.</summary>
    public static Text Coins(GameObject canvas) => UiKit.CoinCounter(canvas, "Coins", UiAnchor.TopLeft, new Vector2(24, 24));

    /// <summary>A screen title under the banner strip.</summary>
    public static Text Title(GameObject canvas, string text, float y = 92f) =>
        UiKit.Label(canvas, "Title", text, UiType.Title, UiAnchor.Top, new Vector2(0, y), new Vector2(900, 70), TextAnchor.MiddleCenter, UiPalette.Gold, true);

    public static Button On(this Button button, Action click)
    {
        button.onClick.AddListener(click);
        return button;
    }

    /// <summary>Sets a kit button's label size where the kit's steps make a long label too big or too small.</summary>
    public static Button LabelSize(this Button button, int size)
    {
        UiKit.LabelOf(button).fontSize = size;
        return button;
    }

    /// <summary>A hidden dialog; its buttons are wired by the caller.</summary>
    public static DialogParts Dialog(GameObject canvas, string name, string title, string body, params DialogButton[] buttons)
    {
        var dialog = UiKit.Dialog(canvas, name, title, body, buttons);
        dialog.Root.SetActive(false);
        return dialog;
    }

    /// <summary>A hidden dialog whose first button dismisses it, also with Esc (drawn on top, so it comes before the screen's own Esc).</summary>
    public static DialogParts DismissibleDialog(GameObject canvas, string name, string title, string body, params DialogButton[] buttons)
    {
        var dialog = Dialog(canvas, name, title, body, buttons);
        dialog.Buttons[0].shortcut = Engine.Input.InputAction.Back;
        return dialog;
    }
}
