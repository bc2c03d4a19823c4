using RoosterRing.Engine.Platform;

/// <summary>One round of the burst: every value tells the round, so a mix of two rounds shows.</summary>
public static class BurstRound
{
    public const string Key = "round";
    public const int Pairs = 40;

    public static void Write(IPreferenceStore store, int round)
    {
        for (var i = 0; i < Pairs; i++)
        {
            store.SetInt($"count {i}", round);

            // Texts change length from round to round, so a torn write cannot look whole.
            store.SetString($"text {i}", new string('r', (round * 7 + i) % 300) + round);
        }

        store.SetInt(Key, round);
    }

    /// <summary>Null when the store holds one whole round, else what is wrong.</summary>
    public static string? Check(IPreferenceStore store)
    {
        var round = store.GetInt(Key);
        for (var i = 0; i < Pairs; i++)
        {
            if (store.GetInt($"count {i}") != round
                || store.GetString($"text {i}") != new string('r', (round * 7 + i) % 300) + round)
            {
                return $"pair {i} is not from round {round}";
            }
        }

        return null;
    }
}
