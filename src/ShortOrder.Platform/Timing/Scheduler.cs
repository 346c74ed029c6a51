using System.Collections;
using ShortOrder.Platform.Scene;

namespace ShortOrder.Platform.Timing;

/// <summary>
/// Delayed calls and routine wake-ups with absolute due times. When a frame advances time, every due
/// call runs in due-time order with the clock set to its due time, so a call that reschedules itself
/// keeps exact steps whatever the frame rate.
/// </summary>
public sealed class Scheduler
{
    private readonly GameClock _clock;
    private readonly PriorityQueue<ScheduledCall, (long, long)> _scaled = new();
    private readonly PriorityQueue<ScheduledCall, (long, long)> _real = new();
    private List<Routine> _nextFrame = new();
    private readonly List<(Routine Waiting, Routine Inner)> _awaiting = new();
    // Sized up front: the first call given back must not grow it in the middle of a steady frame.
    private readonly Stack<ScheduledCall> _spare = new(32);
    private readonly Stack<List<Routine>> _spareLists = new();
    private long _sequence;

    // The call whose action is running now, if any.
    private ScheduledCall? _running;

    internal Scheduler(GameClock clock) => _clock = clock;

    public int PendingCount => _scaled.Count + _real.Count;

    internal void Schedule(Behaviour owner, string name, Action action, double seconds)
    {
        var delay = Math.Max(0, GameClock.ToTicks(seconds));
        ScheduledCall call;
        if (_spare.TryPop(out var spare))
        {
            call = spare;
            call.Reuse(owner, name, action, _clock.Ticks + delay, false, _sequence++);
        }
        else
        {
            call = new ScheduledCall(owner, name, action, _clock.Ticks + delay, false, _sequence++, reusable: true);
        }
        owner.PendingCalls.Add(call);
        _scaled.Enqueue(call, (call.Due, call.Sequence));
    }

    internal void Cancel(Behaviour owner, string name)
    {
        var calls = owner.PendingCalls;
        for (var i = calls.Count - 1; i >= 0; i--)
        {
            if (calls[i].Name == name)
            {
                calls[i].Cancelled = true;
                calls.RemoveAt(i);
            }
        }
    }

    internal void CancelAll(Behaviour owner)
    {
        foreach (var call in owner.PendingCalls)
        {
            call.Cancelled = true;
        }
        owner.PendingCalls.Clear();
    }

    internal Routine StartRoutine(Behaviour owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps, this);
        if (!owner.Object.ActiveInHierarchy || owner.Object.IsDestroyed)
        {
            // A hidden object cannot run routines; the routine ends before its first step.
            routine.Stop();
            return routine;
        }
        owner.Routines.Add(routine);
        routine.Advance();
        return routine;
    }

    /// <summary>A routine's wake-up; <paramref name="again"/>, a wake-up of the routine's that has run, is used again for it.</summary>
    internal ScheduledCall ScheduleWake(Routine routine, Action advance, double seconds, bool realTime, ScheduledCall? again)
    {
        var delay = Math.Max(0, GameClock.ToTicks(seconds));
        return ScheduleAt(routine.Owner, "(routine)", advance, Now(realTime) + delay, realTime, again);
    }

    /// <summary>Whether a call has run: it is out of the queue, and only its holder refers to it.</summary>
    internal bool IsDone(ScheduledCall call) => ReferenceEquals(_running, call);

    /// <summary>The current time of game time or of real time, in ticks.</summary>
    internal long Now(bool realTime) => realTime ? _clock.RealTicks : _clock.Ticks;

    /// <summary>A call at an absolute due time on game or real time, outside the owner's named calls:
    /// routine wake-ups and the ends of motion, so each keeps its place among the calls of its frame.</summary>
    /// <remarks><paramref name="again"/>, a call of the holder's that has run, is used again for it.</remarks>
    internal ScheduledCall ScheduleAt(Behaviour owner, string name, Action action, long due, bool realTime, ScheduledCall? again = null)
    {
        var call = again ?? new ScheduledCall(owner, name, action, due, realTime, _sequence);
        call.Reuse(owner, name, action, due, realTime, _sequence++);
        (realTime ? _real : _scaled).Enqueue(call, (call.Due, call.Sequence));
        return call;
    }

    internal void WakeNextFrame(Routine routine) => _nextFrame.Add(routine);

    internal void AwaitRoutine(Routine waiting, Routine inner)
    {
        if (inner.IsRunning)
        {
            _awaiting.Add((waiting, inner));
        }
        else
        {
            WakeNextFrame(waiting);
        }
    }

    /// <summary>Advances real time by <paramref name="realSeconds"/> and game time by that times the
    /// time scale, running due calls in order. A call that changes the time scale changes how much game
    /// time the rest of the frame holds.</summary>
    internal void Advance(double realSeconds)
    {
        var remainingReal = Math.Max(0, GameClock.ToTicks(realSeconds));
        var startScaled = _clock.Ticks;
        while (true)
        {
            var scale = _clock.TimeScale;
            var scaledBudget = (long)Math.Round(remainingReal * scale);
            ScheduledCall? nextScaled = PeekLive(_scaled);
            ScheduledCall? nextReal = PeekLive(_real);

            // Real-time distance to each candidate, so the two queues interleave correctly.
            long scaledGap = long.MaxValue;
            if (nextScaled is not null && scale > 0 && nextScaled.Due - _clock.Ticks <= scaledBudget)
            {
                scaledGap = (long)Math.Round((nextScaled.Due - _clock.Ticks) / scale);
            }
            long realGap = long.MaxValue;
            if (nextReal is not null && nextReal.Due - _clock.RealTicks <= remainingReal)
            {
                realGap = nextReal.Due - _clock.RealTicks;
            }
            if (scaledGap == long.MaxValue && realGap == long.MaxValue)
            {
                _clock.Ticks += scaledBudget;
                _clock.RealTicks += remainingReal;
                break;
            }
            ScheduledCall call;
            if (scaledGap <= realGap)
            {
                call = _scaled.Dequeue();
                var gap = Math.Min(scaledGap, remainingReal);
                remainingReal -= gap;
                _clock.RealTicks += gap;
                _clock.Ticks = call.Due;
            }
            else
            {
                call = _real.Dequeue();
                remainingReal -= realGap;
                _clock.RealTicks = call.Due;
                _clock.Ticks += (long)Math.Round(realGap * scale);
            }
            Run(call);
        }
        _clock.DeltaTime = (_clock.Ticks - startScaled) / (double)GameClock.TicksPerSecond;
    }

    internal void RunNextFrameRoutines()
    {
        if (_awaiting.Count > 0)
        {
            for (var i = _awaiting.Count - 1; i >= 0; i--)
            {
                if (!_awaiting[i].Inner.IsRunning)
                {
                    _nextFrame.Add(_awaiting[i].Waiting);
                    _awaiting.RemoveAt(i);
                }
            }
        }
        if (_nextFrame.Count == 0)
        {
            return;
        }
        // The woken list is swapped for a spare one and given back after; a routine woken meanwhile (or a
        // frame run from inside one) goes on a list of its own.
        var due = _nextFrame;
        _nextFrame = _spareLists.Count > 0 ? _spareLists.Pop() : new List<Routine>();
        foreach (var routine in due)
        {
            routine.Advance();
        }
        due.Clear();
        _spareLists.Push(due);
    }

    internal void DropRoutines(Behaviour owner)
    {
        foreach (var routine in owner.Routines.ToArray())
        {
            routine.Stop();
        }
    }

    private ScheduledCall? PeekLive(PriorityQueue<ScheduledCall, (long, long)> queue)
    {
        while (queue.TryPeek(out var call, out _))
        {
            if (!call.Cancelled && !call.Owner.Object.IsDestroyed)
            {
                return call;
            }
            queue.Dequeue();
            // A cancelled call is out of its owner's list; one of a destroyed owner may still be in it.
            if (call.Cancelled)
            {
                Spare(call);
            }
        }
        return null;
    }

    private void Run(ScheduledCall call)
    {
        call.Owner.PendingCalls.Remove(call);
        var action = call.Action;
        Spare(call);
        var outer = _running;
        _running = call;
        try
        {
            action();
        }
        finally
        {
            _running = outer;
        }
    }

    private void Spare(ScheduledCall call)
    {
        if (call.Reusable)
        {
            call.Reuse(null!, "", null!, 0, false, 0);
            _spare.Push(call);
        }
    }
}
