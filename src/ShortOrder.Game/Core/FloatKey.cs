namespace ShortOrder.Game.Core;

/// <summary>
/// A float preference: its exact key text, the value a reader assumes when it is absent, and the values
/// the game can show and use; a stored value outside them reads as the nearest one, and one that is no
/// number as the default. The store keeps it as it is until the game writes the key.
/// </summary>
public sealed record FloatKey(string Key, float Default) : PrefKey(Key)
{
    public float Lowest { get; init; } = float.MinValue;

    public float Highest { get; init; } = float.MaxValue;

    public float Get() => Store.GetFloat(Key, Default) is var value && float.IsNaN(value) ? Default : Math.Clamp(value, Lowest, Highest);

    public void Set(float value) => Store.SetFloat(Key, value);
}
