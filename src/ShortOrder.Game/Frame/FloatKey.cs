using ShortOrder.Platform;

namespace ShortOrder.Game.Frame;

/// <summary>A float preference: its exact key text and the value a reader assumes when it is absent.</summary>
public sealed record FloatKey(string Key, float Default)
{
    public float Get() => World.Current.Preferences.GetFloat(Key, Default);

    public void Set(float value) => World.Current.Preferences.SetFloat(Key, value);

    public bool Has() => World.Current.Preferences.HasKey(Key);

    public override string ToString() => Key;
}
