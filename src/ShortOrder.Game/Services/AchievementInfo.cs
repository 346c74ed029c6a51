namespace ShortOrder.Game.Services;

/// <summary>One achievement: its id with the client, what the panel calls it, and the level whose pass earns it.</summary>
public sealed class AchievementInfo
{
    public string Id { get; init; } = "";

    public string Title { get; init; } = "";

    public int Level { get; init; }
}
