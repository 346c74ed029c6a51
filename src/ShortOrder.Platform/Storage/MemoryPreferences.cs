/*
 * Typed values live in one dictionary shared with derived stores: setters and Restore change it at
 * once, getters read it, and Save calls Persist, which does nothing here and which
 * JsonFilePreferences overrides to write its file.
 */
namespace ShortOrder.Platform.Storage;

/// <summary>A store kept in memory; saving counts saves. The base of the file store.</summary>
public class MemoryPreferences : IPreferences
{
    protected Dictionary<string, PreferenceValue> Values { get; } = new(StringComparer.Ordinal);

    public int SaveCount { get; private set; }

    /// <summary>
    /// The live dictionary, not a copy, so later sets show through it.
    /// </summary>
    public IReadOnlyDictionary<string, PreferenceValue> Snapshot => Values;

    /// <summary>
    /// Nothing is converted: a key holding the float 2 gives defaultValue here.
    /// </summary>
    public int GetInt(string key, int defaultValue) =>
        Values.TryGetValue(key, out var v) && v.Type == PreferenceType.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue) =>
        Values.TryGetValue(key, out var v) && v.Type == PreferenceType.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue) =>
        Values.TryGetValue(key, out var v) && v.Type == PreferenceType.Text ? v.Text ?? defaultValue : defaultValue;

    /// <summary>
    /// Ignores the type, so it can be true where GetInt gives its default.
    /// </summary>
    public bool HasKey(string key) => Values.ContainsKey(key);

    public void SetInt(string key, int value) => Values[key] = PreferenceValue.Of(value);

    public void SetFloat(string key, float value) => Values[key] = PreferenceValue.Of(value);

    public void SetString(string key, string value) => Values[key] = PreferenceValue.Of(value);

    /// <summary>Replaces everything stored with <paramref name="values"/>.</summary>
    public void Restore(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        Values.Clear();
        foreach (var (key, value) in values)
        {
            Values[key] = value;
        }
    }

    public void Save()
    {
        // Counted before Persist runs, so a save that fails to reach the disk counts too.
        SaveCount++;
        Persist();
    }

    /// <summary>Where a durable store writes itself.</summary>
    protected virtual void Persist()
    {
    }
}
