using System.Globalization;
using RoosterRing.Engine;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Designed.Ads;
using RoosterRing.Game.Menus;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Designed.Menus;

/// <summary>
/// The round result screen: shows the stored result with its sound, pays the fight's earning, advances the
/// ladder after a won ladder round, offers rate-us once per run, and leads on to another fight of the kind
/// just played, a reset of the ladder or the menu.
/// </summary>
public sealed class GameOver : Script
{
    private const string LadderScene = SceneNames.GamePlay;
    private const string BoutScene = SceneNames.Gameplay;

    // What each result shows and where Next and Replay lead; only a ladder win moves the ladder or counts toward rate-us.
    private static readonly Dictionary<FightResult, ResultRule> Rules = new()
    {
        [FightResult.None] = new(static _ => null, Won: false, MovesLadder: false, LadderScene),
        [FightResult.RoundWon] = new(static s => s.levelComplete, Won: true, MovesLadder: true, LadderScene),
        [FightResult.RoundKnockedOut] = new(static s => s.crash, Won: false, MovesLadder: false, LadderScene),
        [FightResult.RoundTimeUp] = new(static s => s.timeUp, Won: false, MovesLadder: false, LadderScene),
        [FightResult.BoutWon] = new(static s => s.BoutComplete, Won: true, MovesLadder: false, BoutScene),
        [FightResult.BoutKnockedOut] = new(static s => s.crash, Won: false, MovesLadder: false, BoutScene),
        [FightResult.BoutGivenUp] = new(static s => s.GaveUp, Won: false, MovesLadder: false, BoutScene),
    };

    public GameObject crash = null!;
    public GameObject timeUp = null!;
    public GameObject levelComplete = null!;
    public GameObject loading = null!;
    public Text earningTxt = null!;
    public GameObject dialog = null!;
    public GameObject dialogYesButton = null!;
    public GameObject dialogNoButton = null!;
    public int totalEarning;
    public static int rateuscount;

    /// <summary>Panel for a won quick bout.</summary>
    public GameObject BoutComplete = null!;

    /// <summary>Panel for a quick bout the player gave up.</summary>
    public GameObject GaveUp = null!;

    /// <summary>Asks before the whole ladder starts over.</summary>
    public GameObject ResetDialog = null!;

    private string _fightScene = LadderScene;

    /// <summary>The result this screen showed.</summary>
    public FightResult Result { get; private set; }

    protected override void Start()
    {
        Debug.Log("Intersitial gameover Ads");
        Result = FightResults.Read(PlayerPrefs);
        var rule = Rules[Result];
        _fightScene = rule.FightScene;
        if (rule.MovesLadder)
        {
            if (rateuscount % 2 == 0)
            {
                dialog.SetActive(true);
                rateuscount++;
            }

            AdvanceLadder();
        }

        if (rule.Panel(this) is { } panel)
        {
            if (rule.Won)
            {
                AudioScript.Instance?.LevelsuccessSound();
                Services.TryGet<RunStats>()?.RoundWon();
            }
            else
            {
                AudioScript.Instance?.LevelFailSound();
                Services.TryGet<RunStats>()?.RoundLost();
            }

            panel.SetActive(true);
        }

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
        SceneManager.LoadScene(SceneNames.MainMenu);
    }

    public void NextButton()
    {
        Debug.Log("Intersitial next buttn Ads");
        AudioScript.Instance?.ButtonSound();
        loading.SetActive(true);
        Time.timeScale = 1f;
        Invoke(nameof(loadnextlevel), 2f);
    }

    public void loadnextlevel()
    {
        CASAds.instance?.ShowInterstitial();
        SceneManager.LoadScene(_fightScene);
    }

    public void RestartButton()
    {
        AudioScript.Instance?.ButtonSound();
        Time.timeScale = 1f;
        loading.SetActive(true);
        SceneManager.LoadScene(_fightScene);
    }

    /// <summary>"Round 1" asks first: starting the ladder over is not undone by a mistap.</summary>
    public void AskResetLevel()
    {
        AudioScript.Instance?.ButtonSound();
        ResetDialog.SetActive(true);
    }

    public void KeepLevel()
    {
        AudioScript.Instance?.ButtonSound();
        ResetDialog.SetActive(false);
    }

    public void ResetLevel()
    {
        AudioScript.Instance?.ButtonSound();
        Time.timeScale = 1f;
        loading.SetActive(true);
        PlayerPrefs.SetInt(PrefKeys.Levels, 0);
        SceneManager.LoadScene(LadderScene);
    }

    public void RateusYesBtn()
    {
        AudioScript.Instance?.ButtonSound();
        OutsideLinks.Open(world, GameSettings.StorePageLink, "Rate Us");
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
        SceneManager.LoadScene(LadderScene);
    }

    /// <summary>A won ladder round moves the ladder on; "UnlockedLevel" follows only while it is level with "Levels".</summary>
    private void AdvanceLadder()
    {
        var levels = PlayerPrefs.GetInt(PrefKeys.Levels);
        if (PlayerPrefs.GetInt(PrefKeys.UnlockedLevel) == levels)
        {
            PlayerPrefs.SetInt(PrefKeys.UnlockedLevel, PlayerPrefs.GetInt(PrefKeys.UnlockedLevel) + 1);
        }

        PlayerPrefs.SetInt(PrefKeys.Levels, PlayerPrefs.GetInt(PrefKeys.Levels) + 1);
    }

    private void OpenPromoted(string game)
    {
        AudioScript.Instance?.ButtonSound();
        OutsideLinks.Open(world, game, game);
    }

    private sealed record ResultRule(Func<GameOver, GameObject?> Panel, bool Won, bool MovesLadder, string FightScene);
}
