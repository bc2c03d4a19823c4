/*
 * Runs each test once against the memory store and once against the file store, so the two can't
 * drift apart in behaviour. Open turns the kind from Kinds into a store, and xUnit builds a new
 * class instance for each case, so each starts with an empty folder.
 */
using RoosterRing.Engine.Platform;

namespace RoosterRing.Engine.Tests.Platform;

/// <summary>The store's five operations, the same for the memory store and the file store.</summary>
public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public static TheoryData<string> Kinds => ["memory", "file"];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Missing_keys_read_zero_and_empty_text_or_the_given_default(string kind)
    {
        var store = Open(kind);

        Assert.Equal((0, "", false), (store.GetInt("TotalEarning"), store.GetString("GameOver"), store.HasKey("TotalEarning")));
        // The first read must not have stored its zero, or the given defaults would not come back
        // here.
        Assert.Equal((7, "none"), (store.GetInt("TotalEarning", 7), store.GetString("GameOver", "none")));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Keys_are_case_sensitive_and_blanks_count(string kind)
    {
        var store = Open(kind);

        store.SetInt("Levels", 3);
        // The text "null" is an ordinary value and must not be read as a missing one.
        store.SetString("India Rooster", "null");

        Assert.Equal((3, 0), (store.GetInt("Levels"), store.GetInt("levels")));
        Assert.False(store.HasKey("IndiaRooster"));
        Assert.False(store.HasKey("India Rooster "));
        Assert.Equal("null", store.GetString("India Rooster"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_write_replaces_a_value_of_the_other_kind(string kind)
    {
        var store = Open(kind);

        // Both directions are covered: text replaced by an integer, then an integer replaced by
        // text. One key holds one value, not one of each kind.
        store.SetString("PakRooster", "PakRooster");
        store.SetInt("PakRooster", 1);
        store.SetInt("Earning", 500);
        store.SetString("Earning", "five hundred");

        // An integer read as text never equals the key's own name; a text reads as the missing integer.
        Assert.Equal((1, "1"), (store.GetInt("PakRooster"), store.GetString("PakRooster")));
        Assert.Equal((0, "five hundred"), (store.GetInt("Earning"), store.GetString("Earning")));
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// A kind other than "memory" opens the file store, so a new entry in Kinds needs its own
    /// branch here.
    /// </summary>
    private IPreferenceStore Open(string kind) =>
        kind == "memory" ? new MemoryPreferenceStore() : new JsonPreferenceStore(_folder.Path, new ErrorReporter());
}
