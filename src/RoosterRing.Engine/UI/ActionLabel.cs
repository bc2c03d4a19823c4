using RoosterRing.Engine.Input;

namespace RoosterRing.Engine.UI;

/// <summary>
/// A text that names the keys or pad buttons of actions, from the bindings and the device used last: each
/// {ActionName} in the template ("Peck  {Peck}") becomes that action's key, or its pad button once a pad is used.
/// </summary>
public sealed class ActionLabel : Script
{
    private InputDevice _shownFor;
    private bool _shown;

    public string template { get; set; } = string.Empty;

    public Text? target { get; set; }

    // Kept up to date while hidden too, so that a label never shows an old key for a frame.
    protected internal override void Awake() => Input.Bindings.Changed += Show;

    protected internal override void OnEnable() => Show();

    protected internal override void OnDestroy() => Input.Bindings.Changed -= Show;

    protected internal override void Update()
    {
        if (!_shown || _shownFor != Input.LastDevice)
        {
            Show();
        }
    }

    private void Show()
    {
        if (target is null || World is null)
        {
            return;
        }

        _shownFor = Input.LastDevice;
        _shown = true;
        target.text = BindingNames.Fill(template, Input.Bindings, _shownFor);
    }
}
