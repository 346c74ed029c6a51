namespace ShortOrder.Platform.Advertising;

/// <summary>What the player earned by watching a rewarded ad to its end.</summary>
public sealed record Reward(string Type, double Amount);
