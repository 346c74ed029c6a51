namespace ShortOrder.Game.Core;

/// <summary>
/// The one door through which the game asks for a rewarded video: the speed boost, the coins offer, the
/// level grid's unlock, the fail panel's extra customer and the market's free coins all come here.
/// </summary>
/// <remarks>
/// NOTE: no advertising network plays videos yet, so every video counts as watched the moment it is
/// asked for and the reward runs at once. This is the seam where the ad goes: when the advertising
/// facade plays rewarded videos, <see cref="Show"/> hands the reward to it and <see cref="IsAvailable"/>
/// asks it, and no caller changes.
/// </remarks>
public static class RewardedVideo
{
    /// <summary>Plays a rewarded video and runs <paramref name="reward"/> once the player has earned it.</summary>
    public static void Show(Action reward) => reward();

    /// <summary>Whether a rewarded video can be played now.</summary>
    public static bool IsAvailable() => true;
}
