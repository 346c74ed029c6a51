/*
 * Checks the text size setting from both ends: tapped through in the settings dialog, and read
 * from a store prepared before the game starts. The stored value is 0, 1 or 2, which gives scales
 * of 1, 1.15 and 1.3. The tests read the scale from the scene objects and compare their world
 * rectangles with a canvas of 1280 by 720, so they cover both the growth and its limits. Top and
 * Bottom give the vertical edges of an object, with Y growing downwards.
 */
using ShortOrder.Game.Core;
using ShortOrder.Game.Play;
using ShortOrder.Platform.Scene;
using ShortOrder.TestKit;

namespace ShortOrder.Tests.Controls;

/// <summary>The settings' text size: two steps above normal for the HUD, the bubbles and the dialogs, at once and kept.</summary>
public sealed class TextSizeTests
{
    private const string Choice = "Settings/Panel/TextSize/Choice";

    [Fact]
    public void TheTextSizeGrowsTheHudAndTheDialogsAtOnceComesRoundAndIsKept()
    {
        var level = KeyboardPlayTests.Play(3);
        var number = level.Find("Hud/LevelNumber");
        var caption = level.Find("Hud/LevelCaption");
        // Measured before the setting is touched, since the later heights are divided by it: a
        // ratio of 1.15 means the number is drawn 15% taller than normal.
        var normalHeight = number.WorldRect.Size.Y;
        Assert.True(level.Tap("Hud/PauseButton"));
        level.Advance(1);
        Assert.True(level.Tap("PauseDialog/SettingsButton"));
        level.Advance(1);
        Assert.Equal("NORMAL", level.Text($"{Choice}/Caption"));

        var seen = new List<(string Word, float Pause, float Number)>();
        // Three taps go once round the choices, from 0 to 1, 2 and back to 0, so the last entry
        // seen must match the start again.
        for (var i = 0; i < 3; i++)
        {
            Assert.True(level.Tap(Choice));
            level.Step();
            seen.Add((level.Text($"{Choice}/Caption"), level.Find("PauseDialog").WorldScale.Y, number.WorldRect.Size.Y / normalHeight));
            // A caption grows up from its foot and its value down from its head: they never meet.
            Assert.True(Bottom(caption) <= Top(number) + 0.01f, $"'LEVEL' ends at {Bottom(caption)}, its number starts at {Top(number)}");
            if (i == 0)
            {
                // A fallback of -1 tells a missing key from a stored 0, which matters for the
                // check after the loop, where 0 is the expected value.
                Assert.Equal(1, level.Store.GetInt(PrefKeys.TextSize.Key, -1));
            }
        }

        Assert.Equal(["LARGE", "LARGER", "NORMAL"], seen.Select(s => s.Word));
        Assert.Equal([1.15f, 1.3f, 1f], seen.Select(s => MathF.Round(s.Pause, 2)));
        Assert.Equal([1.15f, 1.3f, 1f], seen.Select(s => MathF.Round(s.Number, 2)));
        Assert.Equal(0, level.Store.GetInt(PrefKeys.TextSize.Key, -1));
    }

    [Fact]
    public void AStoredSizeOpensTheNextGameLargeAndACardNeverOutgrowsTheCanvas()
    {
        var store = ScriptedPlayer.StoreJustUnlocked(3);
        store.SetInt(PrefKeys.TextSize.Key, 2);
        var driver = new GameDriver(seed: 3, store);
        ShortOrder.Game.Builders.LevelLauncher.Open(driver.World, 3);
        driver.RunUntil(() => Gameplay.instance is { briefing.ActiveInHierarchy: true }, 10);
        driver.Advance(1);

        var briefing = Gameplay.instance!.briefing;
        Assert.Equal(1.3f, briefing.WorldScale.Y, 3);
        Assert.True(driver.Tap(briefing.FindDescendant("PlayButton")!));
        driver.Step();
        Assert.True(driver.Tap("Hud/MarketButton"));
        driver.Advance(1);
        var (topLeft, size) = driver.Find("Dialogs/Market").WorldRect;
        Assert.InRange(topLeft.Y, 0, 720);
        Assert.InRange(topLeft.Y + size.Y, 0, 720);
        Assert.InRange(topLeft.X, 0, 1280);
        Assert.InRange(topLeft.X + size.X, 0, 1280);
        // Asks only for more than 1, not for 1.3 as with the briefing, so a market card held to a
        // smaller scale to fit the canvas still passes.
        Assert.True(driver.Find("Dialogs/Market").WorldScale.Y > 1f);
    }

    [Fact]
    public void TheLargestHintBubbleIsPlacedAtTheSizeItIsDrawnAndStaysOnTheCanvas()
    {
        var level = KeyboardPlayTests.Play(1, store => store.SetInt(PrefKeys.TextSize.Key, 2));
        level.Advance(0.5);
        Assert.True(level.Tap("Kitchen/BunDrawer"));
        level.Advance(0.5);
        // A plate nobody wants: the hint sends the player to the bin at the canvas's right edge.
        Assert.True(level.Tap("Kitchen/Plate"));
        level.Advance(0.5);

        var bubble = level.Find("Hints/Marker/Bubble");
        Assert.Contains("bin", level.Text("Hints/Marker/Bubble/Caption"), StringComparison.Ordinal);
        Assert.Equal(1.3f, bubble.WorldScale.Y, 3);
        var (topLeft, size) = bubble.WorldRect;
        // The bubble's own width is taken off the upper limit, so its right edge is checked as
        // well: a bubble 300 wide may start no further right than 980.
        Assert.InRange(topLeft.X, 0, 1280 - size.X);
        Assert.InRange(topLeft.Y, 0, 720 - size.Y);
    }

    /// <summary>
    /// The stored values in use run from 0 to 2, so -1 and 3 lie just outside on either side. A
    /// value too large falls back to 0 and is not clamped to 2.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    [InlineData(int.MaxValue)]
    public void AStoredSizeOutOfRangeReadsAsNormal(int stored)
    {
        var store = new ShortOrder.Platform.Storage.MemoryPreferences();
        store.SetInt(PrefKeys.TextSize.Key, stored);
        var driver = new GameDriver(store: store);
        driver.OpenMenus();
        Assert.Equal(0, PlayerSettings.TextSize);
        Assert.Equal(1f, PlayerSettings.TextScale);
    }

    private static float Top(SceneObject o) => o.WorldRect.TopLeft.Y;

    private static float Bottom(SceneObject o) => o.WorldRect.TopLeft.Y + o.WorldRect.Size.Y;
}
