namespace ShortOrder.Platform.GameServices;

/// <summary>The game-services file: each achievement's percent and each leaderboard's best score.</summary>
internal sealed class StoredProgress
{
    public Dictionary<string, double>? Achievements { get; set; }

    public Dictionary<string, long>? Scores { get; set; }
}
