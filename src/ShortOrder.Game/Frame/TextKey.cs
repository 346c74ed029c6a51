using ShortOrder.Platform;

namespace ShortOrder.Game.Frame;

/// <summary>A text preference: its exact key text and the value a reader assumes when it is absent.</summary>
public sealed record TextKey(string Key, string Default)
{
    public string Get() => World.Current.Preferences.GetString(Key, Default);

    public void Set(string value) => World.Current.Preferences.SetString(Key, value);

    public bool Has() => World.Current.Preferences.HasKey(Key);

    public override string ToString() => Key;
}
