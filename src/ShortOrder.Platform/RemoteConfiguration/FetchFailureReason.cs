namespace ShortOrder.Platform.RemoteConfiguration;

/// <summary>Why the last fetch failed.</summary>
public enum FetchFailureReason
{
    None,
    Throttled,
    Error,
}
