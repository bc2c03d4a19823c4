using RoosterRing.Engine;
using RoosterRing.Engine.Platform;
using RoosterRing.Engine.UI;

namespace RoosterRing.Game.Menus;

/// <summary>
/// Says on screen, for a few seconds and over every scene, why a link did not open (none is set, or the system
/// cannot open one), with the address where there is one: a button that does nothing visible looks broken. It
/// also says when progress or settings could not be saved, which the player would otherwise learn only on the
/// next start.
/// </summary>
public sealed class LinkNotice : Script
{
    public const float ShownSeconds = 6f;

    public GameObject Strip = null!;
    public Text Message = null!;

    private double _hideAt;
    private IDeviceServices? _device;
    private ErrorReporter? _errors;

    /// <summary>Shows <paramref name="text"/> now, in place of anything shown before.</summary>
    public void Show(string text)
    {
        Message.text = text;
        Strip.SetActive(true);
        _hideAt = Time.unscaledTime + ShownSeconds;
    }

    protected override void OnEnable()
    {
        _device = Services.TryGet<IDeviceServices>();
        if (_device is not null)
        {
            _device.LinkNotOpened += NotOpened;
        }

        _errors = Services.TryGet<ErrorReporter>();
        if (_errors is not null)
        {
            _errors.Noticed += Show;
        }
    }

    protected override void OnDisable()
    {
        if (_device is not null)
        {
            _device.LinkNotOpened -= NotOpened;
        }

        if (_errors is not null)
        {
            _errors.Noticed -= Show;
        }
    }

    protected override void Update()
    {
        if (Strip.activeSelf && Time.unscaledTime >= _hideAt)
        {
            Strip.SetActive(false);
        }
    }

    private void NotOpened(string address, string why) => Show($"Could not open {address}: {why}.");
}
