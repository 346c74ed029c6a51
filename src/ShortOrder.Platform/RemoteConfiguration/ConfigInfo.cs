namespace ShortOrder.Platform.RemoteConfiguration;

/// <summary>The outcome of the last fetch: its status, why it failed, when it last succeeded and until when fetches are refused.</summary>
public sealed record ConfigInfo(FetchStatus LastFetchStatus, FetchFailureReason LastFetchFailureReason, DateTime FetchTime, DateTime ThrottledEndTime);
