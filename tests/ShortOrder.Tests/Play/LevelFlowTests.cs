/*
 * Takes whole levels to their end and checks the panel shown, the stored balance, stars and
 * unlocks, and the way on from there. Tests that depend on tips, orders or machines cook real
 * burgers through ServingFixture; the others use LevelFixture, whose ServeAllAtRight completes
 * recipes without food or tips. A level ends once its last customer is served or lost, and one
 * lost customer is enough to fail it. The end panel then pays into the store, except on a third
 * pass, where the rate dialog comes first. The fail panel can reopen a finished level for one more
 * customer.
 */
using ShortOrder.Game.Core;
using ShortOrder.Game.Play;

namespace ShortOrder.Tests.Play;

/// <summary>A level from the briefing to its pass or fail panel: pay-out, stars, unlocks, the rate dialog and the extra customer.</summary>
public sealed class LevelFlowTests
{
    [Fact]
    public void LevelOnePassesWithThreeCustomersServedByTappingAtTheRightWindowOnly()
    {
        var s = ServingFixture.Play(1, [0], [0], [0]);
        var lastServed = 0.0;
        for (var customer = 0; customer < 3; customer++)
        {
            s.AwaitCustomer(Gameplay.RightWindow);
            Assert.False(s.Waiting(Gameplay.MiddleWindow) || s.Waiting(Gameplay.LeftWindow));
            // The first slot belongs to the right window and holds 1 while its customer is there;
            // after the last customer it is back at 0.
            Assert.Equal(new[] { 1, 0, 0 }, customerOrder.instance!.Order);
            Assert.True(s.Driver.Tap(s.MakeBurger()));
            lastServed = s.Driver.Time;
            // The served customer's recipe has to disappear first, or the next AwaitCustomer would
            // be satisfied by the same customer.
            s.Driver.RunUntil(() => !s.Waiting(Gameplay.RightWindow), 1);
        }
        s.Driver.RunUntil(() => s.Level.IsGameEnd, 5);

        // The level ends about 1.2 s after the last burger is handed over, compared to one decimal
        // place.
        Assert.Equal(1.2, s.Driver.Time - lastServed, 1);
        Assert.True(s.Driver.IsShown("LevelPass"));
        Assert.Equal(30, s.Earned);
        Assert.True(s.Tips > 0);
        var store = s.Fixture.Store;
        // Three burgers at 10 coins make 30, and a pass adds the tips on top.
        Assert.Equal(30 + s.Tips, store.GetInt(PrefKeys.TotalCoins.Key));
        Assert.Equal(30 + s.Tips, store.GetInt(PrefKeys.CurrentBalance.Key));
        Assert.Equal((30 + s.Tips).ToString(), s.Driver.Text("LevelPass/EarnedNow"));
        Assert.Equal("3", s.Driver.Text("LevelPass/CustomersServed"));
        Assert.Equal(2, store.GetInt(PrefKeys.UnlockedLevels.Key));
        Assert.Equal(new[] { 0, 0, 0 }, customerOrder.instance!.Order);

        s.Driver.Tap("LevelPass/NextButton");
        // The stack reads from the bottom up: the level selection is pushed above the level's own
        // entry instead of replacing it.
        Assert.Equal("MainMenuScene GamePlayScene LevelSelection", s.Fixture.Stack);
    }

    [Fact]
    public void OneLostCustomerFailsTheLevelAndPaysTheEarnedCoinsWithoutTips()
    {
        var s = ServingFixture.Play(1, [0], [0], [0]);
        for (var customer = 0; customer < 2; customer++)
        {
            s.AwaitCustomer(Gameplay.RightWindow);
            s.Driver.Tap(s.MakeBurger());
            s.Driver.RunUntil(() => !s.Waiting(Gameplay.RightWindow), 1);
        }
        // The third customer gets nothing, so the level ends when its patience is used up.
        s.Driver.RunUntil(() => s.Level.IsGameEnd, 60);

        Assert.True(s.Driver.IsShown("LevelFail"));
        Assert.Equal("1", s.Driver.Text("LevelFail/CustomersLost"));
        Assert.Equal("2", s.Driver.Text("LevelFail/CustomersServed"));
        Assert.Equal(20, s.Earned);
        Assert.True(s.Tips > 0);
        var store = s.Fixture.Store;
        Assert.Equal(20, store.GetInt(PrefKeys.TotalCoins.Key));
        // EarnedNow counts coins and tips together while Balance is the stored total. Starting
        // from an empty balance, the two differ by exactly the tips on a fail.
        Assert.Equal((20 + s.Tips).ToString(), s.Driver.Text("LevelFail/EarnedNow"));
        Assert.Equal("20", s.Driver.Text("LevelFail/Balance"));
        Assert.Equal(1, store.GetInt(PrefKeys.UnlockedLevels.Key));
        // A fail must leave no star entry at all, which is stricter than a stored count of 0.
        Assert.False(store.HasKey(PrefKeys.Stars(1).Key));
    }

    //  pass 1, pass 2: pass panel    pass 3: rate dialog -> "Later" -> pass panel, paid, unlocked
    [Theory]
    [InlineData("RateUsDialog/LaterButton")]
    [InlineData("RateUsDialog/RateButton")]
    public void TheThirdPassShowsTheRateDialogWhoseButtonsLeadToThePayOut(string button)
    {
        var level = LevelFixture.Create(store: s => s.SetInt(PrefKeys.UnlockedLevels.Key, 1));
        // The passes build on each other: passing level 1 unlocks 2, and passing 2 unlocks 3, the
        // level on which the rate dialog is due.
        for (var pass = 1; pass <= 2; pass++)
        {
            level.Play(pass, 1);
            level.ServeAllAtRight();
            Assert.True(level.Driver.IsShown("LevelPass"));
            level.Driver.Tap("LevelPass/NextButton");
        }
        var balance = level.Store.GetInt(PrefKeys.TotalCoins.Key);
        var gameplay = level.Play(3, 1);
        level.ServeAllAtRight();
        Assert.True(level.Driver.IsShown("RateUsDialog"));
        Assert.False(level.Driver.IsShown("LevelPass"));
        // Nothing is paid while the rate dialog is up. The pay-out belongs to the pass panel,
        // which opens only after one of the buttons.
        Assert.Equal(balance, level.Store.GetInt(PrefKeys.TotalCoins.Key));

        level.Driver.Tap(button);

        Assert.False(level.Driver.IsShown("RateUsDialog"));
        Assert.True(level.Driver.IsShown("LevelPass"));
        // ServeAllAtRight gives no tips, so the earned coins alone make up the difference.
        Assert.Equal(balance + int.Parse(gameplay.EarnedCoins.Text), level.Store.GetInt(PrefKeys.TotalCoins.Key));
        Assert.Equal(4, level.Store.GetInt(PrefKeys.UnlockedLevels.Key));
        var rated = button.EndsWith("RateButton", StringComparison.Ordinal);
        Assert.Equal(rated ? 1 : 0, level.Store.GetInt(PrefKeys.RateUs.Key));
        // Only the rate button opens an address and sets the rated flag. The world's opener merely
        // records the request, so the test can count it.
        Assert.Equal(rated ? 1 : 0, ((ShortOrder.Platform.Services.RecordingUrlOpener)level.Driver.World.Urls).Opened.Count);
    }

    [Fact]
    public void TheExtraCustomerAddsOnlyWhatItEarnedToTheBalance()
    {
        var s = ServingFixture.Play(1, [0], [0]);
        s.AwaitCustomer(Gameplay.RightWindow);
        s.Driver.Tap(s.MakeBurger());
        // One customer is served and the second is lost. The served one matters, because the fail
        // panel offers the extra customer only then.
        s.Driver.RunUntil(() => !s.Waiting(Gameplay.RightWindow), 1);
        s.Driver.RunUntil(() => s.Level.IsGameEnd, 60);
        var store = s.Fixture.Store;
        Assert.Equal(10, store.GetInt(PrefKeys.TotalCoins.Key));

        s.Driver.Tap("LevelFail/ExtraCustomerButton");
        Assert.True(s.Driver.IsShown("ExtraCustomerDialog"));
        s.Driver.Tap("ExtraCustomerDialog/VideoBtn");
        Assert.False(s.Driver.IsShown("ExtraCustomerDialog"));
        Assert.False(s.Level.IsGameEnd);
        // The level of two customers now expects a third, and it is running again rather than
        // started anew.
        Assert.Equal("3", s.Level.totalCustomers.Text);

        // The extra customer orders whatever the kitchen can make; the test hands it a plain burger.
        s.AwaitCustomer(Gameplay.RightWindow);
        var wanted = s.Fixture.Props(Gameplay.RightWindow);
        // The order and its price are overwritten so that the sum is known: 10 from before plus 10
        // now.
        wanted.typeOne_FirstItemSelected = wanted.typeOne_FirstItem!.Child(0);
        wanted.recipeValue = 10;
        s.Driver.Tap(s.MakeBurger());
        s.Driver.RunUntil(() => s.Level.IsGameEnd, 5);

        Assert.True(s.Driver.IsShown("LevelFail"));
        Assert.Equal(20, s.Earned);
        // The first fail already paid 10, so the second may add only the new 10. Paying the whole
        // 20 again would give 30.
        Assert.Equal(20, store.GetInt(PrefKeys.TotalCoins.Key));
        Assert.Equal("1", s.Driver.Text("LevelFail/CustomersLost"));
        Assert.Equal("2", s.Driver.Text("LevelFail/CustomersServed"));
        // The offer is not repeated once it has been used in this level.
        Assert.False(s.Driver.IsShown("LevelFail/ExtraCustomerButton"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFailPanelHoldsNoEmptyBandWhetherOrNotItOffersOneMore(bool served)
    {
        // With one of two customers served the panel has an extra button row, and with none served
        // it has not. The card must fit its content in both cases.
        var s = ServingFixture.Play(1, [0], [0]);
        if (served)
        {
            s.AwaitCustomer(Gameplay.RightWindow);
            s.Driver.Tap(s.MakeBurger());
        }
        s.Driver.RunUntil(() => s.Level.IsGameEnd, 120);
        // A second's wait keeps any opening movement of the panel out of the measurements.
        s.Driver.Advance(1);
        (float Top, float Bottom) Span(string path)
        {
            // Y grows downwards, so the bottom edge is the top plus the height.
            var (topLeft, size) = s.Driver.Find(path).WorldRect;
            return (topLeft.Y, topLeft.Y + size.Y);
        }

        Assert.Equal(served, s.Driver.IsShown("LevelFail/ExtraCustomerButton"));
        var card = Span("LevelFail");
        var title = Span("LevelFail/Title");
        var buttons = Span("LevelFail/TryAgainButton");
        Assert.Equal(buttons, Span("LevelFail/ReplayButton"));
        // This is the row directly under the balance: the offer if it is there, otherwise the
        // ordinary buttons. Space kept for a hidden offer would push the gap beyond 44.
        var next = served ? Span("LevelFail/ExtraCustomerButton") : buttons;
        var balance = Span("LevelFail/Balance");
        Assert.InRange(next.Top - balance.Bottom, 0, 44);
        Assert.InRange(card.Bottom - buttons.Bottom, 16, 44);
        Assert.InRange(title.Top - card.Top, 0, 60);
        // The card stays in the middle of the screen.
        Assert.Equal(360, (card.Top + card.Bottom) / 2, 1);
    }

    [Fact]
    public void AMachineStoppedByTheLevelEndFinishesItsDrinkForTheExtraCustomer()
    {
        var s = ServingFixture.Play(1, [0]);
        // The same component type is looked up by its product's name, so that the test gets the
        // cola machine and not another of its kind.
        var cola = s.Level.kitchen!.Root.GetComponentsInChildren<ShortOrder.Game.Kitchen.ColaAndJuice>(includeHidden: false)
            .First(m => m.Products?.Name == "cola");
        s.Driver.RunUntil(() => cola.Products!.ActiveSelf, 20);
        // The last customer walks out; just before, someone took the cola and the dispenser began again.
        s.Driver.Advance(42.9 - s.Driver.Time);
        cola.Products!.Hide();
        cola.MachineStart();
        s.Driver.RunUntil(() => s.Level.IsGameEnd, 2);
        s.Driver.Advance(5);
        // Five seconds after the end the drink is still missing, so the machine really stands
        // still and isn't just slow.
        Assert.False(cola.Products.ActiveSelf);

        // Nobody was served, so the fail panel offers no extra customer: the grant comes as its video would bring it.
        s.Level.OnRewardedClick(s.Driver.Find("ExtraCustomerDialog/VideoBtn"));
        s.Level.OnRewardExtraCustomer();
        // The grant must set the interrupted machine going again by itself; the test doesn't call
        // MachineStart a second time.
        s.Driver.RunUntil(() => cola.Products.ActiveSelf, 20);
    }

    [Fact]
    public void PassStarsAppearAfterTheirDelaysAndRaiseTheBestCount()
    {
        var level = LevelFixture.Create(store: s =>
        {
            s.SetInt(PrefKeys.UnlockedLevels.Key, 3);
            s.SetInt(PrefKeys.Stars(3).Key, 1);
        });
        var gameplay = level.Play(3, 1);
        // Two stars against a stored best of 1, so the saved count has to rise to 2 while the
        // third star stays dark.
        gameplay.Model.StarsLit = 2;
        level.ServeAllAtRight();
        var end = level.Driver.Time;

        // The first star is bracketed: still hidden at 0.35 s, shown by 0.45 s. The second follows
        // about 1.3 s after the level's end.
        level.Driver.Advance(0.35);
        Assert.False(level.Driver.IsShown("LevelPass/Star1"));
        level.Driver.Advance(0.1);
        Assert.True(level.Driver.IsShown("LevelPass/Star1"));
        level.Driver.RunUntil(() => level.Driver.IsShown("LevelPass/Star2"), 2);
        Assert.Equal(1.3, level.Driver.Time - end, 1);
        // The extra two seconds go well past the second star, so a third one would have had time
        // to appear.
        level.Driver.Advance(2);
        Assert.False(level.Driver.IsShown("LevelPass/Star3"));
        Assert.Equal(2, level.Store.GetInt(PrefKeys.Stars(3).Key));
        Assert.Equal(4, level.Store.GetInt(PrefKeys.UnlockedLevels.Key));
        Assert.Equal(0, level.Store.GetInt(PrefKeys.IsUnlockShown.Key));
    }

    /// <summary>
    /// Level 50 is the last, so passing it leaves the count at 50. Level 3 with 7 unlocked lies
    /// below the highest, so the count stays 7. Only a pass of the highest level with another one
    /// after it moves the count.
    /// </summary>
    [Theory]
    [InlineData(50, 50, 50)]
    [InlineData(3, 7, 7)]
    public void PassingALevelBelowTheHighestOrTheLastUnlocksNothing(int played, int unlocked, int after)
    {
        var level = LevelFixture.Create(store: s => s.SetInt(PrefKeys.UnlockedLevels.Key, unlocked));
        level.Play(played, 1);
        level.ServeAllAtRight();
        Assert.True(level.Driver.IsShown("LevelPass"));
        Assert.Equal(after, level.Store.GetInt(PrefKeys.UnlockedLevels.Key));
    }

    [Fact]
    public void PauseStopsPatienceAndTheBackKeyOpensIt()
    {
        var level = LevelFixture.Create(store: s => s.SetInt(PrefKeys.UnlockedLevels.Key, 1));
        var gameplay = level.Play(1, 3);
        // Five seconds are enough for the first customer to arrive and lose some patience, so the
        // bar has a value below full to hold still.
        level.Driver.Advance(5);
        var fill = gameplay.rightCustomerTimer.FillAmount;
        Assert.True(fill < 1);

        level.Driver.PressBack();
        Assert.True(level.Driver.IsShown("PauseDialog"));
        Assert.Equal(0, level.Driver.World.Clock.TimeScale);
        level.Driver.Advance(10);
        // The driver goes on for ten seconds, but at time scale 0 the patience tick must not run.
        Assert.Equal(fill, gameplay.rightCustomerTimer.FillAmount);

        level.Driver.Tap("PauseDialog/ResumeButton");
        Assert.False(level.Driver.IsShown("PauseDialog"));
        level.Driver.Advance(1);
        Assert.True(gameplay.rightCustomerTimer.FillAmount < fill);

        level.Driver.Tap("Hud/PauseButton");
        level.Driver.Tap("PauseDialog/HomeButton");
        Assert.Equal("MainMenuScene GamePlayScene LevelSelection", level.Stack);
        Assert.False(level.Driver.IsShown("GamePlayScene"));
        // Leaving in the middle of a level has to free the window, or the shared GameManager would
        // carry it into the next level as engaged.
        Assert.False(GameManager.Instance!.rightWindowEngaged);
    }

    [Fact]
    public void TheBackKeyDoesNothingOnTheEndPanels()
    {
        // One of the two customers is served so that the fail panel offers the extra customer,
        // whose dialog is the second place to try the back key.
        var level = ServingFixture.Play(1, [0], [0]);
        level.AwaitCustomer(Gameplay.RightWindow);
        level.Driver.Tap(level.MakeBurger());
        level.Driver.RunUntil(() => level.Driver.IsShown("LevelFail"), 60);

        level.Driver.PressBack();
        Assert.False(level.Driver.IsShown("PauseDialog"));
        level.Driver.Tap("LevelFail/ExtraCustomerButton");
        level.Driver.PressBack();
        Assert.True(level.Driver.IsShown("ExtraCustomerDialog"));
        Assert.False(level.Driver.IsShown("PauseDialog"));

        level.Driver.Tap("ExtraCustomerDialog/CloseButton");
        Assert.True(level.Driver.IsShown("LevelFail"));
        Assert.False(level.Driver.IsShown("ExtraCustomerDialog"));
    }

    [Fact]
    public void TheRewardedCoinsAddTwentyToTheBalanceAndSaveIt()
    {
        var level = LevelFixture.Create(store: s => s.SetInt(PrefKeys.TotalCoins.Key, 35));
        var gameplay = level.Play(1, 3);
        var saves = level.Driver.Store.SaveCount;

        // The object passed here decides what the next OnRewardExtraCustomer call grants: this one
        // brings coins, while the dialog's video button brings a customer. The click therefore has
        // to come first.
        gameplay.OnRewardedClick(new ShortOrder.Platform.Scene.SceneObject("RewardedVideo"));
        gameplay.OnRewardExtraCustomer();

        Assert.Equal(55, level.Store.GetInt(PrefKeys.TotalCoins.Key));
        // The reward is saved at once and only once, without waiting for the level to end.
        Assert.Equal(saves + 1, level.Driver.Store.SaveCount);
        Assert.Equal("55", gameplay.totalCoins.Text);
        // The market keeps a balance label of its own, which must follow the HUD's from 35 to 55.
        Assert.Equal("55", level.Driver.Text("Market/TotalCoinsBG/TotalCoins"));
        Assert.True(level.Driver.IsShown("GetCoinPanel"));
        level.Driver.Tap("GetCoinPanel/OkButton");
        // Neither may be left: the button has to close the panel and the dark background behind
        // it.
        Assert.False(level.Driver.IsShown("GetCoinPanel") || level.Driver.IsShown("UpgradeBlackBG"));
    }
}
