using RoosterRing.Engine;
using RoosterRing.Engine.Rendering;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Designed.Ads;
using RoosterRing.Game.Designed.Menus;
using RoosterRing.Game.Designed.State;
using RoosterRing.Game.Fighters;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Designed.Fighters;

/// <summary>
/// Dresses the fight scene (the country rooster whose key is marked, and the player's standing place) and
/// carries the fight screen's small controls: pause, settings, quality, give up, leave, and the ad badges that
/// unlock the locked strikes.
/// </summary>
public sealed class GamePlayFighting : Script
{
    /// <summary>The graphics quality levels of the three quality buttons.</summary>
    public const int LowQuality = 2, MediumQuality = 3, HighQuality = 4;

    /// <summary>How long the notice of an ad that paid nothing stays up, in real seconds.</summary>
    internal const float NoticeSeconds = 3f;

    internal static readonly StrikeLock Attack1Lock = new(PrefKeys.Attack1, "Attack1", "attack1", "attack2");
    internal static readonly StrikeLock Attack2Lock = new(PrefKeys.Attack2, "Attack2", "attack22", "attack3");

    /// <summary>The quick bout's egg throw; "Gun" is cleared at every fight start, so the unlock lasts one fight.</summary>
    internal static readonly StrikeLock FireLock = new(PrefKeys.Gun, "JumpButton", "FireUnlock", "FireLock");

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

    /// <summary>Shown for a moment when an unlock ad paid nothing (closed early, or none to show); hidden at load.</summary>
    public GameObject? UnlockNotice;

    /// <summary>The frame of an unlock ad's request while its reward has not come; null otherwise.</summary>
    private long? _offeredInFrame;
    private double _noticeUntil;

    protected override void Awake()
    {
        // A fight is never entered paused, whatever the scene it came from left (a rematch from the pause panel).
        Time.timeScale = 1f;
        player = FindWithTag("Player")!.transform;
        for (var slot = 0; slot < FightCountryList.Keys.Count; slot++)
        {
            var key = FightCountryList.Keys[slot];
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
            Unlock(Attack1Lock);
        }

        if (PlayerPrefs.GetInt(PrefKeys.Attack2) == 1)
        {
            Debug.Log("Attack2Unlock" + PlayerPrefs.GetInt(PrefKeys.Attack2));
            Unlock(Attack2Lock);
        }
    }

    /// <summary>
    /// The wrapper gives no word of an ad that paid nothing, but the game runs no frame while an ad is up: a frame
    /// after the request with no reward yet means the ad closed early or never showed.
    /// </summary>
    protected override void Update()
    {
        if (Time.frameCount > _offeredInFrame)
        {
            _offeredInFrame = null;
            _noticeUntil = Time.unscaledTime + NoticeSeconds;
            UnlockNotice?.SetActive(true);
        }

        if (UnlockNotice is { activeSelf: true } && Time.unscaledTime >= _noticeUntil)
        {
            UnlockNotice.SetActive(false);
        }
    }

    public void QualityLow() => QualitySettings.SetQualityLevel(LowQuality);

    public void QualityMedium() => QualitySettings.SetQualityLevel(MediumQuality);

    public void QualityHigh() => QualitySettings.SetQualityLevel(HighQuality);

    public void PauseButton()
    {
        Debug.Log("Pause");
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
        SceneManager.LoadScene(SceneNames.GameOver);
        PlayerPrefs.SetInt(PrefKeys.TimesUp, PrefValues.BoutGivenUp);
    }

    public void HomeButton()
    {
        SceneManager.LoadScene(SceneNames.Gameplay);
        ClearMarkers();
    }

    public void watchAdToFireUnlock()
    {
        StaticVariables1.isGun = true;
        OfferUnlock(FireLock);
    }

    public void watchAdToAttack1Unlock()
    {
        StaticVariables1.isAttack1 = true;
        OfferUnlock(Attack1Lock);
    }

    public void watchAdToAttack2Unlock()
    {
        StaticVariables1.isAttack2 = true;
        OfferUnlock(Attack2Lock);
    }

    /// <summary>Plays a rewarded ad for a strike; a scene without that strike's badge (the ladder's egg is the round's own offer) has nothing to sell.</summary>
    private void OfferUnlock(StrikeLock strike)
    {
        if (Find(strike.Badge) is null)
        {
            return;
        }

        _offeredInFrame = Time.frameCount;
        UnlockNotice?.SetActive(false);
        CASAds.instance?.ShowRewarded(() => UnlockEarned(strike));
    }

    /// <summary>The reward: the key is kept even when the fight has closed meanwhile; the buttons change only in a fight still running.</summary>
    private void UnlockEarned(StrikeLock strike)
    {
        PlayerPrefs.SetInt(strike.Key, 1);
        if (gameObject.IsDestroyed)
        {
            return;
        }

        _offeredInFrame = null;
        UnlockNotice?.SetActive(false);
        Unlock(strike);
    }

    private void ClearMarkers()
    {
        foreach (var key in FightCountryList.Keys)
        {
            if (PlayerPrefs.GetString(key) == key)
            {
                PlayerPrefs.SetString(key, PrefValues.ClearedMarker);
            }
        }
    }

    /// <summary>Looks the pieces up among hidden objects too: a reward can arrive while a panel hides the controls.</summary>
    private void Unlock(StrikeLock strike)
    {
        var objects = world.Objects;
        objects.FindAnyByName(strike.Button)!.GetComponent<Button>()!.interactable = true;
        var badge = objects.FindAnyByName(strike.Badge)!;
        badge.GetComponent<Image>()!.enabled = false;
        badge.GetComponent<Button>()!.enabled = false;
        objects.FindAnyByName(strike.Padlock)!.GetComponent<Image>()!.enabled = false;
    }
}
