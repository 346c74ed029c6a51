namespace ShortOrder.Platform.Services;

/// <summary>The wall clock, in UTC.</summary>
public interface ITimeOfDay
{
    DateTime UtcNow { get; }
}
