using System.Numerics;
using RoosterRing.Engine.Input;

namespace RoosterRing.Engine.UI;

/// <summary>
/// Lays out the canvases and routes the pointer and shortcut keys to controls. The topmost raycast target
/// under the pointer takes it; a button is pressed when the pointer goes down and up again on it. While a
/// <see cref="ModalPanel"/> is shown, only what is drawn from the topmost one up answers.
/// </summary>
public sealed class UiSystem
{
    private static readonly (InputAction Action, Vector2 Direction)[] Moves =
    [
        (InputAction.NavigateUp, new Vector2(0, -1)),
        (InputAction.NavigateDown, new Vector2(0, 1)),
        (InputAction.NavigateLeft, new Vector2(-1, 0)),
        (InputAction.NavigateRight, new Vector2(1, 0)),
    ];

    private readonly World _world;
    private readonly List<Canvas> _canvases = [];
    private readonly List<Graphic> _drawOrder = [];
    private long _canvasCounter;
    private Button? _pressed;
    private Button? _hovered;
    private Slider? _dragging;
    private VirtualJoystick? _stick;
    private bool _layoutDirty = true;
    private Vector2 _lastPointer;

    // The buttons that answer this frame, kept to spare a list a frame.
    private readonly List<Button> _answering = [];

    // Buttons that had the focus when they stopped answering (a dialog over them, switched off for a moment),
    // latest last: the focus goes back to one when it answers again, so closing a dialog returns to its opener.
    private readonly List<Button> _parked = [];
    private readonly FocusMoves _moves = new();
    private const int MaxParked = 4;

    // Where in the draw order the topmost shown modal panel begins; graphics before it take no input.
    private int _inputFloor;

    // The last layout stays good until something that places, shows or hides a graphic changes, or the screen
    // does: the frame's step and the render list then share one pass.
    private long _changes = 1;
    private long _laidOutAt;
    private int _laidOutFrom;
    private int _laidOutWidth;
    private int _laidOutHeight;

    /// <summary>Canvases at or above this order are overlays (ads): while the world is suspended only they are laid out and take input.</summary>
    public const int OverlaySortingOrder = 30000;

    internal UiSystem(World world) => _world = world;

    /// <summary>Canvases in drawing order (lowest sorting order first).</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>Visible graphics in drawing order from the last layout pass.</summary>
    public IReadOnlyList<Graphic> DrawOrder => _drawOrder;

    /// <summary>The button that confirm presses and the navigation moves from; always one that answers now.</summary>
    public Button? Focused { get; private set; }

    /// <summary>
    /// Whether the navigation keys move the focus; a screen whose players steer with those keys (the versus
    /// screen's seats) turns it off while it shows, so that one key does one thing there. Confirm still presses
    /// the focused button.
    /// </summary>
    public bool MovesFocus { get; set; } = true;

    /// <summary>Whether the focus ring is drawn: after keyboard or pad navigation, not after the mouse.</summary>
    public bool FocusShown { get; private set; }

    /// <summary>The smallest and largest share of the window's own fit the player can ask the UI to be drawn at.</summary>
    public const float MinScale = 0.5f, MaxScale = 2f;

    /// <summary>
    /// The player's UI scale: every canvas is drawn at this share of its fit to the window (1: the 1280×720
    /// reference fills it). Below 1 the canvas has more room and everything is smaller; above 1 the reverse.
    /// </summary>
    public float Scale
    {
        get;
        set
        {
            var scale = float.IsFinite(value) ? Math.Clamp(value, MinScale, MaxScale) : 1f;
            if (field != scale)
            {
                field = scale;
                MarkLayoutChanged();
            }
        }
    } = 1f;

    /// <summary>Lays every canvas out for the world's screen size and collects the visible graphics.</summary>
    public void Layout() => Layout(int.MinValue);

    private void Layout(int minSortingOrder)
    {
        var screen = _world.Screen;
        if (_laidOutAt == _changes && _laidOutFrom == minSortingOrder && _laidOutWidth == screen.width && _laidOutHeight == screen.height)
        {
            return;
        }

        _laidOutAt = _changes;
        _laidOutFrom = minSortingOrder;
        _laidOutWidth = screen.width;
        _laidOutHeight = screen.height;
        _drawOrder.Clear();
        _inputFloor = 0;
        var scale = Math.Min(screen.width / Canvas.ReferenceResolution.X, screen.height / Canvas.ReferenceResolution.Y);
        if (scale <= 0f)
        {
            scale = 1f;
        }

        scale *= Scale;

        if (_layoutDirty)
        {
            _canvases.Sort(static (a, b) => a.sortingOrder != b.sortingOrder ? a.sortingOrder.CompareTo(b.sortingOrder) : a.Order.CompareTo(b.Order));
            _layoutDirty = false;
        }

        foreach (var canvas in _canvases)
        {
            if (canvas.sortingOrder < minSortingOrder)
            {
                continue;
            }

            canvas.ScaleFactor = scale;
            canvas.Size = new Vector2(screen.width / scale, screen.height / scale);
            var root = new UiRect(0, 0, canvas.Size.X, canvas.Size.Y);
            LayoutChildren(canvas.transform, root);
        }
    }

    /// <summary>The button the pointer is over (topmost raycast target), if that target belongs to a button.</summary>
    public Button? ButtonAt(Vector2 windowPoint)
    {
        var target = TargetAt(windowPoint);
        return target?.OwningButton;
    }

    /// <summary>Finds a visible button that would take a press now, by object name; for the built-in player and tests.</summary>
    public Button? FindButton(string objectName)
    {
        foreach (var graphic in AnsweringGraphics)
        {
            if (graphic.OwningButton is { } button && button.gameObject.name == objectName && button.IsClickable)
            {
                return button;
            }
        }

        return null;
    }

    /// <summary>Every button that can be pressed right now, in drawing order.</summary>
    public List<Button> ClickableButtons()
    {
        var result = new List<Button>();
        CollectClickable(result);
        return result;
    }

    private void CollectClickable(List<Button> result)
    {
        result.Clear();
        foreach (var graphic in AnsweringGraphics)
        {
            if (graphic.OwningButton is { IsClickable: true } button && !result.Contains(button))
            {
                result.Add(button);
            }
        }
    }

    internal void AddCanvas(Canvas canvas)
    {
        canvas.Order = ++_canvasCounter;
        _canvases.Add(canvas);
        _layoutDirty = true;
        MarkLayoutChanged();
    }

    internal void RemoveCanvas(Canvas canvas)
    {
        _canvases.Remove(canvas);
        MarkLayoutChanged();
    }

    /// <summary>Something that places, shows or hides a graphic changed: the next layout runs in full.</summary>
    internal void MarkLayoutChanged() => _changes++;

    /// <summary>Runs before the frame step: layout, hover, clicks, drags and shortcut keys, for the canvases from that order up.</summary>
    internal void Step(int minSortingOrder = int.MinValue)
    {
        if (_canvases.Count == 0)
        {
            _pressed = null;
            _hovered = null;
            Focused = null;
            _parked.Clear();
            return;
        }

        Layout(minSortingOrder);
        var input = _world.Input;
        var point = input.PointerPosition;
        var target = TargetAt(point);
        var button = target?.OwningButton;

        HandleStick(input, target, point);
        HandleSlider(input, target, point);

        if (input.PointerWentDown)
        {
            _pressed = button is { IsClickable: true } ? button : null;

            // A touch beside the buttons (the stick's corner, the ring) asks for the touch layout back; a click on
            // a button does not, so that the button stays under the pointer.
            if (button is null)
            {
                input.LastDevice = InputDevice.Pointer;
            }
        }

        if (input.PointerWentUp)
        {
            var released = _pressed;
            _pressed = null;
            if (released is not null && released == button)
            {
                released.Press();
            }
        }

        _hovered = button;
        if (point != _lastPointer)
        {
            // What opened or closed since the last frame parks the focus before the pointer takes it.
            KeepFocus();
            _lastPointer = point;
            FocusShown = false;
            if (button is { IsClickable: true })
            {
                Focused = button;
            }
        }

        foreach (var graphic in _drawOrder)
        {
            if (graphic.OwningButton is { } b && b.targetGraphic == graphic)
            {
                b.State = !b.IsClickable ? ButtonVisualState.Disabled
                    : b == _pressed && input.PointerHeld ? ButtonVisualState.Pressed
                    : b == _hovered ? ButtonVisualState.Highlighted
                    : ButtonVisualState.Normal;
            }
        }

        HandleShortcuts(input);
    }

    private void HandleShortcuts(InputState input)
    {
        var answering = KeepFocus();

        var focusedSlider = Focused?.GetComponent<Slider>() is { interactable: true } slider ? slider : null;
        foreach (var (action, direction) in MovesFocus ? Moves : [])
        {
            if (!input.GetActionDown(action))
            {
                continue;
            }

            FocusShown = true;
            if (focusedSlider is not null && direction.Y == 0f)
            {
                focusedSlider.Step((int)direction.X);
            }
            else
            {
                Focused = _moves.Next(answering, Focused, direction, RectOf) ?? Focused;
            }
        }

        if (input.GetActionDown(InputAction.Confirm) && Focused is { } focused)
        {
            FocusShown = true;
            focused.Press();
        }

        // The actions that press a button of theirs; confirm and the navigation act on the focus instead.
        // By index: a foreach through the list's interface would allocate its enumerator every frame.
        var shortcuts = input.Actions.Shortcuts;
        for (var i = 0; i < shortcuts.Count; i++)
        {
            var action = shortcuts[i];
            if (!input.GetActionDown(action))
            {
                continue;
            }

            // Back with no back button of its own does what the screen's pause does (a fight's pause panel).
            var button = TopmostWith(answering, action) ?? (action == InputAction.Back ? TopmostWith(answering, InputAction.Pause) : null);
            button?.Press();
        }
    }

    /// <summary>Collects the buttons that answer now and moves the focus to one of them if its own no longer does.</summary>
    private List<Button> KeepFocus()
    {
        var answering = _answering;
        CollectClickable(answering);
        if (Focused is null || !answering.Contains(Focused))
        {
            Park(Focused);
            Focused = Unpark(answering) ?? TopmostWith(answering, InputAction.Confirm) ?? (answering.Count > 0 ? answering[0] : null);
        }

        return answering;
    }

    private void Park(Button? button)
    {
        // Buttons of a scene gone leave, so that they do not keep it alive.
        _parked.RemoveAll(static parked => parked.World is null);
        if (button?.World is null)
        {
            return;
        }

        _parked.Remove(button);
        if (_parked.Count == MaxParked)
        {
            _parked.RemoveAt(0);
        }

        _parked.Add(button);
    }

    /// <summary>The latest parked button that answers again, if any; it and those parked after it leave the list.</summary>
    private Button? Unpark(List<Button> answering)
    {
        for (var i = _parked.Count - 1; i >= 0; i--)
        {
            var button = _parked[i];
            if (answering.Contains(button))
            {
                _parked.RemoveRange(i, _parked.Count - i);
                return button;
            }
        }

        return null;
    }

    private static Button? TopmostWith(List<Button> buttons, InputAction action)
    {
        for (var i = buttons.Count - 1; i >= 0; i--)
        {
            if (buttons[i].shortcut == action)
            {
                return buttons[i];
            }
        }

        return null;
    }

    /// <summary>Where the button is drawn on screen, in pixels.</summary>
    private static UiRect RectOf(Button button)
    {
        var rect = (button.targetGraphic?.rectTransform ?? button.GetComponent<RectTransform>())?.drawnRect ?? default;
        var scale = CanvasOf(button)?.ScaleFactor ?? 1f;
        return new UiRect(rect.x * scale, rect.y * scale, rect.width * scale, rect.height * scale);
    }

    private void HandleStick(InputState input, Graphic? target, Vector2 point)
    {
        if (input.PointerWentDown && target is VirtualJoystick stick)
        {
            _stick = stick;
            stick.IsHeld = true;
        }

        if (_stick is null)
        {
            return;
        }

        if (!input.PointerHeld || !_stick.isActiveAndEnabled)
        {
            input.SetAxisOverride(_stick.axisName, null);
            _stick.IsHeld = false;
            _stick.KnobOffset = Vector2.Zero;
            _stick = null;
            return;
        }

        var canvas = CanvasOf(_stick);
        var local = (point / (canvas?.ScaleFactor ?? 1f)) - _stick.rectTransform.drawnRect.Center;
        if (local.Length() > _stick.radius)
        {
            local = Vector2.Normalize(local) * _stick.radius;
        }

        _stick.KnobOffset = local;
        input.SetAxisOverride(_stick.axisName, local.X / _stick.radius);
    }

    private void HandleSlider(InputState input, Graphic? target, Vector2 point)
    {
        if (input.PointerWentDown && target is not null && target.OwningSlider is { interactable: true } slider)
        {
            _dragging = slider;
        }

        if (_dragging is null)
        {
            return;
        }

        if (!input.PointerHeld || !_dragging.isActiveAndEnabled)
        {
            _dragging = null;
            return;
        }

        var rect = _dragging.GetComponent<RectTransform>()?.drawnRect ?? default;
        var canvas = CanvasOf(_dragging);
        var x = (point.X / (canvas?.ScaleFactor ?? 1f)) - rect.x;
        var t = rect.width > 0 ? Math.Clamp(x / rect.width, 0f, 1f) : 0f;
        _dragging.value = _dragging.minValue + ((_dragging.maxValue - _dragging.minValue) * t);
    }

    /// <summary>The visible graphics that take input: those from the topmost shown modal panel up.</summary>
    private ReadOnlySpan<Graphic> AnsweringGraphics => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_drawOrder)[_inputFloor..];

    private Graphic? TargetAt(Vector2 windowPoint)
    {
        for (var i = _drawOrder.Count - 1; i >= _inputFloor; i--)
        {
            var graphic = _drawOrder[i];
            if (!graphic.raycastTarget)
            {
                continue;
            }

            var canvas = graphic.OwningCanvas;
            var point = windowPoint / (canvas?.ScaleFactor ?? 1f);
            if (graphic.GetComponent<RectTransform>()?.drawnRect is { width: > 0f, height: > 0f } drawn && drawn.Contains(point))
            {
                return graphic;
            }
        }

        return null;
    }

    private static Canvas? CanvasOf(Component component) => component.gameObject.GetComponentInParent<Canvas>();

    private void LayoutChildren(Transform parent, UiRect parentRect)
    {
        for (var i = 0; i < parent.childCount; i++)
        {
            var child = parent.GetChild(i).gameObject;
            if (!child.activeInHierarchy)
            {
                continue;
            }

            var rect = child.GetComponent<RectTransform>() is { } rt ? rt.Resolve(parentRect) : parentRect;
            if (child.GetComponent<ModalPanel>() is not null)
            {
                _inputFloor = _drawOrder.Count;
            }

            var components = child.Components;
            for (var c = 0; c < components.Count; c++)
            {
                if (components[c] is Graphic { enabled: true } graphic)
                {
                    _drawOrder.Add(graphic);
                }
            }

            LayoutChildren(child.transform, rect);
        }
    }
}
