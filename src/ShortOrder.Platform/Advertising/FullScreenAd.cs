namespace ShortOrder.Platform.Advertising;

/// <summary>What every full-screen ad shares: its unit id, one load, one show, and being destroyed.</summary>
public abstract class FullScreenAd
{
    private bool _loaded;
    private bool _shown;

    private protected FullScreenAd(AdNetwork network, string adUnitId, AdFormat format)
    {
        Network = network;
        AdUnitId = adUnitId;
        Format = format;
    }

    public string AdUnitId { get; }

    public AdFormat Format { get; }

    public bool IsDestroyed { get; private set; }

    private protected AdNetwork Network { get; }

    /// <summary>Loaded and neither shown nor destroyed yet.</summary>
    public bool IsLoaded() => _loaded && !_shown && !IsDestroyed;

    public void Destroy() => IsDestroyed = true;

    private protected void StartLoad(Action loaded, Action<AdError> failed) =>
        Network.BeginLoad(this, error =>
        {
            // A destroyed ad reports nothing more.
            if (IsDestroyed)
            {
                return;
            }
            if (error is null)
            {
                _loaded = true;
                loaded();
            }
            else
            {
                failed(error);
            }
        });

    /// <summary>Puts the ad on the screen once; <paramref name="reward"/> runs when a rewarded ad was seen to its end.</summary>
    private protected void ShowOnce(bool rewarded, Action? reward, Action closed)
    {
        if (!IsLoaded())
        {
            return;
        }
        _shown = true;
        Network.Present(new AdShowing(Format, AdUnitId, rewarded, watched =>
            Network.Finish(rewarded && watched ? reward : null, closed)));
    }
}
