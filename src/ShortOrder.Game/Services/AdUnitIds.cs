namespace ShortOrder.Game.Services;

/// <summary>The ad unit ids of every ad unit, each list in order of preference.</summary>
public sealed class AdUnitIds
{
    public List<string> Interstitial { get; init; } = new();

    public List<string> SecondInterstitial { get; init; } = new();

    public List<string> Rewarded { get; init; } = new();

    public List<string> RewardedInterstitial { get; init; } = new();

    public List<string> AppOpen { get; init; } = new();

    public List<string> Banner { get; init; } = new();

    public List<string> RectBanner { get; init; } = new();
}
