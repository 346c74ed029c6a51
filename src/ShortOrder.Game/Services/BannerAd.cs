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
    private AdUnitTexts? _lines;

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

    protected override AdUnitTexts Texts => _lines ??= new(Name + " Loading with ID Number", Name + " Loaded with ID Number", Name + " Failed to Load");

    public override void LoadAd()
    {
        AdLoading = true;
        if (_banner is not null)
        {
            _banner.OnBannerAdLoaded -= OnLoaded;
            _banner.OnBannerAdLoadFailed -= LoadFailed;
            _banner.Destroy();
        }
        if (TopBanner && AdCount == 2)
        {
            BannerSize = AdSize.SmartBanner;
        }
        _banner = null;
        if (StartLoad() is not { } id)
        {
            return;
        }
        _banner = new BannerView(World.Ads, id, BannerSize, BannerPos);
        _banner.OnBannerAdLoaded += OnLoaded;
        _banner.OnBannerAdLoadFailed += LoadFailed;
        _banner.LoadAd(new AdRequest());
    }

    private void OnLoaded()
    {
        Loaded();
        if (AdHideCalled)
        {
            AdLoading = false;
            _banner?.Destroy();
        }
    }

    protected override void GiveUp()
    {
        if (_banner is not null)
        {
            _banner.OnBannerAdLoadFailed -= LoadFailed;
        }
    }
}
