namespace ShortOrder.Platform.Timing;

/// <summary>What a routine yields to wait: seconds of scaled game time or of real time.</summary>
public sealed class Wait
{
    private Wait(double seconds, bool realTime)
    {
        Seconds = seconds;
        RealTime = realTime;
    }

    public double Seconds { get; }

    public bool RealTime { get; }

    public static Wait ForSeconds(double seconds) => new(seconds, false);

    public static Wait ForRealSeconds(double seconds) => new(seconds, true);
}
