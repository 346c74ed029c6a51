using ShortOrder.Platform;
using ShortOrder.Platform.Storage;

namespace ShortOrder.Game.Core;

/// <summary>A key of the preferences store, read and written in the current world's store.</summary>
public abstract record PrefKey(string Key)
{
    protected static IPreferences Store => World.Current.Preferences;

    public bool Has() => Store.HasKey(Key);

    public sealed override string ToString() => Key;
}
