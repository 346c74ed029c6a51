namespace ShortOrder.Platform.Advertising;

/// <summary>A full-screen video that earns a reward when it is watched to its end.</summary>
public sealed class RewardedAd : FullScreenAd
{
    public static readonly Reward VideoReward = new("coins", 1);

    public RewardedAd(AdNetwork network, string adUnitId)
        : base(network, adUnitId, AdFormat.Rewarded)
    {
    }

    public event Action? OnAdLoaded;

    public event Action<AdError>? OnAdFailedToLoad;

    public event Action? OnAdClosed;

    /// <summary>May be raised on a worker thread.</summary>
    public event Action<Reward>? OnUserEarnedReward;

    public void LoadAd(AdRequest request) =>
        StartLoad(() => OnAdLoaded?.Invoke(), e => OnAdFailedToLoad?.Invoke(e));

    public void Show() => ShowOnce(true, () => OnUserEarnedReward?.Invoke(VideoReward), () => OnAdClosed?.Invoke());
}
