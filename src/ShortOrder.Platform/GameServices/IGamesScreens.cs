namespace ShortOrder.Platform.GameServices;

/// <summary>Draws the game-services client's own screens; the game supplies it.</summary>
public interface IGamesScreens
{
    void ShowAchievements(GamesClient client);

    void ShowLeaderboard(GamesClient client);
}
