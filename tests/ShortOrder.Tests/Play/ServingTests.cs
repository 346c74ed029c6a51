/*
 * Plays short levels by tapping the kitchen and checks who is served, what is paid and which stars
 * light. ServingFixture.Play opens a level with one customer per recipe and starts it, MakeBurger
 * prepares a plate, and tapping that plate offers it to the waiting customers. Serving and payment
 * happen within the tap, while bubbles going down and new arrivals need the clock to be advanced.
 * Tests that alter the tip value, the star target or the progress do so after Play and before the
 * serving tap, because the payment works from those values.
 */
using ShortOrder.Game.Economy;
using ShortOrder.Game.Core;
using ShortOrder.Game.Items;
using ShortOrder.Game.Kitchen;
using ShortOrder.Game.Levels;
using ShortOrder.Game.Play;
using ShortOrder.Game.Builders;
using static ShortOrder.Tests.Play.ServingFixture;

namespace ShortOrder.Tests.Play;

/// <summary>A tapped item goes to the earliest-arrived customer who still wants it; completed recipes pay coins and tips and light stars.</summary>
public sealed class ServingTests
{
    /// <summary>
    /// Recipes name an item by its position in ItemCodes.ByIndex, while plates carry the code
    /// itself. Index returns -1 for a code not in the list instead of failing.
    /// </summary>
    private static readonly int Burger = Index("BNP");

    //  0 s right customer arrives ─ 6 s middle customer arrives ─ burger ready ─ tap: the right one gets it
    [Fact]
    public void TheEarlierArrivalGetsTheSharedBurgerWhateverThePatienceLeft()
    {
        var s = ServingFixture.Play(5, new[] { Burger }, new[] { Burger });
        s.AwaitCustomer(Gameplay.MiddleWindow);
        // The later customer is made the more urgent one, so a rule that served by patience would
        // pick it and fail the test.
        s.SetPatience(Gameplay.MiddleWindow, 0.2f);
        var plate = s.MakeBurger();

        Assert.True(s.Driver.Tap(plate));
        // A served bubble stays up for 0.1 s, so time must pass before Waiting is asked.
        s.Driver.Advance(0.2);

        Assert.False(s.Waiting(Gameplay.RightWindow));
        Assert.True(s.Waiting(Gameplay.MiddleWindow));
        Assert.Equal(10, s.Earned);
        // The plate's recipe code and its visible parts are separate records, and serving has to
        // clear both.
        Assert.Equal(ItemCodes.Empty, plate.Require<MyRecipe>().myRecipe);
        Assert.True(PlateParts.IsEmpty(plate));
    }

    //  play ── 4.81 s right served ── 6.00 s middle arrives ─┐ one 0.1 s frame
    //                                  6.01 s right refilled ─┘
    //  The middle customer came 10 ms earlier, so it stands at the window first and gets the burger.
    [Fact]
    public void OfTwoArrivalsInsideOneFrameTheEarlierOneJoinsTheListFirstAndGetsTheBurger()
    {
        var s = ServingFixture.Play(5, new[] { Burger }, new[] { Burger }, new[] { Burger });
        var start = s.Driver.Time;
        s.Driver.Advance(4.81);
        s.Fixture.CompleteRecipe(Gameplay.RightWindow);
        // Subtracting the time already spent lands on 5.95 s whatever the steps before took. The
        // next 0.1 s frame then spans 5.95 to 6.05 s and holds both arrivals.
        s.Driver.Advance(5.95 - (s.Driver.Time - start));

        s.Driver.Step(0.1);
        s.Driver.RunUntil(() => s.Waiting(Gameplay.RightWindow) && s.Waiting(Gameplay.MiddleWindow), 2);
        // The list stores the window index plus one, which leaves 0 to mark a free place.
        Assert.Equal(new[] { Gameplay.MiddleWindow + 1, Gameplay.RightWindow + 1, 0 }, customerOrder.instance!.Order);

        Assert.True(s.Driver.Tap(s.MakeBurger()));
        s.Driver.Advance(0.2);
        Assert.False(s.Waiting(Gameplay.MiddleWindow));
        Assert.True(s.Waiting(Gameplay.RightWindow));
    }

    // arrives: waiting, bubble up ── served: bubble stays up 0.1 s with its tick ── bubble down
    [Fact]
    public void AWindowsOrderWaitsFromTheArrivalAndItsBubbleGoesDownAMomentAfterItIsServed()
    {
        var s = ServingFixture.Play(1, new[] { Burger });
        // Fetched once and read at each stage, so the window must keep the same order object while
        // its State changes.
        var order = s.Level.Model.Orders[Gameplay.RightWindow];
        var bubble = s.Level.customersRecipe[Gameplay.RightWindow];
        s.AwaitCustomer(Gameplay.RightWindow);
        Assert.Equal((OrderState.Waiting, true), (order.State, bubble.ActiveSelf));

        Assert.True(s.Driver.Tap(s.MakeBurger()));
        // Read with no time advanced: the state changes in the tap itself, and only the bubble
        // lags behind.
        Assert.Equal((OrderState.Served, true), (order.State, bubble.ActiveSelf));

        s.Driver.Advance(0.2);
        Assert.Equal((OrderState.None, false), (order.State, bubble.ActiveSelf));
        Assert.Equal(10, s.Earned);
    }

    [Fact]
    public void ACustomerWhoseBubbleIsHiddenIsSkipped()
    {
        var s = ServingFixture.Play(5, new[] { Burger }, new[] { Burger });
        s.AwaitCustomer(Gameplay.MiddleWindow);
        var plate = s.MakeBurger();
        // Clearing the state hides the bubble at once, as the next assertion shows. The right
        // customer came first and wants this burger, so only the hidden bubble can make the serve
        // pass it by.
        s.Level.Model.Orders[Gameplay.RightWindow].State = OrderState.None;
        Assert.False(s.Level.customersRecipe[Gameplay.RightWindow].ActiveSelf);

        s.Driver.Tap(plate);
        s.Driver.Advance(0.2);

        Assert.False(s.Waiting(Gameplay.MiddleWindow));
        Assert.NotNull(s.Fixture.Props(Gameplay.RightWindow).typeOne_FirstItemSelected);
        Assert.Equal(10, s.Earned);
    }

    [Fact]
    public void AThreeItemRecipePaysOnlyOnItsLastItemWithTheTipOfThatMoment()
    {
        var s = ServingFixture.Play(25, new[] { Burger, Burger, Burger });
        s.AwaitCustomer(Gameplay.RightWindow);
        var props = s.Fixture.Props(Gameplay.RightWindow);
        var xp = XpManage.instance!;

        s.Driver.Tap(s.MakeBurger());
        Assert.True(props.typeThree_FirstItemMatchedTick!.ActiveSelf);
        Assert.False(props.typeThree_SecondItemMatchedTick!.ActiveSelf);
        s.Driver.Tap(s.MakeBurger());
        Assert.True(props.typeThree_SecondItemMatchedTick.ActiveSelf);
        // Two of three items are delivered, yet coins, tips and experience all stay at zero until
        // the recipe is complete.
        Assert.Equal((0, 0), (s.Earned, s.Tips));
        Assert.Equal("0/25", xp.StatusTxt!.Text);

        var last = s.MakeBurger();
        // Patience drains while the last burger is being made, so it is read right before the tap.
        // An earlier reading would predict too high a tip.
        var patience = s.Patience(Gameplay.RightWindow).FillAmount;
        s.Driver.Tap(last);

        Assert.Equal(30, s.Earned);
        Assert.Equal((int)MathF.Round(patience * 50 * LevelSettings.TipValue, MidpointRounding.ToEven), s.Tips);
        // Experience is counted per recipe, not per item: three burgers give 5 here, the same as a
        // single-burger order.
        Assert.Equal("5/25", xp.StatusTxt.Text);
        // The count of delivered items starts over on completion and does not stop at 3.
        Assert.Equal(0, props.recipeTypeThreeCount);
        s.Driver.Advance(1.8);
        Assert.False(s.Waiting(Gameplay.RightWindow));
    }

    // Both pictures carry the same code: each serve takes the first one still shown.
    [Fact]
    public void ATwoItemRecipeOfTwoEqualItemsTakesOneItemAtATime()
    {
        var s = ServingFixture.Play(7, new[] { Burger, Burger });
        s.AwaitCustomer(Gameplay.RightWindow);
        var props = s.Fixture.Props(Gameplay.RightWindow);

        s.Driver.Tap(s.MakeBurger());

        // One burger must hide one picture and show one tick. Matching both equal pictures at once
        // would pay 20 coins for a single burger.
        Assert.False(props.typeTwo_FirstItemSelected!.ActiveSelf);
        Assert.True(props.typeTwo_FirstItemMatchedTick!.ActiveSelf);
        Assert.True(props.typeTwo_SecondItemSelected!.ActiveSelf);
        Assert.False(props.typeTwo_SecondItemMatchedTick!.ActiveSelf);
        Assert.Equal(1, props.recipeTypeTwoCount);
        Assert.Equal(0, s.Earned);

        s.Driver.Tap(s.MakeBurger());

        Assert.True(props.typeTwo_SecondItemMatchedTick.ActiveSelf);
        Assert.Equal(0, props.recipeTypeTwoCount);
        Assert.Equal(20, s.Earned);
    }

    //  two-item recipe paid ─ 1.2 s next customer walks in ─ 1.7 s the paid recipe's bubble hides
    //  With frames of 0.4 s the 0.8 s walk-in is done by 1.6 s, so the new recipe is up before that hide.
    [Fact]
    public void TheNextCustomersRecipeStaysUpAfterATwoItemCompletion()
    {
        var s = ServingFixture.Play(1, new[] { Burger, Burger }, new[] { Burger });
        s.AwaitCustomer(Gameplay.RightWindow);
        s.Driver.Tap(s.MakeBurger());
        s.Driver.Tap(s.MakeBurger());
        Assert.Equal(20, s.Earned);

        // Six frames of 0.4 s run past both the walk-in and the late hide, so a recipe wrongly
        // taken down would be caught by the serve that follows.
        s.Driver.Advance(2.4, frame: 0.4);
        Assert.True(s.Waiting(Gameplay.RightWindow));
        s.Driver.Tap(s.MakeBurger());

        Assert.Equal(30, s.Earned);
    }

    // 50 × tip multiplier at full patience: 2.5 goes down to the even 2, 3.5 up to the even 4.
    [Theory]
    [InlineData(0.05f, 2)]
    [InlineData(0.07f, 4)]
    public void TipsRoundHalvesToTheEvenCoin(float tipValue, int tips)
    {
        var s = ServingFixture.Play(1, new[] { Burger });
        GameManager.Instance!.tipValue = tipValue;
        var plate = s.MakeBurger();
        // Patience is refilled only after the burger is made, because the grilling time would
        // otherwise lower the tip.
        s.SetPatience(Gameplay.RightWindow, 1f);

        s.Driver.Tap(plate);

        Assert.Equal(tips, s.Tips);
        Assert.Equal(10, s.Earned);
    }

    [Fact]
    public void OnePaymentCanLightTwoStars()
    {
        var s = ServingFixture.Play(1, new[] { Burger });
        GameManager.Instance!.tipValue = 0;
        // With tips off, one burger pays exactly 10 of 15 coins. That fills the bar to about
        // 0.667, past the marks at 0.3 and 0.6 but short of 0.9.
        s.Level.Model.StarTarget = 15;

        s.Driver.Tap(s.MakeBurger());

        Assert.Equal(10f / 15f, s.Level.levelProgressBar.FillAmount, 5);
        Assert.Equal(2, s.StarsLit);
        Assert.Equal(0, s.Tips);
    }

    // A payment too small to move the single-precision bar leaves the fill at exactly the preset value.
    // The float nearest 0.3 and 0.6 lies above them, the one nearest 0.9 below.
    [Theory]
    [InlineData(0.3f, 1)]
    [InlineData(0.6f, 2)]
    [InlineData(0.9f, 2)]
    [InlineData(1f, 3)]
    public void StarsCompareTheSinglePrecisionFillInDoublePrecision(float fill, int stars)
    {
        var s = ServingFixture.Play(1, new[] { Burger });
        GameManager.Instance!.tipValue = 0;
        // Ten coins out of this target add 0.00000001, less than half the gap of about 0.00000003
        // between neighbouring floats near 0.3, so the sum rounds back to the preset.
        s.Level.Model.StarTarget = 1000000000;
        // Widened to double, 0.6f is about 0.60000002 and passes 0.6, while 0.9f is about
        // 0.89999998 and misses 0.9. That is why the 0.9 row expects two stars.
        s.Level.Model.Progress = fill;

        s.Driver.Tap(s.MakeBurger());

        Assert.Equal(fill, s.Level.levelProgressBar.FillAmount);
        Assert.Equal(stars, s.StarsLit);
    }

    [Fact]
    public void FiveOrdersAtExperienceLevelOneReachLevelTwoWithAnEmptyBar()
    {
        // Five orders at 5 experience each make 25, exactly the size of the first bar, so nothing
        // carries over into the next one of 50.
        var s = ServingFixture.Play(1, Enumerable.Repeat(new[] { Burger }, 5).ToArray());
        for (var i = 0; i < 5; i++)
        {
            // The window is refilled only some time after a serve, so each round waits for its own
            // customer.
            s.AwaitCustomer(Gameplay.RightWindow);
            s.Driver.Tap(s.MakeBurger());
            s.Driver.Advance(0.2);
        }

        var xp = XpManage.instance!;
        Assert.Equal("2", xp.XpText!.Text);
        Assert.Equal("0/50", xp.StatusTxt!.Text);
        // The new experience level must be saved as well as shown.
        Assert.Equal(2, s.Driver.Store.GetInt(PrefKeys.Xp.Key, 0));
        Assert.Equal(5 * 10, s.Earned);
    }

    [Fact]
    public void AServedDrinkLeavesTheMachineWhichFillsTheNextOne()
    {
        var s = ServingFixture.Play(1, new[] { Index(ItemCodes.Cola) }, new[] { Index(ItemCodes.Cola) });
        var cola = s.Driver.Find("cola");
        // The machine fills without a tap, so the test only waits for the glass to appear.
        s.Driver.RunUntil(() => cola.ActiveInHierarchy, 20);

        s.Driver.Tap(cola);

        Assert.False(cola.ActiveInHierarchy);
        Assert.Equal(5, s.Earned);
        // The two checks bracket the refill: still empty 15.5 s after the serve, full by 15.7 s.
        s.Driver.Advance(15.5);
        Assert.False(cola.ActiveInHierarchy);
        s.Driver.Advance(0.2);
        Assert.True(cola.ActiveInHierarchy);
    }

    [Fact]
    public void AnItemNobodyWantsStaysWhereItIs()
    {
        // The plain burger's code BNP is only the beginning of BNPC, so this also shows that a
        // partial match does not serve.
        var s = ServingFixture.Play(2, new[] { Index("BNPC") });
        var plate = s.MakeBurger();
        var coffee = s.Driver.Find("coffee");
        s.Driver.RunUntil(() => coffee.ActiveInHierarchy, 20);

        s.Driver.Tap(plate);
        s.Driver.Tap(coffee);
        // Leaves time for a delayed payment or removal to show before the state is checked.
        s.Driver.Advance(1);

        Assert.Equal("BNP", plate.Require<MyRecipe>().myRecipe);
        Assert.True(PlateParts.Has(plate, PlateParts.Patty));
        Assert.True(coffee.ActiveInHierarchy);
        Assert.True(s.Waiting(Gameplay.RightWindow));
        Assert.Equal((0, 0), (s.Earned, s.Tips));
        Assert.Equal(0, s.Driver.Audio.CountOf(SoundClips.RecipeComplete.Name));
    }

    [Fact]
    public void TheDustbinThrowsAwayTheSelectedPlateAndNothingWithoutOne()
    {
        // The only customer wants something else, so tapping the plain burger selects its plate
        // instead of serving it.
        var s = ServingFixture.Play(2, new[] { Index("BNPC") });
        var trash = SoundClips.ItemTrash.Name;
        var plate = s.MakeBurger();

        s.Driver.Tap("DustBin");
        Assert.True(PlateParts.Has(plate, PlateParts.Bun));
        Assert.Equal(0, s.Driver.Audio.CountOf(trash));

        s.Driver.Tap(plate);
        s.Driver.Tap("DustBin");

        Assert.True(PlateParts.IsEmpty(plate));
        Assert.Equal(ItemCodes.Empty, plate.Require<MyRecipe>().myRecipe);
        Assert.Equal(1, s.Driver.Audio.CountOf(trash));
        // With nothing selected, FirstItem holds the level's own object rather than null. The bin
        // must put it back, or the second tap would throw the same plate away again.
        Assert.Same(s.Level.Object, s.Level.FirstItem);
        s.Driver.Tap("DustBin");
        Assert.Equal(1, s.Driver.Audio.CountOf(trash));
    }

    [Fact]
    public void ALockedOrEmptyPlateCannotBeSelectedForTheDustbin()
    {
        var s = ServingFixture.Play(1, new[] { Burger });
        var locked = s.Plate(5);
        Assert.True(PlateParts.Has(locked, PlateParts.Lock));

        s.Driver.Tap(locked);
        Assert.Same(s.Level.Object, s.Level.FirstItem);
        // No bun has been laid yet, so plate 0 is unlocked but empty, the other case that must not
        // be selected.
        s.Driver.Tap(s.Plate(0));
        Assert.Same(s.Level.Object, s.Level.FirstItem);
        s.Driver.Tap("DustBin");

        // The lock is itself one of the plate's parts, so it must still be there after the bin is
        // tapped.
        Assert.True(PlateParts.Has(locked, PlateParts.Lock));
        Assert.Equal(0, s.Driver.Audio.CountOf(SoundClips.ItemTrash.Name));
    }
}
