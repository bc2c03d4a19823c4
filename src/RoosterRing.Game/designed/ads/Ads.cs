/*
 * Watches the player's health bar each physics step and, once it is empty, plays the knock-out and
 * schedules one of two endings by coin balance. The offer freezes time until SpendMoney or the
 * rewarded ad's callback, CompleteMethod, revives the rooster and restores tag, animation, buttons
 * and time scale. The other ending, Fail, records a lost bout and loads the game-over scene.
 * Health is read from and written to the bar's fill amount, so the bar itself is the state.
 */
using RoosterRing.Engine;
using RoosterRing.Engine.Animation;
using RoosterRing.Engine.UI;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Designed.Ads;

/// <summary>
/// The quick bout's knock-out and revive offer on the player's rooster: three seconds after the bar empties,
/// either the special offer (revive for a rewarded ad or 100 coins) or, when the player cannot pay, the loss.
/// </summary>
public sealed class Ads : Script
{
    internal const int RevivePrice = 100;
    internal const float KnockOutDelay = 3f;
    internal const float ReviveHealth = 0.5f;
    internal const float RescueThreshold = 0.1f;
    internal const float RescueAmount = 0.03f;

    private Animator m_Anim = null!;
    public GameObject gameplaybuttons = null!;
    public GameObject watchaddbutton = null!;
    public GameObject specialoffer = null!;
    public GameObject spendmoneybutton = null!;

    protected override void Start() => m_Anim = GetComponent<Animator>()!;

    protected override void FixedUpdate()
    {
        // Stays true on each step until a revive refills the bar, so KnockOut must bear repeating.
        // A balance of exactly 100 gets the offer; 99 gets the loss.
        if (PlayerBar.fillAmount <= 0 && PlayerPrefs.GetInt(PrefKeys.TotalEarning) >= RevivePrice)
        {
            KnockOut();
            Invoke(nameof(specialofferdialogue), KnockOutDelay);
        }

        if (PlayerBar.fillAmount <= 0 && PlayerPrefs.GetInt(PrefKeys.TotalEarning) < RevivePrice)
        {
            KnockOut();
            Invoke(nameof(Fail), KnockOutDelay);
        }
    }

    public void specialofferdialogue()
    {
        Time.timeScale = 0;
        watchaddbutton.GetComponent<Button>()!.interactable = true;
        // Coins are checked again because the balance may have changed during the delay.
        if (PlayerPrefs.GetInt(PrefKeys.TotalEarning) < RevivePrice)
        {
            spendmoneybutton.SetActive(false);
        }

        specialoffer.SetActive(true);
        gameplaybuttons.SetActive(false);
        // Drops the calls queued by the other steps that saw an empty bar, which could otherwise
        // reopen the offer after a revive.
        CancelInvoke();
    }

    public void Fail()
    {
        foreach (var key in FightCountryList.Keys)
        {
            // A key that stores its own name is switched to the cleared marker; other values stay
            // as they are.
            if (PlayerPrefs.GetString(key) == key)
            {
                PlayerPrefs.SetString(key, PrefValues.ClearedMarker);
            }
        }

        SceneManager.LoadScene(SceneNames.GameOver);
        PlayerPrefs.SetInt(PrefKeys.TimesUp, PrefValues.BoutKnockedOut);
        // A knock-out is a lost bout: store it so the result screen does not replay an older result.
        PlayerPrefs.SetString(PrefKeys.GameOver, PrefValues.Crash);
        PlayerPrefs.SetInt(PrefKeys.Earning, 0);
        PlayerPrefs.SetInt(PrefKeys.Time, 0);
    }

    public void WatchVideoAdd()
    {
        Debug.Log("showrewarded");
        // The revive waits for the callback; without an ads instance nothing happens and the offer
        // stays open.
        CASAds.instance?.ShowRewarded(CompleteMethod);
    }

    public void SpendMoney()
    {
        // Refills the bar before time resumes, so the next physics step does not knock the rooster
        // out again.
        Revive();
        specialoffer.SetActive(false);
        Coins.Debit(PlayerPrefs, RevivePrice);
        tag = "Player";
        m_Anim.SetBool("Ground", true);
        m_Anim.SetBool("Death", false);
        gameplaybuttons.SetActive(true);
        Time.timeScale = 1;
    }

    private void CompleteMethod()
    {
        Revive();
        tag = "Player";
        m_Anim.SetBool("Ground", true);
        m_Anim.SetBool("Death", false);
        specialoffer.SetActive(false);
        gameplaybuttons.SetActive(true);
        Time.timeScale = 1;
    }

    private void Revive()
    {
        PlayerBar.fillAmount += ReviveHealth;
        var enemyBar = BarOf(Find("EnemyRooster")!.transform);
        // An enemy close to defeat gets a little health too: 0.05 becomes 0.08, while exactly 0.1
        // is left alone.
        if (enemyBar.fillAmount < RescueThreshold)
        {
            enemyBar.fillAmount += RescueAmount;
        }
    }

    private void KnockOut()
    {
        m_Anim.SetBool("Attack", false);
        m_Anim.SetBool("Attack1", false);
        m_Anim.SetBool("Ground", false);
        m_Anim.SetBool("Death", true);
        // Objects looked up by the Player tag no longer include this rooster until a revive sets
        // it back.
        tag = "Untagged";
    }

    private Image PlayerBar => BarOf(transform);

    /// <summary>
    /// Relies on child order, canvas then frame then fill, so a new first child at one of these
    /// levels would break the lookup.
    /// </summary>
    private static Image BarOf(Transform rooster) => rooster.GetChild(0).GetChild(0).GetChild(0).gameObject.GetComponent<Image>()!;
}
