using RoosterRing.Engine.Input;

namespace RoosterRing.Engine.UI;

/// <summary>
/// A text that names the keys or pad buttons of actions, from the bindings and the device used last: each
/// {ActionName} in the template ("Pause  {Pause}") becomes that action's key, or its pad button once a pad is used.
/// </summary>
public sealed class ActionLabel : Script
{
    public string template { get; set; } = string.Empty;

    public Text? target { get; set; }

    // Kept up to date while hidden too, so that a label never shows an old key for a frame.
    protected internal override void Awake()
    {
        Input.Bindings.Changed += Show;
        Input.DeviceChanged += Show;
        Show();
    }

    protected internal override void OnDestroy()
    {
        Input.Bindings.Changed -= Show;
        Input.DeviceChanged -= Show;
    }

    private void Show()
    {
        if (target is not null)
        {
            target.text = BindingNames.Fill(template, Input.Bindings, Input.LastDevice);
        }
    }
}
