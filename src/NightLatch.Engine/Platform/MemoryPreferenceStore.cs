namespace NightLatch.Engine.Platform;

/// <summary>
/// A preference store kept in memory only: what tests and headless runs use, and the table that
/// <see cref="FilePreferenceStore"/> persists. <see cref="Save"/> does nothing here.
/// </summary>
public class MemoryPreferenceStore : IPreferenceStore
{
    // Values are boxed int, float or string; the box's type is the key's type.
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    private protected IReadOnlyDictionary<string, object> Values => values;

    public int GetInt(string key) => Get(key) is int value ? value : 0;

    public float GetFloat(string key) => Get(key) is float value ? value : 0f;

    public string GetString(string key) => Get(key) as string ?? "";

    public void SetInt(string key, int value) => Put(key, value);

    public void SetFloat(string key, float value) => Put(key, value);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Put(key, value);
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        OnDeleted(key, values.Remove(key));
    }

    public void DeleteAll()
    {
        bool any = values.Count > 0;
        values.Clear();
        OnDeleted(null, any);
    }

    public virtual void Save() { }

    /// <summary>Fills the table from storage without reporting changes.</summary>
    private protected void Load(IEnumerable<KeyValuePair<string, object>> stored)
    {
        values.Clear();
        foreach (var (key, value) in stored)
            values[key] = value;
    }

    /// <summary>Called after a write that changed the stored value.</summary>
    private protected virtual void OnWritten(string key) { }

    /// <summary>Called after every delete; <paramref name="key"/> is null for <see cref="DeleteAll"/>.</summary>
    private protected virtual void OnDeleted(string? key, bool removedValue) { }

    private object? Get(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.GetValueOrDefault(key);
    }

    private void Put(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Equals on the boxes compares type and value, so an int 1 replaces a float 1.
        if (values.TryGetValue(key, out var old) && old.Equals(value))
            return;
        values[key] = value;
        OnWritten(key);
    }
}
