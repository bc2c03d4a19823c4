using System.Text;
using CsCheck;
using RoosterRing.Engine.Platform;

namespace RoosterRing.Proof.Tests;

/// <summary>Generators of damaged and hostile bytes and texts shared by the loader and command-line properties.</summary>
internal static class HostileInput
{
    /// <summary>Iterations per property: small in CI; ROOSTER_PROOF_ITER raises it for a long local hunt.</summary>
    public static long Iterations(long ci) =>
        long.TryParse(Environment.GetEnvironmentVariable("ROOSTER_PROOF_ITER"), out var n) && n > 0 ? n : ci;

    private static readonly byte[][] InvalidUtf8 =
    [
        [0xC3, 0x28], [0xA0, 0xA1], [0xE2, 0x28, 0xA1], [0xF0, 0x28, 0x8C, 0xBC], [0xFF], [0xFE, 0xFF], [0xED, 0xA0, 0x80], [0xC0, 0xAF],
    ];

    private static readonly string[] Keys = ["TotalEarning", "Levels", "UnlockedLevels", "GameOver", "PlayerRooster", "RoosterSelect", "Ключ", "emoji🐓", "quote\"back\\slash", ""];

    private static readonly string[] Texts = ["LevelComplete", "", "ü ß 鶏", "line\nbreak", "\"quoted\"", "\\", "\u0000nul", "🐓🐓"];

    /// <summary>A value the store can hold: any 32-bit integer or a text.</summary>
    public static readonly Gen<PreferenceValue> Value =
        Gen.OneOf(
            Gen.Int.Select(static i => PreferenceValue.Of(i)),
            Gen.OneOf(0, 1, -1, int.MaxValue, int.MinValue).Select(static i => PreferenceValue.Of(i)),
            Gen.OneOf(Gen.OneOf(Texts), Gen.String[0, 40]).Select(static s => PreferenceValue.Of(s)));

    /// <summary>Saved progress as the game writes it: a handful of keys, each with an integer or a text.</summary>
    public static readonly Gen<Dictionary<string, PreferenceValue>> Progress =
        Gen.Select(Gen.OneOf(Gen.OneOf(Keys), Gen.String[1, 12]), Value).Array[1, 8]
            .Select(static pairs => pairs.DistinctBy(static p => p.Item1).ToDictionary(static p => p.Item1, static p => p.Item2, StringComparer.Ordinal));

    /// <summary>JSON pieces of the wrong kind or beyond the 32-bit range.</summary>
    public static readonly Gen<string> WrongKind = Gen.OneOf(
        "1.5", "1e3", "-0.0", "true", "false", "null", "[1, 2]", "{\"x\": 1}", "2147483648", "-2147483649",
        "99999999999999999999999999999999999999", "1e999", "-1e-999", "0x10", "NaN", "Infinity", "\"\\ud800\"", "01");

    /// <summary>Nesting far deeper than any reader allows.</summary>
    public static readonly Gen<string> DeepNesting = Gen.Int[60, 20_000].Select(static depth =>
        "{\"TotalEarning\": " + new string('[', depth) + new string(']', depth) + ", \"Levels\": 2}");

    /// <summary>Damage applied to a sound file: cut, zeroed, overwritten or spliced with invalid UTF-8.</summary>
    public static Gen<byte[]> Damaged(byte[] sound) => Gen.OneOf(
        Gen.Int[0, sound.Length - 1].Select(n => sound[..n]),
        Gen.Int[0, sound.Length - 1].SelectMany(at => Gen.Int[1, 64].Select(len => Zeroed(sound, at, len))),
        Gen.Int[0, sound.Length - 1].SelectMany(at => Gen.Byte.Array[1, 16].Select(junk => Spliced(sound, at, junk))),
        Gen.Int[0, sound.Length - 1].SelectMany(at => Gen.OneOf(InvalidUtf8).Select(bad => Spliced(sound, at, bad))));

    /// <summary>Bytes that were never a saved file.</summary>
    public static readonly Gen<byte[]> Garbage = Gen.OneOf(
        Gen.Byte.Array[0, 300],
        Gen.Int[1, 4096].Select(static n => new byte[n]),
        Gen.OneOf(InvalidUtf8),
        WrongKind.Select(static w => Encoding.UTF8.GetBytes(w)),
        DeepNesting.Select(static d => Encoding.UTF8.GetBytes(d)),
        WrongKind.Select(static w => Encoding.UTF8.GetBytes($"{{\"TotalEarning\": {w}, \"Levels\": 3}}")));

    private static byte[] Zeroed(byte[] sound, int at, int length)
    {
        var copy = (byte[])sound.Clone();
        Array.Clear(copy, at, Math.Min(length, copy.Length - at));
        return copy;
    }

    private static byte[] Spliced(byte[] sound, int at, byte[] junk) => [.. sound[..at], .. junk, .. sound[at..]];
}
