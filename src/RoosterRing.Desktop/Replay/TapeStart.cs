using RoosterRing.Engine.Platform;
using RoosterRing.Game;

namespace RoosterRing.Desktop.Replay;

/// <summary>What a recorded run started from besides its input: seed, first scene, ads, the built-in player and the saved progress.</summary>
public sealed record TapeStart(
    ulong Seed,
    string? Scene,
    AdsMode Ads,
    bool Autoplay,
    bool Offline,
    IReadOnlyDictionary<string, PreferenceValue> Prefs);
