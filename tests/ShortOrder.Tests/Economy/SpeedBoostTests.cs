/*
 * Plays a level through a driver that taps widgets by path and advances game time, and compares
 * the static SpeedBooster.SpeedUpProcess flag with what the grill and the HUD show. Time limits
 * are checked from both sides: just before the limit, then at it or just past it. Play has to run
 * before the booster is tapped, since the HUD and the kitchen belong to the level.
 */
using ShortOrder.Game.Builders.Sprites;
using ShortOrder.Game.Economy;
using ShortOrder.Platform.UI;
using ShortOrder.Tests.Play;

namespace ShortOrder.Tests.Economy;

/// <summary>The level's speed boost, bought with a video: double cooking steps for 30 s of game time, once a level.</summary>
public sealed class SpeedBoostTests
{
    private const string Patty = "Kitchen/Grill/Burner1/Patty";

    //  0 boost ── patty cooked at 2.6 (25 double steps) ── boost ends at 30 ── next patty cooked 5.2 after it starts
    [Fact]
    public void TheBoostHalvesTheGrillTimeForThirtySecondsAndIsOfferedOnce()
    {
        var level = LevelFixture.Create();
        level.Play(25, 8);
        var driver = level.Driver;

        Assert.True(driver.Tap("Hud/SpeedBooster"));
        Assert.True(SpeedBooster.SpeedUpProcess);
        Assert.False(driver.IsShown("Hud/SpeedBooster"));
        Assert.True(driver.Tap("Kitchen/PattyDrawer"));
        var picture = driver.Find(Patty).Require<Image>();
        driver.Advance(2.6 - 0.001);
        Assert.Equal(KitchenSprites.PattyRaw, picture.Sprite);
        driver.Advance(0.001);
        Assert.Equal(KitchenSprites.PattyCooked, picture.Sprite);
        Assert.Equal(1f, driver.Fill(Patty + "/CookingBar"));

        // The patty used 2.6 s, so this stops at 29.99 s of boost and the next 0.02 s ends at
        // 30.01.
        driver.Advance(30 - 2.6 - 0.01);
        Assert.True(SpeedBooster.SpeedUpProcess);
        driver.Advance(0.02);
        Assert.False(SpeedBooster.SpeedUpProcess);
        Assert.False(driver.IsShown("Hud/SpeedBooster"));
    }

    [Fact]
    public void APauseStretchesTheBoostByItsLength()
    {
        var level = LevelFixture.Create();
        level.Play(25, 8);
        var driver = level.Driver;
        driver.Tap("Hud/SpeedBooster");
        driver.Advance(10);

        driver.Tap("Hud/PauseButton");
        driver.Advance(20);
        driver.Tap("PauseDialog/ResumeButton");
        // Ten seconds ran before the pause, so this reaches 29.95 s of play. If the 20 paused
        // seconds counted, the boost would be long over.
        driver.Advance(30 - 10 - 0.05);
        Assert.True(SpeedBooster.SpeedUpProcess);
        driver.Advance(0.1);
        Assert.False(SpeedBooster.SpeedUpProcess);
    }

    [Fact]
    public void LeavingALevelMidBoostEndsItAndTheNextLevelOffersItAgain()
    {
        var level = LevelFixture.Create();
        level.Play(25, 8);
        var driver = level.Driver;
        driver.Tap("Hud/SpeedBooster");
        driver.Advance(5);

        driver.Tap("Hud/PauseButton");
        driver.Tap("PauseDialog/HomeButton");
        Assert.False(SpeedBooster.SpeedUpProcess);

        level.Play(25, 8);
        Assert.False(SpeedBooster.SpeedUpProcess);
        Assert.True(driver.IsShown("Hud/SpeedBooster"));
        driver.Tap("Kitchen/PattyDrawer");
        // A boost left over from the first level would have cooked this patty at 2.6 s, so a raw
        // one at 5.199 s proves normal speed.
        driver.Advance(5.2 - 0.001);
        Assert.Equal(KitchenSprites.PattyRaw, driver.Find(Patty).Require<Image>().Sprite);
    }
}
