/*
 * Start prepares a round in which the panels decide whether time runs: Update reads their active
 * flags each frame and rewrites the time scale, so button handlers mostly just open or close a
 * panel. A round ends through SuccessFun or FuelNoButton, which save the result in PlayerPrefs
 * before loading the game-over scene. A rewarded advertisement can instead call back into
 * CompleteMethod, which refills the bars and clock so the same round goes on. The clock is static,
 * and the reward callbacks can outlive the scene, so they check for destruction before touching
 * scene objects.
 */
using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Physics;
using RoosterRing.Engine.Platform.Ads;
using RoosterRing.Engine.Rendering;
using RoosterRing.Engine.UI;
using RoosterRing.Game.AdsAndAnalytics;
using RoosterRing.Game.Designed.Ads;
using RoosterRing.Game.Designed.Fighters;
using RoosterRing.Game.Designed.Menus;
using RoosterRing.Game.Designed.Shop;
using RoosterRing.Game.Designed.State;
using RoosterRing.Game.Fight;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Designed.Fight;

/// <summary>
/// The ladder fight's round controller, on the fight scene's main camera: sets up the round from the saved
/// ladder index, runs its clock, freezes the fight behind its panels, and writes the round's result.
/// </summary>
public sealed class GamePlay : Script, IContinueOffer
{
    public GameObject? pauseButton;
    public GameObject cam1 = null!;
    public GameObject cam2 = null!;
    public GameObject cam3 = null!;
    public GameObject pauseMenu = null!;
    public List<GameObject> Levels = [];
    public List<GameObject> rings = [];
    public Text TimeText = null!;
    /// <summary>
    /// Seconds left in the round. Being static, it carries over between scenes until setLevelValues
    /// finds a clock for the level.
    /// </summary>
    public static float targetTime = 180f;
    public Transform Positions = null!;
    public Text TotalEarnig = null!;
    public GameObject? Loading;
    public GameObject Player = null!;
    public GameObject Controls = null!;
    public GameObject ObjectiveScreen = null!;
    public bool gameOver;
    public int earning;
    public Text objText = null!;
    public int LevelScore;
    /// <summary>
    /// Indexed by the saved rooster number, so it needs eight entries to cover 0 to 7.
    /// </summary>
    public List<Material> myMaterial = [];
    public List<Material> Enemymat = [];
    public GameObject EnemyMaterial = null!;
    public GameObject PlayerMaterial = null!;
    private int unlockedLevels;
    public GameObject? star1;
    public GameObject? star2;
    public GameObject star3 = null!;
    public GameObject InternetConnection = null!;
    public GameObject RestartHere = null!;
    public GameObject CameraPosition = null!;
    public GameObject Stage = null!;
    public GameObject[] ParticlePos = [];
    /// <summary>
    /// Seconds until the next particle effect; coolDown is the value it restarts from.
    /// </summary>
    public float attackTime;
    public float coolDown;
    public DemoChar_2? _demo;
    /// <summary>
    /// Position in camera1's cycle of three views, not a score or a round number.
    /// </summary>
    private int count;
    private int index;
    public static GamePlay? instance;
    public List<GameObject> InsParticle = [];

    // Completion actions can arrive after this scene closed; they still reach the store through the world.
    private World _home = null!;
    private readonly RoundClockLabel _clockLabel = new();

    protected override void OnEnable()
    {
        CASAds.instance?.ShowBanner(AdPosition.TopCenter);
    }

    protected override void Start()
    {
        _home = world;
        instance = this;
        // Locks the bullet attack again for each round; CompleteMethod1 grants it only while this
        // is 0.
        PlayerPrefs.SetInt(PrefKeys.Bullet, 0);
        _demo = FindWithTag("Player")!.GetComponent<DemoChar_2>();
        Debug.Log("banner hide Ads");
        StaticVariables.reset();
        unlockedLevels = PlayerPrefs.GetInt(PrefKeys.UnlockedLevels);
        Player = FindWithTag("Player")!;
        Stage = FindWithTag("Stage")!;
        PlayerMaterial = FindWithTag("PlayerMaterial")!;
        var playerRooster = PlayerPrefs.GetInt(PrefKeys.PlayerRooster);
        Debug.Log("Value of Player rooster is " + playerRooster);
        // A saved number outside 0 to 7 leaves the material set in the scene.
        if (playerRooster is >= 0 and <= 7)
        {
            PlayerMaterial.GetComponent<SkinnedMeshRenderer>()!.material = myMaterial[playerRooster];
        }

        var level = PlayerPrefs.GetInt(PrefKeys.Levels);
        for (var i = 0; i < Levels.Count; i++)
        {
            if (i == level)
            {
                Levels[i].SetActive(true);
            }
        }

        ShowRing();
        ParticlePos = FindGameObjectsWithTag("Particle_Pos");
        EnemyMaterial = FindWithTag("EnemyMaterial")!;
        // From this ladder index on, the opponent's skin is drawn at random from myMaterial, the
        // list that also dresses the player.
        if (level >= Ladder.RandomSkinFrom)
        {
            Debug.Log("LEvel no is  " + level);
            EnemyMaterial.GetComponent<SkinnedMeshRenderer>()!.material = myMaterial[Random.Range(0, 7)];
        }

        earning = 500;
        TotalEarnig.text = " $ " + PlayerPrefs.GetInt(PrefKeys.TotalEarning);
        // Leaving the last round through the pause panel can leave time stopped, so it is
        // restarted here. The objective screen opened below stops it again on the next Update,
        // until Ok closes it.
        Time.timeScale = 1f;
        Positions = FindWithTag("Player_Pos")!.transform;
        CameraPosition = FindWithTag("Camera_Pos")!;
        Player.transform.position = Positions.position;
        Player.transform.rotation = Positions.rotation;
        ObjectiveScreen.SetActive(true);
        setLevelValues();
        // Zero makes the first Update spawn an effect at once; later ones wait for the 8 second
        // cooldown.
        attackTime = 0f;
        coolDown = 8f;
    }

    protected override void Update()
    {
        Player = FindWithTag("Player")!;
        // Any one of these four panels stops the fight. The time scale is rewritten from this test
        // each frame, so a new panel that should freeze the round has to be added here; setting
        // the scale elsewhere does not last.
        var frozen = pauseMenu.activeSelf || ObjectiveScreen.activeSelf || InternetConnection.activeSelf || RestartHere.activeSelf;
        if (!frozen)
        {
            targetTime -= HitFeedback.RoundDelta(Time);
            Controls.SetActive(true);
            // A landed strike's hit-stop holds time for its few frames.
            if (!HitFeedback.InHitStop(Time))
            {
                Time.timeScale = 1f;
            }
        }
        else
        {
            Controls.SetActive(false);
            Time.timeScale = 0f;
        }

        _clockLabel.Show(TimeText, targetTime);
        // Runs on every frame while the clock stands at zero, so the dialog reopens if it is
        // closed without a new clock. The clamp also gives FuelNoButton and the label a clean
        // zero.
        if (targetTime <= 0f)
        {
            targetTime = 0f;
            WatchVideoDialogue();
        }

        if (targetTime <= 45f)
        {
            Tweens.ScaleTo(star3, Vector3.Zero, 1f);
        }

        if (attackTime > 0f)
        {
            attackTime -= HitFeedback.RoundDelta(Time);
        }

        // Clamping to exactly 0 is what lets the equality test below fire: 0.01 less a 0.02 step
        // gives -0.01, becomes 0, spawns an effect and restarts at coolDown.
        if (attackTime < 0f)
        {
            attackTime = 0f;
        }

        if (attackTime == 0f)
        {
            SpwanFun();
            attackTime = coolDown;
        }
    }

    /// <summary>Minutes and seconds of a clock, two digits each: 75 reads "01:15".</summary>
    public static string ToHourseMinutesSeconds(float seconds) => ClockText.MinutesSeconds(seconds);

    /// <summary>A whole number with a leading "0" when it is 9 or less.</summary>
    public static string ToDualDigit(int value) => ClockText.DualDigit(value);

    /// <summary>A duration in words: "02Minutes" or "01Min, 15Sec".</summary>
    public static string ToMinutesSeconds(float seconds)
    {
        // The cast comes before the division, so fractions are dropped: 75.9 gives 75 / 60 = 1
        // minute and 15 seconds, "01Min, 15Sec", while 120 has no rest and gives "02Minutes".
        var minutes = (int)seconds / 60;
        var rest = (int)(seconds % 60f);
        var restText = ToDualDigit(rest);
        return restText == "00"
            ? ToDualDigit(minutes) + "Minutes"
            : ToDualDigit(minutes) + "Min, " + restText + "Sec";
    }

    public void SpwanFun()
    {
        // The template count bounds both random picks, so adding templates also calls for enough
        // Particle_Pos objects in the scene.
        var n = InsParticle.Count;
        var template = InsParticle[Random.Range(0, n - 1)];
        var spot = ParticlePos[Random.Range(0, n - 1)];
        var copy = Instantiate(template, spot.transform.position, Quaternion.Identity);
        Destroy(copy, 3f);
    }

    bool IContinueOffer.Offered => RestartHere.activeInHierarchy;

    /// <summary>
    /// Goes through the static instance, so a GamePlay must have run Start before an offer is made.
    /// </summary>
    void IContinueOffer.Offer() => instance!.WatchVideoDialogue();

    /// <summary>
    /// Only opens the panel; the next Update sees it active and stops time and the controls. The
    /// opponent's clip event and an expired clock both come here.
    /// </summary>
    public void WatchVideoDialogue()
    {
        RestartHere.SetActive(true);
    }

    /// <summary>
    /// The dialog stays open, and the round frozen, until the reward is earned and CompleteMethod
    /// closes it. Without an ads script the press does nothing.
    /// </summary>
    public void WatchVideoYesBtn()
    {
        CASAds.instance?.ShowRewarded(CompleteMethod);
    }

    /// <summary>
    /// Records a lost round with no earnings. The clock tells the two losses apart: at zero it ran
    /// out, above zero the player was knocked down.
    /// </summary>
    public void FuelNoButton()
    {
        PlayerPrefs.SetInt(PrefKeys.Earning, 0);
        PlayerPrefs.SetInt(PrefKeys.Time, 0);
        PlayerPrefs.SetString(PrefKeys.GameOver, PrefValues.Crash);
        PlayerPrefs.SetInt(PrefKeys.TimesUp, targetTime <= 0f ? PrefValues.RoundClockRanOut : PrefValues.RoundKnockedDown);
        SceneManager.LoadScene(SceneNames.GameOver);
    }

    /// <summary>
    /// Closes the dialog without a reward; the fight goes on only if the clock still has time left.
    /// </summary>
    public void StartDialogueOk()
    {
        RestartHere.SetActive(false);
    }

    /// <summary>
    /// Reached a second after the opponent's bar empties. The remaining time is saved in whole
    /// seconds, so 93.7 is stored as 93.
    /// </summary>
    public void SuccessFun()
    {
        PlayerPrefs.SetInt(PrefKeys.Earning, earning);
        PlayerPrefs.SetInt(PrefKeys.Time, (int)targetTime);
        PlayerPrefs.SetString(PrefKeys.GameOver, PrefValues.LevelComplete);
        SceneManager.LoadScene(SceneNames.GameOver);
    }

    public void WatchAdbulletButtonUnlock()
    {
        AudioScript.Instance!.ButtonSound();
        CASAds.instance?.ShowRewarded(CompleteMethod1);
    }

    public void WatchAdFreeCoins()
    {
        AudioScript.Instance!.ButtonSound();
        CASAds.instance?.ShowRewarded(CompleteMethod5);
    }

    public void Ok()
    {
        AudioScript.Instance!.ButtonSound();
        ObjectiveScreen.SetActive(false);
        Controls.SetActive(true);
    }

    /// <summary>
    /// The mute lasts until someone lifts it, so resumeFunction, Resume, MenuMenu and
    /// RestartFunction each set the volume back to 1; a new way out of the pause panel must do the
    /// same.
    /// </summary>
    public void pauseFunction()
    {
        AnalyticsEvents.Log(_home, AnalyticsEvents.PauseMenu);
        AudioScript.Instance!.ButtonSound();
        Debug.Log("Intersitial pause Ads");
        AudioListener.volume = 0f;
        Time.timeScale = 0f;
        CASAds.instance?.ShowInterstitial();
        pauseMenu.SetActive(true);
        targetTime -= Time.deltaTime;
    }

    public void resumeFunction()
    {
        AudioListener.volume = 1f;
        AudioScript.Instance!.ButtonSound();
        Time.timeScale = 1f;
        pauseMenu.SetActive(false);
    }

    /// <summary>
    /// Leaves the time scale alone: with the panel closed, the next Update sets it back to 1 unless
    /// another panel is open.
    /// </summary>
    public void Resume()
    {
        AudioListener.volume = 1f;
        AudioScript.Instance!.ButtonSound();
        pauseMenu.SetActive(false);
    }

    public void MenuMenu()
    {
        AudioScript.Instance!.ButtonSound();
        AudioListener.volume = 1f;
        SceneManager.LoadScene(SceneNames.StartScreen);
    }

    public void RestartFunction()
    {
        CASAds.instance?.ShowInterstitial();
        AudioListener.volume = 1f;
        AudioScript.Instance!.ButtonSound();
        SceneManager.LoadScene(SceneNames.GamePlay);
    }

    /// <summary>
    /// Successive presses show cam2, cam1, then cam3, where the count returns to 0 and the cycle
    /// repeats.
    /// </summary>
    public void camera1()
    {
        count++;
        AudioScript.Instance!.ButtonSound();
        switch (count)
        {
            case 1:
                cam1.SetActive(false);
                cam2.SetActive(true);
                cam3.SetActive(false);
                break;
            case 2:
                cam1.SetActive(true);
                cam2.SetActive(false);
                cam3.SetActive(false);
                break;
            case 3:
                cam1.SetActive(false);
                cam2.SetActive(false);
                cam3.SetActive(true);
                count = 0;
                break;
        }
    }

    /// <summary>
    /// Steps a shared counter through 0, 1, 2, 3 and back to 0, independently of camera1's count.
    /// </summary>
    public void CameraFun()
    {
        StaticVariables.CamCount++;
        if (StaticVariables.CamCount > 3)
        {
            StaticVariables.CamCount = 0;
        }
    }

    private void setLevelValues()
    {
        var level = PlayerPrefs.GetInt(PrefKeys.Levels);
        // The clock is set before the ladder entry is looked up, so a level without an entry can
        // still get its time. With no clock for the level, targetTime keeps its present value.
        if (Ladder.ClockAt(level) is { } seconds)
        {
            targetTime = seconds;
        }

        if (Ladder.At(level) is not { } round)
        {
            return;
        }

        objText.text = round.Objective;
        AnalyticsEvents.Log(_home, AnalyticsEvents.ForRound(level));
        if (round.FloorTexture is null)
        {
            return;
        }

        // The floor is the tenth material of the stage's renderer, so a stage model needs at least
        // ten, in the same order.
        var floor = Stage.GetComponent<MeshRenderer>()!.materials[9];
        floor.mainTexture = Resources.Load<Texture2D>(round.FloorTexture);
        if (round.FloorTiling is { } tiling)
        {
            floor.mainTextureScale = tiling;
        }
    }

    private void ShowRing()
    {
        // A chosen ring counts from 1, so 3 activates rings[2]. Zero, or no ShowRings at all,
        // means a random ring, and a number past the list activates none.
        var ringCount = ShowRings.instance?.count ?? 0;
        Debug.Log("CountRings" + ringCount);
        if (ringCount == 0)
        {
            index = Random.Range(0, rings.Count);
            rings[index].SetActive(true);
        }
        else if (ringCount >= 1 && ringCount <= rings.Count)
        {
            rings[ringCount - 1].SetActive(true);
        }
    }

    /// <summary>Continue after the rewarded ad: a fresh clock, the player's bar full and the opponent's at 0.4.</summary>
    private void CompleteMethod()
    {
        // The ad manager keeps this callback until the next rewarded request, so it can run after
        // the fight scene has closed.
        if (gameObject.IsDestroyed)
        {
            return;
        }

        // Must close before play resumes, or Update would freeze the fight again.
        RestartHere.SetActive(false);
        Debug.Log("Rewarded Ads");
        if (_demo is not null)
        {
            _demo.enabled = true;
        }

        resumeFunction();
        Debug.Log("");
        FindWithTag("Player")!.GetComponent<CapsuleCollider>()!.enabled = true;
        // Both bars must be above zero: the collision scripts ignore every contact once either one
        // is empty.
        FindWithTag("PlayerHealthBar")!.GetComponent<Image>()!.fillAmount = 1f;
        FindWithTag("EnemyHealthBar")!.GetComponent<Image>()!.fillAmount = 0.4f;
        // Supplies the fresh clock, without which a round that timed out would reopen the dialog.
        // It also logs the round event again.
        setLevelValues();
        Time.timeScale = 1f;
    }

    private void CompleteMethod1()
    {
        _home.Log.Log("Rewarded Ads");
        // The callback may run more than once for a single request, so the flag limits the unlock
        // to the first reward of the round.
        if (_home.Prefs.GetInt(PrefKeys.Bullet) != 0)
        {
            return;
        }

        if (!gameObject.IsDestroyed)
        {
            Find("BulletAttack")!.GetComponent<Button>()!.interactable = true;
            var badge = Find("AdsBullet")!;
            badge.GetComponent<Button>()!.enabled = false;
            badge.GetComponent<Image>()!.enabled = false;
        }

        _home.Prefs.SetInt(PrefKeys.Bullet, 1);
    }

    private void CompleteMethod5()
    {
        _home.Log.Log("Rewarded Ads");
        // Unlike the bullet unlock this has no once-only check, so each earned reward adds another
        // 500, even after the fight has closed.
        Coins.Credit(_home.Prefs, 500);
        // The fight's counter shows what the store now holds, while the fight is still there to show it.
        if (!gameObject.IsDestroyed)
        {
            TotalEarnig.text = " $ " + _home.Prefs.GetInt(PrefKeys.TotalEarning);
        }
    }
}
