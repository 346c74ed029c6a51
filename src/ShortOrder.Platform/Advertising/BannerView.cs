namespace ShortOrder.Platform.Advertising;

/// <summary>A banner at a screen position; once loaded it stays on the screen until it is destroyed.</summary>
public sealed class BannerView
{
    private readonly AdNetwork _network;

    public BannerView(AdNetwork network, string adUnitId, AdSize size, AdPosition position)
    {
        _network = network;
        AdUnitId = adUnitId;
        Size = size;
        Position = position;
    }

    public string AdUnitId { get; }

    public AdSize Size { get; }

    public AdPosition Position { get; }

    public bool IsDestroyed { get; private set; }

    /// <summary>On the screen: loaded and not destroyed.</summary>
    public bool IsVisible { get; private set; }

    public event Action? OnBannerAdLoaded;

    public event Action<AdError>? OnBannerAdLoadFailed;

    public void LoadAd(AdRequest request) =>
        _network.BeginLoad(AdUnitId, error =>
        {
            if (error is not null)
            {
                OnBannerAdLoadFailed?.Invoke(error);
                return;
            }
            // A report that comes for a destroyed banner changes nothing on the screen.
            if (!IsDestroyed && !IsVisible)
            {
                IsVisible = true;
                _network.Presenter?.ShowBanner(this);
            }
            OnBannerAdLoaded?.Invoke();
        });

    public void Destroy()
    {
        IsDestroyed = true;
        if (IsVisible)
        {
            IsVisible = false;
            _network.Presenter?.RemoveBanner(this);
        }
    }
}
