using ShortOrder.Platform;
using ShortOrder.Platform.Storage;

namespace ShortOrder.Game.Frame;

/// <summary>An integer preference: its exact key text and the value a reader assumes when it is absent.</summary>
public sealed record IntKey(string Key, int Default)
{
    private static IPreferences Store => World.Current.Preferences;

    public int Get() => Store.GetInt(Key, Default);

    public void Set(int value) => Store.SetInt(Key, value);

    public bool Has() => Store.HasKey(Key);

    /// <summary>Writes 0 when the key is absent, so later plain reads see an explicit 0.</summary>
    public void InitialiseToZero()
    {
        if (!Has())
        {
            Set(0);
        }
    }

    public override string ToString() => Key;
}
