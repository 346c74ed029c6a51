namespace ShortOrder.Game.Services;

/// <summary>
/// An ad unit whose ad grants a reward. The network's reward report only raises <see cref="isRewarded"/>
/// (it may come on another thread); the next frame on the main loop hands the reward out, once.
/// </summary>
public abstract class RewardedUnit : AdUnit
{
    public volatile bool isRewarded;
    public Action? RewardHandle;

    protected override void OnFrame()
    {
        if (!isRewarded)
        {
            return;
        }
        isRewarded = false;
        // Taken before it runs: a second report for the same ad finds nothing to grant.
        var reward = RewardHandle;
        RewardHandle = null;
        reward?.Invoke();
    }

    /// <summary>Keeps the reward to hand out; its report is still to come.</summary>
    protected void AwaitReward(Action? reward)
    {
        isRewarded = false;
        RewardHandle = reward;
    }

    protected void Earned() => isRewarded = true;

    /// <summary>The network reports the reward before the close: closed without one, nothing is owed.</summary>
    protected void ForgetUnearnedReward()
    {
        if (!isRewarded)
        {
            RewardHandle = null;
        }
    }
}
