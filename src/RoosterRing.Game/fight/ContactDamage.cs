namespace RoosterRing.Game.Fight;

/// <summary>How much of a health bar one contact takes, by ladder index ("Levels", read also in the quick bout).</summary>
public static class ContactDamage
{
    private static readonly float[] ByLevel = [0.01f, 0.009f, 0.005f, 0.002f, 0.001f, 0.008f, 0.006f, 0.004f, 0.002f, 0.0009f];

    /// <summary>
    /// The fill a contact subtracts. The semi-final, the final and any later round hurt like the tenth round,
    /// so that they can be won at all; a negative index hurts nobody.
    /// </summary>
    public static float For(int ladderIndex) => ladderIndex switch
    {
        < 0 => 0f,
        < 10 => ByLevel[ladderIndex],
        _ => ByLevel[9],
    };
}
