namespace RoosterRing.Engine.Rendering;

/// <summary>Graphics quality presets by index; the renderer reads the level to set its effects.</summary>
public sealed class QualitySettings
{
    public static readonly string[] Names = ["Very Low", "Low", "Medium", "High", "Very High", "Ultra"];

    private int _level = 3;

    public string[] names => Names;

    public event Action<int>? LevelChanged;

    public int GetQualityLevel() => _level;

    public void SetQualityLevel(int index, bool applyExpensiveChanges = true)
    {
        var clamped = Math.Clamp(index, 0, Names.Length - 1);
        if (clamped == _level)
        {
            return;
        }

        _level = clamped;
        LevelChanged?.Invoke(clamped);
    }
}
