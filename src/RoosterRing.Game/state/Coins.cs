using RoosterRing.Engine.Platform;

namespace RoosterRing.Game.State;

/// <summary>
/// Changes of the coin balance "TotalEarning": read, compute, write back in the same step. Credits stop at
/// the largest 32-bit value rather than wrapping to a negative balance.
/// </summary>
public static class Coins
{
    public static int Balance(IPreferenceStore store) => store.GetInt(PrefKeys.TotalEarning);

    /// <summary>Adds coins, saturating at the 32-bit limits; returns the new balance.</summary>
    public static int Credit(IPreferenceStore store, int amount) => Apply(store, amount);

    /// <summary>Takes coins without testing the balance (the paid revive hides its button instead).</summary>
    public static int Debit(IPreferenceStore store, int amount) => Apply(store, -(long)amount);

    /// <summary>Takes the price when the balance covers it; false leaves the balance as it was.</summary>
    public static bool TrySpend(IPreferenceStore store, int price)
    {
        if (Balance(store) < price)
        {
            return false;
        }

        Debit(store, price);
        return true;
    }

    /// <summary>Doubles the balance (the balance read twice and added), saturating.</summary>
    public static int DoubleBalance(IPreferenceStore store) => Credit(store, Balance(store));

    private static int Apply(IPreferenceStore store, long change)
    {
        var balance = (int)Math.Clamp(Balance(store) + change, int.MinValue, int.MaxValue);
        store.SetInt(PrefKeys.TotalEarning, balance);
        return balance;
    }
}
