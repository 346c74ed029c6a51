namespace ShortOrder.Platform.Timing;

/// <summary>
/// The world's clock: real time, scaled game time and the time scale. Times are kept in whole
/// microseconds so that steps such as 0.1 s add up exactly.
/// </summary>
public sealed class GameClock
{
    public const long TicksPerSecond = 1_000_000;

    private double _timeScale = 1;

    /// <summary>Scaled game time in microseconds.</summary>
    public long Ticks { get; internal set; }

    /// <summary>Real time since the world started, in microseconds.</summary>
    public long RealTicks { get; internal set; }

    public double Time => Ticks / (double)TicksPerSecond;

    public double RealTime => RealTicks / (double)TicksPerSecond;

    /// <summary>Scaled seconds that the current frame advanced.</summary>
    public double DeltaTime { get; internal set; }

    /// <summary>0 freezes game time and everything that waits on it.</summary>
    public double TimeScale
    {
        get => _timeScale;
        set => _timeScale = double.IsFinite(value) && value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    public static long ToTicks(double seconds) => (long)Math.Round(seconds * TicksPerSecond);
}
