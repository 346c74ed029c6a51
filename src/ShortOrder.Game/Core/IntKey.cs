namespace ShortOrder.Game.Core;

/// <summary>An integer preference: its exact key text and the value a reader assumes when it is absent.</summary>
public sealed record IntKey(string Key, int Default) : PrefKey(Key)
{
    public int Get() => Store.GetInt(Key, Default);

    public void Set(int value) => Store.SetInt(Key, value);

    /// <summary>Writes 0 when the key is absent, so later plain reads see an explicit 0.</summary>
    public void InitialiseToZero()
    {
        if (!Has())
        {
            Set(0);
        }
    }
}
