using ShortOrder.Platform.Advertising;

namespace ShortOrder.Game.Services;

/// <summary>The rewarded-video unit: an old ad is let go without being destroyed; a closed video loads the next.</summary>
public sealed class Rewarded : RewardedUnit
{
    private static readonly AdUnitTexts Lines = new("Rewarded Loading with ID Number", "Rewarded Loaded with ID Number", "Rewarded Failed to Load");

    private RewardedAd? _ad;

    protected override AdUnitTexts Texts => Lines;

    protected override bool HoldsAd => _ad is not null && _ad.IsLoaded();

    public override void LoadAd()
    {
        AdLoading = true;
        if (_ad is not null)
        {
            _ad.OnAdClosed -= OnClosed;
            _ad.OnAdFailedToLoad -= LoadFailed;
            _ad.OnAdLoaded -= Loaded;
        }
        if (StartLoad() is not { } id)
        {
            return;
        }
        _ad = new RewardedAd(World.Ads, id);
        _ad.LoadAd(new AdRequest());
        _ad.OnAdClosed += OnClosed;
        _ad.OnAdFailedToLoad += LoadFailed;
        _ad.OnAdLoaded += Loaded;
    }

    /// <summary>Shows the video; <paramref name="reward"/> runs only if the network reports it was watched.</summary>
    public void ShowAd(Action? reward)
    {
        isRewarded = false;
        Log("Rewarded Show Called");
        if (IsAvailable())
        {
            MarkShown();
            AwaitReward(reward);
            _ad!.OnUserEarnedReward += _ => Earned();
            _ad.Show();
        }
    }

    private void OnClosed()
    {
        ForgetUnearnedReward();
        AdCount = 0;
        AdLoading = false;
        LoadAd();
    }
}
