using ShortOrder.Platform.Scene;

namespace ShortOrder.Platform.Timing;

/// <summary>
/// One pending delayed call or routine wake-up. A named call that has run or been cancelled is used again
/// for a later one (<see cref="Reuse"/>), so a call that reschedules itself every tick allocates nothing.
/// </summary>
internal sealed class ScheduledCall
{
    public ScheduledCall(Behaviour owner, string name, Action action, long due, bool realTime, long sequence, bool reusable = false)
    {
        Reuse(owner, name, action, due, realTime, sequence);
        Reusable = reusable;
    }

    public Behaviour Owner { get; private set; } = null!;

    public string Name { get; private set; } = "";

    public Action Action { get; private set; } = null!;

    public long Due { get; private set; }

    public bool RealTime { get; private set; }

    public long Sequence { get; private set; }

    public bool Cancelled { get; set; }

    /// <summary>Whether the scheduler alone holds the call once it is out of its owner's pending list, so it may be used again.</summary>
    public bool Reusable { get; }

    public void Reuse(Behaviour owner, string name, Action action, long due, bool realTime, long sequence)
    {
        Owner = owner;
        Name = name;
        Action = action;
        Due = due;
        RealTime = realTime;
        Sequence = sequence;
        Cancelled = false;
    }
}
