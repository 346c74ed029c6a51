namespace ShortOrder.Game.Services;

/// <summary>
/// A reward the player earns by watching a rewarded video to its end. With no video ready the player is
/// told so and nothing is granted; a world without ads at all (a bare test world) grants at once.
/// </summary>
public static class RewardedOffer
{
    public const string NotReady = "No video is ready yet. Try again in a moment.";

    public static void Watch(Action grant)
    {
        if (AdsManagerWrapper.Instance is not { } ads)
        {
            grant();
            return;
        }
        if (!ads.IsRewardedVideoAvailable())
        {
            ads.GetComponent<HousePresenter>()?.Notice(NotReady);
            return;
        }
        ads.ShowRewardedVideo(grant);
    }
}
