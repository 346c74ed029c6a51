/*
 * Taps the kitchen's drawers and checks which burner, stove place or plate receives the food. How
 * many of each may be used comes from capacities in the preferences, which a test seeds through
 * the fixture's Open callback or writes during the level. A drawer tap compares against the stored
 * capacity, while the lock overlays follow a later change when PattyInDraw.UnlockStoveAndGrill
 * runs. Burners, plates and stove places are numbered from 1 and filled from the lowest free one.
 */
using ShortOrder.Game.Core;
using ShortOrder.Game.Kitchen;

namespace ShortOrder.Tests.Kitchen;

/// <summary>Drawers fill the first free burner, stove place or plate, keep to the capacities and remove the lock overlays they allow.</summary>
public sealed class DrawerTests
{
    /// <summary>
    /// A burner holds a child for each kind of food, present even when unused, so whether that
    /// child is active tells if the food is on it.
    /// </summary>
    private static bool Cooking(KitchenFixture k, int burner, string slot) => k.Burner(burner).FindChild(slot)!.ActiveSelf;

    [Fact]
    public void WithNoUpgradesTwoItemsCookAtOnceAndAHotDogCountsAgainstThem()
    {
        var k = KitchenFixture.Open();
        k.Tap("Kitchen/PattyDrawer");
        k.Tap("Kitchen/HotDogDrawer");
        // Counted after the two accepted taps, so an unchanged count at the end shows that the
        // refused taps made no sound.
        var taps = k.Driver.Audio.CountOf("tap");

        k.Tap("Kitchen/PattyDrawer");
        k.Tap("Kitchen/HotDogDrawer");

        Assert.True(Cooking(k, 1, "Patty"));
        Assert.True(Cooking(k, 2, "HotDog"));
        Assert.False(Cooking(k, 3, "Patty"));
        Assert.False(Cooking(k, 3, "HotDog"));
        // Patties and hot dogs share this counter, so one of each already uses up the starting
        // capacity of two.
        Assert.Equal(2, k.Manager.currentPattyOnBurner);
        Assert.Equal(taps, k.Driver.Audio.CountOf("tap"));
    }

    [Fact]
    public void TheCapacityIsReadOnEveryTap()
    {
        var k = KitchenFixture.Open();
        k.Tap("Kitchen/PattyDrawer");
        k.Tap("Kitchen/PattyDrawer");
        // Nothing is told of the change, so a third patty can cook only if the drawer reads the
        // preference at the tap.
        k.Driver.Store.SetInt(PrefKeys.PattyOnBurner.Key, 4);

        k.Tap("Kitchen/PattyDrawer");

        Assert.True(Cooking(k, 3, "Patty"));
    }

    [Fact]
    public void TheBurnerAGrillSlotLeftIsTheNextOneFilled()
    {
        var k = KitchenFixture.Open(s => s.SetInt(PrefKeys.PattyOnBurner.Key, 4));
        // The bun comes first so that the cooked patty has a plate to go to when it is tapped;
        // otherwise burner 1 might not be vacated.
        k.Tap("Kitchen/BunDrawer");
        k.Tap("Kitchen/PattyDrawer");
        k.Tap("Kitchen/PattyDrawer");
        k.Tap("Kitchen/PattyDrawer");
        // The full cooking time at normal speed.
        k.Advance(5.2);
        k.Tap(k.Burner(1).FindChild("Patty")!);
        Assert.False(Cooking(k, 1, "Patty"));

        // Burners 1 and 4 are both free and open now. The patty must go to 1, which shows that the
        // search starts from the first burner and does not continue after the last one filled.
        k.Tap("Kitchen/PattyDrawer");

        Assert.True(Cooking(k, 1, "Patty"));
        Assert.False(Cooking(k, 4, "Patty"));
    }

    [Fact]
    public void WithoutAStoveUpgradeOnePortionOfMincedMeatCooksOnTheOneOpenStovePlace()
    {
        var k = KitchenFixture.Open();
        k.Tap("Kitchen/MinchMeatDrawer");
        k.Tap("Kitchen/MinchMeatDrawer");

        Assert.True(k.StovePlace(1).FindChild("MinchMeat")!.ActiveSelf);
        Assert.False(k.StovePlace(2).FindChild("MinchMeat")!.ActiveSelf);
        Assert.Equal(1, k.Manager.currentPattyOnMeat);
        // The place that can be used shows no padlock; the two that cannot keep theirs.
        Assert.False(k.Driver.IsShown("Kitchen/Stove/StoveLock1"));
        Assert.All(new[] { 2, 3 }, i => Assert.True(k.Driver.IsShown($"Kitchen/Stove/StoveLock{i}")));
        // Burners have a slot for minced meat as well, so this checks that the refused second
        // portion did not end up on the grill.
        Assert.All(new[] { 1, 2, 3, 4, 5, 6 }, i => Assert.False(Cooking(k, i, "MinchMeat")));
    }

    [Fact]
    public void APlatesPadlockShowsWhileItIsLockedAndALockedPlateTakesNoBun()
    {
        var k = KitchenFixture.Open();
        var plates = Enumerable.Range(1, 6).Select(k.Plate).ToList();
        Assert.Equal(new[] { false, false, true, true, true, true }, plates.Select(p => p.FindChild(PlateParts.Lock)!.ActiveInHierarchy));

        // One tap more than there are open plates, so the last bun has nowhere to go.
        for (var tap = 0; tap < 3; tap++)
        {
            k.Tap("Kitchen/BunDrawer");
        }

        Assert.Equal(new[] { true, true, false, false, false, false }, plates.Select(p => KitchenFixture.Has(p, PlateParts.Bun)));
        k.Driver.Store.SetInt(PrefKeys.BunOrBreadOnTray.Key, 3);
        // Applies the new capacity of three to the overlays. The next bun then lands on plate 3,
        // since plates 1 and 2 already hold one.
        PattyInDraw.instance!.UnlockStoveAndGrill();
        k.Tap("Kitchen/BunDrawer");
        Assert.Equal(new[] { true, true, true, false, false, false }, plates.Select(p => KitchenFixture.Has(p, PlateParts.Bun)));
        Assert.Equal(new[] { false, false, false, true, true, true }, plates.Select(p => p.FindChild(PlateParts.Lock)!.ActiveInHierarchy));
    }

    /// <summary>
    /// The first three numbers are the stored burner, plate and stove capacities, the last three
    /// the places expected open. The first row gives the defaults of 2, 2 and 1. The other two swap
    /// 4 and 6 between burners and plates, so a mix-up of the two keys would fail.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 2, 2, 1)]
    [InlineData(4, 6, 2, 4, 6, 2)]
    [InlineData(6, 4, 3, 6, 4, 3)]
    public void TheDrawersRemoveAsManyLockOverlaysAsTheCapacitiesAllow(int burners, int plates, int stoves, int openBurners, int openPlates, int openStoves)
    {
        var k = KitchenFixture.Open(s =>
        {
            // Zero stands for keys that are left unset, not for a stored capacity of 0.
            if (burners > 0)
            {
                s.SetInt(PrefKeys.PattyOnBurner.Key, burners);
                s.SetInt(PrefKeys.BunOrBreadOnTray.Key, plates);
                s.SetInt(PrefKeys.PattyOnStoveCapacity.Key, stoves);
            }
        });

        Assert.Equal(openBurners, Enumerable.Range(1, 6).Count(i => !k.Driver.IsShown($"Kitchen/Grill/BurnerLock{i}")));
        Assert.Equal(openPlates, Enumerable.Range(1, 6).Count(i => !KitchenFixture.Has(k.Plate(i), PlateParts.Lock)));
        Assert.Equal(openStoves, Enumerable.Range(1, 3).Count(i => !k.Driver.IsShown($"Kitchen/Stove/StoveLock{i}")));
    }

    [Fact]
    public void AnUpgradeBoughtDuringTheLevelRemovesEachKindOfOverlayByItsOwnCapacity()
    {
        var k = KitchenFixture.Open();
        k.Driver.Store.SetInt(PrefKeys.PattyOnBurner.Key, 4);
        k.Driver.Store.SetInt(PrefKeys.PattyOnStoveCapacity.Key, 2);

        // The plate capacity was not written, so plates must stay at two open while burners go to
        // four and stove places to two.
        PattyInDraw.instance!.UnlockStoveAndGrill();

        Assert.Equal(4, Enumerable.Range(1, 6).Count(i => !k.Driver.IsShown($"Kitchen/Grill/BurnerLock{i}")));
        Assert.Equal(2, Enumerable.Range(1, 6).Count(i => !KitchenFixture.Has(k.Plate(i), PlateParts.Lock)));
        Assert.Equal(2, Enumerable.Range(1, 3).Count(i => !k.Driver.IsShown($"Kitchen/Stove/StoveLock{i}")));
    }

    [Fact]
    public void BunsBreadAndTacoShellsGoOnlyOntoFreeUnlockedPlates()
    {
        var k = KitchenFixture.Open();
        k.Tap("Kitchen/BunDrawer");
        k.Tap("Kitchen/BreadDrawer");
        // The bun and the bread have taken the two open plates, so this shell must not appear on
        // any plate.
        k.Tap("Kitchen/TacoDrawer");

        Assert.True(KitchenFixture.Has(k.Plate(1), PlateParts.Bun));
        // One tap on the bun drawer puts down both halves.
        Assert.True(KitchenFixture.Has(k.Plate(1), PlateParts.BunTop));
        Assert.True(KitchenFixture.Has(k.Plate(2), PlateParts.Bread));
        // Range takes a start and a count, so this covers plates 3 to 6.
        Assert.All(Enumerable.Range(3, 4), i => Assert.True(PlateParts.IsEmpty(k.Plate(i))));
    }

    [Fact]
    public void WithAllSixPlatesHoldingADishABunTapDoesNothing()
    {
        var k = KitchenFixture.Open(s => s.SetInt(PrefKeys.BunOrBreadOnTray.Key, 6));
        // Two rounds of the three drawers fill the six plates, with two of each base.
        foreach (var drawer in new[] { "BunDrawer", "BreadDrawer", "TacoDrawer", "BunDrawer", "BreadDrawer", "TacoDrawer" })
        {
            k.Tap("Kitchen/" + drawer);
        }
        var taps = k.Driver.Audio.CountOf("tap");

        k.Tap("Kitchen/BunDrawer");

        Assert.Equal(taps, k.Driver.Audio.CountOf("tap"));
        Assert.Equal(2, Enumerable.Range(1, 6).Count(i => KitchenFixture.Has(k.Plate(i), PlateParts.Bun)));
        // A bun dropped on an occupied plate would show up as two bases on one plate.
        Assert.All(Enumerable.Range(1, 6), i => Assert.False(KitchenFixture.Has(k.Plate(i), PlateParts.Bun) && KitchenFixture.Has(k.Plate(i), PlateParts.Tacos)));
    }

    // A station acts as the pointer goes down, so a fast cook never waits for the release; a menu button
    // waits for the release over it, so a press can still be taken back by sliding off.
    [Fact]
    public void ADrawerActsOnThePressWhileThePauseButtonWaitsForTheRelease()
    {
        var k = KitchenFixture.Open();
        var pointer = k.Driver.World.Pointer;
        var drawer = k.Driver.Find("Kitchen/PattyDrawer").WorldPosition;
        var pause = k.Driver.Find("Hud/PauseButton").WorldPosition;
        // The pointer is worked directly here instead of through Tap, to separate press from
        // release, so the drawn elements are collected before the first press.
        k.Driver.World.CollectDrawn();

        pointer.Press(drawer);
        Assert.True(Cooking(k, 1, "Patty"));
        // Letting go over another widget neither undoes the patty nor starts a second one.
        pointer.Release(pause);
        Assert.False(Cooking(k, 2, "Patty"));

        pointer.Press(pause);
        Assert.False(k.Driver.IsShown("PauseDialog"));
        // The press began on the pause button but ends over the drawer, so it counts as taken
        // back. The press and release that follow, both on the button, open the dialog.
        pointer.Release(drawer);
        Assert.False(k.Driver.IsShown("PauseDialog"));
        pointer.Press(pause);
        pointer.Release(pause);
        Assert.True(k.Driver.IsShown("PauseDialog"));
    }
}
