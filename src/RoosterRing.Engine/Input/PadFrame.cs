namespace RoosterRing.Engine.Input;

/// <summary>What one more gamepad did since the last frame: buttons held now, every press in between, and its stick (−1..1).</summary>
public sealed class PadFrame
{
    public HashSet<PadButton> HeldPads { get; } = [];

    public List<PadButton> PressedPads { get; } = [];

    public float StickX { get; set; }

    public float StickY { get; set; }

    /// <summary>Takes a later frame in: its held buttons and stick replace these, its presses join these.</summary>
    public void TakeIn(PadFrame later)
    {
        HeldPads.Clear();
        SetCopy.AddAll(HeldPads, later.HeldPads);
        PressedPads.AddRange(later.PressedPads);
        StickX = later.StickX;
        StickY = later.StickY;
    }

    public void Clear()
    {
        HeldPads.Clear();
        PressedPads.Clear();
        StickX = 0f;
        StickY = 0f;
    }
}
