namespace ShortOrder.Game.Services;

/// <summary>How long the game's own full-screen cards stay: closable after a short wait; a rewarded one earns at its end.</summary>
public sealed class HouseCardTiming
{
    public double ClosableAfterSeconds { get; init; } = 3;

    public double RewardedSeconds { get; init; } = 5;
}
