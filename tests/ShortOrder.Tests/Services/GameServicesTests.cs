/*
 * Presses the start screen's leaderboard and achievements buttons against a GamesClient signing in
 * as "sam", and checks the sign-in, the notes, the lists and the reported progress. Each test
 * prepares the client and the stored preferences, then Start builds a world around them and opens
 * the menus. A button has two outcomes: while nobody is signed in, a press only tries to sign in,
 * and once signed in it opens the list. That is why the tests press the same button twice.
 */
using ShortOrder.Game.Services;
using ShortOrder.Platform;
using ShortOrder.Platform.GameServices;
using ShortOrder.Platform.Services;
using ShortOrder.Platform.Storage;
using ShortOrder.TestKit;

namespace ShortOrder.Tests.Services;

/// <summary>Game services on demand: the start screen's buttons sign in first, then open the lists; progress is reported once signed in.</summary>
public sealed class GameServicesTests
{
    [Fact]
    public void The_leaderboard_button_signs_in_first_and_opens_the_board_when_pressed_again()
    {
        var games = new GamesClient(null, "sam", new MemoryLog());
        var driver = Start(games, new MemoryPreferences());

        Assert.True(driver.Tap("MainMenu/Leaderboard"));
        Assert.True(games.IsAuthenticated);
        Assert.True(PlayGamesManager.isSignedIn);
        Assert.Equal("sam", driver.Store.GetString("PlayerName", ""));
        Assert.False(driver.IsShown("GamesPanel"));
        Assert.True(driver.Log.Contains("Success"));
        // The first press answers on the screen: a note of who is signed in, gone after a moment.
        Assert.Equal("Signed in as sam", driver.Text("SignInNote/Face/Text"));
        // A tenth of a second past the note's lifetime, so it must be gone.
        driver.Advance(GamesScreens.SignInNoteSeconds + 0.1);
        Assert.False(driver.IsShown("SignInNote"));

        Assert.True(driver.Tap("MainMenu/Leaderboard"));

        Assert.True(driver.IsShown("GamesPanel"));
        Assert.Equal("LEADERBOARD", driver.Text("GamesPanel/Dialog/Title"));
        Assert.Contains("sam", driver.Text("GamesPanel/Dialog/Row2"));
        Assert.True(driver.Tap("GamesPanel/Dialog/CloseButton"));
        Assert.False(driver.IsShown("GamesPanel"));
    }

    [Fact]
    public void A_failed_sign_in_leaves_the_stored_name_and_opens_nothing()
    {
        var games = new GamesClient(null, "sam", new MemoryLog()) { SignInAvailable = false };
        var store = new MemoryPreferences();
        store.SetString("PlayerName", "earlier");
        var driver = Start(games, store);

        // The second press must try to sign in again rather than open the list, which is why two
        // "Fail" lines are expected below.
        driver.Tap("MainMenu/Achievements");
        driver.Tap("MainMenu/Achievements");

        Assert.Equal("earlier", driver.Store.GetString("PlayerName", ""));
        Assert.False(PlayGamesManager.isSignedIn);
        Assert.False(driver.IsShown("GamesPanel"));
        Assert.Equal("Could not sign in", driver.Text("SignInNote/Face/Text"));
        Assert.True(driver.IsShown("SignInNote"));
        Assert.Equal(2, driver.Log.Lines.Count(l => l.Message == "Fail"));
    }

    [Fact]
    public void Signing_in_reports_the_stars_and_the_achievements_the_passed_levels_earn()
    {
        var games = new GamesClient(null, "sam", new MemoryLog());
        var store = new MemoryPreferences();
        store.SetInt("unlockedLevels", 11);
        // Three stars on level 1 and two on level 2 make the leaderboard score of 5.
        store.SetInt("STARS1", 3);
        store.SetInt("STARS2", 2);
        var driver = Start(games, store);
        var ids = GameSettings.Shipped.GameServices;

        driver.Tap("MainMenu/Achievements");
        // The first press signs in and sets off the report; this one opens the list whose rows are
        // read below.
        driver.Tap("MainMenu/Achievements");

        Assert.Equal(5, games.Scores[ids.LeaderboardId]);
        Assert.Equal(100, games.Achievements[ids.Achievements[0].Id]);
        Assert.Equal(100, games.Achievements[ids.Achievements[1].Id]);
        // The stored progress earns the first two achievements but not the third, which is listed
        // at 0 and reads "to do" in Row3.
        Assert.Equal(0, games.Achievements[ids.Achievements[2].Id]);
        Assert.Contains("unlocked", driver.Text("GamesPanel/Dialog/Row1"));
        Assert.Contains("to do", driver.Text("GamesPanel/Dialog/Row3"));
    }

    /// <summary>
    /// Builds the world directly because it needs its own Games service. The scenes are registered
    /// before one is loaded by index, and the services start before the menus, whose buttons use
    /// them; the step then runs the first frame.
    /// </summary>
    private static GameDriver Start(GamesClient games, MemoryPreferences store)
    {
        var driver = new GameDriver(store: store, services: new WorldServices { Games = games });
        ShortOrder.Game.Builders.GameScenes.Register(driver.World);
        ShortOrder.Game.Builders.GameScenes.StartServicesWithoutConsent(driver.World);
        driver.World.Scenes.LoadNow(ShortOrder.Game.Builders.GameScenes.MenusBuildIndex);
        driver.Step();
        return driver;
    }
}
