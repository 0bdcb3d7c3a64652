namespace NightLatch.Engine.Platform;

/// <summary>
/// The persistent key/value store that holds every setting and all progress. Keys are case-sensitive strings.
/// </summary>
/// <remarks>
/// <para>
/// A key holds at most one value, of one type: 32-bit integer, 32-bit float or string. Writing a value of another
/// type replaces the old one. Reading a key that is absent, or that holds a value of another type, gives the
/// default of the read: 0, 0f or "". <see cref="HasKey"/> is true while the key holds a value of any type, and
/// <see cref="DeleteKey"/> removes it whatever its type. Every key the game uses has one fixed type, so this
/// reads the same as three independent slots for the game, and a presence test can never be fooled by a stale
/// value of another type.
/// </para>
/// <para>
/// Every write is visible to the next read at once, from anywhere. Implementations decide when the data reaches
/// storage; callers never have to call <see cref="Save"/> for their writes to persist. Runs on the main thread
/// only; not thread-safe.
/// </para>
/// </remarks>
public interface IPreferenceStore
{
    /// <summary>The integer under <paramref name="key"/>, or 0 when it is absent or not an integer.</summary>
    int GetInt(string key);

    /// <summary>The float under <paramref name="key"/>, or 0f when it is absent or not a float.</summary>
    float GetFloat(string key);

    /// <summary>The string under <paramref name="key"/>, or "" when it is absent or not a string.</summary>
    string GetString(string key);

    /// <summary>Stores an integer under <paramref name="key"/>, replacing any value of any type.</summary>
    void SetInt(string key, int value);

    /// <summary>Stores a float under <paramref name="key"/>, replacing any value of any type.</summary>
    void SetFloat(string key, float value);

    /// <summary>Stores a string under <paramref name="key"/>, replacing any value of any type.</summary>
    void SetString(string key, string value);

    /// <summary>True when <paramref name="key"/> holds a value of any type.</summary>
    bool HasKey(string key);

    /// <summary>Removes <paramref name="key"/> and its value, whatever its type. Absent keys are ignored.</summary>
    void DeleteKey(string key);

    /// <summary>Removes every key.</summary>
    void DeleteAll();

    /// <summary>Writes pending changes to storage now. Does nothing when there are none.</summary>
    void Save();
}
