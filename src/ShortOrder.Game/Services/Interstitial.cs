using ShortOrder.Platform.Advertising;

namespace ShortOrder.Game.Services;

/// <summary>The interstitial unit: loads down its id list, shows a loaded ad, and loads afresh from the first id once it is closed.</summary>
public sealed class Interstitial : AdUnit
{
    private InterstitialAd? _ad;

    public void LoadAd()
    {
        AdLoading = true;
        if (_ad is not null)
        {
            _ad.OnAdFailedToLoad -= OnFailed;
            _ad.Destroy();
        }
        Log("Inter Loading with ID Number" + AdCount);
        if (CurrentId is not { } id)
        {
            OnFailed(new AdError("No ad unit id"));
            return;
        }
        _ad = new InterstitialAd(World.Ads, id);
        _ad.LoadAd(new AdRequest());
        _ad.OnAdClosed += OnClosed;
        _ad.OnAdFailedToLoad += OnFailed;
        _ad.OnAdLoaded += OnLoaded;
    }

    /// <summary>Whether an ad is ready; when not, a load starts unless one is under way.</summary>
    public bool IsAvailable()
    {
        if (_ad is not null && _ad.IsLoaded())
        {
            return true;
        }
        if (!AdLoading)
        {
            LoadAd();
        }
        return false;
    }

    public void ShowAd()
    {
        Log("Inter Show Called");
        if (IsAvailable())
        {
            MarkShown();
            _ad!.Show();
        }
    }

    private void OnLoaded() => Log("Inter Loaded with ID Number" + AdCount);

    private void OnFailed(AdError _)
    {
        if (NextId())
        {
            LoadAd();
            return;
        }
        Log("Inter Failed to Load");
        AdCount = 0;
        AdLoading = false;
    }

    private void OnClosed()
    {
        AdLoading = false;
        _ad?.Destroy();
        _ad = null;
        AdCount = 0;
        LoadAd();
    }
}
