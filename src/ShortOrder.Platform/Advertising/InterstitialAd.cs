/*
 * Reports the base class's load and show through events; each instance can be shown once, so
 * another showing needs a new ad.
 */
namespace ShortOrder.Platform.Advertising;

/// <summary>A full-screen ad between screens.</summary>
public sealed class InterstitialAd : FullScreenAd
{
    public InterstitialAd(AdNetwork network, string adUnitId)
        : base(network, adUnitId, AdFormat.Interstitial)
    {
    }

    public event Action? OnAdLoaded;

    public event Action<AdError>? OnAdFailedToLoad;

    public event Action? OnAdClosed;

    public void LoadAd(AdRequest request) =>
        StartLoad(() => OnAdLoaded?.Invoke(), e => OnAdFailedToLoad?.Invoke(e));

    /// <summary>
    /// Unless IsLoaded() is true this does nothing, and the call raises no OnAdClosed to wait for.
    /// </summary>
    public void Show() => ShowOnce(false, null, () => OnAdClosed?.Invoke());
}
