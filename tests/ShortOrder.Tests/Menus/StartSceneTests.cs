/*
 * Walks the start screen by taps and back presses, with a new GameDriver for each test. Results
 * are read from what is shown, from the store with its count of saves, and from the navigation
 * stack as text through Stack(). Panels and cards lie on the start screen without joining that
 * stack, so it stays at MainMenu while one is open and grows only on the way to the levels.
 */
using ShortOrder.Game.Builders;
using ShortOrder.Game.Core;
using ShortOrder.Game.Menus;
using ShortOrder.Platform.Tweens;
using ShortOrder.TestKit;

namespace ShortOrder.Tests.Menus;

/// <summary>The start screen as a player meets it: the exit panel behind its exit button, the free coins, and a back key it leaves alone.</summary>
public sealed class StartSceneTests
{
    [Fact]
    public void TheExitButtonSlidesThePanelInAndNoPutsItAwayReadyToSlideAgain()
    {
        var driver = new GameDriver();
        driver.OpenMenus();

        Assert.True(driver.Tap("Root/MainMenu/Quit"));
        Assert.True(driver.IsShown("Root/MainMenu/BG"));
        Assert.True(driver.IsShown("Root/MainMenu/ExitDialog"));
        Assert.Equal("MainMenu", Stack());
        // Fetched while the panel is still moving and kept, because its To and From are the two
        // resting places compared further down.
        var slide = driver.Find("Root/MainMenu/ExitDialog").Require<PositionTween>();
        Assert.True(slide.IsPlaying);
        driver.Advance(0.5);
        Assert.Equal(slide.To, driver.Find("Root/MainMenu/ExitDialog").LocalPosition);
        // Tap refuses a covered target by throwing, while TapOnScreen hands the press to whatever
        // lies on top and returns it. Together they show that BG takes the press meant for Play
        // and that the stack does not move.
        var covered = Assert.Throws<InvalidOperationException>(() => driver.Tap("Root/MainMenu/Play"));
        Assert.Contains("MainMenu/BG' is on top of it", covered.Message);
        Assert.Equal("BG", driver.TapOnScreen("Root/MainMenu/Play")!.Name);
        Assert.Equal("MainMenu", Stack());

        Assert.True(driver.Tap("Root/MainMenu/ExitDialog/No"));

        Assert.False(driver.IsShown("Root/MainMenu/BG"));
        Assert.False(driver.IsShown("Root/MainMenu/ExitDialog"));
        // The panel must be back at From, or the next opening would have no way left to slide.
        Assert.Equal(slide.From, driver.Find("Root/MainMenu/ExitDialog").LocalPosition);
        Assert.False(driver.World.QuitRequested);
        // One click for Quit and one for No; the press that BG took makes no sound.
        Assert.Equal(2, driver.Audio.CountOf(SoundClips.ButtonClick.Name));
    }

    [Fact]
    public void YesSavesAndAsksTheHostToClose()
    {
        var driver = new GameDriver();
        driver.OpenMenus();
        driver.Tap("Root/MainMenu/Quit");
        driver.Advance(0.5);
        // Counted with the panel already open, so the one extra save below belongs to Yes alone.
        var saves = driver.Store.SaveCount;

        Assert.True(driver.Tap("Root/MainMenu/ExitDialog/Yes"));

        Assert.True(driver.World.QuitRequested);
        Assert.Equal(saves + 1, driver.Store.SaveCount);
    }

    [Fact]
    public void TheBackKeyDoesNothingHereEvenWithThePanelOpen()
    {
        var driver = new GameDriver();
        driver.OpenMenus();

        // Back is pressed once with the panel closed and once with it open: it must neither open
        // the panel nor close it.
        driver.PressBack();
        Assert.Equal("MainMenu", Stack());
        Assert.False(driver.IsShown("Root/MainMenu/ExitDialog"));

        driver.Tap("Root/MainMenu/Quit");
        driver.PressBack();
        Assert.Equal("MainMenu", Stack());
        Assert.True(driver.IsShown("Root/MainMenu/ExitDialog"));
    }

    [Fact]
    public void EachFreeCoinsOfferAddsAHundredSavedAtOnceAndPlayLeadsToTheLevels()
    {
        var driver = new GameDriver();
        // Set before the menus open, so the label starts at 40. The two offers then make 40 + 100
        // = 140 and 140 + 100 = 240.
        driver.Store.SetInt(PrefKeys.TotalCoins.Key, 40);
        driver.OpenMenus();
        Assert.Equal("40", driver.Text("Root/MainMenu/Coins/TotalCoins"));
        var saves = driver.Store.SaveCount;

        Assert.True(driver.Tap("Root/MainMenu/FreeCoins"));
        Assert.Equal(140, driver.Store.GetInt(PrefKeys.TotalCoins.Key, 0));
        Assert.Equal(saves + 1, driver.Store.SaveCount);
        Assert.Equal("140", driver.Text("Root/MainMenu/Coins/TotalCoins"));
        Assert.True(driver.IsShown("Root/MainMenu/CoinsAddedDialog"));
        // Shaded behind, so the start screen's buttons wait until the card is closed.
        Assert.True(driver.IsShown("Root/MainMenu/CoinsAddedShade"));
        Assert.Throws<InvalidOperationException>(() => driver.Tap("Root/MainMenu/Shop"));

        Assert.True(driver.Tap("Root/MainMenu/CoinsAddedDialog/Close"));
        Assert.False(driver.IsShown("Root/MainMenu/CoinsAddedShade"));
        Assert.True(driver.Tap("Root/MainMenu/FreeCoins"));
        Assert.Equal(240, driver.Store.GetInt(PrefKeys.TotalCoins.Key, 0));
        // Two offers, two saves: closing the card in between adds none.
        Assert.Equal(saves + 2, driver.Store.SaveCount);

        Assert.True(driver.Tap("Root/MainMenu/CoinsAddedDialog/Next"));
        driver.Step();
        Assert.Equal("MainMenu LevelSelection", Stack());
        Assert.Equal("240", driver.Text("Root/LevelSelection/Coins/TotalCoins"));
    }

    [Fact]
    public void ComingBackToTheStartScreenShowsItPlainWithItsInstanceRenewed()
    {
        var driver = new GameDriver();
        driver.OpenMenus();
        var first = StartScene.Instance;
        driver.Tap("Root/MainMenu/FreeCoins");
        driver.Tap("Root/MainMenu/CoinsAddedDialog/Next");
        driver.Step();

        driver.PressBack();

        Assert.Equal("MainMenu", Stack());
        // The instance is replaced on the way back, so a reference held across screens goes stale;
        // read StartScene.Instance afresh after navigating.
        Assert.NotSame(first, StartScene.Instance);
        Assert.False(driver.IsShown("Root/MainMenu/CoinsAddedDialog"));
        Assert.False(driver.IsShown("Root/MainMenu/ExitDialog"));
        Assert.Equal(1, driver.World.Clock.TimeScale);
    }

    /// <summary>
    /// The stack lists its newest entry first, so it is reversed to read from the bottom up: in
    /// "MainMenu LevelSelection" the level selection is on top.
    /// </summary>
    private static string Stack() => string.Join(" ", MenuManager.Instance!.navigationStack.Reverse());
}
