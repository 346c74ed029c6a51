namespace ShortOrder.Game.Core;

/// <summary>What plays the rewarded videos <see cref="RewardedVideo"/> asks for: the ads, which the game's start-up puts in place.</summary>
public interface IRewardedVideoPlayer
{
    /// <summary>Plays a video; <paramref name="reward"/> runs once it has been watched to its end, and not otherwise.</summary>
    void PlayRewardedVideo(Action reward);

    bool IsRewardedVideoReady();
}
