using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Rendering;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Content.Rooster;
using RoosterRing.Game.Content.Ui;

namespace RoosterRing.Game.Fighters;

/// <summary>
/// Says which rooster is whose: a ring in the rooster's colour lying on the floor round its feet, following it
/// (it stays down while the rooster jumps), and a name ("YOU") over its head at the start of a round that fades
/// after a few seconds of round time, so it waits while a round has not begun (time stands still then).
/// </summary>
public sealed class PlayerMarker : Script
{
    public Transform Rooster = null!;

    public Text Label = null!;

    /// <summary>How far over the rooster's feet the bottom of the name stands: just over the comb in a fighting crouch.</summary>
    public float LabelHeight = RoosterRig.Height - 0.1f;

    /// <summary>Seconds of round time the name shows in full, then the seconds it takes to fade.</summary>
    public float LabelSeconds = 3f;

    public float FadeSeconds = 0.8f;

    private MeshRenderer _ring = null!;
    private RectTransform _labelRect = null!;
    private Canvas _canvas = null!;
    private Color _labelColor;
    private Color _labelOutline;
    private float _floor;
    private float _shownFor;

    /// <summary>The ring's colour, the one its rooster's bar and name are drawn in.</summary>
    public Color Color;

    /// <summary>Whether the name is still over the rooster.</summary>
    public bool LabelShown => Label.gameObject.activeSelf;

    /// <summary>
    /// The ring (a root object of <paramref name="scene"/> named after the rooster) and the name on the rooster's own
    /// health canvas, both in <paramref name="color"/>.
    /// </summary>
    public static PlayerMarker AddFor(Scene scene, GameObject rooster, Color color, string name)
    {
        var ring = scene.Create(rooster.name + "Marker");
        ring.AddComponent(new MeshRenderer { mesh = MarkerRing.Mesh, sharedMaterials = [MarkerRing.MaterialOf(color)] });
        var healthCanvas = rooster.transform.Find(RoosterRig.HealthCanvas)!.gameObject;
        var text = UiKit.Label(healthCanvas, "MarkerLabel", name, UiType.Heading, UiAnchor.TopLeft, Vector2.Zero, new Vector2(320, 50), TextAnchor.LowerCenter, Color.Lerp(color, Color.white, 0.2f), true);
        text.rectTransform.pivot = new Vector2(0.5f, 1f);
        return ring.AddComponent(new PlayerMarker { Rooster = rooster.transform, Label = text, Color = color });
    }

    /// <summary>Shows the name again, as a round starts.</summary>
    public void Show()
    {
        _shownFor = 0f;
        Label.gameObject.SetActive(true);
        Follow();
    }

    protected override void Awake()
    {
        _ring = GetComponent<MeshRenderer>()!;
        _labelRect = Label.rectTransform;
        _canvas = Label.gameObject.GetComponentInParent<Canvas>()!;
        _labelColor = Label.color;
        _labelOutline = Label.outlineColor ?? UiPalette.TextOutline;
        _floor = Rooster.position.Y;
        Show();
    }

    protected override void LateUpdate()
    {
        Follow();
        if (!Label.gameObject.activeSelf)
        {
            return;
        }

        _shownFor += Time.deltaTime;
        var left = 1f - Math.Clamp((_shownFor - LabelSeconds) / FadeSeconds, 0f, 1f);
        if (left <= 0f)
        {
            Label.gameObject.SetActive(false);
            return;
        }

        Label.color = _labelColor.WithAlpha(_labelColor.a * left);
        Label.outlineColor = _labelOutline.WithAlpha(_labelOutline.a * left);
        PlaceLabel();
    }

    private void Follow()
    {
        var feet = Rooster.position;
        // A hair over the floor, so that the floor's own markings never show through.
        transform.position = new Vector3(feet.X, _floor + 0.02f, feet.Z);
        _ring.enabled = Rooster.gameObject.activeInHierarchy;
    }

    /// <summary>The name's bottom centre over the rooster's head, where the drawing camera sees it.</summary>
    private void PlaceLabel()
    {
        if (world.Renderers.DrawingCamera is not { } camera || Screen.height <= 0 || Screen.width <= 0)
        {
            return;
        }

        var eye = camera.transform;
        var toHead = Rooster.position + new Vector3(0f, LabelHeight * Rooster.localScale.Y, 0f) - eye.position;
        var depth = Vector3.Dot(toHead, eye.forward);
        if (depth <= camera.nearClipPlane)
        {
            return;
        }

        var tan = MathF.Tan(camera.fieldOfView * MathF.PI / 360f);
        var aspect = Screen.width / (float)Screen.height;
        var x = 0.5f + (Vector3.Dot(toHead, eye.right) / (depth * tan * aspect) / 2f);
        var y = 0.5f - (Vector3.Dot(toHead, eye.up) / (depth * tan) / 2f);
        var scale = MathF.Max(_canvas.ScaleFactor, 0.01f);
        _labelRect.anchoredPosition = new Vector2(x * Screen.width, y * Screen.height) / scale;
    }
}
