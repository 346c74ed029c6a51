using ShortOrder.Platform.Advertising;

namespace ShortOrder.Game.Services;

/// <summary>
/// The rewarded-interstitial unit: one load call answers with the ad or an error; a shown ad is let go
/// at once and the next one loads. Its reward, like the video's, is handed out on the next frame.
/// </summary>
public sealed class RewardedInterstitial : AdUnit
{
    public volatile bool isRewarded;
    public Action? RewardHandle;
    private RewardedInterstitialAd? _ad;

    public void LoadAd()
    {
        // An ad let go unshown is destroyed, so the network no longer counts it as waiting.
        if (_ad?.IsLoaded() == true)
        {
            _ad.Destroy();
        }
        _ad = null;
        AdLoading = true;
        Log("RewardInterStitial Loading ID Number" + AdCount);
        if (CurrentId is not { } id)
        {
            OnFailed();
            return;
        }
        RewardedInterstitialAd.Load(World.Ads, id, new AdRequest(), (ad, error) =>
        {
            if (ad is null)
            {
                OnFailed();
            }
            else
            {
                _ad = ad;
            }
        });
    }

    public bool IsAvailable()
    {
        if (_ad is not null)
        {
            return true;
        }
        if (!AdLoading)
        {
            LoadAd();
        }
        return false;
    }

    public void ShowAd(Action? reward)
    {
        if (_ad is not { } ad)
        {
            if (!AdLoading)
            {
                LoadAd();
            }
            return;
        }
        MarkShown();
        isRewarded = false;
        RewardHandle = reward;
        Log("RewardInterStitial Showed");
        AdLoading = false;
        ad.OnAdClosed += OnClosed;
        ad.Show(_ => isRewarded = true);
        AdCount = 0;
        LoadAd();
    }

    protected override void OnFrame()
    {
        if (!isRewarded)
        {
            return;
        }
        isRewarded = false;
        var reward = RewardHandle;
        RewardHandle = null;
        reward?.Invoke();
    }

    private void OnClosed()
    {
        if (!isRewarded)
        {
            RewardHandle = null;
        }
    }

    private void OnFailed()
    {
        if (NextId())
        {
            LoadAd();
            return;
        }
        Log("RewardInterStitial Failed to Load");
        AdCount = 0;
        AdLoading = false;
    }
}
