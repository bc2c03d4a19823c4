using RoosterRing.Engine;
using RoosterRing.Engine.Platform;
using RoosterRing.Game.AdsAndAnalytics;
using RoosterRing.Game.Designed.Ads;
using RoosterRing.Game.Designed.Menus;
using RoosterRing.Game.Shop;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Designed.Shop;

/// <summary>The cosmetics shop: buys, wears or offers an ad unlock for the seven items on the preview rooster.</summary>
public sealed class jewellarySelection : Script
{
    public GameObject wing = null!;
    public GameObject jewellary1 = null!;
    public GameObject jewellary2 = null!;
    public GameObject jewellary3 = null!;
    public GameObject headPart = null!;
    public GameObject headchonch = null!;
    public GameObject feetnail1 = null!;
    public GameObject feetnail2 = null!;
    public GameObject leghair1 = null!;
    public GameObject leghair2 = null!;
    public GameObject insufficientshopdialogue = null!;
    private int itemnumber;

    // The item whose button was tapped last: the only one an ad may unlock.
    private int chosenItem;

    // Kept from wake-up: an ad unlock that completes after the shop closed still saves its item.
    private IPreferenceStore prefs = null!;

    protected override void Awake() => prefs = PlayerPrefs;

    protected override void Start() => AnalyticsEvents.Log(world, AnalyticsEvents.JewelarySelection);

    public void Jewellery1() => ItemButton(1);

    public void Jewellery2() => ItemButton(2);

    public void Jewellery3() => ItemButton(3);

    public void wings() => ItemButton(4);

    public void headParts() => ItemButton(5);

    public void feetNails() => ItemButton(6);

    public void legHairs() => ItemButton(7);

    private void watchAdItemUnlock(int number)
    {
        insufficientshopdialogue.SetActive(true);
        if (number is >= 1 and <= 7)
        {
            itemnumber = number;
        }
    }

    public void WatchAdItemSelect()
    {
        AudioScript.Instance?.ButtonSound();
        CASAds.instance?.ShowRewarded(CompleteMethod);
    }

    public void WatchAd()
    {
        if (OfferedItem is not null && CASAds.instance is { } ads)
        {
            ads.ShowRewarded(CompleteMethod);
        }
    }

    private void CompleteMethod()
    {
        if (itemnumber is < 1 or > 7)
        {
            return;
        }

        prefs.SetInt(CosmeticItems.ByNumber(itemnumber).OwnershipKey, 1);
        Worn.Show(itemnumber);
    }

    /// <summary>
    /// The chosen item while it is still locked, which is the one the ad-unlock dialog was last opened for;
    /// null before any item was chosen and once the chosen one is owned.
    /// </summary>
    internal CosmeticItem? OfferedItem =>
        chosenItem != 0 && PlayerPrefs.GetInt(CosmeticItems.ByNumber(chosenItem).OwnershipKey) == 0 ? CosmeticItems.ByNumber(chosenItem) : null;

    /// <summary>Buys at the first tap, wears an owned item free, else offers the ad unlock.</summary>
    private void ItemButton(int number)
    {
        AudioScript.Instance?.ButtonSound();
        chosenItem = number;
        var key = CosmeticItems.ByNumber(number).OwnershipKey;
        if (PlayerPrefs.GetInt(PrefKeys.TotalEarning) >= CosmeticItems.Price && PlayerPrefs.GetInt(key) == 0)
        {
            Worn.Show(number);
            PlayerPrefs.SetInt(key, 1);
            Coins.Debit(PlayerPrefs, CosmeticItems.Price);
        }
        else if (PlayerPrefs.GetInt(key) == 1)
        {
            Worn.Show(number);
        }
        else
        {
            watchAdItemUnlock(number);
        }
    }

    private CosmeticObjects Worn =>
        new(wing, jewellary1, jewellary2, jewellary3, headPart, headchonch, feetnail1, feetnail2, leghair1, leghair2);
}
