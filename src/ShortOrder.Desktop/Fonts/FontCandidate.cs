namespace ShortOrder.Desktop.Fonts;

/// <summary>A font file on this machine that may hold the game's typeface, and the family it was looked up as.</summary>
public sealed record FontCandidate(string Path, string Family);
