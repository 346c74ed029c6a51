namespace ShortOrder.Game.Core;

/// <summary>A float preference: its exact key text and the value a reader assumes when it is absent.</summary>
public sealed record FloatKey(string Key, float Default) : PrefKey(Key)
{
    public float Get() => Store.GetFloat(Key, Default);

    public void Set(float value) => Store.SetFloat(Key, value);
}
