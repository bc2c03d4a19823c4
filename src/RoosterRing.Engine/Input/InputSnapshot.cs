using System.Numerics;

namespace RoosterRing.Engine.Input;

/// <summary>A virtual button as a host left it for the coming frame: held, or tapped for that frame only.</summary>
public readonly record struct ButtonSnapshot(string Name, bool Held, bool Tapped);

/// <summary>
/// Everything hosts wrote into <see cref="InputState"/> for one frame, just before the frame latched it:
/// what a recorded run keeps and a replay writes back. Lists are in ordinal name order; <paramref name="Pads"/> is
/// the number of gamepads connected.
/// </summary>
public sealed record InputSnapshot(
    IReadOnlyList<(string Name, float Value)> Axes,
    IReadOnlyList<ButtonSnapshot> Buttons,
    IReadOnlyList<Key> Keys,
    Vector2 Pointer,
    bool PointerHeld,
    bool FocusLost,
    int Pads = 0)
{
    public static readonly InputSnapshot Empty = new([], [], [], Vector2.Zero, false, false);

    /// <summary>The keys that went down on the device, before any binding: what a binding screen waits for.</summary>
    public IReadOnlyList<Key> DeviceKeys { get; init; } = [];

    /// <summary>The pad buttons that went down on the device, before any binding.</summary>
    public IReadOnlyList<PadButton> DevicePads { get; init; } = [];

    public bool Equals(InputSnapshot? other) =>
        other is not null
        && Axes.SequenceEqual(other.Axes)
        && Buttons.SequenceEqual(other.Buttons)
        && Keys.SequenceEqual(other.Keys)
        && Pointer == other.Pointer
        && PointerHeld == other.PointerHeld
        && FocusLost == other.FocusLost
        && Pads == other.Pads
        && DeviceKeys.SequenceEqual(other.DeviceKeys)
        && DevicePads.SequenceEqual(other.DevicePads);

    public override int GetHashCode() => HashCode.Combine(Axes.Count, Buttons.Count, Keys.Count, Pointer, PointerHeld, FocusLost, Pads);
}
