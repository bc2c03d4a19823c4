/*
 * Shows owned cosmetics once, at start-up: Start wraps the ten scene objects in a CosmeticObjects
 * and asks it to show the items whose saved ownership key holds 1. The ten fields must be filled
 * before Start runs, which FindItemsByName can do by searching below this transform.
 */
using RoosterRing.Engine;
using RoosterRing.Game.Shop;

namespace RoosterRing.Game.Designed.Shop;

/// <summary>Shows every owned cosmetic item on the rooster it sits on; items not owned stay hidden.</summary>
public sealed class jewellarySelectPlayMode : Script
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

    protected override void Start()
    {
        // The ten arguments share one type, so a swapped pair still compiles; keep the order
        // jewellarySelection uses.
        var worn = new CosmeticObjects(wing, jewellary1, jewellary2, jewellary3, headPart, headchonch, feetnail1, feetnail2, leghair1, leghair2);
        foreach (var item in CosmeticItems.All)
        {
            if (PlayerPrefs.GetInt(item.OwnershipKey) == 1)
            {
                // Show takes the item number, not a field position: the shop's wings are item 4,
                // though wing is passed first.
                worn.Show(item.Number);
            }
        }
    }

    /// <summary>Points the ten fields at the cosmetic objects found by name under this rooster.</summary>
    public void FindItemsByName()
    {
        // nameof ties the lookup to the field name, so renaming a field also changes the object
        // searched for.
        wing = Item(nameof(wing));
        jewellary1 = Item(nameof(jewellary1));
        jewellary2 = Item(nameof(jewellary2));
        jewellary3 = Item(nameof(jewellary3));
        headPart = Item(nameof(headPart));
        headchonch = Item(nameof(headchonch));
        feetnail1 = Item(nameof(feetnail1));
        feetnail2 = Item(nameof(feetnail2));
        leghair1 = Item(nameof(leghair1));
        leghair2 = Item(nameof(leghair2));
    }

    /// <summary>
    /// Throws on a missing object, leaving the fields assigned before it already changed.
    /// </summary>
    private GameObject Item(string objectName) =>
        transform.FindDeep(objectName)?.gameObject ?? throw new InvalidOperationException($"No cosmetic object '{objectName}' under {name}.");
}
