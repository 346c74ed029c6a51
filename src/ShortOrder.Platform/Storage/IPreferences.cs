namespace ShortOrder.Platform.Storage;

/// <summary>
/// The persistent key-value store of integers, floats and texts. Writes take effect for later reads at
/// once; <see cref="Save"/> makes them durable. A read of a key stored with another type gives the default.
/// </summary>
public interface IPreferences
{
    int GetInt(string key) => GetInt(key, 0);

    int GetInt(string key, int defaultValue);

    float GetFloat(string key, float defaultValue);

    string GetString(string key, string defaultValue);

    bool HasKey(string key);

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    void Save();

    /// <summary>Every stored value by key, as it stands.</summary>
    IReadOnlyDictionary<string, PreferenceValue> Snapshot { get; }
}
