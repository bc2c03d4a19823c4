using RoosterRing.Engine.Platform;
using RoosterRing.Game.State;

namespace RoosterRing.Desktop.Replay;

/// <summary>
/// What a recorded run started from besides its input: seed, first scene, ads, the built-in player, the saved
/// progress, the fight rules (Classic for recordings made before they were kept) and the settings file the
/// run read (null: none kept, the replay runs on the defaults).
/// </summary>
public sealed record TapeStart(
    ulong Seed,
    string? Scene,
    AdsMode Ads,
    bool Autoplay,
    bool Offline,
    IReadOnlyDictionary<string, PreferenceValue> Prefs,
    FightRules Rules = FightRules.Classic,
    byte[]? Settings = null);
