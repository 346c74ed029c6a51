namespace ShortOrder.Platform.GameServices;

/// <summary>Draws the game-services client's own screens; the game supplies it.</summary>
public interface IGamesScreens
{
    void ShowAchievements(GamesClient client);

    void ShowLeaderboard(GamesClient client);

    /// <summary>A short note after a sign-in, as a services client greets its user: who is signed in, or that nobody could be.</summary>
    void ShowSignIn(GamesClient client);
}
