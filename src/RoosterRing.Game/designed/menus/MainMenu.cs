using RoosterRing.Engine;
using RoosterRing.Engine.Platform;
using RoosterRing.Engine.Platform.Ads;
using RoosterRing.Engine.UI;
using RoosterRing.Game.AdsAndAnalytics;
using RoosterRing.Game.Designed.Ads;
using RoosterRing.Game.Menus;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Designed.Menus;

/// <summary>
/// The start screen and the main menu: coin balance and top banner, the way into the roster, the outside
/// pages (the privacy policy read in the game), and the two coin offers paid by rewarded ads.
/// </summary>
public sealed class MainMenu : Script
{
    private readonly int levelno = 0;
    public GameObject loading = null!;
    public Text TotalEarnig = null!;

    /// <summary>The privacy policy's panel.</summary>
    public GameObject privacyPanel = null!;

    // Kept from wake-up so that a reward delivered after the menu closed still reaches the balance.
    private IPreferenceStore prefs = null!;

    protected override void Awake() => prefs = PlayerPrefs;

    protected override void Start()
    {
        AnalyticsEvents.Log(world, AnalyticsEvents.StartScene);
        Time.timeScale = 1f;
        CASAds.instance?.ShowBanner(AdPosition.TopCenter);
        Debug.Log("banner Ads");
        if (!PlayerPrefs.HasKey(PrefKeys.UnlockedLevels))
        {
            PlayerPrefs.SetInt(PrefKeys.UnlockedLevels, 1);
        }
    }

    protected override void Update() =>
        TotalEarnig.text = CoinLabel.Of("  ", PlayerPrefs.GetInt(PrefKeys.TotalEarning));

    public void OnClickPlay()
    {
        Time.timeScale = 1f;
        AudioScript.Instance?.ButtonSound();
        PlayerPrefs.SetInt(PrefKeys.Levels, levelno);
        Debug.Log("Intersitial play Ads");
        loading.SetActive(true);
        Invoke(nameof(FbLink), 1f);
    }

    public void FbLink() => SceneManager.LoadScene(SceneNames.PlayerRoosterSelection);

    public void onClickStartScene()
    {
        Time.timeScale = 1f;
        AudioScript.Instance?.ButtonSound();
        CASAds.instance?.ShowInterstitial();
        Debug.Log("Intersitial play Ads");
        loading.SetActive(true);
        Invoke(nameof(startScene), 1f);
    }

    private void startScene()
    {
        AudioScript.Instance?.ButtonSound();
        SceneManager.LoadScene(SceneNames.MainMenu);
    }

    public void BackScreen()
    {
        AudioScript.Instance?.ButtonSound();
        SceneManager.LoadScene(SceneNames.StartScreen);
    }

    public void MoreApps()
    {
        AudioScript.Instance?.ButtonSound();
        OutsideLinks.Open(world, GameSettings.DeveloperPageLink, "More Games");
    }

    /// <summary>The privacy policy is read in the game: its text ships with it.</summary>
    public void PrivacyPolicy()
    {
        AudioScript.Instance?.ButtonSound();
        privacyPanel.SetActive(true);
    }

    public void Rate()
    {
        AudioScript.Instance?.ButtonSound();
        OutsideLinks.Open(world, GameSettings.StorePageLink, "Rate Us");
    }

    public void watchAd2XCoins()
    {
        AudioScript.Instance?.ButtonSound();
        CASAds.instance?.ShowRewarded(CompleteMethod);
    }

    private void CompleteMethod() => Coins.DoubleBalance(prefs);

    public void watchAdCoins()
    {
        AudioScript.Instance?.ButtonSound();
        CASAds.instance?.ShowRewarded(CompleteMethod1);
    }

    private void CompleteMethod1() => Coins.Credit(prefs, 200);
}
