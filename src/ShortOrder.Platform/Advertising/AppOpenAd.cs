namespace ShortOrder.Platform.Advertising;

/// <summary>A full-screen ad for the moment the game comes to the front, loaded by one call that answers with the ad or an error.</summary>
public sealed class AppOpenAd : FullScreenAd
{
    private AppOpenAd(AdNetwork network, string adUnitId, ScreenOrientation orientation)
        : base(network, adUnitId, AdFormat.AppOpen) => Orientation = orientation;

    public ScreenOrientation Orientation { get; }

    public event Action? OnAdClosed;

    public static void Load(AdNetwork network, string adUnitId, ScreenOrientation orientation, AdRequest request, Action<AppOpenAd?, AdError?> done)
    {
        var ad = new AppOpenAd(network, adUnitId, orientation);
        ad.StartLoad(() => done(ad, null), e => done(null, e));
    }

    public void Show() => ShowOnce(false, null, () => OnAdClosed?.Invoke());
}
