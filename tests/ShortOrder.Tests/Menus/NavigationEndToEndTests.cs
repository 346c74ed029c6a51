/*
 * Drives the menus by simulated taps and checks two views of the result after each stage: the
 * navigation stack, oldest entry first, and the screens active under Root. The first test walks
 * one long path whose later steps depend on the stars and unlocks earned earlier. The second opens
 * the shop from three places, building up the needed screens first. Both read the stack through
 * the static MenuManager.Instance, so a GameDriver must have opened the menus before the helpers
 * run.
 */
using ShortOrder.Game.Core;
using ShortOrder.Game.Play;
using ShortOrder.Game.Menus;
using ShortOrder.TestKit;

namespace ShortOrder.Tests.Menus;

/// <summary>The whole way a player goes, by taps alone: start screen, grid, a level passed, the grid, a level failed, the grid, and back home.</summary>
public sealed class NavigationEndToEndTests
{
    private const string Grid = "Root/LevelSelection/Levels";

    [Fact]
    public void StartLevelsPassLevelsFailLevelsStart()
    {
        var driver = new GameDriver(seed: 7);
        driver.OpenMenus();
        Assert.Equal("MainMenu", Stack());
        Assert.Equal("MainMenu", Shown(driver));

        Assert.True(driver.Tap("Root/MainMenu/Play"));
        driver.Step();
        Assert.Equal("MainMenu LevelSelection", Stack());
        Assert.Equal("LevelSelection", Shown(driver));

        Assert.True(driver.Tap($"{Grid}/Level1"));
        // Tapping a level does not switch screens at once. The clock has to pass StartDelay, and
        // the extra 0.05 puts it clearly beyond that moment rather than exactly on it.
        driver.Advance(UILevelSelection.StartDelay + 0.05);
        Assert.Equal("MainMenu LevelSelection GamePlayScene", Stack());
        Assert.Equal("GamePlayScene", Shown(driver));
        var passed = ScriptedPlayer.PlayOpenLevel(driver, seed: 7);
        Assert.True(passed.Passed);
        Assert.True(driver.Tap("LevelPass/NextButton"));
        driver.Step();
        // Leaving a level pushes a second LevelSelection instead of popping back to the first, so
        // the stack grows by two entries for each level played.
        Assert.Equal("MainMenu LevelSelection GamePlayScene LevelSelection", Stack());
        Assert.Equal("LevelSelection", Shown(driver));
        Assert.True(driver.IsShown($"{Grid}/Level2/Unlock"));
        Assert.Equal(passed.Stars, StarsOf(driver, 1));

        // Level 2 left alone: its customers walk out and the level fails.
        Assert.True(driver.Tap($"{Grid}/Level2"));
        driver.Advance(UILevelSelection.StartDelay + 0.05);
        Assert.True(driver.Tap("Briefing/PlayButton"));
        // Nobody is served, so time alone must bring the fail panel up. The pattern also covers a
        // null Gameplay.instance, which counts as not failed yet, and the coarse 0.25 frame keeps
        // the long wait to few steps.
        driver.RunUntil(() => Gameplay.instance is { levelFail.ActiveInHierarchy: true }, 900, frame: 0.25);
        Assert.True(driver.Tap("LevelFail/ReplayButton"));
        driver.Step();
        // The button on the fail panel is named ReplayButton, yet it leads to the grid and not
        // into a new round, as the last entry shows.
        Assert.Equal("MainMenu LevelSelection GamePlayScene LevelSelection GamePlayScene LevelSelection", Stack());
        Assert.True(driver.IsShown($"{Grid}/Level2/Unlock"));
        Assert.True(driver.IsShown($"{Grid}/Level3/Lock"));
        // A failed level earns no stars and opens nothing: Level3 stays locked, while the stars of
        // level 1 must survive the second round.
        Assert.Equal(0, StarsOf(driver, 2));
        Assert.Equal(passed.Stars, StarsOf(driver, 1));

        Assert.True(driver.Tap("Root/LevelSelection/Back"));
        driver.Step();
        // One tap on Back drops five of the six entries, down to the start screen, so it does not
        // merely undo the latest push.
        Assert.Equal("MainMenu", Stack());
        Assert.Equal("MainMenu", Shown(driver));
        Assert.Equal(GameState.MainMenu, GameManager.Instance!.Stack_Peek);
    }

    [Theory]
    [InlineData("Root/MainMenu/Shop", "MainMenu UpgradeShop", "MainMenu")]
    [InlineData("Root/LevelSelection/Shop", "MainMenu LevelSelection UpgradeShop", "MainMenu LevelSelection")]
    [InlineData("Hud/UpgradeAvailablePanel", "MainMenu LevelSelection GamePlayScene UpgradeShop", "MainMenu LevelSelection GamePlayScene")]
    public void EachDoorOpensTheShopOverItsScreenAndClosingItGoesBack(string door, string withShop, string after)
    {
        var store = new ShortOrder.Platform.Storage.MemoryPreferences();
        // Six unlocked levels make Level6 tappable for the Hud row, and the 800 coins give the
        // balance checked in the shop. Both are stored before the driver is built on this store.
        store.SetInt(PrefKeys.UnlockedLevels.Key, 6);
        store.SetInt(PrefKeys.TotalCoins.Key, 800);
        var driver = new GameDriver(store: store);
        driver.OpenMenus();
        // The door's prefix decides how far to walk. Root/MainMenu needs no step,
        // Root/LevelSelection needs Play, and Hud needs Play and then a started level 6, so it
        // passes through both blocks.
        if (!door.StartsWith("Root/MainMenu", StringComparison.Ordinal))
        {
            driver.Tap("Root/MainMenu/Play");
            driver.Step();
        }
        if (door.StartsWith("Hud", StringComparison.Ordinal))
        {
            driver.Tap($"{Grid}/Level6");
            driver.Advance(UILevelSelection.StartDelay + 0.05);
            driver.Tap("Briefing/PlayButton");
            driver.Advance(0.5);
        }
        var below = Shown(driver);

        Assert.True(driver.Tap(door));
        driver.Step();
        Assert.Equal(withShop, Stack());
        // The shop is laid over the screen it came from, which stays active. For the Hud row this
        // reads "GamePlayScene UpgradeShop".
        Assert.Equal(below + " UpgradeShop", Shown(driver));
        Assert.Equal("800", driver.Text("Root/UpgradeShop/Shop/Balance/accountCoins"));

        Assert.True(driver.Tap("Root/UpgradeShop/Shop/CloseButton"));
        driver.Step();
        Assert.Equal(after, Stack());
        Assert.Equal(below, Shown(driver));
    }

    /// <summary>
    /// Counts star objects that are active together with all their parents, so the grid must be on
    /// screen when this is called; with the grid hidden the count would be 0 whatever was earned.
    /// </summary>
    private static int StarsOf(GameDriver driver, int level) =>
        driver.Find($"{Grid}/Level{level}").Require<LevelStars>().stars.Count(s => s.ActiveInHierarchy);

    /// <summary>
    /// The stack enumerates from its top, so it is reversed to read in the order the screens were
    /// opened.
    /// </summary>
    private static string Stack() => string.Join(" ", MenuManager.Instance!.navigationStack.Reverse());

    /// <summary>
    /// Looks at direct children of Root, in child order, and skips inactive ones. It can differ
    /// from the stack, which also lists screens that are covered and hidden.
    /// </summary>
    private static string Shown(GameDriver driver) =>
        string.Join(" ", driver.Find("Root").Children.Where(c => c.ActiveInHierarchy).Select(c => c.Name));
}
