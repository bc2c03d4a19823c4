/*
 * Opens rounds in two steps: Start forces the stored unlock count, then hides that many locks and
 * enables the matching buttons. A tap goes through LevelFun, which hands the chosen round to the
 * fight scene through the Levels preference.
 */
using RoosterRing.Engine;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Designed.Ads;
using RoosterRing.Game.Designed.State;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Designed.Menus;

/// <summary>The twelve rounds of the ladder as buttons, the first ten unlocked; a button starts the fight at its round.</summary>
public sealed class LevelSelection : Script
{
    private readonly AudioScript? mAudioScript;
    public GameObject[] LevelButtons = [];
    public GameObject[] Locks = [];
    private int unlockedLevels;
    public GameObject loadingIMG = null!;

    /// <summary>How many rounds the screen always unlocks.</summary>
    internal const int UnlockedOnScreen = 10;

    protected override void Start()
    {
        Debug.Log("banner Ads");
        // Overwrites whatever is stored, such as the 1 MainMenu writes when the key is missing, so
        // the read below yields 10 and Locks needs at least ten entries.
        PlayerPrefs.SetInt(PrefKeys.UnlockedLevels, UnlockedOnScreen);
        AudioListener.volume = 1f;
        Time.timeScale = 1f;
        unlockedLevels = PlayerPrefs.GetInt(PrefKeys.UnlockedLevels);
        if (unlockedLevels > 0)
        {
            for (var i = 0; i < unlockedLevels; i++)
            {
                Locks[i].SetActive(false);
            }
        }

        for (var i = 0; i < StaticVariables.MaxLevels; i++)
        {
            // With 10 unlocked, indexes 0 to 9 are enabled and index 10 onward is disabled.
            LevelButtons[i].GetComponent<Button>()!.enabled = i < unlockedLevels;
        }
    }

    public void LevelFun(int LevelNo)
    {
        CASAds.instance?.ShowInterstitial();
        Debug.Log("Intersitial Ads");
        AudioScript.Instance?.ButtonSound();
        loadingIMG.SetActive(true);
        // Stored as given; 0 is the value GameOver.ResetLevel writes to start the ladder over.
        PlayerPrefs.SetInt(PrefKeys.Levels, LevelNo);
        SceneManager.LoadScene(SceneNames.GamePlay);
    }

    public void backbtnfun()
    {
        AudioScript.Instance?.ButtonSound();
        SceneManager.LoadScene(SceneNames.PlayerRoosterSelection);
    }
}
