/*
 * Checks to the millisecond of game time how food on the grill and stove cooks, warns, burns and
 * leaves. A test opens a level through KitchenFixture.Open, fills a burner by tapping a drawer,
 * moves the clock with Advance and then reads pictures, bars, plates and counters. An item takes
 * one step off its bar per tick and changes state at the tick that finds the bar already empty, so
 * a due time is the first tick plus one interval for each step. Due times are probed from both
 * sides, 0.001 s before and at the exact moment. The boost is a static switch, shared by the whole
 * kitchen.
 */
using ShortOrder.Game.Economy;
using ShortOrder.Game.Core;
using ShortOrder.Game.Kitchen;
using ShortOrder.Game.Builders;
using ShortOrder.Game.Builders.Sprites;
using ShortOrder.Platform.UI;

namespace ShortOrder.Tests.Kitchen;

/// <summary>Food on the grill cooks, warns and burns at exact times, and a tap moves it to a plate or the dustbin.</summary>
public sealed class GrillSlotTests
{
    //  0      0.1                         5.2            5.3 ...               15.5
    //  shown  first cooking tick ... 52nd tick: cooked   burn ticks every 0.2  52nd burn tick: burned
    [Fact]
    public void APattyCooksAfterFivePointTwoSecondsAndBurnsTenPointThreeSecondsLater()
    {
        var k = KitchenFixture.Open();
        k.Tap("Kitchen/PattyDrawer");
        var slot = k.Burner(1).FindChild("Patty")!;
        var picture = slot.Require<Image>();
        Assert.True(slot.ActiveSelf);
        Assert.Equal(KitchenSprites.PattyRaw, picture.Sprite);

        // Cooking ends at 0.1 + 51 * 0.1 = 5.2: the first tick comes after 0.1 s, 51 steps of 0.02
        // empty the bar, and the tick after them changes the picture.
        k.Advance(5.2 - 0.001);
        Assert.Equal(KitchenSprites.PattyRaw, picture.Sprite);
        Assert.False(slot.Require<Button>().Interactable);
        k.Advance(0.001);
        Assert.Equal(KitchenSprites.PattyCooked, picture.Sprite);
        Assert.True(slot.Require<Button>().Interactable);
        // The same bar object serves both phases: at the change it gets the warning picture and is
        // filled again, so a full bar here means the burn countdown has just begun.
        Assert.Equal(KitchenSprites.BurnWarningBar, slot.FindChild("CookingBar")!.Require<Image>().Sprite);
        Assert.Equal(1f, k.Driver.Fill("Kitchen/Grill/Burner1/Patty/CookingBar"));

        // The first burn tick comes 0.1 s after cooking and 51 more follow 0.2 s apart, which
        // gives 0.1 + 51 * 0.2 = 10.3.
        k.Advance(10.3 - 0.001);
        Assert.Equal(KitchenSprites.PattyCooked, picture.Sprite);
        k.Advance(0.001);
        Assert.Equal(KitchenSprites.PattyBurned, picture.Sprite);
        Assert.True(slot.Require<PattyOnGrill>().IsBurn);
        Assert.False(k.Driver.IsShown("Kitchen/Grill/Burner1/Patty/CookingBar"));
        Assert.False(k.Driver.IsShown("Kitchen/Grill/Burner1/Patty/CookingBarBG"));
    }

    /// <summary>
    /// The grill level sets the interval (0.1, 0.08 or 0.05 s) and the boost sets the step (0.02 or
    /// 0.04), while the first tick stays at 0.1 s. Level 1 takes 0.1 + 51 * 0.08 = 4.18 without the
    /// boost and 0.1 + 25 * 0.08 = 2.1 with it, because double steps empty the bar in 25 steps
    /// instead of 51.
    /// </summary>
    [Theory]
    [InlineData(0, false, 5.2)]
    [InlineData(1, false, 4.18)]
    [InlineData(2, false, 2.65)]
    [InlineData(0, true, 2.6)]
    [InlineData(1, true, 2.1)]
    [InlineData(2, true, 1.35)]
    public void CookingTimeFollowsTheGrillLevelAndTheBoost(int grillLevel, bool boost, double cookedAfter)
    {
        var k = KitchenFixture.Open(s => s.SetInt(PrefKeys.GrillUpgrade.Key, grillLevel));
        // The boost is on before the patty is laid down, so its very first tick already takes a
        // double step.
        SpeedBooster.SpeedUpProcess = boost;
        k.Tap("Kitchen/PattyDrawer");
        var picture = k.Burner(1).FindChild("Patty")!.Require<Image>();

        k.Advance(cookedAfter - 0.001);
        Assert.Equal(KitchenSprites.PattyRaw, picture.Sprite);
        k.Advance(0.001);
        Assert.Equal(KitchenSprites.PattyCooked, picture.Sprite);
    }

    //  0 shown ─ 0.1 first tick, one step of 0.02 ─ boost ─ 25 steps of 0.04 ─ 2.7 the tick that finds the bar empty
    [Fact]
    public void TheBoostDoublesTheStepFromTheNextTickOn()
    {
        var k = KitchenFixture.Open();
        k.Tap("Kitchen/PattyDrawer");
        var picture = k.Burner(1).FindChild("Patty")!.Require<Image>();
        k.Advance(0.1);

        // The first tick has left 0.98 on the bar. Steps of 0.04 need 25 ticks for that (24 leave
        // 0.02), at 0.2 to 2.6 s, and the next tick at 2.7 s finds it empty.
        SpeedBooster.SpeedUpProcess = true;

        k.Advance(2.6 - 0.001);
        Assert.Equal(KitchenSprites.PattyRaw, picture.Sprite);
        k.Advance(0.001);
        Assert.Equal(KitchenSprites.PattyCooked, picture.Sprite);
    }

    // The boost's end comes in the middle of a long frame: the ticks before it still take double steps.
    //  0 boost, shown ─ eleven ticks of 0.04 ─ 1.15 boost ends ─ 28 ticks of 0.02 ─ 4.0 the tick that finds the bar empty
    [Theory]
    [InlineData(1 / 60.0)]
    [InlineData(0.25)]
    public void ABoostEndingMidFrameSlowsTheTicksAfterIt(double frame)
    {
        var k = KitchenFixture.Open();
        SpeedBooster.SpeedUpProcess = true;
        k.Tap("Kitchen/PattyDrawer");
        var slot = k.Burner(1).FindChild("Patty")!;
        // The switch is booked as a delayed call on the patty itself, so it falls due in the same
        // game time as the ticks. With frames of 0.25 s, one frame holds the tick at 1.1, the
        // switch at 1.15 and the tick at 1.2, and they must run in that order.
        slot.Require<PattyOnGrill>().Invoke("BoostEnds", () => SpeedBooster.SpeedUpProcess = false, 1.15);

        // Eleven double steps take off 0.44, and the remaining 0.56 needs 28 single steps. Both
        // frame lengths must give the same 4.0 s, so the result may not depend on how time is cut
        // into frames.
        k.Driver.Advance(4.0 - 0.001, frame);
        Assert.Equal(KitchenSprites.PattyRaw, slot.Require<Image>().Sprite);
        k.Driver.Advance(0.001, frame);
        Assert.Equal(KitchenSprites.PattyCooked, slot.Require<Image>().Sprite);
    }

    /// <summary>
    /// The shown fill follows elapsed time over total time and not the last tick's step: at 1.3 of
    /// 5.2 s it reads 0.75, where 13 steps of 0.02 would have left 0.74.
    /// </summary>
    [Fact]
    public void TheBarRunsDownSmoothlyFromTheStartToTheDueTime()
    {
        var k = KitchenFixture.Open();
        k.Tap("Kitchen/PattyDrawer");
        const string bar = "Kitchen/Grill/Burner1/Patty/CookingBar";

        k.Advance(1.3);
        Assert.Equal(0.75f, k.Driver.Fill(bar), 3);
        k.Advance(2.6);
        Assert.Equal(0.25f, k.Driver.Fill(bar), 3);
        k.Advance(1.3);
        // Done: the burn warning starts full and takes 10.3 s.
        Assert.Equal(1f, k.Driver.Fill(bar));
        k.Advance(5.15);
        Assert.Equal(0.5f, k.Driver.Fill(bar), 3);
    }

    /// <summary>
    /// Bread is tapped before the bun, so it lies on plate 1 and comes first in the plate order
    /// list. The patty goes to that plate, which is why the code read is BRP and plate 2 stays
    /// without one.
    /// </summary>
    [Fact]
    public void ACookedPattyGoesOntoTheEarliestStartedBunAndFreesItsBurner()
    {
        var k = KitchenFixture.Open();
        k.Tap("Kitchen/PattyDrawer");
        k.Tap("Kitchen/BreadDrawer");
        k.Tap("Kitchen/BunDrawer");
        var slot = k.Burner(1).FindChild("Patty")!;

        // A raw patty refuses the tap because its button is not interactable until it is cooked.
        Assert.False(k.Tap(slot));
        k.Advance(5.2);
        Assert.True(k.Tap(slot));

        Assert.True(KitchenFixture.Has(k.Plate(1), PlateParts.Patty));
        Assert.False(KitchenFixture.Has(k.Plate(2), PlateParts.Patty));
        Assert.Equal("BRP", k.Code(1));
        Assert.False(slot.ActiveSelf);
        Assert.Equal(0, k.Manager.currentPattyOnBurner);
        // The slot object is hidden and used again, so its bar has to be full before the next
        // patty is laid on this burner.
        Assert.Equal(1f, slot.FindChild("CookingBar")!.Require<Image>().FillAmount);
    }

    /// <summary>
    /// A tap that finds no plate must leave everything alone: no sound, the patty still in place,
    /// and the burn countdown running on from the moment of cooking, so it burns 10.3 s after that
    /// and not after the tap.
    /// </summary>
    [Fact]
    public void ACookedPattyWithoutABunStaysOnTheGrillAndBurns()
    {
        var k = KitchenFixture.Open();
        k.Tap("Kitchen/PattyDrawer");
        var slot = k.Burner(1).FindChild("Patty")!;
        k.Advance(5.2);
        var taps = k.Driver.Audio.CountOf(SoundClips.Tap.Name);

        k.Tap(slot);

        Assert.True(slot.ActiveSelf);
        Assert.Equal(taps, k.Driver.Audio.CountOf(SoundClips.Tap.Name));
        k.Advance(10.3);
        Assert.True(slot.Require<PattyOnGrill>().IsBurn);
    }

    /// <summary>
    /// The bun is laid only after the patty has burned, at 15.5 s, so plate 1 is ready to take one
    /// at the moment of the tap. Being burned decides first, and the patty still gives its burner
    /// back.
    /// </summary>
    [Fact]
    public void ABurnedItemGoesToTheDustbinEvenWhenAPlateWouldTakeIt()
    {
        var k = KitchenFixture.Open();
        k.Tap("Kitchen/PattyDrawer");
        var slot = k.Burner(1).FindChild("Patty")!;
        k.Advance(5.2 + 10.3);
        k.Tap("Kitchen/BunDrawer");

        k.Tap(slot);

        Assert.False(slot.ActiveSelf);
        Assert.False(KitchenFixture.Has(k.Plate(1), PlateParts.Patty));
        Assert.Equal(0, k.Manager.currentPattyOnBurner);
        Assert.Equal(1, k.Driver.Audio.CountOf(SoundClips.ItemTrash.Name));
        var bin = k.Kitchen.DustBin;
        // The bin is turned while it shakes and has to stand at exactly 0 again within 0.6 s of
        // the throw.
        k.Advance(0.1);
        Assert.NotEqual(0f, bin.Rotation);
        k.Advance(0.5);
        Assert.Equal(0f, bin.Rotation);
    }

    [Fact]
    public void ThePattySearchSkipsEmptyPlacesInThePlateOrderList()
    {
        var k = KitchenFixture.Open();
        k.Tap("Kitchen/BunDrawer");
        k.Tap("Kitchen/BreadDrawer");
        // Zero marks an empty place in the list. The list now reads 0 2, so a search that stopped
        // at the first zero would miss plate 2. Plate 1 still holds its bun but gets nothing,
        // because the search goes by the list and not by what lies on the plates.
        k.Order.Order[0] = 0;
        k.Tap("Kitchen/PattyDrawer");
        k.Advance(5.2);

        k.Tap(k.Burner(1).FindChild("Patty")!);

        Assert.False(KitchenFixture.Has(k.Plate(1), PlateParts.Patty));
        Assert.True(KitchenFixture.Has(k.Plate(2), PlateParts.Patty));
    }

    /// <summary>
    /// The patty is served 5 s into its 10.3 s of warning. The next one is laid on the same slot
    /// object, so the raw picture, the cooking bar's picture and the full bar must all be back, and
    /// it needs its own whole 5.2 s.
    /// </summary>
    [Fact]
    public void AnItemServedDuringItsBurnWarningStopsBurningAndTheNextStartsWithAFullBar()
    {
        var k = KitchenFixture.Open();
        k.Tap("Kitchen/BunDrawer");
        k.Tap("Kitchen/PattyDrawer");
        var slot = k.Burner(1).FindChild("Patty")!;
        k.Advance(5.2 + 5);
        Assert.True(k.Driver.Fill("Kitchen/Grill/Burner1/Patty/CookingBar") < 1f);

        k.Tap(slot);
        k.Tap("Kitchen/PattyDrawer");

        Assert.True(slot.ActiveSelf);
        Assert.Equal(KitchenSprites.PattyRaw, slot.Require<Image>().Sprite);
        Assert.Equal(KitchenSprites.CookingBar, slot.FindChild("CookingBar")!.Require<Image>().Sprite);
        Assert.Equal(1f, k.Driver.Fill("Kitchen/Grill/Burner1/Patty/CookingBar"));
        k.Advance(5.2);
        Assert.Equal(KitchenSprites.PattyCooked, slot.Require<Image>().Sprite);
    }

    [Fact]
    public void AHotDogGoesOnlyOntoAnEmptyUnlockedPlate()
    {
        // Four plates are open. The bun and the taco shell take plates 1 and 2, which leaves 3 and
        // 4 for the two hot dogs.
        var k = KitchenFixture.Open(s => s.SetInt(PrefKeys.BunOrBreadOnTray.Key, 4));
        k.Tap("Kitchen/BunDrawer");
        k.Tap("Kitchen/TacoDrawer");
        k.Tap("Kitchen/HotDogDrawer");
        k.Tap("Kitchen/HotDogDrawer");
        k.Advance(5.2);

        k.Tap(k.Burner(1).FindChild("HotDog")!);
        k.Tap(k.Burner(2).FindChild("HotDog")!);
        // The bread has no empty plate left, and a hot dog's plate must not take it.
        k.Tap("Kitchen/BreadDrawer");

        Assert.True(KitchenFixture.Has(k.Plate(3), PlateParts.HotDog));
        Assert.True(KitchenFixture.Has(k.Plate(4), PlateParts.HotDog));
        Assert.Equal("HD", k.Code(3));
        Assert.False(KitchenFixture.Has(k.Plate(3), PlateParts.Bread));
        Assert.False(KitchenFixture.Has(k.Plate(4), PlateParts.Bread));

        // Serving freed burner 1, so the third hot dog cooks there. It then stays on the grill,
        // since plates 1 to 4 are taken and plate 5 is not open.
        k.Tap("Kitchen/HotDogDrawer");
        k.Advance(5.2);
        k.Tap(k.Burner(1).FindChild("HotDog")!);
        Assert.True(k.Burner(1).FindChild("HotDog")!.ActiveSelf);
        Assert.False(KitchenFixture.Has(k.Plate(5), PlateParts.HotDog));
    }

    /// <summary>
    /// Minced meat passes over plate 1 with its bun and looks for a taco shell, found on plate 2.
    /// The stove has its own count, currentPattyOnMeat, which must fall back to 0 when the place is
    /// freed.
    /// </summary>
    [Fact]
    public void MincedMeatGoesIntoTheFirstEmptyTacoShell()
    {
        var k = KitchenFixture.Open();
        k.Tap("Kitchen/BunDrawer");
        k.Tap("Kitchen/TacoDrawer");
        k.Tap("Kitchen/MinchMeatDrawer");
        k.Advance(5.2);

        k.Tap(k.StovePlace(1).FindChild("MinchMeat")!);

        Assert.True(KitchenFixture.Has(k.Plate(2), PlateParts.MinchMeat));
        Assert.Equal("TC", k.Code(2));
        Assert.Equal(0, k.Manager.currentPattyOnMeat);
    }

    [Fact]
    public void CookingStandsStillWhileTimeIsStopped()
    {
        var k = KitchenFixture.Open();
        k.Tap("Kitchen/PattyDrawer");
        k.Advance(1);
        // With a time scale of 0 the 30 s of frames add no game time. The patty has had 1 s before
        // the stop, so 4.2 s remain of its 5.2.
        k.Driver.World.Clock.TimeScale = 0;
        k.Advance(30);
        k.Driver.World.Clock.TimeScale = 1;

        k.Advance(4.2 - 0.001);
        Assert.Equal(KitchenSprites.PattyRaw, k.Burner(1).FindChild("Patty")!.Require<Image>().Sprite);
        k.Advance(0.001);
        Assert.Equal(KitchenSprites.PattyCooked, k.Burner(1).FindChild("Patty")!.Require<Image>().Sprite);
    }

    /// <summary>
    /// Holds the step counts that the cooking times rest on. Fifty steps of 0.02 would be enough on
    /// paper, but single-precision rounding leaves a crumb that takes a 51st step. The tick that
    /// finds the bar empty comes on top, giving 52 ticks, or 26 with the boost.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 51)]
    [InlineData(0.04f, 25)]
    public void AFullBarEmptiesInTheExactNumberOfSinglePrecisionSteps(float step, int steps)
    {
        var bar = new Image();
        var count = 0;
        while (bar.FillAmount != 0f)
        {
            // The fill stops at 0 when a step would take it below, and the loop relies on that to
            // end.
            bar.FillAmount -= step;
            count++;
        }
        Assert.Equal(steps, count);
    }

    [Fact]
    public void TheGrillIntervalIsReadOnEveryTick()
    {
        var k = KitchenFixture.Open();
        k.Tap("Kitchen/PattyDrawer");
        k.Advance(0.1);
        // Changing the level during cooking alters the interval and not the step, so the patty
        // still needs 52 ticks: the second at 0.2 s and the last at 0.2 + 50 * 0.05 = 2.7 s.
        PrefKeys.GrillUpgrade.Set(2);

        // The first tick (at 0.1 s) already booked the second at 0.2 s; from then on ticks come every 0.05 s.
        k.Advance(0.1 + (50 * 0.05) - 0.001);
        Assert.Equal(KitchenSprites.PattyRaw, k.Burner(1).FindChild("Patty")!.Require<Image>().Sprite);
        k.Advance(0.001);
        Assert.Equal(KitchenSprites.PattyCooked, k.Burner(1).FindChild("Patty")!.Require<Image>().Sprite);
    }
}
