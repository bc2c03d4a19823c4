using RoosterRing.Engine;

namespace RoosterRing.Game.Shop;

/// <summary>
/// The ten cosmetic objects on one rooster and which of them each item number shows, in order
/// (the feet nails also bring the head piece).
/// </summary>
public sealed record CosmeticObjects(
    GameObject? wing,
    GameObject? jewellary1,
    GameObject? jewellary2,
    GameObject? jewellary3,
    GameObject? headPart,
    GameObject? headchonch,
    GameObject? feetnail1,
    GameObject? feetnail2,
    GameObject? leghair1,
    GameObject? leghair2)
{
    public GameObject?[] For(int itemNumber) => itemNumber switch
    {
        1 => [jewellary1],
        2 => [jewellary2],
        3 => [jewellary3],
        4 => [wing],
        5 => [headPart],
        6 => [feetnail1, feetnail2, headchonch],
        7 => [leghair1, leghair2],
        _ => [],
    };

    /// <summary>Shows the item's objects in order; objects gone with their scene are skipped.</summary>
    public void Show(int itemNumber)
    {
        foreach (var item in For(itemNumber))
        {
            if (item is { IsDestroyed: false })
            {
                item.SetActive(true);
            }
        }
    }
}
