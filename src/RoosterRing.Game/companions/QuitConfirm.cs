using RoosterRing.Engine;
using RoosterRing.Engine.Platform;
using RoosterRing.Game.Designed.Menus;

namespace RoosterRing.Game.Companions;

/// <summary>
/// The way out of the game from the start screen and the main menu: Quit asks first, and only the dialog's own
/// Quit closes the game (the store is written as it closes, as when the window is closed).
/// </summary>
public sealed class QuitConfirm : Script
{
    /// <summary>The "Quit Rooster Ring?" dialog.</summary>
    public GameObject Dialog = null!;

    public void Ask()
    {
        AudioScript.Instance?.ButtonSound();
        Dialog.SetActive(true);
    }

    public void Stay()
    {
        AudioScript.Instance?.ButtonSound();
        Dialog.SetActive(false);
    }

    public void Quit() => Services.Get<IDeviceServices>().Quit();
}
