/*
 * Sets up the fight scene from what is stored in PlayerPrefs, then answers the fight screen's
 * buttons. Awake reads the country markers, switches on the matching rooster and moves the player
 * to its place; Start then opens the attack buttons whose unlock is stored as 1. Pause and
 * settings work in pairs that stop and restart game time while swapping the play buttons for a
 * panel. Giving up or leaving loads another scene and wipes the markers, so a later Awake does not
 * pick the same country from them.
 */
using RoosterRing.Engine;
using RoosterRing.Engine.Rendering;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Menus;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Fighters;

/// <summary>
/// Dresses the fight scene (the country rooster whose key is marked, and the player's standing place) and
/// carries the fight screen's small controls: pause, settings, quality, give up, leave, and the unlock flags.
/// </summary>
public sealed class GamePlayFighting : Script
{
    /// <summary>The graphics quality levels of the three quality buttons.</summary>
    public const int LowQuality = 2, MediumQuality = 3, HighQuality = 4;

    /// <summary>
    /// Runs parallel to Positions and FightCountryList.Keys: slot 2 here is the rooster for the
    /// third key and stands with Positions[2]. Reordering one list means reordering all three, and
    /// a marked slot beyond the end of either list throws.
    /// </summary>
    public List<GameObject> countreyroosters = [];
    public List<Transform> Positions = [];
    public List<GameObject> CamPositions = [];
    public Transform player = null!;
    public GameObject? cameraa;
    public GameObject Gameplaybuttons = null!;
    public GameObject PauseScreen = null!;
    public GameObject settingsdialogue = null!;
    public GameObject? cap;
    public GameObject? rightchanchan;
    public GameObject? leftchanchan;
    public GameObject? helmet;
    public GameObject? helmetwithhairs;
    public GameObject? shirt;
    public GameObject? rightmughalshoe;
    public GameObject? rightcasualshow;
    public GameObject? leftmughalshoe;
    public GameObject? leftcasualshoe;
    public GameObject? redhaar;
    public GameObject? jewellery;
    private AudioScript? mAudioScript;
    public Text? earning;
    public Text? betworth;
    public GameObject? Player;
    private readonly Material? myMaterial;

    protected override void Awake()
    {
        player = FindWithTag("Player")!.transform;
        for (var slot = 0; slot < FightCountryList.Keys.Count; slot++)
        {
            var key = FightCountryList.Keys[slot];
            // A country counts as marked when its key holds its own name as the value. With two
            // keys marked, both roosters are switched on and the player ends at the later slot's
            // place.
            if (PlayerPrefs.GetString(key) == key)
            {
                countreyroosters[slot].SetActive(true);
                player.position = Positions[slot].position;
                player.rotation = Positions[slot].rotation;
            }
        }
    }

    protected override void Start()
    {
        mAudioScript = Find("Main Camera")!.GetComponent<AudioScript>();
        PlayerPrefs.SetInt(PrefKeys.Gun, 0);
        if (PlayerPrefs.GetInt(PrefKeys.Attack1) == 1)
        {
            Debug.Log("Attack1Unlock" + PlayerPrefs.GetInt(PrefKeys.Attack1));
            Unlock("Attack1", "attack1", "attack2");
        }

        if (PlayerPrefs.GetInt(PrefKeys.Attack2) == 1)
        {
            Debug.Log("Attack2Unlock" + PlayerPrefs.GetInt(PrefKeys.Attack2));
            Unlock("Attack2", "attack22", "attack3");
        }
    }

    public void QualityLow() => QualitySettings.SetQualityLevel(LowQuality);

    public void QualityMedium() => QualitySettings.SetQualityLevel(MediumQuality);

    public void QualityHigh() => QualitySettings.SetQualityLevel(HighQuality);

    public void PauseButton()
    {
        Debug.Log("Pause");
        // Zero stops scaled time, so the fighters' gravity and timed recoveries wait until resume
        // puts it back to 1.
        Time.timeScale = 0f;
        Gameplaybuttons.SetActive(false);
        PauseScreen.SetActive(true);
    }

    public void resume()
    {
        Time.timeScale = 1f;
        Gameplaybuttons.SetActive(true);
        PauseScreen.SetActive(false);
    }

    public void Settings()
    {
        Time.timeScale = 0f;
        settingsdialogue.SetActive(true);
        Gameplaybuttons.SetActive(false);
    }

    public void SettingsOkButton()
    {
        Time.timeScale = 1f;
        settingsdialogue.SetActive(false);
        Gameplaybuttons.SetActive(true);
    }

    /// <summary>Give up: the lost result is stored before the result scene loads, so that it never pays a stale win.</summary>
    public void GameOver()
    {
        ClearMarkers();
        PlayerPrefs.SetInt(PrefKeys.Earning, 0);
        PlayerPrefs.SetInt(PrefKeys.Time, 0);
        PlayerPrefs.SetString(PrefKeys.GameOver, PrefValues.Crash);
        SceneManager.LoadScene("GameOver");
        PlayerPrefs.SetInt(PrefKeys.TimesUp, 3);
    }

    public void HomeButton()
    {
        SceneManager.LoadScene("Gameplay");
        ClearMarkers();
    }

    /// <summary>
    /// Sets a flag in static state only; neither PlayerPrefs nor the buttons change here.
    /// </summary>
    public void watchAdToFireUnlock() => StaticVariables1.isGun = true;

    public void watchAdToAttack1Unlock() => StaticVariables1.isAttack1 = true;

    public void watchAdToAttack2Unlock() => StaticVariables1.isAttack2 = true;

    private void ClearMarkers()
    {
        foreach (var key in FightCountryList.Keys)
        {
            // Keys that do not hold their own name are left untouched, so clearing twice does no
            // harm.
            if (PlayerPrefs.GetString(key) == key)
            {
                PlayerPrefs.SetString(key, PrefValues.ClearedMarker);
            }
        }
    }

    /// <summary>
    /// Looks the three objects up by name, so renaming one in the scene breaks the unlock. Only
    /// components are disabled: the badge stops drawing and taking taps, but its object stays
    /// active.
    /// </summary>
    private void Unlock(string buttonName, string badgeName, string lockName)
    {
        Find(buttonName)!.GetComponent<Button>()!.interactable = true;
        var badge = Find(badgeName)!;
        badge.GetComponent<Image>()!.enabled = false;
        badge.GetComponent<Button>()!.enabled = false;
        Find(lockName)!.GetComponent<Image>()!.enabled = false;
    }
}
