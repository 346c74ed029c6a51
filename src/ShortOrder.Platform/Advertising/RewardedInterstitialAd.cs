namespace ShortOrder.Platform.Advertising;

/// <summary>A full-screen ad that earns a reward, loaded by one call that answers with the ad or an error.</summary>
public sealed class RewardedInterstitialAd : FullScreenAd
{
    private RewardedInterstitialAd(AdNetwork network, string adUnitId)
        : base(network, adUnitId, AdFormat.RewardedInterstitial)
    {
    }

    public event Action? OnAdClosed;

    public static void Load(AdNetwork network, string adUnitId, AdRequest request, Action<RewardedInterstitialAd?, AdError?> done)
    {
        var ad = new RewardedInterstitialAd(network, adUnitId);
        ad.StartLoad(() => done(ad, null), e => done(null, e));
    }

    /// <summary>Shows the ad; <paramref name="earned"/> may be called on a worker thread.</summary>
    public void Show(Action<Reward> earned) => ShowOnce(true, () => earned(RewardedAd.VideoReward), () => OnAdClosed?.Invoke());
}
