namespace ShortOrder.Platform.Advertising;

/// <summary>The kinds of advertisement the network serves.</summary>
public enum AdFormat
{
    Interstitial,
    Rewarded,
    RewardedInterstitial,
    AppOpen,
    Banner,
}
