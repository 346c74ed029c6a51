using ShortOrder.Platform.Timing;

namespace ShortOrder.Game.Kitchen;

/// <summary>
/// What lies on one burner or stove place, with its times on the game clock (whole microseconds): when
/// cooking started, when the food is done and, once done, when it burns. The bar is drawn from these.
/// </summary>
/// <remarks>
/// NOTE: a full bar drains by ticks (<see cref="TickedRun"/>), the first 0.1 s after the start, and
/// the food changes at the tick that finds it empty: 51 steps of 0.02 (the 51st clamps a tiny
/// remainder) or 25 of 0.04. Cooking follows the grill's pace; the burn warning keeps its own.
/// </remarks>
public sealed class CookingState
{
    /// <summary>The burn warning's pace, which neither the boost nor the grill level changes.</summary>
    public static readonly CookingPace BurnPace = new(KitchenPace.Step, 0.2);

    private static readonly long FirstTick = GameClock.ToTicks(0.1);

    private readonly TickedRun _run = new();

    public CookingPhase Phase { get; private set; }

    /// <summary>When the current run of the bar started: cooking, or the burn warning.</summary>
    public long Start => _run.Start;

    /// <summary>When the food is done (cooking) or was done (burn warning, burned).</summary>
    public long Done { get; private set; }

    /// <summary>When done food burns; 0 until the food is done.</summary>
    public long Burn { get; private set; }

    /// <summary>The pace the coming ticks of cooking follow.</summary>
    public CookingPace Pace => _run.Pace;

    /// <summary>Raw food goes on at <paramref name="now"/>.</summary>
    public void StartCooking(long now, CookingPace pace)
    {
        Phase = CookingPhase.Raw;
        Burn = 0;
        _run.Begin(now, now + FirstTick, 1f, 0f, pace);
        Done = _run.End;
    }

    /// <summary>
    /// The pace changed: the ticks due by <paramref name="since"/> went at the old pace, the ones after
    /// at the new. Only cooking follows a pace; the burn warning keeps its own.
    /// </summary>
    public void ChangePace(long since, CookingPace pace)
    {
        if (Phase != CookingPhase.Raw)
        {
            return;
        }
        _run.ChangePace(since, pace);
        Done = _run.End;
    }

    /// <summary>The food is done at <see cref="Done"/>: the burn warning starts.</summary>
    public void Cook()
    {
        Phase = CookingPhase.Cooked;
        _run.Begin(Done, Done + FirstTick, 1f, 0f, BurnPace);
        Burn = _run.End;
    }

    /// <summary>The burn warning ran out.</summary>
    public void BurnUp() => Phase = CookingPhase.Burned;

    /// <summary>The food has left the place.</summary>
    public void Clear() => Phase = CookingPhase.Empty;

    /// <summary>The bar at <paramref name="now"/>: full at the start of a run, empty at its end; full when nothing runs.</summary>
    public float Bar(long now) => Phase is CookingPhase.Raw or CookingPhase.Cooked ? _run.Bar(now) : 1f;
}
