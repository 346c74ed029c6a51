namespace ShortOrder.Game.Services;

/// <summary>The leaderboard and the achievements of the game-services client.</summary>
public sealed class GameServicesIds
{
    public string LeaderboardId { get; init; } = "";

    public string LeaderboardTitle { get; init; } = "";

    /// <summary>In the order the achievement operations name them: first to fifth.</summary>
    public List<AchievementInfo> Achievements { get; init; } = new();
}
