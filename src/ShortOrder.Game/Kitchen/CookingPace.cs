using ShortOrder.Platform.Timing;

namespace ShortOrder.Game.Kitchen;

/// <summary>How fast a bar runs down: the step it loses at each tick and the seconds between ticks.</summary>
public readonly record struct CookingPace(float Step, double Interval)
{
    public long IntervalTicks => GameClock.ToTicks(Interval);
}
