using System.Collections;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.Timing;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Services;

/// <summary>
/// The countdown before a rewarded interstitial: five seconds of real time, so it counts while the game
/// is paused too, then the ad is asked for. Declining may show an interstitial instead.
/// </summary>
public sealed class RewardedInterPanel : Behaviour
{
    public const int Seconds = 5;

    public Label msg = null!;
    public Label RewardMsg = null!;
    public int i = Seconds;
    public Action? Reward;
    public bool NothankAd = true;

    protected override void OnShown() => StartRoutine(Countdown());

    public void Nothanks()
    {
        StopAllRoutines();
        i = Seconds;
        if (NothankAd)
        {
            AdsManagerWrapper.Instance?.ShowInterstitial();
        }
        Object.Hide();
    }

    private IEnumerator Countdown()
    {
        while (true)
        {
            msg.Text = "Ads Starting in " + i + " sec";
            yield return Wait.ForRealSeconds(1);
            i--;
            if (i <= 0)
            {
                break;
            }
        }
        AdsManagerWrapper.Instance?.ShowRewardedInterStitial(Reward);
        i = Seconds;
        Object.Hide();
    }
}
