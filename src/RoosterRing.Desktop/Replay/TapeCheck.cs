using System.Globalization;
using RoosterRing.Engine;

namespace RoosterRing.Desktop.Replay;

/// <summary>One part of a check: its token and its hash, folded to 32 bits to keep the file small.</summary>
public readonly record struct TapeCheckPart(string Token, uint Hash);

/// <summary>The hashes of the world's state parts as they stood after <paramref name="Tick"/> ticks.</summary>
public sealed record TapeCheck(long Tick, IReadOnlyList<TapeCheckPart> Parts)
{
    /// <summary>A check every second of game time.</summary>
    public const int EveryTicks = 60;

    public static TapeCheck Take(StateChecks checks, long tick)
    {
        ArgumentNullException.ThrowIfNull(checks);
        return new TapeCheck(tick, [.. checks.Parts.Select(part => new TapeCheckPart(part.Token, Fold(checks.Take(part))))]);
    }

    /// <summary>The labels of the parts that differ from <paramref name="now"/> (a part one side lacks differs too).</summary>
    public IReadOnlyList<string> Differences(TapeCheck now, StateChecks checks)
    {
        ArgumentNullException.ThrowIfNull(now);
        ArgumentNullException.ThrowIfNull(checks);
        var current = now.Parts.ToDictionary(static p => p.Token, static p => p.Hash, StringComparer.Ordinal);
        return
        [
            .. Parts.Where(p => !current.TryGetValue(p.Token, out var hash) || hash != p.Hash)
                .Select(p => checks.Parts.FirstOrDefault(known => known.Token == p.Token)?.Label ?? $"'{p.Token}' (a part this game does not check)"),
            .. now.Parts.Where(p => Parts.All(recorded => recorded.Token != p.Token)).Select(p => checks.Parts.First(known => known.Token == p.Token).Label + " (not in the recording)"),
        ];
    }

    public string Line() =>
        string.Create(CultureInfo.InvariantCulture, $"{TapeFormat.Check} {Tick} {string.Join(' ', Parts.Select(static p => string.Create(CultureInfo.InvariantCulture, $"{p.Token}={p.Hash:x8}")))}");

    private static uint Fold(ulong hash) => (uint)(hash ^ (hash >> 32));
}
