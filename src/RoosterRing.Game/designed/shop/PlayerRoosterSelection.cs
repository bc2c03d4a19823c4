/*
 * Handles taps on countries and opponents, keeping the choice in fields and showing it at once by
 * swapping the skin on the tagged preview objects. CountryButton decides between buying, selecting
 * and offering an ad; the ad path remembers the country in Charnumber until CompleteMethod grants
 * it. Choices reach the preferences only on confirmation, in SelectPlayer for the rooster and
 * EnemyRoosterfun for the opponent, while ownership is saved immediately. The continue buttons
 * show the loading panel and book the scene change two seconds later.
 */
using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Platform;
using RoosterRing.Engine.Platform.Ads;
using RoosterRing.Engine.Rendering;
using RoosterRing.Engine.UI;
using RoosterRing.Game.AdsAndAnalytics;
using RoosterRing.Game.Designed.Ads;
using RoosterRing.Game.Designed.Menus;
using RoosterRing.Game.Shop;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Designed.Shop;

/// <summary>
/// The roster screen: buys, unlocks and picks the player's country rooster and the opponent, and carries
/// the continue steps of the pre-fight screens (roster → cosmetics → rings → fight).
/// </summary>
public sealed class PlayerRoosterSelection : Script
{
    private static readonly Vector3 NudgeTarget = new(27.4f, 16.2f, -5.1f);
    private static readonly Vector3 NudgeEuler = new(0f, -90f, 0f);

    public Text totalEarningTxt = null!;
    /// <summary>
    /// Roster index of the last country bought or selected by a tap; it stays 0 until then unless
    /// set from outside, and SelectPlayer stores it as it is.
    /// </summary>
    public int selectedRooster;
    public int EnemyRooster;
    public GameObject PlayerSelectionList = null!;
    public GameObject EnemySelectionList = null!;
    public GameObject loading = null!;
    public GameObject Player = null!;
    public GameObject insufffdialogue = null!;
    private Material? myMaterial;
    public bool forwardcheck = true;
    public bool backcheck;
    public int count;
    private Material? EnemyMaterial;
    public GameObject Enemy = null!;
    /// <summary>
    /// Country waiting for an ad unlock, as a roster index from 1 to 7. The initial 0 means none,
    /// and CompleteMethod then grants nothing.
    /// </summary>
    private int Charnumber;

    // Kept from wake-up: an ad unlock that completes after the screen closed still saves its country.
    private IPreferenceStore prefs = null!;
    private ResourceRegistry resources = null!;

    protected override void Awake()
    {
        prefs = PlayerPrefs;
        resources = Resources;
    }

    protected override void Start()
    {
        AnalyticsEvents.Log(world, AnalyticsEvents.RoosterSelection);
        CASAds.instance?.ShowBanner(AdPosition.TopCenter);
        PlayerSelectionList.SetActive(true);
        EnemySelectionList.SetActive(false);
        PlayerPrefs.SetInt(PrefKeys.RoosterSelect, 1);
        if (CameraGlide.MainCamera(world) is { } camera)
        {
            // Called once at start and not repeated in Update, so the camera gets a single step
            // sized by this frame's time.
            CameraGlide.Toward(camera, NudgeTarget, NudgeEuler, Time.deltaTime);
        }

        Player = FindWithTag("PlayerMaterial")!;
        Enemy = FindWithTag("EnemyMaterial")!;
        forwardcheck = true;
        backcheck = false;
    }

    protected override void Update()
    {
        totalEarningTxt.text = CoinLabel.Of(" ", PlayerPrefs.GetInt(PrefKeys.TotalEarning));
        if (count == 1)
        {
            backcheck = false;
        }
        else if (count == 0)
        {
            forwardcheck = false;
        }
    }

    public void Pakistan() => CountryButton(1);

    public void Indian() => CountryButton(2);

    public void USA() => CountryButton(3);

    public void UAE() => CountryButton(4);

    public void Russian() => CountryButton(5);

    public void UK() => CountryButton(6);

    public void Australia() => CountryButton(7);

    /// <summary>
    /// Only opens the offer and remembers the country; the ad starts when watchAdCharacterSelect is
    /// called. A later tap on another unaffordable country replaces the number, so the reward goes
    /// to the last one offered.
    /// </summary>
    private void watchAdCharacterUnlock(int number)
    {
        insufffdialogue.SetActive(true);
        if (number is >= 1 and <= 7)
        {
            Charnumber = number;
        }
    }

    public void watchAdCharacterSelect()
    {
        AudioScript.Instance?.ButtonSound();
        CASAds.instance?.ShowRewarded(CompleteMethod);
    }

    /// <summary>The ad unlock: owns the country and shows its skin, but leaves the selection to the next tap.</summary>
    private void CompleteMethod()
    {
        if (Charnumber is < 1 or > 7)
        {
            return;
        }

        var country = CountryRoster.Entries[Charnumber];
        prefs.SetInt(country.OwnershipKey!, 1);
        myMaterial = resources.Load<Material>(country.SkinResource!);
        // The reward can arrive after the scene is gone. Ownership is already saved by then, so
        // only the preview is skipped when the object is missing or destroyed.
        if (Player is { IsDestroyed: false })
        {
            DressPlayer();
        }
    }

    /// <summary>
    /// Opponents count from 0, one below the same country's roster index: Pakistan is 0 here and 1
    /// in CountryButton, Russia 4 and 5. Mixing the two numberings would show the wrong skin.
    /// </summary>
    public void EnemyPakistan() => OpponentButton(0);

    public void EnemyIndian() => OpponentButton(1);

    public void EnemyUSA() => OpponentButton(2);

    public void EnemyUAE() => OpponentButton(3);

    public void EnemyRussian() => OpponentButton(4);

    public void EnemyUK() => OpponentButton(5);

    public void EnemyAustralia() => OpponentButton(6);

    public void SelectPlayer()
    {
        AudioScript.Instance?.ButtonSound();
        backcheck = true;
        count++;
        // Saved before the delayed load, so the choice is already stored when the next scene
        // opens.
        PlayerPrefs.SetInt(PrefKeys.PlayerRooster, selectedRooster);
        CASAds.instance?.ShowInterstitial();
        loading.SetActive(true);
        Invoke(nameof(Loadnextlevel), 2f);
    }

    public void Loadnextlevel()
    {
        SceneManager.LoadScene(SceneNames.PlayerJewelry);
        Debug.Log("Intersitial select player Ads");
    }

    public void SelectJewellary()
    {
        AudioScript.Instance?.ButtonSound();
        loading.SetActive(true);
        Invoke(nameof(Loadgameplaylevel), 2f);
    }

    public void Loadgameplaylevel() => SceneManager.LoadScene(SceneNames.RingSelection);

    public void SelectRings()
    {
        AudioScript.Instance?.ButtonSound();
        CASAds.instance?.ShowInterstitial();
        loading.SetActive(true);
        Invoke(nameof(LoadgameplayRings), 2f);
    }

    public void LoadgameplayRings() => SceneManager.LoadScene(SceneNames.GamePlay);

    public void EnemyRoosterfun()
    {
        // The only place here that stores the opponent; OpponentButton just changes the field and
        // the preview.
        PlayerPrefs.SetInt(PrefKeys.EnemyRooster, EnemyRooster);
        SceneManager.LoadScene(SceneNames.MainMenu);
    }

    public void HomeButton()
    {
        AudioScript.Instance?.ButtonSound();
        SceneManager.LoadSceneAsync(SceneNames.MainMenu);
    }

    public void Back()
    {
        AudioScript.Instance?.ButtonSound();
        SceneManager.LoadSceneAsync(SceneNames.PlayerRoosterSelection);
    }

    public void OpponentBackBtn()
    {
        count++;
        forwardcheck = true;
        PlayerSelectionList.SetActive(true);
        EnemySelectionList.SetActive(false);
        if (count >= 1)
        {
            count = 0;
        }
    }

    /// <summary>Buys a locked country at the first tap, selects an owned one free, else offers the ad unlock.</summary>
    private void CountryButton(int rosterIndex)
    {
        AudioScript.Instance?.ButtonSound();
        var country = CountryRoster.Entries[rosterIndex];
        var key = country.OwnershipKey!;
        // Ownership is 0 for locked and 1 for owned. A balance exactly equal to the price still
        // buys; an owned country fails this test however rich the player is and falls to the free
        // branch, so a second tap is not charged again. Locked and too expensive reaches the ad
        // offer.
        if (PlayerPrefs.GetInt(PrefKeys.TotalEarning) >= CountryRoster.Price && PlayerPrefs.GetInt(key) == 0)
        {
            selectedRooster = rosterIndex;
            PlayerPrefs.SetInt(key, 1);
            Coins.Debit(PlayerPrefs, CountryRoster.Price);
        }
        else if (PlayerPrefs.GetInt(key) == 1)
        {
            selectedRooster = rosterIndex;
        }
        else
        {
            watchAdCharacterUnlock(rosterIndex);
            // Leaves before the skin is loaded, so the preview and selectedRooster keep the
            // previous country while the offer is open.
            return;
        }

        myMaterial = Resources.Load<Material>(country.SkinResource!);
        DressPlayer();
    }

    private void OpponentButton(int opponentIndex)
    {
        EnemyRooster = opponentIndex;
        // ByOpponentIndex turns the 0-based number into a roster entry; indexing Entries directly
        // would be off by one.
        EnemyMaterial = Resources.Load<Material>(CountryRoster.ByOpponentIndex(opponentIndex)!.SkinResource!);
        Enemy.GetComponent<SkinnedMeshRenderer>()!.material = EnemyMaterial;
    }

    /// <summary>
    /// Applies whatever myMaterial holds, so callers load the new skin into it first.
    /// </summary>
    private void DressPlayer() => Player.GetComponent<SkinnedMeshRenderer>()!.material = myMaterial;
}
