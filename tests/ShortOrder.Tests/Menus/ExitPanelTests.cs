/*
 * Opens the exit popup from the start screen and checks both its effect and its place on the
 * screen. Tap addresses an object by path, while TapOnScreen reports which object received the
 * tap, so the second test can show that the popup covers the menu.
 */
using ShortOrder.Game.Builders;
using ShortOrder.TestKit;

namespace ShortOrder.Tests.Menus;

/// <summary>The exit popup of the menus: yes closes the game with the progress saved, no goes back, and it sits above everything.</summary>
public sealed class ExitPanelTests
{
    [Fact]
    public void YesSavesAndAsksTheHostToClose()
    {
        var driver = new GameDriver();
        driver.OpenMenus();
        driver.Tap("Root/MainMenu/Quit");
        driver.Step();
        // Counted after the popup is open, so the one extra save belongs to Yes.
        var saves = driver.Store.SaveCount;

        driver.Tap("Root/ExitPanel/Dialog/Yes");

        Assert.True(driver.World.QuitRequested);
        Assert.Equal(saves + 1, driver.Store.SaveCount);
        // One click is for Quit and one for Yes.
        Assert.Equal(2, driver.Audio.CountOf(SoundClips.ButtonClick.Name));
    }

    [Fact]
    public void ThePopupTakesEveryTapAndDrawsAboveTheEffects()
    {
        var driver = new GameDriver();
        driver.OpenMenus();
        driver.Tap("Root/MainMenu/Quit");
        // Gives the dialog time to reach its full size, which the last check expects.
        driver.Advance(0.5);

        Assert.Equal("Shade", driver.TapOnScreen("Root/MainMenu/Play")!.Name);
        Assert.Equal("Yes", driver.TapOnScreen("Root/ExitPanel/Dialog/Yes")!.Name);
        Assert.True(driver.World.QuitRequested);
        var layers = ShortOrder.Platform.UI.DrawList.Collect(driver.World);
        // Later entries are drawn over earlier ones, so the last match is the one on top.
        Assert.Equal("Yes", layers.Last(i => i.Object.Name is "Yes" or "Picture").Object.Name);
        Assert.Equal(System.Numerics.Vector2.One, driver.Find("Root/ExitPanel/Dialog").LocalScale);
    }
}
