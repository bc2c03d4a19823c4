namespace RoosterRing.Engine.Input;

/// <summary>
/// What the keyboard and the first gamepad did since the last frame: keys and buttons held now, and every
/// press in between (a press and release inside one frame is still one press). The stick is −1..1 per axis.
/// The second gamepad, which only the second seat reads, and the number of pads connected ride along.
/// </summary>
public sealed class DeviceFrame
{
    public HashSet<Key> HeldKeys { get; } = [];

    public List<Key> PressedKeys { get; } = [];

    public HashSet<PadButton> HeldPads { get; } = [];

    public List<PadButton> PressedPads { get; } = [];

    public float StickX { get; set; }

    public float StickY { get; set; }

    public PadFrame SecondPad { get; } = new();

    /// <summary>How many gamepads are connected now.</summary>
    public int PadCount { get; set; }

    /// <summary>
    /// Takes a later frame in: its held state and sticks replace these, its presses join these (so presses read
    /// between two ticks all reach the next one).
    /// </summary>
    public void TakeIn(DeviceFrame later)
    {
        HeldKeys.Clear();
        SetCopy.AddAll(HeldKeys, later.HeldKeys);
        PressedKeys.AddRange(later.PressedKeys);
        HeldPads.Clear();
        SetCopy.AddAll(HeldPads, later.HeldPads);
        PressedPads.AddRange(later.PressedPads);
        StickX = later.StickX;
        StickY = later.StickY;
        SecondPad.TakeIn(later.SecondPad);
        PadCount = later.PadCount;
    }

    /// <summary>Forgets the presses, keeping what is held: the next tick starts from here.</summary>
    public void ClearPresses()
    {
        PressedKeys.Clear();
        PressedPads.Clear();
        SecondPad.PressedPads.Clear();
    }

    public void Clear()
    {
        SecondPad.Clear();
        PadCount = 0;
        HeldKeys.Clear();
        PressedKeys.Clear();
        HeldPads.Clear();
        PressedPads.Clear();
        StickX = 0f;
        StickY = 0f;
    }
}
