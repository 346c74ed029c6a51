namespace ShortOrder.Game.Core;

/// <summary>A text preference: its exact key text and the value a reader assumes when it is absent.</summary>
public sealed record TextKey(string Key, string Default) : PrefKey(Key)
{
    public string Get() => Store.GetString(Key, Default);

    public void Set(string value) => Store.SetString(Key, value);
}
