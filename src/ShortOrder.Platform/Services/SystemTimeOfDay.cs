/*
 * Answers ITimeOfDay from the system clock, read anew at each call.
 */
namespace ShortOrder.Platform.Services;

public sealed class SystemTimeOfDay : ITimeOfDay
{
    public DateTime UtcNow => DateTime.UtcNow;
}
