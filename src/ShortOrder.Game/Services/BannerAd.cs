using ShortOrder.Platform.Advertising;

namespace ShortOrder.Game.Services;

/// <summary>
/// A banner unit. A show while a banner is loading or on the screen changes nothing; a hide destroys
/// the banner at once, and one that finishes loading after the hide is destroyed on arrival.
/// </summary>
public sealed class BannerAd : AdUnit
{
    public AdSize BannerSize = AdSize.SmartBanner;
    public AdPosition BannerPos = AdPosition.Bottom;
    public bool AdHideCalled;

    /// <summary>This unit is the top banner of the start screen.</summary>
    public bool TopBanner;

    private BannerView? _banner;

    /// <summary>The banner view of the current load, if any.</summary>
    public BannerView? View => _banner;

    public void ShowBanner(AdPosition adPosition, AdSize size)
    {
        if (AdLoading)
        {
            return;
        }
        BannerSize = size;
        BannerPos = adPosition;
        AdHideCalled = false;
        AdCount = 0;
        LoadAd();
    }

    public void HideBanner()
    {
        AdHideCalled = true;
        AdLoading = false;
        _banner?.Destroy();
    }

    public void LoadAd()
    {
        AdLoading = true;
        if (_banner is not null)
        {
            _banner.OnBannerAdLoaded -= OnLoaded;
            _banner.OnBannerAdLoadFailed -= OnFailed;
            _banner.Destroy();
        }
        if (TopBanner && AdCount == 2)
        {
            BannerSize = AdSize.SmartBanner;
        }
        Log(Name + " Loading with ID Number" + AdCount);
        if (CurrentId is not { } id)
        {
            _banner = null;
            OnFailed(new AdError("No ad unit id"));
            return;
        }
        _banner = new BannerView(World.Ads, id, BannerSize, BannerPos);
        _banner.OnBannerAdLoaded += OnLoaded;
        _banner.OnBannerAdLoadFailed += OnFailed;
        _banner.LoadAd(new AdRequest());
    }

    private void OnLoaded()
    {
        Log(Name + " Loaded with ID Number" + AdCount);
        if (AdHideCalled)
        {
            AdLoading = false;
            _banner?.Destroy();
        }
    }

    private void OnFailed(AdError _)
    {
        if (NextId())
        {
            LoadAd();
            return;
        }
        if (_banner is not null)
        {
            _banner.OnBannerAdLoadFailed -= OnFailed;
        }
        Log(Name + " Failed to Load");
        AdCount = 0;
        AdLoading = false;
    }
}
