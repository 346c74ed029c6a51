/*
 * Runs a level in a driven world, opens the market over it, and checks what a tap changes on
 * screen and in the stored preferences. OpenMarket seeds the store, starts play and opens the
 * panel; TapItem then picks an item, and most tests go on to press the dialog's upgrade button and
 * read texts, visibility, locks and keys back. The balance and upgrade levels have to be seeded
 * through OpenMarket's callback when the opening state of the tags matters, since the market is
 * already open when it returns. Each test builds its own fixture, so no balance carries over from
 * one to the next.
 */
using ShortOrder.Game.Core;
using ShortOrder.Game.Kitchen;
using ShortOrder.Platform.Input;
using ShortOrder.Platform.Storage;
using ShortOrder.Platform.UI;
using ShortOrder.Tests.Play;

namespace ShortOrder.Tests.Economy;

/// <summary>The in-level market played through taps: its tags and dimming, the upgrade dialog, purchases and refusals.</summary>
public sealed class MarketTests
{
    /// <summary>
    /// Time advanced after a tap that opens or closes a panel, so that assertions see the settled
    /// state and not one halfway through.
    /// </summary>
    private const double Slide = 0.6;

    /// <summary>
    /// The two tints a price tag is compared with: white when the balance covers the price, gray
    /// when it does not.
    /// </summary>
    private static readonly Rgba White = new(255, 255, 255);
    private static readonly Rgba Gray = new(128, 128, 128);

    /// <summary>A level in play, unlocked as far as it, with the market opened from its button.</summary>
    private static LevelFixture OpenMarket(Action<MemoryPreferences> store, int level = 6)
    {
        // The seeding callback goes in when the fixture is created, ahead of Play, so the level
        // starts with these values already stored.
        var fixture = LevelFixture.Create(store: s =>
        {
            // Written before the caller's callback, so a test that sets the same key itself
            // overrides this one.
            s.SetInt(PrefKeys.UnlockedLevels.Key, level);
            store(s);
        });
        fixture.Play(level, 6);
        // Asserted here so that a market that fails to open stops the test at once, not at some
        // later check on a missing panel.
        Assert.True(fixture.Driver.Tap("Hud/MarketButton"));
        fixture.Driver.Advance(Slide);
        return fixture;
    }

    /// <summary>
    /// The result of the tap is deliberately not asserted, because tests also tap dimmed items and
    /// check afterwards that no dialog came up. A test that needs the tap to work must check the
    /// dialog itself.
    /// </summary>
    private static void TapItem(LevelFixture fixture, string item)
    {
        fixture.Driver.Tap("Market/" + item);
        fixture.Driver.Advance(Slide);
    }

    /// <summary>
    /// Reads the tag's image, which is separate from the item's button: the look and the ability to
    /// tap are checked independently, here and in Usable.
    /// </summary>
    private static Rgba TagTint(LevelFixture fixture, string item) => fixture.Driver.Find($"Market/{item}/PriceTag").Require<Image>().Tint;

    private static bool Usable(LevelFixture fixture, string item) => fixture.Driver.Find("Market/" + item).Require<Button>().Interactable;

    /// <summary>
    /// Two levels, one coin apart, fix the boundary of the price check: 299 against 300 is refused,
    /// 300 against 300 is accepted and leaves 0.
    /// </summary>
    [Fact]
    public void APlateAtThreeHundredIsDimmedAtTwoNinetyNineAndBoughtWithExactlyThreeHundred()
    {
        var poor = OpenMarket(s => s.SetInt(PrefKeys.TotalCoins.Key, 299));
        Assert.Equal("300", poor.Driver.Text("Market/Plate/PriceTag/Price"));
        Assert.Equal(Gray, TagTint(poor, "Plate"));
        Assert.False(Usable(poor, "Plate"));
        // Tapping the dimmed item must do nothing, which the missing dialog on the next line
        // shows.
        TapItem(poor, "Plate");
        Assert.False(poor.Driver.IsShown("UpgradeDialog"));

        var market = OpenMarket(s => s.SetInt(PrefKeys.TotalCoins.Key, 300));
        Assert.Equal(White, TagTint(market, "Plate"));
        Assert.Equal("300", market.Driver.Text("Market/TotalCoinsBG/TotalCoins"));
        TapItem(market, "Plate");
        Assert.Equal("Plate", market.Driver.Text("UpgradeDialog/Panel/Tag"));
        Assert.Equal(("2", "4", "300"), (market.Driver.Text("UpgradeDialog/Panel/BeforeValue"), market.Driver.Text("UpgradeDialog/Panel/AfterValue"), market.Driver.Text("UpgradeDialog/Panel/Price")));
        // The plate sells room on the tray, so its values carry the tray picture, with neither a
        // coin nor a cooking time beside them.
        Assert.True(market.Driver.IsShown("UpgradeDialog/Panel/BeforeValue/Tray"));
        Assert.False(market.Driver.IsShown("UpgradeDialog/Panel/BeforeValue/CoinImage"));
        Assert.False(market.Driver.IsShown("UpgradeDialog/Panel/Timer"));
        // Taken just before the purchase, so that saves made while the level started are not
        // mistaken for the purchase's own.
        var saves = market.Driver.Store.SaveCount;

        Assert.True(market.Driver.Tap("UpgradeDialog/Panel/UpgradeButton"));

        var store = market.Store;
        // The fallback of -1 tells a stored balance of 0 from a key that is missing; with 0 as
        // fallback both would pass.
        Assert.Equal(0, store.GetInt(PrefKeys.TotalCoins.Key, -1));
        Assert.Equal(1, store.GetInt(PrefKeys.PlateUpgrade.Key, 0));
        Assert.Equal(4, store.GetInt(PrefKeys.BunOrBreadOnTray.Key, 0));
        Assert.Equal(1, store.GetInt(PrefKeys.UpgradeCount.Key, 0));
        Assert.True(market.Driver.Store.SaveCount > saves);
        Assert.False(market.Driver.IsShown("UpgradeDialog"));
        Assert.True(market.Driver.IsShown("Market/Plate/Celeberation"));
        Assert.Equal("0", market.Driver.Text("Market/TotalCoinsBG/TotalCoins"));
        // The tag moves on to the second level's price, and turns gray because the balance is now
        // 0 against 500.
        Assert.Equal("500", market.Driver.Text("Market/Plate/PriceTag/Price"));
        Assert.Equal(Gray, TagTint(market, "Plate"));
        // The two plates bought are open at once in this level's kitchen.
        Assert.Equal(4, market.Level.kitchen!.Plates.Count(p => !PlateParts.Has(p, PlateParts.Lock)));
    }

    /// <summary>
    /// Each row gives an item's object name in the market and the price of its first level. The
    /// names are used as paths, so their odd spelling and case must match the scene.
    /// </summary>
    [Theory]
    [InlineData("Cheese", 150)]
    [InlineData("Tomato", 150)]
    [InlineData("Lettuce", 150)]
    [InlineData("Bread", 200)]
    [InlineData("Burger", 250)]
    [InlineData("Cola", 200)]
    [InlineData("Juicer", 200)]
    [InlineData("tacoos", 250)]
    [InlineData("hotdog", 250)]
    [InlineData("Stove", 250)]
    [InlineData("Plate", 300)]
    [InlineData("Grill", 300)]
    [InlineData("Fries", 300)]
    public void EachItemsTagShowsItsPriceWhichIsJustAffordable(string item, int price)
    {
        // One coin short must leave the item disabled: for Bread at 200 the balance is 199. Level
        // 30 is used because the rows include the hotdog, which is not on sale at level 15.
        var poor = OpenMarket(s => s.SetInt(PrefKeys.TotalCoins.Key, price - 1), level: 30);
        Assert.Equal(price.ToString(System.Globalization.CultureInfo.InvariantCulture), poor.Driver.Text($"Market/{item}/PriceTag/Price"));
        Assert.False(Usable(poor, item));

        var market = OpenMarket(s => s.SetInt(PrefKeys.TotalCoins.Key, price), level: 30);
        Assert.True(Usable(market, item));
        TapItem(market, item);
        Assert.True(market.Driver.Tap("UpgradeDialog/Panel/UpgradeButton"));
        // Buying with exactly the price must end at a stored 0, which also proves that the amount
        // charged equals the amount on the tag.
        Assert.Equal(0, market.Store.GetInt(PrefKeys.TotalCoins.Key, -1));
    }

    /// <summary>
    /// The balance is checked again when the button is pressed, not just when the dialog opens;
    /// without that second check this purchase would go through or leave a negative balance.
    /// </summary>
    [Fact]
    public void ARefusedPurchaseBuysNothingKeepsTheDialogOpenAndOnlySaves()
    {
        // 400 covers the grill's 300, so the dialog opens normally before the balance is lowered.
        var market = OpenMarket(s => s.SetInt(PrefKeys.TotalCoins.Key, 400));
        TapItem(market, "Grill");
        // The balance falls below the price while the dialog is open (the player spent it elsewhere).
        market.Store.SetInt(PrefKeys.TotalCoins.Key, 299);
        var saves = market.Driver.Store.SaveCount;

        Assert.True(market.Driver.Tap("UpgradeDialog/Panel/UpgradeButton"));

        Assert.Equal(299, market.Store.GetInt(PrefKeys.TotalCoins.Key, 0));
        // HasKey is stricter than reading a value with a fallback: it would also catch a refusal
        // that wrote a zero.
        Assert.False(market.Store.HasKey(PrefKeys.GrillUpgrade.Key));
        Assert.False(market.Store.HasKey(PrefKeys.PattyOnBurner.Key));
        Assert.False(market.Store.HasKey(PrefKeys.UpgradeCount.Key));
        // Exactly one save is expected although nothing was bought, so a change that skips or
        // repeats the save on refusal breaks this test.
        Assert.Equal(saves + 1, market.Driver.Store.SaveCount);
        Assert.True(market.Driver.IsShown("UpgradeDialog/Panel"));
        Assert.False(market.Driver.IsShown("UpgradeDialog/FullUpgraded"));
        // The market behind the dialog must have caught up with the lowered balance: 299 no longer
        // covers 300.
        Assert.False(Usable(market, "Grill"));
    }

    /// <summary>
    /// Follows one item through its whole range. The balance goes 1000, then 750 after the first
    /// level at 250, then 300 after the second at 450.
    /// </summary>
    [Fact]
    public void TheStoveBoughtTwiceOpensTwoThenThreePlacesAndThenIsFullyUpgraded()
    {
        var market = OpenMarket(s => s.SetInt(PrefKeys.TotalCoins.Key, 1000), level: 15);
        // With no upgrade stored, the first place is already open, which matches the "1" the
        // dialog shows as the value before.
        Assert.False(market.Driver.IsShown("Kitchen/Stove/StoveLock1"));

        TapItem(market, "Stove");
        Assert.Equal(("1", "2", "5 sec", "4 sec"), (market.Driver.Text("UpgradeDialog/Panel/BeforeValue"), market.Driver.Text("UpgradeDialog/Panel/AfterValue"), market.Driver.Text("UpgradeDialog/Panel/Timer/Before"), market.Driver.Text("UpgradeDialog/Panel/Timer/After")));
        Assert.True(market.Driver.Tap("UpgradeDialog/Panel/UpgradeButton"));
        Assert.Equal(2, market.Store.GetInt(PrefKeys.PattyOnStoveCapacity.Key, 0));
        // The lock in the running kitchen goes as soon as the level is bought, without restarting
        // the level.
        Assert.False(market.Driver.IsShown("Kitchen/Stove/StoveLock2"));
        TapItem(market, "Stove");
        Assert.Equal(("2", "3"), (market.Driver.Text("UpgradeDialog/Panel/BeforeValue"), market.Driver.Text("UpgradeDialog/Panel/AfterValue")));
        Assert.True(market.Driver.Tap("UpgradeDialog/Panel/UpgradeButton"));

        Assert.Equal(3, market.Store.GetInt(PrefKeys.PattyOnStoveCapacity.Key, 0));
        Assert.Equal(2, market.Store.GetInt(PrefKeys.Stove.Key, 0));
        // PattyOnBurner belongs to the grill's upgrade, so buying the stove must leave it
        // unwritten.
        Assert.False(market.Store.HasKey(PrefKeys.PattyOnBurner.Key));
        Assert.Equal(1000 - 250 - 450, market.Store.GetInt(PrefKeys.TotalCoins.Key, 0));
        // No next level means no price to show. A further tap still opens the dialog, but with the
        // fully upgraded notice in place of the purchase panel.
        Assert.False(market.Driver.IsShown("Market/Stove/PriceTag"));
        TapItem(market, "Stove");
        Assert.True(market.Driver.IsShown("UpgradeDialog/FullUpgraded"));
        Assert.False(market.Driver.IsShown("UpgradeDialog/Panel"));
    }

    /// <summary>
    /// The cola's upgrade changes a time and a price, so its dialog shows the timer and the coin
    /// picture that the plate's leaves out.
    /// </summary>
    [Fact]
    public void ColaShowsItsTimerAndCoinsAndPaysTenOnceBought()
    {
        var market = OpenMarket(s => s.SetInt(PrefKeys.TotalCoins.Key, 200));
        TapItem(market, "Cola");

        Assert.True(market.Driver.IsShown("UpgradeDialog/Panel/Timer"));
        Assert.Equal(("15 sec", "7.5 sec"), (market.Driver.Text("UpgradeDialog/Panel/Timer/Before"), market.Driver.Text("UpgradeDialog/Panel/Timer/After")));
        Assert.True(market.Driver.IsShown("UpgradeDialog/Panel/AfterValue/CoinImage"));
        Assert.False(market.Driver.IsShown("UpgradeDialog/Panel/AfterValue/Burner"));
        Assert.True(market.Driver.Tap("UpgradeDialog/Panel/UpgradeButton"));

        Assert.Equal(1, market.Store.GetInt(PrefKeys.ColaUpgrade.Key, 0));
        Assert.Equal(10, market.Store.GetInt(PrefKeys.PriceCola.Key, 0));
        // A single purchase takes the cola to its last level, unlike the plate, whose tag goes on
        // to a second price.
        Assert.False(market.Driver.IsShown("Market/Cola/PriceTag"));
    }

    [Fact]
    public void TacosAreOnSaleWithTheirStationsAndCanBeBought()
    {
        var market = OpenMarket(s => s.SetInt(PrefKeys.TotalCoins.Key, 250), level: 15);
        // TryFind returning null means the item is not in the market at all, which is stronger
        // than its being hidden.
        Assert.Null(market.Driver.TryFind("Market/hotdog"));
        // The nine items the dimming handles are on sale whatever is unlocked.
        Assert.NotNull(market.Driver.TryFind("Market/Lettuce"));
        Assert.NotNull(market.Driver.TryFind("Market/Juicer"));
        TapItem(market, "tacoos");
        // The dialog's title differs from the object name "tacoos", so one cannot be used in place
        // of the other.
        Assert.Equal("Tacos", market.Driver.Text("UpgradeDialog/Panel/Tag"));

        Assert.True(market.Driver.Tap("UpgradeDialog/Panel/UpgradeButton"));

        Assert.Equal(1, market.Store.GetInt(PrefKeys.Tacoos.Key, 0));
        Assert.Equal(10, market.Store.GetInt(PrefKeys.PriceWithTacos.Key, 0));
        Assert.True(market.Driver.IsShown("Market/tacoos/Celeberation"));
        Assert.Equal(0, market.Store.GetInt(PrefKeys.TotalCoins.Key, -1));
    }

    /// <summary>
    /// The upgrade level in the store is what counts, wherever it was bought. With 1000 coins
    /// against a price of 150, it is the level and not the balance that rules out a purchase.
    /// </summary>
    [Fact]
    public void CheeseBoughtInTheShopShowsAsBoughtAndOnlyOpensFullyUpgraded()
    {
        var market = OpenMarket(s =>
        {
            s.SetInt(PrefKeys.CheeseUpgrade.Key, 1);
            s.SetInt(PrefKeys.TotalCoins.Key, 1000);
        });
        Assert.False(market.Driver.IsShown("Market/Cheese/PriceTag"));
        TapItem(market, "Cheese");
        Assert.True(market.Driver.IsShown("UpgradeDialog/FullUpgraded"));
        // The button sits inside the panel that the fully upgraded notice replaces, so it must not
        // be showing either.
        Assert.False(market.Driver.IsShown("UpgradeDialog/Panel/UpgradeButton"));
        Assert.Equal(1000, market.Store.GetInt(PrefKeys.TotalCoins.Key, 0));
    }

    /// <summary>
    /// Values no purchase in these tests produces, one below zero and one far above, must be
    /// treated as bought and left as they are, not corrected or used to look up a price.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(7)]
    public void AnUnexpectedStoredLevelShowsTheItemBoughtAndBuysNothing(int stored)
    {
        var market = OpenMarket(s =>
        {
            s.SetInt(PrefKeys.PlateUpgrade.Key, stored);
            s.SetInt(PrefKeys.TotalCoins.Key, 1000);
        });
        Assert.False(market.Driver.IsShown("Market/Plate/PriceTag"));
        TapItem(market, "Plate");
        // Calls the button's handler directly with the dialog's title label, so the handler's own
        // guard is tested even though the dialog may offer no button to tap.
        market.Level.OnUpgradeBtn(market.Driver.Find("UpgradeDialog/Panel/Tag").Require<Label>());

        Assert.Equal(stored, market.Store.GetInt(PrefKeys.PlateUpgrade.Key, 0));
        Assert.Equal(1000, market.Store.GetInt(PrefKeys.TotalCoins.Key, 0));
        // The capacity key stays absent, so the stray level granted no trays either.
        Assert.False(market.Store.HasKey(PrefKeys.BunOrBreadOnTray.Key));
    }

    /// <summary>
    /// The shop and the market share the stored levels but charge their own prices. The balance
    /// runs 1100, then 600 after the shop takes 500 for the first level, then 100 after the market
    /// takes 500 for the second.
    /// </summary>
    [Fact]
    public void TheDialogTheShopOpensOverTheLevelAsksThePriceOfTheLevelItOffers()
    {
        var market = OpenMarket(s => s.SetInt(PrefKeys.TotalCoins.Key, 1100));
        Assert.Equal("300", market.Driver.Text("Market/Grill/PriceTag/Price"));
        // The shop is opened through a static call that is given no world, so the level's world is
        // made current first.
        market.Driver.World.MakeCurrent();
        ShortOrder.Game.Menus.UpgradeShop.Open();
        market.Driver.Step();
        Assert.True(market.Driver.Tap("Shop/Content/Grill"));
        // This tap is not asserted on its own; the balance on the next line shows whether the
        // purchase happened.
        market.Driver.Tap("Shop/Upgradee");
        Assert.Equal(600, market.Store.GetInt(PrefKeys.TotalCoins.Key, 0));
        Assert.True(market.Driver.Tap("Shop/CloseButton"));
        market.Driver.Advance(Slide);

        // The shop bought the grill's first level: the market's dialog offers the second at its own price.
        Assert.Equal(("Grill", "4", "6", "500"), (market.Driver.Text("UpgradeDialog/Panel/Tag"), market.Driver.Text("UpgradeDialog/Panel/BeforeValue"), market.Driver.Text("UpgradeDialog/Panel/AfterValue"), market.Driver.Text("UpgradeDialog/Panel/Price")));
        Assert.True(market.Driver.Tap("UpgradeDialog/Panel/UpgradeButton"));

        Assert.Equal((2, 6, 100), (market.Store.GetInt(PrefKeys.GrillUpgrade.Key, 0), market.Store.GetInt(PrefKeys.PattyOnBurner.Key, 0), market.Store.GetInt(PrefKeys.TotalCoins.Key, 0)));
        // Counts burner locks that are not shown, which is the number of open burners: all six at
        // the grill's second level.
        Assert.Equal(6, Enumerable.Range(1, 6).Count(i => !market.Driver.IsShown($"Kitchen/Grill/BurnerLock{i}")));
    }

    /// <summary>
    /// Calls the upgrade method directly, with no dialog and no charge, and then looks for side
    /// effects on the balance, the stove and the grill.
    /// </summary>
    [Fact]
    public void TheMeatGrillUpgradeRecordsThreeAndChangesNothingElse()
    {
        var market = OpenMarket(s => s.SetInt(PrefKeys.TotalCoins.Key, 500), level: 15);
        // Counted beforehand so that the later check compares with this level's own starting locks
        // and not with a fixed number.
        var locks = Enumerable.Range(1, 6).Count(i => market.Driver.IsShown($"Kitchen/Grill/BurnerLock{i}"));

        market.Level.meatGrilUpgrade();
        market.Driver.Step();

        Assert.Equal(3, market.Store.GetInt(PrefKeys.MeatOnBurner.Key, 0));
        Assert.Equal(500, market.Store.GetInt(PrefKeys.TotalCoins.Key, 0));
        Assert.False(market.Store.HasKey(PrefKeys.PattyOnStoveCapacity.Key));
        Assert.False(market.Store.HasKey(PrefKeys.PattyOnBurner.Key));
        Assert.Equal(locks, Enumerable.Range(1, 6).Count(i => market.Driver.IsShown($"Kitchen/Grill/BurnerLock{i}")));
        Assert.True(market.Driver.IsShown("Kitchen/Stove/StoveLock2"));
    }

    // An item's dialog holds its name, its time when it has one, its values, its price and the button,
    // with no empty band where a time is not shown; the card stays in the middle of the screen.
    [Theory]
    [InlineData("Bread", false)]
    [InlineData("Grill", true)]
    public void AnItemsDialogClosesUpWhereItHasNoTimeToShow(string item, bool timed)
    {
        // 600 coins cover the first level of either item, so the purchase panel opens for both
        // rows.
        var market = OpenMarket(s => s.SetInt(PrefKeys.TotalCoins.Key, 600));
        TapItem(market, item);
        market.Driver.Step();
        (float Top, float Bottom) Span(string path)
        {
            // Vertical positions grow downwards, so the bottom edge is the top plus the height. An
            // empty path measures the whole card.
            var (topLeft, size) = market.Driver.Find(path.Length == 0 ? "UpgradeDialog" : "UpgradeDialog/" + path).WorldRect;
            return (topLeft.Y, topLeft.Y + size.Y);
        }

        Assert.Equal(timed, market.Driver.IsShown("UpgradeDialog/Panel/Timer"));
        var card = Span("");
        var next = timed ? Span("Panel/Timer") : Span("Panel/BeforeValue");
        // The lower bound of 0 matters as much as the upper: a negative gap would mean that the
        // two parts overlap.
        Assert.InRange(next.Top - Span("Panel/Tag").Bottom, 0, 20);
        if (timed)
        {
            Assert.InRange(Span("Panel/BeforeValue").Top - Span("Panel/Timer").Bottom, 0, 20);
        }
        Assert.InRange(card.Bottom - Span("Panel/UpgradeButton").Bottom, 16, 48);
        Assert.InRange(Span("Title").Top - card.Top, 0, 60);
        // The last argument is a number of decimal places, so the card's middle is compared after
        // rounding to one decimal.
        Assert.Equal(360, (card.Top + card.Bottom) / 2, 1);
    }

    /// <summary>
    /// One key has three outcomes depending on what is open, so the order of presses is the test:
    /// ignored over the dialog, then closing the market, then pausing.
    /// </summary>
    [Fact]
    public void TheBackKeyLeavesTheDialogAloneClosesTheMarketAndThenPauses()
    {
        var market = OpenMarket(s => s.SetInt(PrefKeys.TotalCoins.Key, 500));
        TapItem(market, "Bread");

        market.Driver.PressBack();
        Assert.True(market.Driver.IsShown("UpgradeDialog"));
        Assert.True(market.Driver.Tap("UpgradeDialog/CloseButton"));
        // The dialog's dark backdrop has to go with it, or it would go on covering the market.
        Assert.False(market.Driver.IsShown("UpgradeBlackBG"));
        market.Driver.PressBack();
        market.Driver.Advance(Slide);
        Assert.False(market.Driver.IsShown("Market"));
        // The press that closes the market must not also reach the level and pause it.
        Assert.False(market.Driver.IsShown("PauseDialog"));
        market.Driver.PressBack();
        Assert.True(market.Driver.IsShown("PauseDialog"));
    }

    /// <summary>
    /// Cheese costs 150, so 140 leaves it disabled and the 20 added make 160, which is enough. The
    /// market has to refresh itself, as nothing reopens it in between.
    /// </summary>
    [Fact]
    public void FreeCoinsAddTwentyAndLightWhatTheyNowAfford()
    {
        var market = OpenMarket(s => s.SetInt(PrefKeys.TotalCoins.Key, 140));
        Assert.False(Usable(market, "Cheese"));

        Assert.True(market.Driver.Tap("Market/RewardedVideo"));

        Assert.Equal(160, market.Store.GetInt(PrefKeys.TotalCoins.Key, 0));
        Assert.Equal("160", market.Driver.Text("Market/TotalCoinsBG/TotalCoins"));
        Assert.True(market.Driver.IsShown("GetCoinPanel"));
        Assert.True(Usable(market, "Cheese"));
    }

    /// <summary>
    /// The level is ended by a direct call while both market and dialog are open; both and their
    /// backdrop must be gone once the closing time has passed.
    /// </summary>
    [Fact]
    public void AMarketStillOpenWhenTheLevelEndsMakesWayForTheEndPanel()
    {
        var market = OpenMarket(s => s.SetInt(PrefKeys.TotalCoins.Key, 500));
        TapItem(market, "Bread");

        market.Level.OnGameEnd();
        market.Driver.Advance(Slide);

        Assert.False(market.Driver.IsShown("Market"));
        Assert.False(market.Driver.IsShown("UpgradeDialog"));
        Assert.False(market.Driver.IsShown("UpgradeBlackBG"));
        // Either panel is accepted, so the test does not depend on which of the two the level's
        // end brings up.
        Assert.True(market.Driver.IsShown("LevelPass") || market.Driver.IsShown("RateUsDialog"));
    }

    /// <summary>
    /// Each layer's backdrop must catch pointer input meant for what lies beneath. The names
    /// returned say what received the tap, which shows the block more directly than the absence of
    /// a reaction.
    /// </summary>
    [Fact]
    public void WhileTheMarketOrItsDialogIsOpenOnlyItsOwnControlsTakeThePointerAndTimeRuns()
    {
        var market = OpenMarket(s => s.SetInt(PrefKeys.TotalCoins.Key, 500));
        var driver = market.Driver;
        var pause = driver.Find("Hud/PauseButton");
        Assert.Equal("MarketBlackBG", driver.TapOnScreen("Hud/PauseButton")?.Name);
        Assert.Equal("MarketBlackBG", driver.TapOnScreen("Hud/MarketButton")?.Name);
        // The keyboard is a separate way to pause that no backdrop can catch, so it needs its own
        // check.
        driver.PressKey(Key.P);
        Assert.False(driver.IsShown("PauseDialog"));
        // The market does not pause the level: the clock keeps running at normal speed behind it.
        Assert.Equal(1, driver.World.Clock.TimeScale);

        TapItem(market, "Bread");
        Assert.Equal("UpgradeBlackBG", driver.TapOnScreen("Hud/PauseButton")?.Name);
        // TopAt asks what lies at that point without tapping it, here the market's own close
        // button, which the dialog's backdrop must cover.
        Assert.Equal("UpgradeBlackBG", driver.TopAt(driver.Find("Market/CloseButton").WorldPosition)?.Name);
        Assert.False(driver.IsShown("PauseDialog"));
        Assert.True(driver.Tap("UpgradeDialog/CloseButton"));
        Assert.True(driver.Tap("Market/CloseButton"));
        driver.Advance(Slide);

        Assert.False(driver.IsShown("MarketBlackBG"));
        // The same button that was blocked at the start works again once the market and its
        // backdrop are gone.
        Assert.True(driver.Tap(pause));
        Assert.True(driver.IsShown("PauseDialog"));
    }

    [Fact]
    public void LosingTheFocusWithTheMarketOpenShowsThePauseDialogOnTop()
    {
        var market = OpenMarket(s => s.SetInt(PrefKeys.TotalCoins.Key, 500));
        TapItem(market, "Bread");

        // Tells the world that the application went to the background, as happens when the window
        // loses the focus.
        market.Driver.World.NotifyApplicationPause(true);
        market.Driver.Advance(Slide);

        Assert.False(market.Driver.IsShown("Market"));
        Assert.False(market.Driver.IsShown("MarketBlackBG"));
        Assert.False(market.Driver.IsShown("UpgradeDialog"));
        // Asking for a successful tap, and not just a visible dialog, checks that the player can
        // actually resume.
        Assert.True(market.Driver.Tap("PauseDialog/ResumeButton"));
    }

    [Fact]
    public void TheFreeCoinsCardStillOpenWhenTheLevelEndsMakesWayForTheEndPanel()
    {
        var market = OpenMarket(s => s.SetInt(PrefKeys.TotalCoins.Key, 500));
        Assert.True(market.Driver.Tap("Market/RewardedVideo"));
        Assert.True(market.Driver.IsShown("GetCoinPanel"));

        market.Level.OnGameEnd();
        market.Driver.Advance(Slide);

        Assert.False(market.Driver.IsShown("GetCoinPanel"));
        // The free coins card uses the same backdrop as the upgrade dialog, so that must be
        // cleared along with the market's.
        Assert.False(market.Driver.IsShown("UpgradeBlackBG"));
        Assert.False(market.Driver.IsShown("MarketBlackBG"));
        // Picks a button from whichever end panel came up. First throws when none is shown, so a
        // missing panel fails the test here.
        var panel = new[] { "LevelPass/ReplayButton", "LevelFail/ReplayButton", "RateUsDialog/LaterButton" }.First(market.Driver.IsShown);
        Assert.True(market.Driver.Tap(panel));
    }

    /// <summary>
    /// Two purchases at 300 each use up the 600 coins, and each must write its own keys without
    /// disturbing the other's.
    /// </summary>
    [Fact]
    public void TheGrillAndTheFriesOfTheMarketWriteTheirCapacitiesAndTheShopOffersTheNextLevel()
    {
        var market = OpenMarket(s => s.SetInt(PrefKeys.TotalCoins.Key, 600));
        TapItem(market, "Grill");
        Assert.Equal(("5 sec", "4 sec"), (market.Driver.Text("UpgradeDialog/Panel/Timer/Before"), market.Driver.Text("UpgradeDialog/Panel/Timer/After")));
        Assert.True(market.Driver.Tap("UpgradeDialog/Panel/UpgradeButton"));
        TapItem(market, "Fries");
        Assert.True(market.Driver.IsShown("UpgradeDialog/Panel/AfterValue/Shake"));
        Assert.True(market.Driver.Tap("UpgradeDialog/Panel/UpgradeButton"));

        Assert.Equal((1, 4), (market.Store.GetInt(PrefKeys.GrillUpgrade.Key, 0), market.Store.GetInt(PrefKeys.PattyOnBurner.Key, 0)));
        Assert.Equal((1, 2, 2), (market.Store.GetInt(PrefKeys.FiresUpgrade.Key, 0), market.Store.GetInt(PrefKeys.FriesOnTray.Key, 0), market.Store.GetInt(PrefKeys.PriceFries.Key, 0)));
        Assert.Equal(0, market.Store.GetInt(PrefKeys.TotalCoins.Key, -1));
        // Four of the six burners are open, in step with the stored capacity of 4.
        Assert.Equal(4, Enumerable.Range(1, 6).Count(i => !market.Driver.IsShown($"Kitchen/Grill/BurnerLock{i}")));

        market.Driver.World.MakeCurrent();
        ShortOrder.Game.Menus.UpgradeShop.Open();
        market.Driver.Step();
        Assert.True(market.Driver.Tap("Shop/Content/Grill"));
        // With the first level bought in the market, the shop asks its own price for the second,
        // 1000, where the market asks 500. The price appears even though the balance is 0.
        Assert.Equal("1000", market.Driver.Text("Shop/CoinsText"));
    }
}
