namespace RoosterRing.Engine.Platform;

/// <summary>
/// Integers and texts under case-sensitive keys. A missing integer reads 0, a missing text "".
/// Writing an integer over a text (or the reverse) replaces it.
/// </summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    bool HasKey(string key);

    /// <summary>Writes pending changes to storage; the world calls it at the end of every frame.</summary>
    void Flush();

    /// <summary>Writes pending changes at once, also while a failed write waits for its retry (the game is quitting).</summary>
    void FlushNow() => Flush();
}
