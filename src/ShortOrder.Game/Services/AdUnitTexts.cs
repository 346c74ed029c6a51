namespace ShortOrder.Game.Services;

/// <summary>
/// The debug lines of one ad unit: a load (followed by the id's index), a loaded ad (the same; none for a
/// unit that says nothing then) and the last id failing.
/// </summary>
public sealed record AdUnitTexts(string Loading, string? Loaded, string Failed);
