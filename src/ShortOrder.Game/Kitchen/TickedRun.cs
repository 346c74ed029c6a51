namespace ShortOrder.Game.Kitchen;

/// <summary>
/// One run of a kitchen bar towards full or empty, counted in ticks on the game clock (whole
/// microseconds) as the kitchen has always counted them: at each tick the bar moves by the pace's step
/// (single precision, clamped to 0..1), the next tick the pace's interval later, and the run ends at
/// the tick that finds the bar at its end. The pace read at a tick sets that tick's step and the
/// interval to the next one, so a pace that changes counts from the first tick after the change.
/// </summary>
public sealed class TickedRun
{
    // The last tick counted so far: the bar after it and the due time of the next one.
    private float _value;
    private long _nextTick;
    private float _from;
    private float _to;

    /// <summary>When the run started, as its bar is drawn.</summary>
    public long Start { get; private set; }

    /// <summary>The tick that finds the bar at its end.</summary>
    public long End { get; private set; }

    /// <summary>The pace the coming ticks follow.</summary>
    public CookingPace Pace { get; private set; }

    /// <summary>The bar after the last tick counted.</summary>
    public float Value => _value;

    /// <summary>The due time of the next tick not counted yet.</summary>
    public long NextTick => _nextTick;

    /// <summary>A run from <paramref name="from"/> to <paramref name="to"/> (0 or 1) starting at <paramref name="now"/>, its first tick at <paramref name="firstTick"/>.</summary>
    public void Begin(long now, long firstTick, float from, float to, CookingPace pace)
    {
        Start = now;
        _from = from;
        _to = to;
        _value = from;
        _nextTick = firstTick;
        Pace = pace;
        End = DueTime();
    }

    /// <summary>Counts the ticks due by <paramref name="time"/> at the pace they ran at.</summary>
    public void CountTicks(long time)
    {
        while (_nextTick <= time && _value != _to)
        {
            _value = Next(_value);
            _nextTick += Pace.IntervalTicks;
        }
    }

    /// <summary>The pace changed: the ticks due by <paramref name="since"/> went at the old pace, the ones after at the new.</summary>
    public void ChangePace(long since, CookingPace pace)
    {
        if (pace == Pace)
        {
            return;
        }
        CountTicks(since);
        // The bar goes on from where it is drawn now, so it does not jump.
        var done = Progress(since);
        Pace = pace;
        End = DueTime();
        Start = done switch
        {
            <= 0f => since,
            >= 1f => Start,
            _ => since - (long)((End - since) * done / (1 - done)),
        };
    }

    /// <summary>
    /// The run stops at its first tick after <paramref name="since"/>, which still moves the bar; gives
    /// false when that tick is the one that ends the run, which then ends as planned.
    /// </summary>
    public bool StopAtNextTick(long since)
    {
        CountTicks(since);
        if (_value == _to)
        {
            return false;
        }
        _value = Next(_value);
        _nextTick += Pace.IntervalTicks;
        End = long.MaxValue;
        return true;
    }

    /// <summary>
    /// The bar as drawn at <paramref name="now"/>: from its start value at the start to its end value at
    /// the end; where the run stopped, once stopped.
    /// </summary>
    public float Bar(long now) => End == long.MaxValue ? _value : _from + ((_to - _from) * Progress(now));

    private float Progress(long now) =>
        End <= Start ? 1f : Math.Clamp((float)((now - Start) / (double)(End - Start)), 0f, 1f);

    private float Next(float value) => Math.Clamp(_to < _from ? value - Pace.Step : value + Pace.Step, 0f, 1f);

    private long DueTime()
    {
        var value = _value;
        var tick = _nextTick;
        while (value != _to)
        {
            value = Next(value);
            tick += Pace.IntervalTicks;
        }
        return tick;
    }
}
