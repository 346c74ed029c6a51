using ShortOrder.Platform;
using ShortOrder.Platform.Services;

namespace ShortOrder.Desktop.Gallery;

/// <summary>
/// The wall clock of a gallery game: a fixed morning that moves on with the world's own frames, so what
/// depends on the time of day (how long since the last advertisement) comes out the same on every run,
/// however fast or slow the machine steps the frames.
/// </summary>
public sealed class GalleryTimeOfDay : ITimeOfDay
{
    private static readonly DateTime Morning = new(2026, 6, 1, 9, 0, 0, DateTimeKind.Utc);

    /// <summary>The world whose frames the clock follows; until it is set, the clock stands at the morning.</summary>
    public World? World { get; set; }

    public DateTime UtcNow => Morning.AddSeconds(World?.Clock.RealTime ?? 0);
}
