using ShortOrder.Game.Core;
using ShortOrder.Platform;
using ShortOrder.Platform.Scene;

namespace ShortOrder.Game.Economy;

/// <summary>
/// The cooking speed boost, offered once a level for a rewarded video. While it runs, grills and machines
/// take double steps; it lasts 30 seconds of game time, so a pause stretches it.
/// </summary>
public sealed class SpeedBooster : Behaviour
{
    /// <summary>Seconds of game time a boost lasts.</summary>
    public const double BoostSeconds = 30;

    private static readonly StaticSlot<bool> _speedUpProcess = new();

    private static readonly StaticSlot<long> _switchedAt = new();

    /// <summary>Read by the grill slots and machines on every step, so switching it takes effect at the next one.</summary>
    public static bool SpeedUpProcess
    {
        get => _speedUpProcess.Value;
        set
        {
            if (_speedUpProcess.Value != value)
            {
                _switchedAt.Value = World.Current.Clock.Ticks;
            }
            _speedUpProcess.Value = value;
        }
    }

    /// <summary>The game time (microseconds) of the latest switch, from which the grill counts its new pace.</summary>
    public static long SwitchedAt => _switchedAt.Value;

    /// <summary>The control that offers the boost.</summary>
    public SceneObject Booster = null!;

    // This booster started the boost that runs now, and its end is still pending.
    private bool _boosting;

    /// <summary>The offer's action: the boost follows the rewarded video.</summary>
    public void ShowRewardedVideo() => RewardedVideo.Show(SpeedUp);

    /// <summary>Starts the boost and hides the offer; a second start schedules a second end, and the first end to come ends it.</summary>
    public void SpeedUp()
    {
        SpeedUpProcess = true;
        _boosting = true;
        Booster.Hide();
        Invoke(SpeedDown, BoostSeconds);
    }

    /// <summary>Ends the boost. The offer stays hidden: one boost a level.</summary>
    public void SpeedDown()
    {
        SpeedUpProcess = false;
        _boosting = false;
    }

    /// <summary>Withdraws the offer and ends any boost.</summary>
    public void HideSpeedBooster()
    {
        Booster.Hide();
        SpeedDown();
    }

    /// <summary>
    /// NOTE: the boost's end dies with the level screen that scheduled it. A player who leaves a level
    /// mid-boost would otherwise keep double speed in every level after, so leaving ends the boost.
    /// </summary>
    protected override void OnDestroyed()
    {
        if (_boosting)
        {
            SpeedDown();
        }
    }
}
