/*
 * Cycles one interstitial at a time: LoadAd replaces the held ad, ShowAd shows it if available,
 * and the close event drops it and calls LoadAd again.
 */
using ShortOrder.Platform.Advertising;

namespace ShortOrder.Game.Services;

/// <summary>The interstitial unit: shows a loaded ad, and loads afresh from the first id once it is closed.</summary>
public sealed class Interstitial : AdUnit
{
    private static readonly AdUnitTexts Lines = new("Inter Loading with ID Number", "Inter Loaded with ID Number", "Inter Failed to Load");

    private InterstitialAd? _ad;

    protected override AdUnitTexts Texts => Lines;

    protected override bool HoldsAd => _ad is not null && _ad.IsLoaded();

    public override void LoadAd()
    {
        AdLoading = true;
        if (_ad is not null)
        {
            // Detached first, so a late failure report from the replaced ad cannot reach
            // LoadFailed during the new load.
            _ad.OnAdFailedToLoad -= LoadFailed;
            _ad.Destroy();
        }
        if (StartLoad() is not { } id)
        {
            return;
        }
        _ad = new InterstitialAd(World.Ads, id);
        // Handlers can follow this call because the network queues its load report for a later
        // delivery on the main loop.
        _ad.LoadAd(new AdRequest());
        _ad.OnAdClosed += OnClosed;
        _ad.OnAdFailedToLoad += LoadFailed;
        _ad.OnAdLoaded += Loaded;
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

    private void OnClosed()
    {
        AdLoading = false;
        _ad?.Destroy();
        // Cleared before LoadAd, which would otherwise destroy the same ad a second time.
        _ad = null;
        AdCount = 0;
        LoadAd();
    }
}
