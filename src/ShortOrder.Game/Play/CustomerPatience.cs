using ShortOrder.Platform.Timing;

namespace ShortOrder.Game.Play;

/// <summary>
/// The patience of the customer at one window, as times on the game clock (whole microseconds): when it
/// turns angry and when it walks out. The window's bar and the tip are read from it.
/// </summary>
/// <remarks>
/// NOTE: patience runs down as it always has, in single-precision steps of 0.0025 ten times a second
/// from its first step, clamped at 0; the customer turns angry at the first step that leaves less than
/// its threshold and walks out at the step that finds nothing left, so a full bar lasts 401 steps and
/// goes at the 402nd.
/// </remarks>
public sealed class CustomerPatience
{
    public const float Drain = 0.0025f;

    public static readonly long StepTicks = GameClock.ToTicks(0.1);

    // The next step's due time and the patience before it, from which every later step is counted.
    private long _origin;
    private float _fillAtOrigin;
    private float _angryBelow;

    // The latest step counted for Fill, so a frame's read goes on from the last.
    private long _steps;
    private float _fill;

    /// <summary>A customer waits at the window and its patience runs.</summary>
    public bool Waiting { get; private set; }

    /// <summary>When the customer turns angry.</summary>
    public long Angry { get; private set; }

    /// <summary>When the customer walks out: the step that finds no patience left.</summary>
    public long Out { get; private set; }

    /// <summary>A customer starts waiting with full patience; its first step is due at <paramref name="firstStep"/>.</summary>
    public void Start(long firstStep, float angryBelow)
    {
        Waiting = true;
        _angryBelow = angryBelow;
        Restart(firstStep, 1f);
    }

    /// <summary>The patience left is set to <paramref name="fill"/> at <paramref name="now"/>: the steps after it count from there.</summary>
    public void SetFill(long now, float fill)
    {
        var next = now < _origin ? _origin : _origin + ((((now - _origin) / StepTicks) + 1) * StepTicks);
        Restart(next, Math.Clamp(fill, 0f, 1f));
    }

    /// <summary>The customer has gone, served or not.</summary>
    public void Stop() => Waiting = false;

    /// <summary>The patience left at <paramref name="now"/>: full while nobody waits.</summary>
    public float Fill(long now)
    {
        if (!Waiting)
        {
            return 1f;
        }
        var steps = now < _origin ? 0 : ((now - _origin) / StepTicks) + 1;
        if (steps < _steps)
        {
            _steps = 0;
            _fill = _fillAtOrigin;
        }
        while (_steps < steps && _fill != 0f)
        {
            _fill = Math.Clamp(_fill - Drain, 0f, 1f);
            _steps++;
        }
        _steps = steps;
        return _fill;
    }

    private void Restart(long origin, float fill)
    {
        _origin = origin;
        _fillAtOrigin = fill;
        _steps = 0;
        _fill = fill;
        Angry = long.MaxValue;
        var due = origin;
        while (fill != 0f)
        {
            fill = Math.Clamp(fill - Drain, 0f, 1f);
            if (fill < _angryBelow && Angry == long.MaxValue)
            {
                Angry = due;
            }
            due += StepTicks;
        }
        Out = due;
    }
}
