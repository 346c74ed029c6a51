namespace ShortOrder.Platform.Advertising;

/// <summary>Why a load failed.</summary>
public sealed record AdError(string Message);
