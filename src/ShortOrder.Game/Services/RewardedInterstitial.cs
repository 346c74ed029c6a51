using ShortOrder.Platform.Advertising;

namespace ShortOrder.Game.Services;

/// <summary>
/// The rewarded-interstitial unit: one load call answers with the ad or an error; a shown ad is let go
/// at once and the next one loads.
/// </summary>
public sealed class RewardedInterstitial : RewardedUnit
{
    private static readonly AdUnitTexts Lines = new("RewardInterStitial Loading ID Number", null, "RewardInterStitial Failed to Load");

    private RewardedInterstitialAd? _ad;

    protected override AdUnitTexts Texts => Lines;

    protected override bool HoldsAd => _ad is not null;

    public override void LoadAd()
    {
        LetGo(ref _ad);
        AdLoading = true;
        if (StartLoad() is not { } id)
        {
            return;
        }
        RewardedInterstitialAd.Load(World.Ads, id, new AdRequest(), (ad, error) =>
        {
            if (ad is null)
            {
                LoadFailed();
            }
            else
            {
                _ad = ad;
            }
        });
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
        AwaitReward(reward);
        Log("RewardInterStitial Showed");
        AdLoading = false;
        ad.OnAdClosed += ForgetUnearnedReward;
        ad.Show(_ => Earned());
        AdCount = 0;
        LoadAd();
    }
}
