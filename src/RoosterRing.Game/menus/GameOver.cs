/*
 * Settles a finished round in Start and afterwards answers button presses. Start compares the
 * stored GameOver value with three outcomes, shows the matching panel and, on a win, moves the
 * ladder before it credits the stored earning. The fight and this screen pass their data through
 * PlayerPrefs, where Levels picks the opponent GamePlay builds next. NextButton leaves by way of a
 * delayed loadnextlevel, while the other leaving buttons load their scene at once. The object and
 * text fields must be assigned before Start runs.
 */
using System.Globalization;
using RoosterRing.Engine;
using RoosterRing.Engine.Platform;
using RoosterRing.Engine.UI;
using RoosterRing.Game.AdsAndAnalytics;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Menus;

/// <summary>
/// The round result screen: shows the stored result with its sound, pays the round's earning, advances the
/// ladder after a win, offers rate-us once per run, and leads on to the next round, a replay, a reset or the menu.
/// </summary>
public sealed class GameOver : Script
{
    public GameObject crash = null!;
    public GameObject timeUp = null!;
    public GameObject levelComplete = null!;
    public GameObject loading = null!;
    public Text earningTxt = null!;
    public GameObject dialog = null!;
    public GameObject dialogYesButton = null!;
    public GameObject dialogNoButton = null!;
    public int totalEarning;
    /// <summary>
    /// Static, so the count outlives this screen and its reloads. Start raises it from 0 to 1 with
    /// the first dialog, and the odd value then keeps the dialog away on later wins.
    /// </summary>
    public static int rateuscount;

    protected override void Start()
    {
        Debug.Log("Intersitial gameover Ads");
        if (PlayerPrefs.GetString(PrefKeys.GameOver) == PrefValues.TimeUp)
        {
            AudioScript.Instance?.LevelFailSound();
            timeUp.SetActive(true);
            Services.TryGet<RunStats>()?.RoundLost();
        }

        if (PlayerPrefs.GetString(PrefKeys.GameOver) == PrefValues.Crash)
        {
            AudioScript.Instance?.LevelFailSound();
            crash.SetActive(true);
            Services.TryGet<RunStats>()?.RoundLost();
        }

        if (PlayerPrefs.GetString(PrefKeys.GameOver) == PrefValues.LevelComplete)
        {
            if (rateuscount % 2 == 0)
            {
                dialog.SetActive(true);
                rateuscount++;
            }

            // The ladder moves here and not in a button handler, so after a win both NextButton
            // and RestartButton load the round already advanced.
            AdvanceLadder();
            AudioScript.Instance?.LevelsuccessSound();
            levelComplete.SetActive(true);
            Services.TryGet<RunStats>()?.RoundWon();
        }

        // Credit runs before the label is set, because the label reads the stored TotalEarning and
        // not this return value.
        totalEarning = Coins.Credit(PlayerPrefs, PlayerPrefs.GetInt(PrefKeys.Earning));
        earningTxt.text = " $ " + PlayerPrefs.GetInt(PrefKeys.TotalEarning).ToString(CultureInfo.InvariantCulture);
        Debug.Log("gameover");
        CASAds.instance?.ShowInterstitial();
    }

    public void MenuButton()
    {
        AudioScript.Instance?.ButtonSound();
        Time.timeScale = 1f;
        loading.SetActive(true);
        SceneManager.LoadScene("MainMenu");
    }

    public void NextButton()
    {
        Debug.Log("Intersitial next buttn Ads");
        AudioScript.Instance?.ButtonSound();
        loading.SetActive(true);
        Time.timeScale = 1f;
        // Keeps the loading panel up for 2 seconds before loadnextlevel shows the interstitial and
        // changes scene.
        Invoke(nameof(loadnextlevel), 2f);
    }

    public void loadnextlevel()
    {
        CASAds.instance?.ShowInterstitial();
        SceneManager.LoadScene("GamePlay");
    }

    public void RestartButton()
    {
        AudioScript.Instance?.ButtonSound();
        Time.timeScale = 1f;
        loading.SetActive(true);
        SceneManager.LoadScene("GamePlay");
    }

    public void ResetLevel()
    {
        AudioScript.Instance?.ButtonSound();
        Time.timeScale = 1f;
        loading.SetActive(true);
        // Puts back only Levels; UnlockedLevel keeps the furthest round reached.
        PlayerPrefs.SetInt(PrefKeys.Levels, 0);
        SceneManager.LoadScene("GamePlay");
    }

    public void RateusYesBtn()
    {
        AudioScript.Instance?.ButtonSound();
        Device.OpenURL(Links.StorePage);
        // Records that the button was pressed, whether or not a page opened.
        PlayerPrefs.SetInt(PrefKeys.RateUs, 1);
        dialog.SetActive(false);
    }

    public void RateusNoBtn()
    {
        AudioScript.Instance?.ButtonSound();
        dialog.SetActive(false);
    }

    public void Korvash2() => OpenPromoted("Korvash2");

    public void Dunvell() => OpenPromoted("Dunvell");

    public void Plovrik() => OpenPromoted("Plovrik");

    public void Menzari() => OpenPromoted("Menzari");

    private void loadLevel()
    {
        AdvanceLadder();
        SceneManager.LoadScene("GamePlay");
    }

    /// <summary>A won round moves the ladder on; "UnlockedLevel" follows only while it is level with "Levels".</summary>
    private void AdvanceLadder()
    {
        var levels = PlayerPrefs.GetInt(PrefKeys.Levels);
        // Compared before Levels is raised: 5 and 5 become 6 and 6. After a reset, Levels 0 and
        // UnlockedLevel 5 become 1 and 5, and UnlockedLevel waits until Levels is back at 5.
        if (PlayerPrefs.GetInt(PrefKeys.UnlockedLevel) == levels)
        {
            PlayerPrefs.SetInt(PrefKeys.UnlockedLevel, PlayerPrefs.GetInt(PrefKeys.UnlockedLevel) + 1);
        }

        PlayerPrefs.SetInt(PrefKeys.Levels, PlayerPrefs.GetInt(PrefKeys.Levels) + 1);
    }

    private void OpenPromoted(string game)
    {
        AudioScript.Instance?.ButtonSound();
        Device.OpenURL(Links.PromotedGame(game));
    }

    private IDeviceServices Device => Services.Get<IDeviceServices>();

    private GameSettings Links => Services.TryGet<GameSettings>() ?? GameSettings.Defaults;
}
