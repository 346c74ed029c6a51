/*
 * Checks which burger a topping button picks and what a useless tap does. The search follows the
 * plate order list from its start, passes over plates without a patty or with the topping already
 * on, and ends at the first zero. Most tests first put a cooked patty on a plate through
 * BurgerOnPlate.
 */
using ShortOrder.Game.Core;
using ShortOrder.Game.Kitchen;

namespace ShortOrder.Tests.Kitchen;

/// <summary>Topping buttons dress the earliest started burger that has its patty and lacks the topping.</summary>
public sealed class ToppingTests
{
    /// <summary>
    /// The base must be on a plate before the cooked patty is tapped, and burner 1 must be free,
    /// since the patty is taken from there.
    /// </summary>
    private static void BurgerOnPlate(KitchenFixture k, string baseDrawer)
    {
        k.Tap("Kitchen/" + baseDrawer);
        k.Tap("Kitchen/PattyDrawer");
        k.Advance(5.2);
        k.Tap(k.Burner(1).FindChild("Patty")!);
    }

    [Fact]
    public void AToppingGoesOnTheFirstPlateInOrderThatHasAPattyAndLacksIt()
    {
        var k = KitchenFixture.Open(s => s.SetInt(PrefKeys.BunOrBreadOnTray.Key, 4));
        // The taco takes plate 1 and comes first in the list, but it has no patty, so the cheese
        // must pass it by.
        k.Tap("Kitchen/TacoDrawer");
        BurgerOnPlate(k, "BunDrawer");
        Assert.Equal("1 2 0 0 0 0", k.OrderText);

        k.Tap("Kitchen/CheeseSalad");

        Assert.False(KitchenFixture.Has(k.Plate(1), PlateParts.Cheese));
        Assert.True(KitchenFixture.Has(k.Plate(2), PlateParts.Cheese));
        Assert.Equal("BNPC", k.Code(2));
    }

    [Fact]
    public void ASecondTapOfTheSameToppingOnTheOnlyBurgerDoesNothing()
    {
        var k = KitchenFixture.Open();
        BurgerOnPlate(k, "BunDrawer");
        k.Tap("Kitchen/TomatoSalad");
        var taps = k.Driver.Audio.CountOf("tap");

        k.Tap("Kitchen/TomatoSalad");
        k.Tap("Kitchen/LettuceSalad");

        // Two taps add one sound: the repeated tomato is silent and only the lettuce counts.
        Assert.Equal(taps + 1, k.Driver.Audio.CountOf("tap"));
        Assert.Equal("BNPTL", k.Code(1));
    }

    [Fact]
    public void AToppingLooksNoFurtherThanTheFirstEmptyPlaceOfThePlateOrderList()
    {
        var k = KitchenFixture.Open();
        k.Tap("Kitchen/BunDrawer");
        k.Tap("Kitchen/BunDrawer");
        k.Tap("Kitchen/PattyDrawer");
        k.Tap("Kitchen/PattyDrawer");
        k.Advance(5.2);
        k.Tap(k.Burner(1).FindChild("Patty")!);
        k.Tap(k.Burner(2).FindChild("Patty")!);
        Assert.True(KitchenFixture.Has(k.Plate(2), PlateParts.Patty));
        // A zero marks the end of the list, so plate 2 in the second place is no longer reached
        // although its burger could take cheese.
        k.Order.Order[0] = 0;

        k.Tap("Kitchen/CheeseSalad");

        Assert.False(KitchenFixture.Has(k.Plate(2), PlateParts.Cheese));
    }

    [Fact]
    public void TheBurstOverANewlyUnlockedToppingClearsAfterThreeSecondsOfPlay()
    {
        var k = KitchenFixture.Open();
        Assert.True(k.Driver.IsShown("Kitchen/CheeseSalad/Celeberation"));

        k.Advance(3 - 0.001);
        Assert.True(k.Driver.IsShown("Kitchen/CheeseSalad/Celeberation"));
        k.Advance(0.001);
        Assert.False(k.Driver.IsShown("Kitchen/CheeseSalad/Celeberation"));
        Assert.True(k.Driver.IsShown("Kitchen/CheeseSalad"));
    }
}
