/*
 * Checks tacos from both ends: that generated customer lists start to include them at the right
 * number of unlocked levels, and that one can be made and sold. The first test only opens levels
 * and reads their order lists, while the second plays a level with a fixed taco order through
 * ServingFixture.
 */
using ShortOrder.Game.Core;
using ShortOrder.Game.Items;
using ShortOrder.Game.Kitchen;
using ShortOrder.Game.Play;
using ShortOrder.Platform.UI;

namespace ShortOrder.Tests.Play;

/// <summary>Tacos are ordered once the taco stations are in the kitchen, and a taco made by taps is served.</summary>
public sealed class TacoOrderTests
{
    /// <summary>
    /// Position of the taco in ItemCodes.ByIndex, written as a number and checked against the code
    /// in the first test.
    /// </summary>
    private const int TacoOrder = 19;

    [Theory]
    [InlineData(14, false)]
    [InlineData(15, true)]
    public void TacosAreOrderedFromFifteenUnlockedLevels(int unlocked, bool ordered)
    {
        var orders = new List<int>();
        for (var seed = 1; seed <= 4; seed++)
        {
            var level = LevelFixture.Create(seed, s => s.SetInt(PrefKeys.UnlockedLevels.Key, unlocked));
            var gameplay = level.Open(unlocked, 20);
            // Only the first c.type slots are real orders; a customer of type 2 gives its first
            // two, and the third is left out.
            orders.AddRange(gameplay.CustomersOrderList.SelectMany(c => new[] { c.FirstOrder, c.SecoundOrder, c.TrirdOrder }.Take(c.type)));
        }

        Assert.Equal(ordered, orders.Contains(TacoOrder));
        Assert.Equal(ItemCodes.Tacos, ItemCodes.ByIndex[TacoOrder]);
    }

    [Fact]
    public void ATacoMadeFromShellAndMincedMeatIsServedAtFifteenUnlockedLevels()
    {
        var s = ServingFixture.Play(15, new[] { TacoOrder });
        s.AwaitCustomer(Gameplay.RightWindow);
        Assert.True(s.Driver.Tap("TacoDrawer"));
        var plate = s.Level.kitchen!.Plates.First(p => PlateParts.Has(p, PlateParts.Tacos));
        Assert.True(s.Driver.Tap("MinchMeatDrawer"));
        s.Driver.RunUntil(() => CookedMeat(s) is not null, 10);
        Assert.True(s.Driver.Tap(CookedMeat(s)!.Object));
        Assert.Equal(ItemCodes.Tacos, plate.Require<MyRecipe>().myRecipe);

        Assert.True(s.Driver.Tap(plate));
        s.Driver.Advance(0.2);

        Assert.False(s.Waiting(Gameplay.RightWindow));
        Assert.Equal(15, s.Earned);
        Assert.True(PlateParts.IsEmpty(plate));
    }

    /// <summary>
    /// Meat counts as cooked once its button can be tapped; the result is null until then, which is
    /// what the wait in the test relies on.
    /// </summary>
    private static MinchMeatOnGrill? CookedMeat(ServingFixture s) =>
        s.Level.kitchen!.Root.GetComponentsInChildren<MinchMeatOnGrill>(includeHidden: false)
            .FirstOrDefault(m => m.Object.GetComponent<Button>() is { Interactable: true });
}
