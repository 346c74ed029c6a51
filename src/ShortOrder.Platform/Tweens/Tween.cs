using ShortOrder.Platform.Scene;
using ShortOrder.Platform.Timing;

namespace ShortOrder.Platform.Tweens;

/// <summary>
/// Moves a value from a start to an end over a duration, forward or in reverse, on scaled or real time.
/// A tween does nothing until it is played; reset puts it back at its start.
/// </summary>
/// <remarks>
/// A playing tween keeps the clock time its motion started at, so its value at any moment is read from
/// the clock, and its end is a call on the scheduler at the exact due time: a tween played in the middle
/// of a frame is not credited the whole frame, and it finishes in due-time order with the delayed calls
/// and routines of the frame it ends in. While its object is hidden (or the tween disabled) it stands
/// still and goes on from there when shown again.
/// </remarks>
public abstract class Tween : Behaviour
{
    private int _direction;
    // The factor at the moment the motion starts (or stood still), and that moment on the tween's timeline.
    private double _startFactor;
    private long _startTicks;
    // Delay still to wait while the tween stands still.
    private long _delayLeft;
    private ScheduledCall? _end;
    // The end's call once it has run, out of the queue and held only here, and the end itself: the next
    // play uses both again, so a customer walking in or out allocates nothing.
    private ScheduledCall? _spent;
    private Action? _reach;

    public double Duration { get; set; } = 0.35;

    public double Delay { get; set; }

    /// <summary>Runs on real time, so it plays while the game is paused.</summary>
    public bool IgnoreTimeScale { get; set; }

    public Ease Ease { get; set; } = Ease.OutBack;

    /// <summary>0 at the start, 1 at the end, as it stands at this moment of the clock.</summary>
    public double Factor => _end is null ? _startFactor : FactorAt(Now);

    public bool IsPlaying => _direction != 0;

    /// <summary>Raised each time the tween is played, forward or in reverse, before its first step.</summary>
    public event Action? Played;

    /// <summary>Raised at the exact time the tween reaches its end.</summary>
    public event Action? Finished;

    private long Now => World.Scheduler.Now(IgnoreTimeScale);

    /// <summary>Back to the start pose, stopped.</summary>
    public void ResetToBeginning()
    {
        StandStill();
        _direction = 0;
        _startFactor = 0;
        Apply(0);
    }

    public void PlayForward() => Play(1);

    public void PlayReverse() => Play(-1);

    /// <summary>Jumps to the end pose without playing.</summary>
    public void Finish()
    {
        StandStill();
        _direction = 0;
        _startFactor = 1;
        Apply(Ease.Evaluate(1));
    }

    protected abstract void Apply(double eased);

    protected internal override void OnFrame()
    {
        if (_end is not null)
        {
            Apply(Ease.Evaluate(FactorAt(Now)));
        }
    }

    protected internal override void OnShown() => GoOn();

    protected internal override void OnHidden() => StandStill();

    private void Play(int direction)
    {
        StandStill();
        _direction = direction;
        _delayLeft = Math.Max(0, GameClock.ToTicks(Delay));
        Apply(Ease.Evaluate(_startFactor));
        Played?.Invoke();
        // A handler of Played may have shown the object, which set the motion going already.
        GoOn();
    }

    /// <summary>Puts a playing tween on the clock from now, with its end at its due time.</summary>
    private void GoOn()
    {
        if (_direction == 0 || _end is not null || !ShownCalled)
        {
            return;
        }
        _startTicks = Now + _delayLeft;
        _delayLeft = 0;
        var left = _direction > 0 ? 1 - _startFactor : _startFactor;
        var due = _startTicks + (long)Math.Round(left * DurationTicks);
        _end = World.Scheduler.ScheduleAt(this, "(tween)", _reach ??= Reach, due, IgnoreTimeScale, _spent);
        _spent = null;
    }

    /// <summary>Takes the tween off the clock where it stands; it keeps its direction.</summary>
    private void StandStill()
    {
        if (_end is null)
        {
            return;
        }
        var now = Now;
        _delayLeft = Math.Max(0, _startTicks - now);
        _startFactor = FactorAt(now);
        _end.Cancelled = true;
        _end = null;
    }

    private void Reach()
    {
        _spent = _end is { } end && World.Scheduler.IsDone(end) ? end : null;
        _end = null;
        _startFactor = _direction > 0 ? 1 : 0;
        _direction = 0;
        Apply(Ease.Evaluate(_startFactor));
        Finished?.Invoke();
    }

    private long DurationTicks => Math.Max(0, GameClock.ToTicks(Duration));

    private double FactorAt(long now)
    {
        if (now <= _startTicks)
        {
            return _startFactor;
        }
        var duration = DurationTicks;
        if (duration == 0)
        {
            return _direction > 0 ? 1 : 0;
        }
        return Math.Clamp(_startFactor + (_direction * (now - _startTicks) / (double)duration), 0, 1);
    }
}
