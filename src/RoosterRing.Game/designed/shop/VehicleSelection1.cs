using System.Collections;
using RoosterRing.Engine;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Designed.Menus;
using RoosterRing.Game.Shop;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Designed.Shop;

/// <summary>
/// The vehicle shop: browses the vehicles on their stand with the arrows while the camera glides between
/// three stops, buys locked ones through a yes/no dialog, and goes on with an owned one to the level selection.
/// </summary>
public sealed class VehicleSelection1 : Script
{
    /// <summary>Camera stop of each <see cref="BikeCount"/> from 1; beyond the last the camera keeps to the last one.</summary>
    internal static readonly CameraPose[] Stops =
    [
        new(4f, 2.46f, -15.7f, 0f, -122.5f, 0f),
        new(5.8f, 2.46f, 8.9f, 0f, -90f, 0f),
        new(5.8f, 2.46f, 36.44f, 0f, -90f, 0f),
    ];

    public GameObject leftButton = null!;
    public GameObject rightButton = null!;
    public GameObject backButton = null!;
    public GameObject selectButton = null!;
    public Text totalEarningTxt = null!;
    public GameObject unlockDialog = null!;
    public GameObject unlockDialogYesButton = null!;
    public GameObject unlockDialogNoButton = null!;
    public GameObject insuficientCash = null!;
    public GameObject OkButton = null!;
    private bool isLocked;
    public GameObject buyBtn = null!;
    public List<GameObject> List = [];
    public int Vehicle2Price;
    public int Vehicle3Price;
    public int Vehicle4Price;
    public int Vehicle5Price;
    public int Vehicle6Price;
    public int selectedVehicle;
    private int BikeCount = 1;
    public List<Transform> Car_Specs = [];
    public int count;

    // Set while the start-up mute is on, so that leaving the screen before it ends gives the sound back.
    private bool muted;

    protected override void Start()
    {
        PlayerPrefs.SetInt(OwnershipKey(0), 1);
        isLocked = false;
        ShowCoins();
        if (PlayerPrefs.GetInt(PrefKeys.Volume) == 0)
        {
            StartCoroutine(Delay());
        }
    }

    protected override void Update()
    {
        SetArrows();
        setLocks();
        ShowCoins();
        // Beyond the third vehicle the camera keeps heading for the last stop: arrows pressed before it arrived
        // would otherwise leave it between two stops, looking at an empty stand.
        if (BikeCount >= 1 && CameraGlide.MainCamera(world) is { } camera)
        {
            var stop = Stops[Math.Min(BikeCount, Stops.Length) - 1];
            CameraGlide.Toward(camera, stop.Position, stop.Euler, Time.deltaTime);
        }
    }

    protected override void OnDisable()
    {
        if (muted)
        {
            Unmute();
        }
    }

    public void LeftButton() => Browse(-1);

    public void RightButton() => Browse(1);

    public void NextButton()
    {
        AudioScript.Instance?.ButtonSound();
        if (isLocked)
        {
            return;
        }

        PlayerPrefs.SetInt(PrefKeys.V, selectedVehicle);
        SceneManager.LoadSceneAsync(SceneNames.LevelSelection);
    }

    public void HomeButton()
    {
        AudioScript.Instance?.ButtonSound();
        SceneManager.LoadSceneAsync(SceneNames.MainMenu);
    }

    public void BuyButton()
    {
        AudioScript.Instance?.ButtonSound();
        unlockDialog.SetActive(true);
    }

    public void yesButton()
    {
        AudioScript.Instance?.ButtonSound();
        unlockFunction();
        unlockDialog.SetActive(false);
    }

    public void noButton()
    {
        AudioScript.Instance?.ButtonSound();
        unlockDialog.SetActive(false);
    }

    public void OKButton()
    {
        AudioScript.Instance?.ButtonSound();
        insuficientCash.SetActive(false);
    }

    public void watchVideo()
    {
    }

    /// <summary>The vehicle index n's ownership key: "Vehicle1" .. "Vehicle7".</summary>
    internal static string OwnershipKey(int n) => PrefKeys.Vehicles[n];

    /// <summary>The price of vehicle index 1..6; the last two share <see cref="Vehicle6Price"/>.</summary>
    internal int PriceOf(int n) => n switch
    {
        1 => Vehicle2Price,
        2 => Vehicle3Price,
        3 => Vehicle4Price,
        4 => Vehicle5Price,
        _ => Vehicle6Price,
    };

    private void Browse(int step)
    {
        AudioScript.Instance?.ButtonSound();
        selectedVehicle += step;
        BikeCount += step;
        for (var i = 0; i < List.Count; i++)
        {
            Car_Specs[i].gameObject.SetActive(false);
        }

        Car_Specs[selectedVehicle].gameObject.SetActive(true);
    }

    private void SetArrows()
    {
        var max = List.Count - 1;
        if (selectedVehicle == 0)
        {
            leftButton.SetActive(false);
            rightButton.SetActive(true);
        }
        else if (selectedVehicle != max)
        {
            leftButton.SetActive(true);
            rightButton.SetActive(true);
        }

        if (selectedVehicle == max)
        {
            rightButton.SetActive(false);
            leftButton.SetActive(true);
        }
    }

    private void setLocks()
    {
        buyBtn.SetActive(false);
        isLocked = false;
        if (selectedVehicle is < 0 or > 6)
        {
            return;
        }

        var owned = PlayerPrefs.GetInt(OwnershipKey(selectedVehicle));
        if (owned == 0)
        {
            buyBtn.SetActive(true);
            selectButton.SetActive(false);
            isLocked = true;
        }
        else if (owned == 1)
        {
            buyBtn.SetActive(false);
            selectButton.SetActive(true);
        }

        if (selectedVehicle <= 1 && owned is 0 or 1)
        {
            Debug.Log("SetLock");
        }
    }

    private void unlockFunction()
    {
        var n = selectedVehicle;
        if (n is < 1 or > 6)
        {
            return;
        }

        if (n <= 2)
        {
            Debug.Log("Unlock");
        }

        var price = PriceOf(n);
        if (PlayerPrefs.GetInt(PrefKeys.TotalEarning) >= price)
        {
            Coins.Debit(PlayerPrefs, price);
            PlayerPrefs.SetInt(OwnershipKey(n), 1);
            return;
        }

        showDialogs();
    }

    /// <summary>Too few coins: the not-enough-coins dialog, for the last vehicle as for the others.</summary>
    private void showDialogs() => insuficientCash.SetActive(true);

    private void ShowCoins() =>
        totalEarningTxt.text = CoinLabel.Of(" $ ", PlayerPrefs.GetInt(PrefKeys.TotalEarning));

    private IEnumerator Delay()
    {
        AudioListener.volume = 0f;
        muted = true;
        yield return new WaitForSeconds(2f);
        Unmute();
    }

    private void Unmute()
    {
        AudioListener.volume = 1f;
        muted = false;
    }
}
