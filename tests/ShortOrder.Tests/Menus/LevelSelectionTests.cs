/*
 * Plays the level grid through taps and the back button: which tiles are open, what a press
 * starts, how levels are unlocked and where back leads. OpenGrid writes the stored progress, opens
 * the menus and presses Play; the tests then read the screen, the store and the menu stack. A
 * press on an open tile stores the level number at once, and level play opens 3 s later with the
 * number stored by then. StarsShown, Look, Stack and MenusShown turn the state of the screen into
 * short values to compare.
 */
using ShortOrder.Game.Core;
using ShortOrder.Game.Levels;
using ShortOrder.Game.Menus;
using ShortOrder.Game.Play;
using ShortOrder.Game.Builders;
using ShortOrder.Game.Builders.Sprites;
using ShortOrder.Platform.UI;
using ShortOrder.Platform.Storage;
using ShortOrder.TestKit;

namespace ShortOrder.Tests.Menus;

/// <summary>The level grid as a player meets it: open and locked tiles, stars, choosing a level, and the way back to the start screen.</summary>
public sealed class LevelSelectionTests
{
    /// <summary>
    /// Child 0 of the grid is not a level tile, so the child index of a tile equals its level
    /// number.
    /// </summary>
    private const string Grid = "Root/LevelSelection/Levels";

    [Fact]
    public void AFirstStartOpensLevelOneAloneWithNoStars()
    {
        var driver = new GameDriver();
        driver.OpenMenus();
        // The default of -1 tells a key that was never written from one stored as 0.
        Assert.Equal(0, driver.Store.GetInt(PrefKeys.IsUnlockShown.Key, -1));
        Assert.Same(SoundClips.MusicMenu, SoundManager.Instance!.Looper!.Clip);

        // Showing the grid for the first time is what stores level 1 as unlocked and marks the
        // unlock as shown.
        driver.Tap("Root/MainMenu/Play");
        driver.Step();

        Assert.Equal(1, driver.Store.GetInt(PrefKeys.UnlockedLevels.Key, -1));
        Assert.Equal(1, driver.Store.GetInt(PrefKeys.IsUnlockShown.Key, -1));
        var grid = driver.Find(Grid);
        // One child more than there are levels, because of the child at index 0 that carries no
        // LevelStars.
        Assert.Equal(LevelSettings.LastLevel + 1, grid.Children.Count);
        Assert.Null(grid.Child(0).GetComponent<LevelStars>());
        for (var level = 1; level <= LevelSettings.LastLevel; level++)
        {
            var button = grid.Child(level);
            Assert.Equal(level, button.Require<LevelStars>().LevelNo);
            Assert.Equal(level, button.Require<LevelProperties>().levelNumber);
            Assert.Equal(LevelSettings.TotalCustomers(level), button.Require<LevelProperties>().totalCustomersInLevel);
            Assert.Equal(level == 1, button.FindChild("Unlock")!.ActiveInHierarchy);
            Assert.Equal(level != 1, button.FindChild("Lock")!.ActiveInHierarchy);
        }
        Assert.Empty(StarsShown(driver));
    }

    /// <summary>
    /// Level 3 is open but has no stored stars and so adds nothing to the list. Level 5 is the last
    /// open tile and level 6 the first locked one.
    /// </summary>
    [Fact]
    public void EachOpenLevelShowsItsBestStarsInOrder()
    {
        var driver = OpenGrid(unlocked: 5, store => { store.SetInt(PrefKeys.Stars(1).Key, 3); store.SetInt(PrefKeys.Stars(2).Key, 2); store.SetInt(PrefKeys.Stars(4).Key, 1); });

        Assert.Equal(["Level1/Star1", "Level1/Star2", "Level1/Star3", "Level2/Star1", "Level2/Star2", "Level4/Star1"], StarsShown(driver));
        Assert.True(driver.IsShown($"{Grid}/Level5/Unlock"));
        Assert.True(driver.IsShown($"{Grid}/Level6/Lock"));
    }

    [Fact]
    public void APressOnALockedLevelChangesNothing()
    {
        // Level 3 is stored beforehand, so a locked press that wrote its own number would be
        // noticed.
        var driver = OpenGrid(unlocked: 5, store => store.SetInt(PrefKeys.LevelNumber.Key, 3));
        var clicks = driver.Audio.CountOf(SoundClips.ButtonClick.Name);

        // The returned name proves that the press really landed on the locked tile and did not
        // miss it.
        Assert.Equal("Level6", driver.TapOnScreen($"{Grid}/Level6")!.Name);
        // Runs past the 3 s start delay, so a start that was wrongly booked would have happened by
        // now.
        driver.Advance(3 + 1);

        Assert.False(driver.IsShown("Root/LevelSelection/Loading"));
        Assert.Equal(3, driver.Store.GetInt(PrefKeys.LevelNumber.Key, -1));
        Assert.Null(GameManager.Instance!.selectedLevel);
        Assert.Equal("MainMenu LevelSelection", Stack());
        Assert.Equal(clicks, driver.Audio.CountOf(SoundClips.ButtonClick.Name));
    }

    //  press 2 at 0 s ─────────────── level play opens at 3 s (with level 4)
    //        press 4 at 1 s ─────────────── its own start at 4 s does nothing
    [Fact]
    public void TwoPressesWithinTheDelayStartLevelPlayOnceWithTheSecondLevel()
    {
        var driver = OpenGrid(unlocked: 5);

        driver.TapOnScreen($"{Grid}/Level2");
        Assert.True(driver.IsShown("Root/LevelSelection/Loading"));
        driver.Advance(1);
        Assert.Equal("Level4", driver.TapOnScreen($"{Grid}/Level4")!.Name);
        // The second press overwrites the stored number at once and moves the chosen look from
        // tile 2 to tile 4.
        Assert.Equal(4, driver.Store.GetInt(PrefKeys.LevelNumber.Key, -1));
        Assert.Equal(MenuSprites.LevelTileOpen, Look(driver, 2));
        Assert.Equal(MenuSprites.LevelTileChosen, Look(driver, 4));

        // The first press still sets the opening time: 1 + 1.95 = 2.95 s is just before it and
        // 3.05 s just after.
        driver.Advance(1.95);
        Assert.Equal("MainMenu LevelSelection", Stack());
        driver.Advance(0.1);
        Assert.Equal("MainMenu LevelSelection GamePlayScene", Stack());
        // Runs on past 4 s, when the second press falls due. A second start would put another
        // GamePlayScene on the stack.
        driver.Advance(3);

        Assert.Equal("MainMenu LevelSelection GamePlayScene", Stack());
        Assert.Equal("4", driver.Text("Briefing/LevelNumber"));
    }

    //  press 3 at 0 s ── locked 6 at 1 s: nothing ── level play opens at 3 s with level 3
    [Fact]
    public void ALockedPressDuringTheDelayLeavesTheChosenLevelToOpen()
    {
        var driver = OpenGrid(unlocked: 5);
        driver.TapOnScreen($"{Grid}/Level3");
        driver.Advance(1);

        // The press hits the locked tile, yet neither the stored level 3 nor the start already
        // booked may change.
        Assert.Equal("Level6", driver.TapOnScreen($"{Grid}/Level6")!.Name);
        Assert.Equal(3, driver.Store.GetInt(PrefKeys.LevelNumber.Key, -1));
        // Ends at 3.05 s after the first press, just past its due time.
        driver.Advance(3 - 1 + 0.05);

        Assert.Equal("MainMenu LevelSelection GamePlayScene", Stack());
        Assert.Equal("3", driver.Text("Briefing/LevelNumber"));
    }

    [Fact]
    public void BackDuringTheDelayLeavesForTheStartScreenAndNoLevelOpens()
    {
        var driver = OpenGrid(unlocked: 5);
        driver.TapOnScreen($"{Grid}/Level2");
        driver.Advance(1);

        // Leaving the grid has to cancel the booked start. The 3 s that follow run past its due
        // time, so a start left behind would open level play over the start screen.
        driver.PressBack();
        driver.Advance(3);

        Assert.Equal("MainMenu", Stack());
        Assert.Null(ShortOrder.Game.Play.Gameplay.instance);
    }

    /// <summary>
    /// Two watched videos take the store from 48 to 49 and then to 50. With nothing left to unlock
    /// the offer hides itself, and the level it opened last can be played.
    /// </summary>
    [Fact]
    public void TheVideoOfferOpensTheNextLevelAndIsWithdrawnOnceAllAreOpen()
    {
        var driver = OpenGrid(unlocked: 48);

        Assert.True(driver.Tap("Root/LevelSelection/UnlockNext"));
        Assert.Equal(49, driver.Store.GetInt(PrefKeys.UnlockedLevels.Key, -1));
        Assert.True(driver.IsShown($"{Grid}/Level49/Unlock"));
        Assert.False(driver.IsShown("Root/LevelSelection/RewaredVideoIsNotAvailabale"));

        Assert.True(driver.Tap("Root/LevelSelection/UnlockNext"));
        Assert.Equal(50, driver.Store.GetInt(PrefKeys.UnlockedLevels.Key, -1));
        Assert.False(driver.IsShown("Root/LevelSelection/UnlockNext"));
        driver.TapOnScreen($"{Grid}/Level50");
        driver.Advance(3 + 0.05);
        Assert.Equal("50", driver.Text("Briefing/LevelNumber"));
    }

    [Fact]
    public void WithNoVideoToWatchTheOfferSlidesTheNoticeInAndOpensNothing()
    {
        var driver = OpenGrid(unlocked: 4);
        var videos = new NoVideos();
        // The player is replaced after the grid is open, so the offer has to ask for readiness
        // when it is pressed.
        RewardedVideo.Player = videos;

        Assert.True(driver.Tap("Root/LevelSelection/UnlockNext"));
        Assert.True(driver.IsShown("Root/LevelSelection/RewaredVideoIsNotAvailabale"));
        Assert.True(driver.Find("Root/LevelSelection/RewaredVideoIsNotAvailabale").Require<ShortOrder.Platform.Tweens.PositionTween>().IsPlaying);
        Assert.Equal(0, videos.Played);
        Assert.Equal(4, driver.Store.GetInt(PrefKeys.UnlockedLevels.Key, -1));
        Assert.True(driver.IsShown($"{Grid}/Level5/Lock"));

        // Gives the notice half a second to slide in before its button is pressed.
        driver.Advance(0.5);
        Assert.True(driver.Tap("Root/LevelSelection/RewaredVideoIsNotAvailabale/Ok"));
        Assert.False(driver.IsShown("Root/LevelSelection/RewaredVideoIsNotAvailabale"));
    }

    /// <summary>
    /// A player that is never ready. It counts play requests and never runs the reward, so Played
    /// shows whether the game asked for a video in spite of that.
    /// </summary>
    private sealed class NoVideos : IRewardedVideoPlayer
    {
        public int Played { get; private set; }

        public void PlayRewardedVideo(Action reward) => Played++;

        public bool IsRewardedVideoReady() => false;
    }

    /// <summary>
    /// Unlocking adds one level, 5 to 6, and stops at the last, where 50 stays 50. The store and
    /// the screen's own unLockedLevels must agree afterwards.
    /// </summary>
    [Theory]
    [InlineData(5, 6)]
    [InlineData(50, 50)]
    public void UnlockingOpensOneMoreLevelUpToTheLast(int unlocked, int after)
    {
        var driver = OpenGrid(unlocked);
        // Opening the grid has already set this key to 1, so it is put back to 0 to show that
        // UnLockLevel sets it itself.
        driver.Store.SetInt(PrefKeys.IsUnlockShown.Key, 0);

        UILevelSelection.instance!.UnLockLevel();

        Assert.Equal(after, driver.Store.GetInt(PrefKeys.UnlockedLevels.Key, -1));
        Assert.Equal(after, UILevelSelection.instance.unLockedLevels);
        Assert.Equal(1, driver.Store.GetInt(PrefKeys.IsUnlockShown.Key, -1));
        Assert.True(driver.IsShown($"{Grid}/Level{after}/Unlock"));
        // Below 50 the tile after the new one must still be locked. At 50 there is no next tile,
        // so Math.Min looks at tile 50 itself, whose lock must be hidden.
        Assert.Equal(after < 50, driver.IsShown($"{Grid}/Level{Math.Min(after + 1, 50)}/Lock"));
    }

    [Fact]
    public void ShowingTheGridRestartsTimeAndShowsTheStoredBalance()
    {
        var driver = OpenGrid(unlocked: 1);
        driver.TapOnScreen($"{Grid}/Level1");
        driver.Advance(3 + 0.1);
        // Time stands still once the level has opened and its briefing is up. The grid must start
        // it again, or its own 3 s delay would be at risk.
        Assert.Equal(0, driver.World.Clock.TimeScale);
        // The balance is changed in the store alone, so the new text can only come from reading it
        // again when the grid is shown.
        driver.Store.SetInt(PrefKeys.TotalCoins.Key, 120);

        MenuManager.Instance!.PushMenu(GameState.LevelSelection);

        Assert.Equal(1, driver.World.Clock.TimeScale);
        Assert.Equal("120", driver.Text("Root/LevelSelection/Coins/TotalCoins"));
    }

    [Fact]
    public void BackLeadsToTheStartScreenFromADeepStackAndTheStartScreenKeepsThePlayer()
    {
        var driver = OpenGrid(unlocked: 3);
        driver.TapOnScreen($"{Grid}/Level3");
        driver.Advance(3 + 0.1);
        driver.Tap("Briefing/PlayButton");
        driver.Tap("Hud/PauseButton");
        driver.Tap("PauseDialog/HomeButton");
        // Home from a paused level pushes a second LevelSelection on top and leaves the level
        // below it.
        Assert.Equal("MainMenu LevelSelection GamePlayScene LevelSelection", Stack());

        // Back from the grid clears the stack down to the start screen. Going back a single entry
        // would have landed in GamePlayScene.
        driver.PressBack();
        Assert.Equal("MainMenu", Stack());
        Assert.Equal("MainMenu", MenusShown(driver));

        // The start screen is the bottom of the stack, so another back press leaves both the stack
        // and the screen alone.
        driver.PressBack();
        Assert.Equal("MainMenu", Stack());
        Assert.Equal("MainMenu", MenusShown(driver));
    }

    [Fact]
    public void PassingLevelOneAndPressingNextShowsLevelTwoOpeningAndLevelOnesStars()
    {
        // The fixed seed keeps the scripted run the same each time. It starts with only level 1
        // unlocked, so passing it is what opens level 2.
        var player = new ScriptedPlayer(1, seed: 7, ScriptedPlayer.StoreJustUnlocked(1));
        var outcome = player.Play();
        var driver = player.Driver;
        Assert.True(outcome.Passed);
        Assert.True(driver.IsShown("LevelPass"));

        Assert.True(driver.Tap("LevelPass/NextButton"));
        driver.Step();

        // The first grid visit is missing from this stack, unlike the one reached through
        // OpenGrid, so the Next button has to push the grid itself.
        Assert.Equal("MainMenu GamePlayScene LevelSelection", Stack());
        Assert.True(driver.IsShown($"{Grid}/Level2/Unlock"));
        // Only the newly opened tile pops. IsUnlockShown turns to 1 with it, which keeps the same
        // tile from popping on a later visit.
        Assert.True(driver.Find($"{Grid}/Level2/Unlock").Require<ShortOrder.Platform.Tweens.ScaleTween>().IsPlaying);
        Assert.False(driver.Find($"{Grid}/Level1/Unlock").Require<ShortOrder.Platform.Tweens.ScaleTween>().IsPlaying);
        Assert.Equal(1, driver.Store.GetInt(PrefKeys.IsUnlockShown.Key, -1));
        Assert.True(driver.IsShown($"{Grid}/Level3/Lock"));
        // The expected names are built from the run's own result: 2 stars would give Level1/Star1
        // and Level1/Star2.
        Assert.Equal(Enumerable.Range(1, outcome.Stars).Select(i => $"Level1/Star{i}"), StarsShown(driver));
        Assert.Equal(driver.Store.GetInt(PrefKeys.TotalCoins.Key, 0).ToString(), driver.Text("Root/LevelSelection/Coins/TotalCoins"));
        Assert.True(outcome.Coins > 0);

        // Presented once: the grid shown again later has nothing new to pop.
        driver.PressBack();
        driver.Tap("Root/MainMenu/Play");
        driver.Step();
        Assert.False(driver.Find($"{Grid}/Level2/Unlock").Require<ShortOrder.Platform.Tweens.ScaleTween>().IsPlaying);
    }

    /// <summary>
    /// Opens the grid with the given number of unlocked levels. The store must be filled before the
    /// driver is created and the menus open, and the callback runs after the unlocked count is
    /// written, so it could replace it. The single frame after Play lets the grid come up before a
    /// test reads it.
    /// </summary>
    private static GameDriver OpenGrid(int unlocked, Action<MemoryPreferences>? store = null)
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt(PrefKeys.UnlockedLevels.Key, unlocked);
        store?.Invoke(prefs);
        var driver = new GameDriver(store: prefs);
        driver.OpenMenus();
        driver.Tap("Root/MainMenu/Play");
        driver.Step();
        return driver;
    }

    /// <summary>
    /// Gives names such as Level2/Star1, by tile and then by star. The first child is skipped
    /// because Require would not find LevelStars on it, and stars under a hidden parent do not
    /// count.
    /// </summary>
    private static IEnumerable<string> StarsShown(GameDriver driver) =>
        driver.Find(Grid).Children.Skip(1)
            .SelectMany(b => b.Require<LevelStars>().stars.Where(s => s.ActiveInHierarchy).Select(s => $"{b.Name}/{s.Name}"))
            .ToList();

    /// <summary>
    /// The picture of the tile's Unlock child, which tells a chosen tile from one that is merely
    /// open.
    /// </summary>
    private static Sprite? Look(GameDriver driver, int level) =>
        driver.Find($"{Grid}/Level{level}/Unlock").Require<Image>().Sprite;

    /// <summary>
    /// The navigation stack runs from the newest menu to the oldest, so it is reversed to read as
    /// the path taken, with the menu on top last.
    /// </summary>
    private static string Stack() => string.Join(" ", MenuManager.Instance!.navigationStack.Reverse());

    /// <summary>
    /// Names the menus visible under Root, which need not match the stack: several menus can be
    /// stacked while one is shown.
    /// </summary>
    private static string MenusShown(GameDriver driver) =>
        string.Join(" ", driver.Find("Root").Children.Where(c => c.ActiveInHierarchy).Select(c => c.Name));
}
