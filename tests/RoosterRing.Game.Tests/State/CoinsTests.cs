/*
 * Checks the coin arithmetic over a MemoryPreferenceStore, where the balance is the integer under
 * PrefKeys.TotalEarning. The Store helper seeds that key, a Coins method changes it, and the tests
 * read the result from the return value, the store or both.
 */
using RoosterRing.Engine.Platform;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Tests.State;

public sealed class CoinsTests
{
    /// <summary>
    /// Sums past the int range stop at int.MaxValue instead of wrapping to a negative balance:
    /// int.MaxValue - 100 plus 500 gives int.MaxValue. A negative balance is paid off first, so -50
    /// plus 200 gives 150.
    /// </summary>
    [Theory]
    [InlineData(0, 500, 500)]
    [InlineData(1200, 500, 1700)]
    [InlineData(1500, 200, 1700)]
    [InlineData(int.MaxValue - 100, 500, int.MaxValue)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(-50, 200, 150)]
    public void Credit_adds_and_stops_at_the_largest_balance(int balance, int amount, int expected)
    {
        var store = Store(balance);

        Assert.Equal(expected, Coins.Credit(store, amount));
        Assert.Equal(expected, store.GetInt(PrefKeys.TotalEarning));
    }

    /// <summary>
    /// int.MaxValue / 2 + 1 is 1073741824, the smallest balance whose double no longer fits in an
    /// int.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1500, 3000)]
    [InlineData(int.MaxValue / 2 + 1, int.MaxValue)]
    public void Double_adds_the_balance_to_itself(int balance, int expected)
    {
        var store = Store(balance);

        Coins.DoubleBalance(store);

        Assert.Equal(expected, store.GetInt(PrefKeys.TotalEarning));
    }

    /// <summary>
    /// A balance equal to the price is enough, and a refused purchase leaves the balance untouched.
    /// </summary>
    [Theory]
    [InlineData(500, 500, true, 0)]
    [InlineData(499, 500, false, 499)]
    [InlineData(2000, 500, true, 1500)]
    [InlineData(0, 100, false, 0)]
    public void TrySpend_takes_the_price_only_when_the_balance_covers_it(int balance, int price, bool bought, int expected)
    {
        var store = Store(balance);

        Assert.Equal(bought, Coins.TrySpend(store, price));
        Assert.Equal(expected, store.GetInt(PrefKeys.TotalEarning));
    }

    /// <summary>
    /// Unlike TrySpend, a debit may push the balance below zero, and it stops at int.MinValue.
    /// </summary>
    [Theory]
    [InlineData(300, 100, 200)]
    [InlineData(50, 100, -50)]
    [InlineData(int.MinValue + 10, 100, int.MinValue)]
    public void Debit_takes_coins_without_testing_the_balance(int balance, int amount, int expected)
    {
        var store = Store(balance);

        Assert.Equal(expected, Coins.Debit(store, amount));
    }

    [Fact]
    public void A_fresh_store_has_no_coins_and_a_first_credit_creates_the_key()
    {
        var store = new MemoryPreferenceStore();

        Assert.Equal(0, Coins.Balance(store));
        Coins.Credit(store, 200);
        Assert.Equal(200, store.GetInt(PrefKeys.TotalEarning));
    }

    private static MemoryPreferenceStore Store(int balance)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(PrefKeys.TotalEarning, balance);
        return store;
    }
}
