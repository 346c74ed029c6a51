using System.Collections;
using ShortOrder.Platform.Scene;

namespace ShortOrder.Platform.Timing;

/// <summary>A running routine: steps that wait and resume, stopped when its object is hidden or destroyed.</summary>
public sealed class Routine
{
    private readonly IEnumerator _steps;
    private readonly Scheduler _scheduler;
    private readonly Action _advance;
    private ScheduledCall? _wake;

    // The wake-up that has just run, out of the queue: the next wait uses it again, so a routine that
    // waits in a loop allocates nothing per wait.
    private ScheduledCall? _ranWake;

    internal Routine(Behaviour owner, IEnumerator steps, Scheduler scheduler)
    {
        Owner = owner;
        _steps = steps;
        _scheduler = scheduler;
        _advance = Advance;
    }

    internal Behaviour Owner { get; }

    public bool IsRunning { get; private set; } = true;

    internal void Advance()
    {
        _ranWake = _wake is { Cancelled: false } ran && _scheduler.IsDone(ran) ? ran : null;
        _wake = null;
        if (!IsRunning)
        {
            return;
        }
        if (!_steps.MoveNext())
        {
            Finish();
            return;
        }
        switch (_steps.Current)
        {
            case Wait wait:
                _wake = _scheduler.ScheduleWake(this, _advance, wait.Seconds, wait.RealTime, _ranWake);
                _ranWake = null;
                break;
            case Routine inner:
                _scheduler.AwaitRoutine(this, inner);
                break;
            default:
                _scheduler.WakeNextFrame(this);
                break;
        }
    }

    public void Stop()
    {
        if (!IsRunning)
        {
            return;
        }
        if (_wake is not null)
        {
            _wake.Cancelled = true;
        }
        Finish();
    }

    private void Finish()
    {
        IsRunning = false;
        // StartRoutine stops a hidden object's routine before adding it, so it may not be listed.
        Owner.Routines.Remove(this);
    }
}
