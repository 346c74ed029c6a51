/*
 * Starts a late level with everything unlocked and checks that an offer button on the HUD overlaps
 * no customer window and no other visible button. The comparison uses world rectangles, so objects
 * from different branches of the scene can be measured against each other. It finishes by tapping
 * the offer.
 */
using ShortOrder.Game.Core;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;

namespace ShortOrder.Tests.Play;

/// <summary>The level's offers laid over the kitchen, read as a player sees them with every station out.</summary>
public sealed class HudPlacementTests
{
    [Theory]
    [InlineData("Hud/SpeedBooster")]
    [InlineData("Hud/UpgradeAvailablePanel")]
    public void AnOfferCoversNoWindowStationOrOtherControl(string offer)
    {
        var level = LevelFixture.Create(store: s =>
        {
            // Hidden buttons are left out of the comparison below, so a station that was not
            // unlocked here could be covered without the test noticing.
            s.SetInt(PrefKeys.UnlockedLevels.Key, 50);
            s.SetInt(PrefKeys.TotalCoins.Key, 500);
            s.SetInt(PrefKeys.Tacoos.Key, 1);
            s.SetInt(PrefKeys.Hotdog.Key, 1);
            s.SetInt(PrefKeys.Stove.Key, 2);
            foreach (var topping in new[] { PrefKeys.CheeseUpgrade, PrefKeys.TomatoUpgrade, PrefKeys.LettuceUpgrade })
            {
                s.SetInt(topping.Key, 1);
            }
        });
        level.Play(45, 8);
        var driver = level.Driver;
        var button = driver.Find(offer);
        // An offer that is not showing would make the overlap check meaningless, so this comes
        // first.
        Assert.True(button.ActiveInHierarchy, offer + " is not offered");
        var (_, size) = button.WorldRect;
        Assert.True(size.X >= 44 && size.Y >= 44);

        var windows = new[] { "RightWindow", "MiddleWindow", "LeftWindow" }.Select(driver.Find);
        var controls = new[] { driver.Find("Kitchen"), driver.Find("Hud") }
            .SelectMany(root => root.GetComponentsInChildren<Button>(includeHidden: false))
            .Select(b => b.Object)
            .Where(o => o != button && !IsWithin(o, button));
        // The two queries run only here, at ToList. Paths are collected so that a failure names
        // everything that is covered.
        var covered = windows.Concat(controls).Where(o => Overlap(o, button)).Select(o => o.Path).ToList();

        Assert.True(covered.Count == 0, offer + " covers " + string.Join(", ", covered));
        Assert.True(driver.Tap(button));
    }

    private static bool IsWithin(SceneObject o, SceneObject ancestor)
    {
        // The walk starts at the parent, so an object is not within itself. That is why the caller
        // excludes the button separately.
        for (var p = o.Parent; p is not null; p = p.Parent)
        {
            if (p == ancestor)
            {
                return true;
            }
        }
        return false;
    }

    private static bool Overlap(SceneObject a, SceneObject b)
    {
        var (at, asize) = a.WorldRect;
        var (bt, bsize) = b.WorldRect;
        // Strict comparisons let edges touch: a control ending at x 200 and an offer starting at x
        // 200 do not overlap.
        return at.X < bt.X + bsize.X && bt.X < at.X + asize.X && at.Y < bt.Y + bsize.Y && bt.Y < at.Y + asize.Y;
    }
}
