namespace ShortOrder.Game.Core;

/// <summary>
/// An integer preference: its exact key text, the value a reader assumes when it is absent, and the
/// values the game can show and use. A stored value outside them (a save edited by hand or left by an
/// older build) reads as the nearest one; the store keeps it as it is until the game writes the key.
/// </summary>
public sealed record IntKey(string Key, int Default) : PrefKey(Key)
{
    public int Lowest { get; init; } = int.MinValue;

    public int Highest { get; init; } = int.MaxValue;

    public int Get() => Math.Clamp(Store.GetInt(Key, Default), Lowest, Highest);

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
