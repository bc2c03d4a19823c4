using RoosterRing.Engine;
using RoosterRing.Engine.UI;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Shop;

/// <summary>Keeps a coin counter on screens whose own script shows no balance (the cosmetics shop).</summary>
public sealed class CoinText : Script
{
    protected override void Update() =>
        GetComponent<Text>()!.text = CoinLabel.Of(string.Empty, Coins.Balance(PlayerPrefs));
}
