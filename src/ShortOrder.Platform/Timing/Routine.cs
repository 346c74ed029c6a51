/*
 * Runs an iterator one step per Advance, and what each step yields decides who calls Advance next:
 * a timed wake, another routine's end or the next frame. Running out of steps and Stop both end in
 * Finish, which takes the routine off its owner's list.
 */
using System.Collections;
using ShortOrder.Platform.Scene;

namespace ShortOrder.Platform.Timing;

/// <summary>A running routine: steps that wait and resume, stopped when its object is hidden or destroyed.</summary>
public sealed class Routine
{
    private readonly IEnumerator _steps;
    private readonly Scheduler _scheduler;
    private ScheduledCall? _wake;

    internal Routine(Behaviour owner, IEnumerator steps, Scheduler scheduler)
    {
        Owner = owner;
        _steps = steps;
        _scheduler = scheduler;
    }

    internal Behaviour Owner { get; }

    public bool IsRunning { get; private set; } = true;

    internal void Advance()
    {
        _wake = null;
        // Stop cancels only a timed wake, so a stopped routine may still be in the scheduler's
        // next-frame or awaiting list and get called here.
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
                _wake = _scheduler.ScheduleWake(this, wait.Seconds, wait.RealTime);
                break;
            case Routine inner:
                _scheduler.AwaitRoutine(this, inner);
                break;
            // Any other yield, null included, resumes on the next frame.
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
