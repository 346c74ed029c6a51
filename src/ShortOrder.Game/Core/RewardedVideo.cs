using ShortOrder.Platform;

namespace ShortOrder.Game.Core;

/// <summary>
/// The one door through which the game asks for a rewarded video: the speed boost, the coins offer, the
/// level grid's unlock, the fail panel's extra customer and the market's free coins all come here. The ads
/// play the video when they have started; a world without ads (a bare test world) grants at once.
/// </summary>
public static class RewardedVideo
{
    private static readonly StaticSlot<IRewardedVideoPlayer> _player = new();

    /// <summary>Who plays the videos; the ads facade puts itself here when it comes into being.</summary>
    public static IRewardedVideoPlayer? Player
    {
        get => _player.Value;
        set => _player.Value = value;
    }

    /// <summary>Plays a rewarded video and runs <paramref name="reward"/> once the player has earned it.</summary>
    public static void Show(Action reward)
    {
        if (Player is { } player)
        {
            player.PlayRewardedVideo(reward);
        }
        else
        {
            reward();
        }
    }

    /// <summary>Whether a rewarded video can be played now.</summary>
    public static bool IsAvailable() => Player?.IsRewardedVideoReady() ?? true;
}
