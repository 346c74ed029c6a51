/*
 * Enters level play by its different routes and checks where each one lands. LevelLauncher is
 * given a bare world, while the menu test opens the menus scene first and taps its way through.
 * Both routes end in the same level screen, but the navigation stack beneath differs: MainMenu for
 * the launcher, MainMenuScene for the menus.
 */
using ShortOrder.Game.Core;
using ShortOrder.Game.Levels;
using ShortOrder.Game.Play;
using ShortOrder.Game.Builders;
using ShortOrder.Platform.Storage;
using ShortOrder.TestKit;

namespace ShortOrder.Tests.Play;

/// <summary>The ways into level play: the launcher straight to a level, and the menus' go button.</summary>
public sealed class LevelLauncherTests
{
    [Fact]
    public void TheLauncherOpensTheLevelsBriefingWithItsCustomerCount()
    {
        var driver = new GameDriver();
        LevelLauncher.Open(driver.World, 12);
        driver.Step();

        Assert.True(driver.IsShown("Briefing"));
        Assert.Equal("12", driver.Text("Briefing/LevelNumber"));
        // No button supplies the count here, so the launcher has to fill it in from LevelSettings.
        Assert.Equal(LevelSettings.TotalCustomers(12).ToString(), driver.Text("Briefing/CustomersToServe"));
        Assert.Equal(12, GameManager.Instance!.selectedLevel!.Require<LevelProperties>().levelNumber);
        Assert.Equal("MainMenu GamePlayScene", string.Join(" ", MenuManager.Instance!.navigationStack.Reverse()));
    }

    [Fact]
    public void TheLauncherOpensTheLevelSelectionOverTheStartScreen()
    {
        var driver = new GameDriver();
        LevelLauncher.OpenLevelSelection(driver.World);
        driver.Step();

        Assert.True(driver.IsShown("Root/LevelSelection/Levels/Level1/Unlock"));
        // Back removes just the level selection, which proves that a start screen lies under it.
        driver.PressBack();
        Assert.Equal("MainMenu", string.Join(" ", MenuManager.Instance!.navigationStack.Reverse()));
    }

    [Fact]
    public void GoStartsTheHighestUnlockedLevelAndLeavingLeadsBackToTheMenus()
    {
        var store = new MemoryPreferences();
        // No level is ever chosen by hand, so the 7 in the briefing can come only from this count.
        store.SetInt(PrefKeys.UnlockedLevels.Key, 7);
        var driver = new GameDriver(store: store);
        driver.OpenMenus(GameState.MainMenuScene, MenusScene.Screens);

        driver.Tap("Root/MainMenuScene/Play");
        driver.Tap("Root/SelectionScene/Go");
        driver.Step();

        Assert.Equal("7", driver.Text("Briefing/LevelNumber"));
        driver.Tap("Briefing/PlayButton");
        driver.Tap("Hud/PauseButton");
        driver.Tap("PauseDialog/HomeButton");
        Assert.Equal("MainMenuScene SelectionScene GamePlayScene LevelSelection", string.Join(" ", MenuManager.Instance!.navigationStack.Reverse()));
        Assert.True(driver.IsShown("Root/LevelSelection/Levels/Level7/Unlock"));
        // The pause had stopped the clock, so leaving through its home button has to set it
        // running again.
        Assert.Equal(1, driver.World.Clock.TimeScale);
    }
}
