using System.Globalization;
using RoosterRing.Engine;
using RoosterRing.Engine.Platform;
using RoosterRing.Game.Menus;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Designed.Menus;

/// <summary>
/// The first scene: lets the player on only while the device is online, then opens "StartScreen";
/// carries the cross-promotion panel for the maker's other games.
/// </summary>
public sealed class Splash : Script
{
    public GameObject[] ad = [];
    public GameObject nointernetdialogue = null!;
    public static int adcount;

    protected override void Start() => Debug.Log(adcount.ToString(CultureInfo.InvariantCulture));

    protected override void FixedUpdate()
    {
        if (Device.internetReachability == NetworkReachability.NotReachable)
        {
            nointernetdialogue.SetActive(true);
            Debug.Log("Error. Check internet connection!");
            return;
        }

        nointernetdialogue.SetActive(false);
        // Every online step books one more call; the first one to fall due leaves the scene and the load drops the rest.
        Invoke(nameof(LoadLevel), 2f);
    }

    public void LoadLevel() => SceneManager.LoadScene(SceneNames.StartScreen);

    public void Link() => OutsideLinks.Open(world, "Dunvell", "Dunvell");

    public void Korvash2() => OutsideLinks.Open(world, "Korvash2", "Korvash2");

    public void Plovrik() => OutsideLinks.Open(world, "Plovrik", "Plovrik");

    public void CloseButton() => Find("Ad")?.SetActive(false);

    public void QuitButton() => Device.Quit();

    private IDeviceServices Device => Services.Get<IDeviceServices>();
}
