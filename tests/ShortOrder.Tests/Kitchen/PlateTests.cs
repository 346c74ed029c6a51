/*
 * Checks how a plate turns the parts on it into an item code, how the layers are stacked, and how
 * plates enter and leave the plate order list. Parts are put on directly with PlateParts.Put when
 * only the plate matters, or through drawer and burner taps when the whole path does. The list
 * holds plate numbers in the order their dishes were started, closed up to the front with zeros
 * behind, and counter gives how many are in use.
 */
using ShortOrder.Game.Core;
using ShortOrder.Game.Kitchen;
using ShortOrder.Platform.Services;

namespace ShortOrder.Tests.Kitchen;

/// <summary>A plate names what lies on it by its item code and keeps its place in the plate order list.</summary>
public sealed class PlateTests
{
    /// <summary>
    /// The letters of a code have a fixed order, cheese, tomato, lettuce, whatever the order of
    /// putting: "letuce tomato" still gives BNPTL. The bun's top does not count, so the two BNPCL
    /// rows agree with and without it. A bun without a filling has the code of one space, not an
    /// empty string.
    /// </summary>
    [Theory]
    [InlineData("BNP", "bun buntop patty")]
    [InlineData("BNPC", "bun buntop patty cheese")]
    [InlineData("BNPCL", "bun patty cheese letuce")]
    [InlineData("BNPCL", "bun buntop patty cheese letuce")]
    [InlineData("BNPCT", "bun buntop patty tomato cheese")]
    [InlineData("BNPTL", "bun buntop patty letuce tomato")]
    [InlineData("BNPCTL", "bun buntop patty cheese tomato letuce")]
    [InlineData("BRP", "bread patty")]
    [InlineData("BRPT", "bread patty tomato")]
    [InlineData("BRPCTL", "bread patty letuce cheese tomato")]
    [InlineData("HD", "HotDog")]
    [InlineData("TC", "tacos MinchMeat")]
    [InlineData(" ", "bun buntop")]
    public void ThePlateCodeCountsWhatIsShownLeavingOutTheTopOfTheBun(string code, string parts)
    {
        var k = KitchenFixture.Open(s => s.SetInt(PrefKeys.BunOrBreadOnTray.Key, 6));
        var plate = k.Plate(1);

        foreach (var part in parts.Split(' '))
        {
            PlateParts.Put(plate, part);
        }

        Assert.Equal(code, k.Code(1));
    }

    /// <summary>
    /// Parts are listed from the bottom up, because each layer is compared with the one named
    /// before it.
    /// </summary>
    [Theory]
    [InlineData("bun patty buntop")]
    [InlineData("bun patty cheese buntop")]
    [InlineData("bun patty tomato buntop")]
    [InlineData("bun patty letuce buntop")]
    [InlineData("bun patty cheese letuce buntop")]
    [InlineData("bun patty cheese tomato letuce buntop")]
    [InlineData("bread patty tomato")]
    public void ABurgersLayersSitOnEachOtherWithoutAGapWhateverItsFillings(string parts)
    {
        var k = KitchenFixture.Open(s => s.SetInt(PrefKeys.BunOrBreadOnTray.Key, 6));
        var plate = k.Plate(1);
        var layers = parts.Split(' ');
        foreach (var part in layers)
        {
            PlateParts.Put(plate, part);
        }
        k.Advance(0.1);

        // Each layer's picture reaches down onto the one below, and no further than that one's middle.
        for (var i = 1; i < layers.Length; i++)
        {
            var (lowerTop, lowerSize) = plate.FindChild(layers[i - 1])!.WorldRect;
            var (upperTop, upperSize) = plate.FindChild(layers[i])!.WorldRect;
            // Y grows downwards, so this is the upper picture's bottom edge minus the lower one's
            // top edge. An upper picture at 10 with a height of 30 over a lower one at 35 reaches
            // 5 px into it; a negative result would be a gap.
            var overlap = upperTop.Y + upperSize.Y - lowerTop.Y;
            Assert.True(overlap >= 0 && overlap <= lowerSize.Y / 2, $"{layers[i]} over {layers[i - 1]}: {overlap:0.#} px into it");
        }
    }

    /// <summary>
    /// The code is replaced only when the shown parts name a dish, so it can describe an earlier
    /// state of the plate.
    /// </summary>
    [Fact]
    public void ACountThatNamesNoDishKeepsTheLastCode()
    {
        var k = KitchenFixture.Open();
        var plate = k.Plate(1);
        PlateParts.Put(plate, PlateParts.Bun);
        PlateParts.Put(plate, PlateParts.Patty);
        Assert.Equal("BNP", k.Code(1));

        // Three shown children of which none is a topping name no burger.
        PlateParts.Put(plate, PlateParts.MinchMeat);

        Assert.Equal("BNP", k.Code(1));
    }

    [Fact]
    public void APlateEntersTheOrderListWhenADishStartsAndLeavesItWhenEmptied()
    {
        var k = KitchenFixture.Open(s => s.SetInt(PrefKeys.BunOrBreadOnTray.Key, 4));
        k.Tap("Kitchen/BunDrawer");
        k.Tap("Kitchen/TacoDrawer");
        k.Tap("Kitchen/HotDogDrawer");
        k.Advance(5.2);
        // The hot dog enters the list when it lands on plate 3, not when it is laid on the grill.
        k.Tap(k.Burner(1).FindChild("HotDog")!);
        Assert.Equal("1 2 3 0 0 0", k.OrderText);
        Assert.Equal(3, k.Order.counter);

        // Serving and the dustbin both empty a plate.
        PlateParts.Clear(k.Plate(2));

        // Removing plate 2 moves plate 3 up, so no zero is left between used places.
        Assert.Equal("1 3 0 0 0 0", k.OrderText);
        Assert.Equal(2, k.Order.counter);
        // The bread takes plate 2, the first empty one, but joins the end of the list: the order
        // is that of starting, not of plate numbers.
        k.Tap("Kitchen/BreadDrawer");
        Assert.Equal("1 3 2 0 0 0", k.OrderText);
    }

    [Fact]
    public void APlateThrownAwayLeavesTheOrderListAndTakesTheNextDish()
    {
        var k = KitchenFixture.Open();
        k.Tap("Kitchen/BunDrawer");
        k.Tap("Kitchen/BreadDrawer");

        // The first tap picks the plate and the second, on the bin, empties it. Its code must go
        // back to the single space as well.
        k.Tap(k.Plate(1));
        k.Tap(k.Kitchen.DustBin);

        Assert.True(PlateParts.IsEmpty(k.Plate(1)));
        Assert.Equal(" ", k.Code(1));
        Assert.Equal("2 0 0 0 0 0", k.OrderText);
        k.Tap("Kitchen/TacoDrawer");
        Assert.True(KitchenFixture.Has(k.Plate(1), PlateParts.Tacos));
        Assert.Equal("2 1 0 0 0 0", k.OrderText);
    }

    /// <summary>
    /// The bun enters plate 1 in the list. The patty and the cheese then join a dish already begun,
    /// so neither may add a second entry.
    /// </summary>
    [Fact]
    public void AddingTheRestOfADishDoesNotEnterThePlateTwice()
    {
        var k = KitchenFixture.Open();
        k.Tap("Kitchen/BunDrawer");
        k.Tap("Kitchen/PattyDrawer");
        k.Advance(5.2);
        k.Tap(k.Burner(1).FindChild("Patty")!);
        k.Tap("Kitchen/CheeseSalad");

        Assert.Equal("1 0 0 0 0 0", k.OrderText);
        Assert.Equal(1, k.Order.counter);
    }

    [Fact]
    public void AFullOrderListRefusesAnotherPlateAndSaysSo()
    {
        var k = KitchenFixture.Open();
        // AddRecipe is called directly because the list's six places are tested here, not the
        // plates.
        for (var id = 1; id <= 6; id++)
        {
            k.Order.AddRecipe(id);
        }

        // A seventh entry is refused with an error in the log and no exception, and list and
        // counter stay as they were.
        k.Order.AddRecipe(7);

        Assert.Equal("1 2 3 4 5 6", k.OrderText);
        Assert.Equal(6, k.Order.counter);
        Assert.Contains(k.Driver.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("Cannot add 7", StringComparison.Ordinal));
    }

    [Fact]
    public void HidingTheWholeKitchenLeavesThePlatesAsTheyAre()
    {
        var k = KitchenFixture.Open();
        k.Tap("Kitchen/BunDrawer");

        // Hiding a parent takes the parts off the screen without taking them off the plate. If
        // that counted as emptying, plate 1 would drop out of the order list here.
        k.Kitchen.Root.Hide();
        k.Kitchen.Root.Show();

        Assert.True(KitchenFixture.Has(k.Plate(1), PlateParts.Bun));
        Assert.Equal("1 0 0 0 0 0", k.OrderText);
    }
}
