using RoosterRing.Engine;

namespace RoosterRing.Game.Shop;

/// <summary>
/// The ten cosmetic objects on one rooster and which of them each item number shows, in order
/// (the feet nails also bring the head piece).
/// </summary>
public sealed record CosmeticObjects(
    GameObject? Wing,
    GameObject? Jewellary1,
    GameObject? Jewellary2,
    GameObject? Jewellary3,
    GameObject? HeadPart,
    GameObject? Headchonch,
    GameObject? Feetnail1,
    GameObject? Feetnail2,
    GameObject? Leghair1,
    GameObject? Leghair2)
{
    public GameObject?[] For(int itemNumber) => itemNumber switch
    {
        1 => [Jewellary1],
        2 => [Jewellary2],
        3 => [Jewellary3],
        4 => [Wing],
        5 => [HeadPart],
        6 => [Feetnail1, Feetnail2, Headchonch],
        7 => [Leghair1, Leghair2],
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
