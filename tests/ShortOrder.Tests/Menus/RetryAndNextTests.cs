/*
 * Plays the whole game through its own screens, addressing objects by path and moving time by
 * hand, to check both ways out of a finished level. Each test fills a MemoryPreferences store
 * before the game is built on it, so the tiles it taps are already unlocked. It then goes through
 * menu, grid, loading delay and briefing in that order, since each tap needs the screen before it.
 */
using ShortOrder.Game.Core;
using ShortOrder.Game.Menus;
using ShortOrder.Game.Play;
using ShortOrder.Platform.Input;
using ShortOrder.Platform.Storage;
using ShortOrder.Tests.Services;
using ShortOrder.TestKit;

namespace ShortOrder.Tests.Menus;

/// <summary>The ways on from a finished level: try again after a fail, and the next level ready to start after a pass.</summary>
public sealed class RetryAndNextTests
{
    private const string Grid = "Root/LevelSelection/Levels";

    [Fact]
    public void Try_again_starts_the_same_level_as_a_press_on_its_tile_does()
    {
        var store = new MemoryPreferences();
        store.SetInt(PrefKeys.UnlockedLevels.Key, 4);
        var ads = new AdsFixture(store: store).Start().OpenMenus();
        var driver = ads.Driver;
        Assert.True(driver.Tap("Root/MainMenu/Play"));
        ads.CloseCardAfter(3);
        driver.Advance(1);
        Assert.True(driver.Tap($"{Grid}/Level3"));
        ads.CloseCardAfter(UILevelSelection.StartDelay);
        Assert.True(driver.Tap("Briefing/PlayButton"));
        // Left alone, every customer walks out.
        driver.RunUntil(() => Gameplay.instance is { levelFail.ActiveInHierarchy: true }, 900, frame: 0.25);
        driver.Advance(1);
        // Counted only after the fail screen has stood for a second, so advertisements asked for
        // up to then stay out of the difference of one checked below.
        var asked = ads.Count("Inter Show Called");
        Assert.False(driver.IsShown("LevelFail/ExtraCustomerButton"));

        Assert.True(driver.Tap("LevelFail/TryAgainButton"));

        Assert.Equal(asked + 1, ads.Count("Inter Show Called"));
        Assert.NotNull(ads.Card);
        Assert.Equal(GameState.LevelSelection, MenuManager.Instance!.NavigationStackPeek());
        Assert.True(driver.IsShown("Root/LevelSelection/Loading"));
        // Four levels are unlocked and tile 3 was tapped, so 3 here tells the same level from the
        // newest open one.
        Assert.Equal(3, PrefKeys.LevelNumber.Get());
        // The two steps straddle the delay: at 0.1 short of StartDelay the grid is still on top,
        // and 0.2 later, 0.1 past it, the level is.
        driver.Advance(UILevelSelection.StartDelay - 0.1);
        Assert.Equal(GameState.LevelSelection, MenuManager.Instance!.NavigationStackPeek());
        driver.Advance(0.2);
        Assert.Equal(GameState.GamePlayScene, MenuManager.Instance!.NavigationStackPeek());
        Assert.Equal("3", driver.Text("Briefing/LevelNumber"));
        Assert.Equal("0", Gameplay.instance!.EarnedCoins.Text);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    [InlineData(null)]
    public void After_next_the_grid_opens_with_the_next_level_marked_and_one_key_or_tap_starts_it(Key? key)
    {
        var store = new MemoryPreferences();
        store.SetInt(PrefKeys.UnlockedLevels.Key, 6);
        var driver = new GameDriver(seed: 7, store: store);
        driver.OpenMenus();
        driver.Tap("Root/MainMenu/Play");
        // An old level replayed: the one after it is marked, not the newest open one.
        driver.Tap($"{Grid}/Level1");
        driver.Advance(UILevelSelection.StartDelay + 0.05);
        // The pass is asserted because the Next button tapped below belongs to the pass screen.
        Assert.True(ScriptedPlayer.PlayOpenLevel(driver, seed: 7).Passed);

        Assert.True(driver.Tap("LevelPass/NextButton"));
        driver.Step();
        driver.World.CollectDrawn();

        Assert.Equal("Level2", driver.World.KeyFocus.Ring?.Name);
        // Collects each tile whose mark is active, so a second mark left on another tile fails the
        // test as well.
        Assert.Equal(["Level2"], driver.Find(Grid).Children.Where(t => t.FindChild("NextMark") is { ActiveSelf: true }).Select(t => t.Name));
        // Null is the tap case. All three cases must meet again at the loading screen and end in
        // the briefing of level 2.
        if (key is { } pressed)
        {
            // The mouse moved since (closing a card, say): the ring steps aside, yet the first key still starts the level.
            driver.World.Pointer.Move(new System.Numerics.Vector2(40, 680));
            driver.PressKey(pressed);
        }
        else
        {
            Assert.True(driver.Tap($"{Grid}/Level2"));
        }
        Assert.True(driver.IsShown("Root/LevelSelection/Loading"));
        driver.Advance(UILevelSelection.StartDelay + 0.05);
        Assert.Equal("2", driver.Text("Briefing/LevelNumber"));
    }
}
