using RoosterRing.Engine;
using RoosterRing.Engine.UI;

namespace RoosterRing.Game.Shop;

/// <summary>The roster screen's title names what the list beside it chooses: the player's rooster or the opponent.</summary>
public sealed class RosterTitle : Script
{
    public const string PlayerTitle = "Choose Your Rooster", OpponentTitle = "Choose the Opponent";

    public Text Title = null!;
    public GameObject OpponentList = null!;

    protected override void Update()
    {
        var text = OpponentList.activeSelf ? OpponentTitle : PlayerTitle;
        if (Title.text != text)
        {
            Title.text = text;
        }
    }
}
