using ShortOrder.Platform.Scene;

namespace ShortOrder.Platform.Timing;

/// <summary>One pending delayed call or routine wake-up.</summary>
internal sealed class ScheduledCall
{
    public ScheduledCall(Behaviour owner, string name, Action action, long due, bool realTime, long sequence)
    {
        Owner = owner;
        Name = name;
        Action = action;
        Due = due;
        RealTime = realTime;
        Sequence = sequence;
    }

    public Behaviour Owner { get; }

    public string Name { get; }

    public Action Action { get; }

    public long Due { get; }

    public bool RealTime { get; }

    public long Sequence { get; }

    public bool Cancelled { get; set; }
}
