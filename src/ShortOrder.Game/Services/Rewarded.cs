using ShortOrder.Platform.Advertising;

namespace ShortOrder.Game.Services;

/// <summary>
/// The rewarded-video unit. The network's reward report only raises <see cref="isRewarded"/> (it may come
/// on another thread); the next frame on the main loop hands the reward out, once.
/// </summary>
public sealed class Rewarded : AdUnit
{
    public volatile bool isRewarded;
    public Action? RewardHandle;
    private RewardedAd? _ad;

    public void LoadAd()
    {
        AdLoading = true;
        if (_ad is not null)
        {
            Detach(_ad);
        }
        Log("Rewarded Loading with ID Number" + AdCount);
        if (CurrentId is not { } id)
        {
            OnFailed(new AdError("No ad unit id"));
            return;
        }
        _ad = new RewardedAd(World.Ads, id);
        _ad.LoadAd(new AdRequest());
        _ad.OnAdClosed += OnClosed;
        _ad.OnAdFailedToLoad += OnFailed;
        _ad.OnAdLoaded += OnLoaded;
    }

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

    /// <summary>Shows the video; <paramref name="reward"/> runs only if the network reports it was watched.</summary>
    public void ShowAd(Action? reward)
    {
        isRewarded = false;
        Log("Rewarded Show Called");
        if (IsAvailable())
        {
            MarkShown();
            RewardHandle = reward;
            _ad!.OnUserEarnedReward += OnEarned;
            _ad.Show();
        }
    }

    protected override void OnFrame()
    {
        if (!isRewarded)
        {
            return;
        }
        isRewarded = false;
        // Taken before it runs: a second report for the same video finds nothing to grant.
        var reward = RewardHandle;
        RewardHandle = null;
        reward?.Invoke();
    }

    private void OnEarned(Reward _) => isRewarded = true;

    private void OnLoaded() => Log("Rewarded Loaded with ID Number" + AdCount);

    private void OnFailed(AdError _)
    {
        if (NextId())
        {
            LoadAd();
            return;
        }
        Log("Rewarded Failed to Load");
        AdCount = 0;
        AdLoading = false;
    }

    private void OnClosed()
    {
        // The network reports the reward before the close: closed without one, nothing is owed.
        if (!isRewarded)
        {
            RewardHandle = null;
        }
        AdCount = 0;
        AdLoading = false;
        LoadAd();
    }

    private void Detach(RewardedAd ad)
    {
        ad.OnAdClosed -= OnClosed;
        ad.OnAdFailedToLoad -= OnFailed;
        ad.OnAdLoaded -= OnLoaded;
    }
}
