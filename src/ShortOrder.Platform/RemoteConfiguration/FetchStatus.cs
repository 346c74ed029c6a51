namespace ShortOrder.Platform.RemoteConfiguration;

/// <summary>How the last fetch of the remote values went.</summary>
public enum FetchStatus
{
    Success,
    Failure,
    Pending,
}
