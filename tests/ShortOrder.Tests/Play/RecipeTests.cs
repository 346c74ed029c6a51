/*
 * Checks which items customers may order, how many each wants and what that adds up to. An item is
 * a number that also serves as the index of its picture, and the picture's ItemName holds the
 * price. Regular customers get their orders when the level opens, from draws limited by the
 * unlocked toppings, stations and juicer. The extra customer's recipe is made when it arrives,
 * with its length set by the level number.
 */
using ShortOrder.Game.Core;
using ShortOrder.Game.Items;
using ShortOrder.Game.Play;

namespace ShortOrder.Tests.Play;

/// <summary>The random recipe draws follow the unlocked toppings and stations, and the level's customer list and targets.</summary>
public sealed class RecipeTests
{
    /// <summary>
    /// The expected text lists each item that may come up. Items below 16 go in pairs 8 apart, such
    /// as 0 and 8, and plainer ones drop out as toppings are added: with cheese and tomato, 0 and 8
    /// are gone. Fifteen unlocked levels add 19, thirty add 17, and the juicer adds 22.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 1, 0, "0 8 18 20 21")]
    [InlineData(1, 0, 0, 3, 0, "0 1 8 9 18 20 21")]
    [InlineData(1, 1, 0, 14, 0, "1 3 4 9 11 12 18 20 21")]
    [InlineData(1, 1, 0, 15, 0, "1 3 4 9 11 12 18 19 20 21")]
    [InlineData(1, 1, 1, 20, 0, "4 5 6 7 12 13 14 15 18 19 20 21")]
    [InlineData(1, 0, 0, 7, 1, "0 1 8 9 18 20 21 22")]
    [InlineData(1, 1, 1, 30, 1, "4 5 6 7 12 13 14 15 17 18 19 20 21 22")]
    public void DrawsFollowTheUnlockedToppingsLevelsAndJuicer(int cheese, int tomato, int lettuce, int unlocked, int juicer, string expected)
    {
        var level = LevelFixture.Create(store: s =>
        {
            s.SetInt(PrefKeys.UnlockedLevels.Key, unlocked);
            s.SetInt(PrefKeys.Juicer.Key, juicer);
        });
        var gameplay = level.Open(1, 1);
        // The set-up unlocks toppings by the unlocked levels; these draws read the keys as given.
        PrefKeys.UnlockCheese.Set(cheese);
        PrefKeys.UnlockTomato.Set(tomato);
        PrefKeys.UnlockLettuce.Set(lettuce);

        var drawn = new SortedSet<int>();
        // Draws often enough for the rarer items to turn up too. The whole set is compared, so a
        // missing item fails the test just as a forbidden one does.
        for (var i = 0; i < 1500; i++)
        {
            drawn.Add(gameplay.RendomRecipe());
        }

        Assert.Equal(expected, string.Join(" ", drawn));
    }

    /// <summary>
    /// Several cases open a level one ahead of the unlocked count, such as level 16 with 15
    /// unlocked, where orders based on the level number could run ahead of the kitchen.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(4, 3)]
    [InlineData(12, 12)]
    [InlineData(16, 15)]
    [InlineData(25, 24)]
    [InlineData(30, 30)]
    [InlineData(45, 45)]
    public void NoCustomerOrdersWhatTheKitchenDoesNotShow(int levelNumber, int unlocked)
    {
        for (var seed = 1; seed <= 4; seed++)
        {
            var level = LevelFixture.Create(seed, s => s.SetInt(PrefKeys.UnlockedLevels.Key, unlocked));
            var gameplay = level.Open(levelNumber, 16);
            foreach (var customer in gameplay.CustomersOrderList)
            {
                // The type is also the number of items, so the fields a shorter recipe leaves
                // unused are not checked.
                foreach (var item in new[] { customer.FirstOrder, customer.SecoundOrder, customer.TrirdOrder }.Take(customer.type))
                {
                    Assert.True(CanMake(gameplay, item), $"level {levelNumber}, item {item}");
                }
            }
        }
    }

    private static bool CanMake(Gameplay gameplay, int item)
    {
        if (item < 16)
        {
            var code = ItemCodes.ByIndex[item];
            // Each letter in the code calls for its topping to be on show. A code with none of the
            // three can be made at any time.
            return (!code.Contains('C') || gameplay.CheeseSalad.ActiveSelf)
                && (!code.Contains('T') || gameplay.TomatoSalad.ActiveSelf)
                && (!code.Contains('L') || gameplay.LettuceSalad.ActiveSelf);
        }
        // Items 16 and 23 must never be ordered. Item 19 needs both the tacos and the meat, and
        // what falls through to the last case, such as 18, 20 and 21, needs nothing unlocked.
        return item switch
        {
            16 or 23 => false,
            17 => gameplay.hotDog.ActiveSelf,
            19 => gameplay.tacos.ActiveSelf && gameplay.minchMeat.ActiveSelf,
            22 => PrefKeys.Juicer.Get() == 1,
            _ => true,
        };
    }

    [Fact]
    public void LevelThreeWithEightCustomersGetsEightOneItemRecipesAndTheirSumAsTarget()
    {
        var level = LevelFixture.Create(store: s => s.SetInt(PrefKeys.UnlockedLevels.Key, 3));
        var gameplay = level.Open(3, 8);
        var game = GameManager.Instance!;

        Assert.Equal(8, gameplay.CustomersOrderList.Count);
        Assert.All(gameplay.CustomersOrderList, c => Assert.Equal(1, c.type));
        Assert.Equal(1, game.recipeType);
        // The order number is the index of the picture, so the prices are put in picture order and
        // each order looks up its own.
        var values = gameplay.c_One_TypeFirst_FirstItem!.Children.Select(c => c.Require<ItemName>().value).ToArray();
        var sum = gameplay.CustomersOrderList.Sum(c => values[c.FirstOrder]);
        Assert.Equal(sum, game.levelObjective);
        Assert.Equal(sum.ToString(), gameplay.targetCoins.Text);
        Assert.Equal(sum.ToString(), level.Driver.Text("Briefing/TargetCoins"));
        Assert.Equal(sum.ToString(), level.Driver.Text("PauseDialog/GoalCoins/TotalCoins"));
        // Eight customers put the star target 56 above the coin target (0.2 × 35 × 8): a sum of
        // 100 would give 156.
        Assert.Equal(((0.2f * 35 * 8) + sum).ToString(System.Globalization.CultureInfo.InvariantCulture), gameplay.targetCoinsForStars.Text);
    }

    [Theory]
    [InlineData(12, 2)]
    [InlineData(30, 3)]
    public void TheExtraCustomersRecipeIsMadeOnArrivalForTheLevelsBand(int levelNumber, int type)
    {
        var level = LevelFixture.Create(store: s => s.SetInt(PrefKeys.UnlockedLevels.Key, levelNumber));
        var gameplay = level.Play(levelNumber, 1);
        // The only customer is left to walk out, because the extra customer is offered on a failed
        // level.
        level.Driver.RunUntil(() => gameplay.IsGameEnd, 60);
        gameplay.OnRewardedClick(level.Driver.Find("ExtraCustomerDialog/VideoBtn"));
        gameplay.OnRewardExtraCustomer();
        level.Driver.RunUntil(() => level.Waiting(Gameplay.RightWindow), 2);

        var props = level.Props(Gameplay.RightWindow);
        Assert.Equal(type, props.CurrentRecipeType);
        var wanted = type == 2
            ? new[] { props.typeTwo_FirstItemSelected, props.typeTwo_SecondItemSelected }
            : new[] { props.typeThree_FirstItemSelected, props.typeThree_SecondItemSelected, props.typeThree_ThirdItemSelected };
        Assert.All(wanted, w => Assert.True(w!.ActiveInHierarchy));
        // The price has to be the sum of the pictures actually selected, whichever of them the
        // random choice took.
        Assert.Equal(wanted.Sum(w => w!.Require<ItemName>().value), props.recipeValue);
        Assert.False(level.Waiting(Gameplay.MiddleWindow) || level.Waiting(Gameplay.LeftWindow));
    }

    /// <summary>
    /// The last number is an upper limit that is itself excluded: 5 allows the pictures 0 to 4, and
    /// 7 allows 0 to 6.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 5)]
    [InlineData(12, 2, 5)]
    [InlineData(33, 3, 7)]
    public void TheStandAloneGeneratorPicksFromTheFirstPicturesOfItsBand(int levelNumber, int type, int below)
    {
        var level = LevelFixture.Create(store: s => s.SetInt(PrefKeys.UnlockedLevels.Key, levelNumber));
        level.Open(levelNumber, 1);
        var props = level.Props(Gameplay.LeftWindow);

        props.GenerateRandomRecipe();

        var selected = Selected(props);
        Assert.Equal(type, selected.Length);
        Assert.All(selected, p => Assert.InRange(p.SiblingIndex, 0, below - 1));
        Assert.Equal(selected.Sum(p => p.Require<ItemName>().value), props.recipeValue);
        Assert.Equal(type, GameManager.Instance!.recipeType);
        Assert.True(level.Driver.Log.Contains("Recipe value is :" + props.recipeValue));
    }

    /// <summary>
    /// Up to level 5 the extra customer wants one item, from 6 to 20 two, and from 21 on three. The
    /// cases sit on both sides of each change.
    /// </summary>
    [Theory]
    [InlineData(5, 1)]
    [InlineData(6, 2)]
    [InlineData(20, 2)]
    [InlineData(21, 3)]
    [InlineData(50, 3)]
    public void TheExtraCustomerWantsAsManyItemsAsTheLevelsLongestRecipes(int levelNumber, int type)
    {
        var level = LevelFixture.Create(store: s => s.SetInt(PrefKeys.UnlockedLevels.Key, levelNumber));
        var gameplay = level.Open(levelNumber, 1);
        var props = level.Props(Gameplay.RightWindow);

        // Set before the recipe is assigned, so that the call makes one for an extra customer.
        // This reaches that step without playing and losing a level first.
        gameplay.isExtraCustomer = true;
        gameplay.AssignRecipeToCustomerToRightWindow();

        var selected = Selected(props);
        Assert.Equal(type, props.CurrentRecipeType);
        // Empty selections are dropped before counting, so a picture left over from another recipe
        // type would make this length too large.
        Assert.Equal(type, selected.Length);
        Assert.All(selected, p => Assert.True(p.ActiveSelf));
        Assert.Equal(selected.Sum(p => p.Require<ItemName>().value), props.recipeValue);
    }

    /// <summary>The pictures a customer's recipe has selected, over all recipe types.</summary>
    private static ShortOrder.Platform.Scene.SceneObject[] Selected(CustomerProperties props) => new[]
    {
        props.typeOne_FirstItemSelected, props.typeTwo_FirstItemSelected, props.typeTwo_SecondItemSelected,
        props.typeThree_FirstItemSelected, props.typeThree_SecondItemSelected, props.typeThree_ThirdItemSelected,
    }.OfType<ShortOrder.Platform.Scene.SceneObject>().ToArray();
}
