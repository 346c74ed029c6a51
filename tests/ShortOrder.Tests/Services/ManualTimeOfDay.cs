using ShortOrder.Platform.Services;

namespace ShortOrder.Tests.Services;

/// <summary>A wall clock the test moves by hand.</summary>
internal sealed class ManualTimeOfDay : ITimeOfDay
{
    public DateTime UtcNow { get; set; } = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    public void Add(double seconds) => UtcNow += TimeSpan.FromSeconds(seconds);
}
