using ShortOrder.Platform.Timing;

namespace ShortOrder.Game.Kitchen;

/// <summary>
/// What lies on one burner or stove place, with its times on the game clock (whole microseconds): when
/// cooking started, when the food is done and, once done, when it burns. The bar is drawn from these.
/// </summary>
/// <remarks>
/// NOTE: the times follow the grill's pace as the kitchen has always counted it: a bar of 1 loses the
/// pace's step at each tick (single precision, clamped at 0), the first tick 0.1 s after the start and
/// the next ones the pace's interval apart, and the food changes at the tick that finds the bar empty.
/// A full bar so takes 51 steps of 0.02 (the 51st clamps a tiny remainder) or 25 of 0.04. The pace
/// read at a tick sets that tick's step and the interval to the next one, so a pace that changes while
/// food cooks counts from the first tick after the change, and the due time moves with it.
/// </remarks>
public sealed class CookingState
{
    /// <summary>The burn warning's pace, which neither the boost nor the grill level changes.</summary>
    public static readonly CookingPace BurnPace = new(KitchenPace.Step, 0.2);

    private static readonly long FirstTick = GameClock.ToTicks(0.1);

    // The last tick counted so far: the bar after it and the due time of the next one.
    private float _fill;
    private long _nextTick;

    public CookingPhase Phase { get; private set; }

    /// <summary>When the current run of the bar started: cooking, or the burn warning.</summary>
    public long Start { get; private set; }

    /// <summary>When the food is done (cooking) or was done (burn warning, burned).</summary>
    public long Done { get; private set; }

    /// <summary>When done food burns; 0 until the food is done.</summary>
    public long Burn { get; private set; }

    /// <summary>The pace the coming ticks of cooking follow.</summary>
    public CookingPace Pace { get; private set; }

    /// <summary>Raw food goes on at <paramref name="now"/>.</summary>
    public void StartCooking(long now, CookingPace pace)
    {
        Phase = CookingPhase.Raw;
        Start = now;
        Burn = 0;
        Pace = pace;
        _fill = 1f;
        _nextTick = now + FirstTick;
        Done = DueTime(pace);
    }

    /// <summary>
    /// The pace changed: the ticks due by <paramref name="since"/> went at the old pace, the ones after
    /// at the new. Only cooking follows a pace; the burn warning keeps its own.
    /// </summary>
    public void ChangePace(long since, CookingPace pace)
    {
        if (Phase != CookingPhase.Raw || pace == Pace)
        {
            return;
        }
        while (_nextTick <= since && _fill != 0f)
        {
            _fill = Math.Clamp(_fill - Pace.Step, 0f, 1f);
            _nextTick += Pace.IntervalTicks;
        }
        // The bar goes on from where it is drawn now, so it does not jump.
        var shown = Bar(since);
        Pace = pace;
        Done = DueTime(pace);
        Start = shown switch
        {
            >= 1f => since,
            <= 0f => Start,
            _ => since - (long)((Done - since) * (1 - shown) / shown),
        };
    }

    /// <summary>The food is done at <see cref="Done"/>: the burn warning starts.</summary>
    public void Cook()
    {
        Phase = CookingPhase.Cooked;
        Start = Done;
        _fill = 1f;
        _nextTick = Done + FirstTick;
        Burn = DueTime(BurnPace);
    }

    /// <summary>The burn warning ran out.</summary>
    public void BurnUp() => Phase = CookingPhase.Burned;

    /// <summary>The food has left the place.</summary>
    public void Clear() => Phase = CookingPhase.Empty;

    /// <summary>The bar at <paramref name="now"/>: full at the start of a run, empty at its end; full when nothing runs.</summary>
    public float Bar(long now)
    {
        var end = Phase switch
        {
            CookingPhase.Raw => Done,
            CookingPhase.Cooked => Burn,
            _ => 0,
        };
        if (end <= Start)
        {
            return 1f;
        }
        return Math.Clamp(1f - (float)((now - Start) / (double)(end - Start)), 0f, 1f);
    }

    // The tick that finds the bar empty, counting on from the last tick counted.
    private long DueTime(CookingPace pace)
    {
        var fill = _fill;
        var tick = _nextTick;
        while (fill != 0f)
        {
            fill = Math.Clamp(fill - pace.Step, 0f, 1f);
            tick += pace.IntervalTicks;
        }
        return tick;
    }
}
