/*
 * Opens the upgrade shop over a store seeded with levels and coins, then selects and buys through
 * taps. Outcomes are read both from the saved preferences and from the shop's labels, marks and
 * button, because the two must agree after a purchase or a refusal. The small helpers wrap the
 * widget paths that the tests share. Some tests go on into a level, or open the shop from inside
 * one, to check that what was bought reaches the kitchen.
 */
using ShortOrder.Game.Builders.Sprites;
using ShortOrder.Game.Core;
using ShortOrder.Game.Economy;
using ShortOrder.Game.Items;
using ShortOrder.Game.Kitchen;
using ShortOrder.Game.Menus;
using ShortOrder.Platform.Storage;
using ShortOrder.Platform.UI;
using ShortOrder.Tests.Play;

namespace ShortOrder.Tests.Economy;

/// <summary>The upgrade shop played through taps: selections, purchases, refusals, and what the next level's kitchen shows.</summary>
public sealed class UpgradeShopTests
{
    /// <summary>
    /// Seconds of game time to let pass after a tap before checking whether a panel such as
    /// NoMoreCoins or the market is shown.
    /// </summary>
    private const double Slide = 0.6;

    /// <summary>The menus with the shop opened over the first screen, as any of its doors opens it.</summary>
    private static LevelFixture OpenShop(Action<MemoryPreferences> store)
    {
        // The callback seeds the preferences before the shop opens, because opening already
        // selects an option and writes the capacities that follow from the stored levels.
        var fixture = LevelFixture.Create(store: store);
        // UpgradeShop.Open is static and is handed no world, so this fixture's world is made
        // current first. That matters where one test builds two fixtures.
        fixture.Driver.World.MakeCurrent();
        UpgradeShop.Open();
        fixture.Driver.Step();
        return fixture;
    }

    /// <summary>
    /// Asserting the tap makes a wrong option name fail here instead of letting the test go on with
    /// the option selected before.
    /// </summary>
    private static void Select(LevelFixture shop, string option) => Assert.True(shop.Driver.Tap("Shop/Content/" + option));

    /// <summary>
    /// The result of the tap is dropped, so a caller learns whether the purchase went through from
    /// the store or the screen.
    /// </summary>
    private static void Buy(LevelFixture shop) => shop.Driver.Tap("Shop/Upgradee");

    private static string Info(LevelFixture shop) => shop.Driver.Text("Shop/InfoAboutUpdate");

    /// <summary>
    /// Holds a single space, not an empty text, once the option is maxed out.
    /// </summary>
    private static string Price(LevelFixture shop) => shop.Driver.Text("Shop/CoinsText");

    /// <summary>
    /// Tells whether the button reacts, not whether the balance pays: it stays true with too few
    /// coins and turns false at the highest level.
    /// </summary>
    private static bool CanBuy(LevelFixture shop) => shop.Driver.Find("Shop/Upgradee").Require<Button>().Interactable;

    /// <summary>
    /// Marks are numbered from 1 to 3, and the starting level has one of its own, so a stored level
    /// of 1 lights two and the grill's highest level, 2, lights three.
    /// </summary>
    private static int LitMarks(LevelFixture shop, string option) =>
        Enumerable.Range(1, 3).Count(i => shop.Driver.IsShown($"Shop/Content/{option}/Mark{i}/Lit"));

    /// <summary>
    /// The two balances sit on either side of the 1000 coins that the grill's second level costs.
    /// </summary>
    [Theory]
    [InlineData(999, false)]
    [InlineData(1000, true)]
    public void TheUpgradeButtonAndPriceShowWhetherTheBalancePays(int coins, bool pays)
    {
        var shop = OpenShop(s =>
        {
            s.SetInt(PrefKeys.GrillUpgrade.Key, 1);
            s.SetInt(PrefKeys.TotalCoins.Key, coins);
        });
        Select(shop, "Grill");

        var face = shop.Driver.Find("Shop/Upgradee").Require<Image>().Tint;
        var price = shop.Driver.Find("Shop/CoinsText").Require<Label>().Color;
        Assert.Equal(pays, face == Rgba.White);
        // The red of a price too high: far more red than green.
        Assert.Equal(!pays, price.R > 2 * price.G);
        // Refused or not, the button still answers: a short balance is offered coins.
        Assert.True(CanBuy(shop));
    }

    [Fact]
    public void TheGrillsSecondLevelIsRefusedAtNineNinetyNineAndBoughtAtOneThousand()
    {
        var poor = OpenShop(s =>
        {
            s.SetInt(PrefKeys.GrillUpgrade.Key, 1);
            s.SetInt(PrefKeys.TotalCoins.Key, 999);
        });
        Select(poor, "Grill");
        Assert.Equal(("1000", "Unlock two more burners."), (Price(poor), Info(poor)));
        // The button accepts this tap although the balance is one coin short. The answer is the
        // NoMoreCoins panel, with coins and grill level left as they were.
        Buy(poor);
        poor.Driver.Advance(Slide);
        Assert.True(poor.Driver.IsShown("NoMoreCoins"));
        Assert.Equal(999, poor.Store.GetInt(PrefKeys.TotalCoins.Key, 0));
        Assert.Equal(1, poor.Store.GetInt(PrefKeys.GrillUpgrade.Key, 0));
        Assert.Equal("999", poor.Driver.Text("Shop/Balance/accountCoins"));
        Assert.True(poor.Driver.Tap("NoMoreCoins/OkButton"));
        Assert.False(poor.Driver.IsShown("NoMoreCoins"));

        // A second fixture with its own store repeats the purchase with one coin more, which is
        // exactly the price and leaves nothing.
        var shop = OpenShop(s =>
        {
            s.SetInt(PrefKeys.GrillUpgrade.Key, 1);
            s.SetInt(PrefKeys.TotalCoins.Key, 1000);
        });
        Select(shop, "Grill");
        Buy(shop);

        // The fallback of -1 keeps a missing key from passing for a balance of 0.
        Assert.Equal(0, shop.Store.GetInt(PrefKeys.TotalCoins.Key, -1));
        Assert.Equal(2, shop.Store.GetInt(PrefKeys.GrillUpgrade.Key, 0));
        // The purchase writes the burner capacity along with the level: the first grill level
        // gives four burners and the second six.
        Assert.Equal(6, shop.Store.GetInt(PrefKeys.PattyOnBurner.Key, 0));
        Assert.Equal(("MAXED OUT", " "), (Info(shop), Price(shop)));
        Assert.False(CanBuy(shop));
        Assert.Equal(3, LitMarks(shop, "Grill"));
        Assert.False(shop.Driver.IsShown("NoMoreCoins"));
    }

    [Fact]
    public void TheStoveBoughtTwiceIsMaxedOutWithThreeStovePlaces()
    {
        // Pays for both levels with a remainder: 1600 - 500 - 1000 = 100.
        var shop = OpenShop(s => s.SetInt(PrefKeys.TotalCoins.Key, 1600));
        Select(shop, "Stove");
        Assert.Equal(("500", "Unlock one stove"), (Price(shop), Info(shop)));
        Buy(shop);
        Assert.Equal(("1000", "Unlock another stove."), (Price(shop), Info(shop)));
        // One stove place is open without an upgrade, so the first purchase makes two and the
        // second three.
        Assert.Equal(2, shop.Store.GetInt(PrefKeys.PattyOnStoveCapacity.Key, 0));
        Buy(shop);

        Assert.Equal("MAXED OUT", Info(shop));
        Assert.False(CanBuy(shop));
        Assert.False(shop.Driver.IsShown("Shop/CoinsText/Coin"));
        Assert.Equal(3, LitMarks(shop, "Stove"));
        Assert.Equal(2, shop.Store.GetInt(PrefKeys.Stove.Key, 0));
        Assert.Equal(3, shop.Store.GetInt(PrefKeys.PattyOnStoveCapacity.Key, 0));
        // StoveUpgrade is a separate key from Stove, and a purchase has to leave both at the same
        // level.
        Assert.Equal(2, shop.Store.GetInt(PrefKeys.StoveUpgrade.Key, 0));
        Assert.Equal(100, shop.Store.GetInt(PrefKeys.TotalCoins.Key, 0));
    }

    /// <summary>
    /// With one level unlocked the dispenser is granted whatever the balance, and at most 500 is
    /// taken: 120 coins drop to 0, while 800 drop to 300. With two levels unlocked the same 120
    /// coins are refused and kept.
    /// </summary>
    [Theory]
    [InlineData(1, 120, 1, 0)]
    [InlineData(1, 800, 1, 300)]
    [InlineData(2, 120, 0, 120)]
    public void TheColaDispenserIsAGiftWhileOneLevelIsUnlocked(int unlocked, int coins, int owned, int left)
    {
        var shop = OpenShop(s =>
        {
            s.SetInt(PrefKeys.UnlockedLevels.Key, unlocked);
            s.SetInt(PrefKeys.TotalCoins.Key, coins);
        });
        // The shop opens on the cola dispenser.
        Assert.Equal("Add Cola Dispenser to your Cafe. Make two drinks at a time.", Info(shop));

        Buy(shop);
        // The wait comes before the checks so that a NoMoreCoins panel, if one was called up, has
        // had time to show.
        shop.Driver.Advance(Slide);

        Assert.Equal(owned, shop.Store.GetInt(PrefKeys.ColaDispenserUpgrade.Key, 0));
        Assert.Equal(left, shop.Store.GetInt(PrefKeys.TotalCoins.Key, -1));
        Assert.Equal(owned == 0, shop.Driver.IsShown("NoMoreCoins"));
        Assert.Equal(owned == 1, shop.Driver.IsShown("Shop/Kitchen/ColaDispenser"));
        Assert.Equal(owned == 1 ? "MAXED OUT" : "Add Cola Dispenser to your Cafe. Make two drinks at a time.", Info(shop));
    }

    [Fact]
    public void WhatTheShopSellsIsInTheNextLevelsKitchen()
    {
        var shop = OpenShop(s =>
        {
            s.SetInt(PrefKeys.UnlockedLevels.Key, 6);
            s.SetInt(PrefKeys.TotalCoins.Key, 2000);
        });
        // Each option is bought once from its starting level. The four prices come to 1700, which
        // leaves 300 of the 2000 coins.
        foreach (var option in new[] { "Juicer", "Plates", "Table", "Cheese" })
        {
            Select(shop, option);
            Buy(shop);
        }
        Assert.Equal(2000 - 500 - 500 - 500 - 200, shop.Store.GetInt(PrefKeys.TotalCoins.Key, 0));
        // Closing must take the shop out of the scene tree, not just hide it, so the lookup that
        // follows expects null.
        Assert.True(shop.Driver.Tap("Shop/CloseButton"));
        Assert.Null(shop.Driver.TryFind("Root/UpgradeShop"));

        var level = shop.Play(6, 6);

        Assert.True(shop.Driver.IsShown("Kitchen/juiceMachine"));
        // Two plates are open without an upgrade, and the first Plates level opens two more.
        Assert.Equal(4, level.kitchen!.Plates.Count(p => !PlateParts.Has(p, PlateParts.Lock)));
        Assert.Equal(KitchenSprites.Table1, shop.Driver.Find("Kitchen/Table").Require<Image>().Sprite);
        // Cheese bought in the shop pays in the market's way: a cheese burger is worth 5 more.
        Assert.Equal(20, level.c_One_TypeFirst_FirstItem!.Child(1).Require<ItemName>().value);
        Assert.True(shop.Driver.Tap("Hud/MarketButton"));
        shop.Driver.Advance(Slide);
        // The market follows the shop's purchases: cheese, now owned, has lost its price tag,
        // while Plate still shows a price.
        Assert.False(shop.Driver.IsShown("Market/Cheese/PriceTag"));
        Assert.Equal("500", shop.Driver.Text("Market/Plate/PriceTag/Price"));
    }

    /// <summary>
    /// The texts are compared exactly, so the leading and trailing spaces belong to the expected
    /// values, and trimming them here would fail the test.
    /// </summary>
    [Theory]
    [InlineData("Bread", 0, "Upgrade bread to get more coins. ")]
    [InlineData("Plates", 1, " Upgrade lettuce to unlock two more plates.")]
    [InlineData("Table", 0, "Upgrade to this table to make it attractive to the customers.  ")]
    [InlineData("Environment", 1, "Upgrade to this environment to make it attractive to customers. ")]
    [InlineData("Lettuce", 0, "Upgrade lettuce to get more coins.")]
    public void EachOptionSaysWhatItsNextLevelDoesLetterForLetter(string option, int level, string text)
    {
        // The key is taken from the catalogue, so a case names just the option and its level is
        // seeded under the key the shop itself uses.
        var key = ShopCatalogue.Named(option)!.Key;
        var shop = OpenShop(s => s.SetInt(key.Key, level));
        Select(shop, option);
        Assert.Equal(text, Info(shop));
        // The starting level counts as one mark: level 0 lights one and level 1 lights two.
        Assert.Equal(level + 1, LitMarks(shop, option));
    }

    [Fact]
    public void WhatTheLevelsOwnedOpenIsWrittenAtTheStartAndNoSelectionWritesMoreThanExperience()
    {
        var shop = OpenShop(s =>
        {
            s.SetInt(PrefKeys.GrillUpgrade.Key, 1);
            s.SetInt(PrefKeys.Stove.Key, 2);
            s.SetInt(PrefKeys.PlateUpgrade.Key, 1);
        });
        var store = shop.Driver.Store;
        // Opening the shop alone has turned the seeded levels into capacities: grill 1 gives 4
        // burners, stove 2 gives 3 places and a StoveUpgrade of 2, and plates 1 gives 4 plates.
        Assert.Equal((4, 3, 2, 4), (store.GetInt(PrefKeys.PattyOnBurner.Key, 0), store.GetInt(PrefKeys.PattyOnStoveCapacity.Key, 0), store.GetInt(PrefKeys.StoveUpgrade.Key, 0), store.GetInt(PrefKeys.BunOrBreadOnTray.Key, 0)));
        // Changed behind the shop's back, the capacities show whether a selection writes them again.
        store.SetInt(PrefKeys.PattyOnBurner.Key, 2);
        store.SetInt(PrefKeys.PattyOnStoveCapacity.Key, 1);
        store.SetInt(PrefKeys.StoveUpgrade.Key, 0);
        store.SetInt(PrefKeys.BunOrBreadOnTray.Key, 2);
        // Copies the store's entries at the moment of the call, so the earlier result is not
        // touched by later writes. The two experience keys are left out because a selection is
        // meant to change them.
        Dictionary<string, PreferenceValue> Kept() => store.Snapshot
            .Where(e => e.Key is not ("Xp" or "XpBar"))
            .ToDictionary(e => e.Key, e => e.Value);
        var before = Kept();

        foreach (var option in ShopCatalogue.Options)
        {
            Select(shop, option.Name);
        }

        // Any selection that wrote a capacity again would put back a value such as 4 burners in
        // place of the 2 set above, and the copies would differ.
        Assert.Equal(before, Kept());
    }

    [Fact]
    public void EverySelectionGivesTenPointsOfExperienceTheOpeningOneIncluded()
    {
        // Nothing is seeded and nothing tapped, so the 10 points come from the selection the shop
        // makes as it opens.
        var shop = OpenShop(_ => { });
        Assert.Equal("10/25", shop.Driver.Text("Shop/Experience/XpBarBG/StatusTxt"));

        Select(shop, "Grill");
        // Selecting the option already selected gives its points again. This third gain would take
        // the bar from 20 to 30, past 25, so the level becomes 2 and the bar reads 10 of 50, not
        // the excess of 5.
        Select(shop, "Grill");

        Assert.Equal("2", shop.Driver.Text("Shop/Experience/XpBadge/XpText"));
        Assert.Equal("10/50", shop.Driver.Text("Shop/Experience/XpBarBG/StatusTxt"));
        Assert.Equal(2, shop.Store.GetInt(PrefKeys.Xp.Key, 0));
    }

    /// <summary>
    /// Columns are the option, the level stored and the level expected afterwards. Burger's 7 and
    /// cheese's -3 stay as they are, while the grill's 5 comes down to 2.
    /// </summary>
    [Theory]
    [InlineData("Burger", 7, 7)]
    [InlineData("Grill", 5, 2)]
    [InlineData("Cheese", -3, -3)]
    public void AStoredLevelOfAnUnexpectedValueBuysNothing(string option, int stored, int shown)
    {
        var key = ShopCatalogue.Named(option)!.Key;
        // With 5000 coins a short balance cannot be the reason that nothing is bought.
        var shop = OpenShop(s =>
        {
            s.SetInt(key.Key, stored);
            s.SetInt(PrefKeys.TotalCoins.Key, 5000);
        });
        Select(shop, option);
        // The handler is called directly, so the purchase code runs whether or not the button
        // would take a tap. This bypasses the driver, so the world is made current by hand.
        shop.Driver.World.MakeCurrent();
        shop.Driver.Find("Shop").Require<UpgradeManage>().OnClickUpgrade();

        // A grill above its highest level is shown, and written, as its highest.
        Assert.Equal(shown, shop.Store.GetInt(key.Key, 0));
        Assert.Equal(5000, shop.Store.GetInt(PrefKeys.TotalCoins.Key, 0));
        Assert.False(shop.Driver.IsShown("NoMoreCoins"));
    }

    [Fact]
    public void OpenedFromTheLevelsHintTheShopHoldsTheLevelAndItsPurchasesReachIt()
    {
        var fixture = LevelFixture.Create(store: s =>
        {
            s.SetInt(PrefKeys.UnlockedLevels.Key, 6);
            s.SetInt(PrefKeys.TotalCoins.Key, 600);
        });
        var level = fixture.Play(6, 6);
        // Gives the level a second of play before its upgrade hint is tapped.
        fixture.Driver.Advance(1);
        Assert.True(fixture.Driver.Tap("Hud/UpgradeAvailablePanel"));
        fixture.Driver.Step();
        // A time scale of 0 holds the level's clock while the shop is open, and closing the shop
        // has to restore it to 1.
        Assert.Equal(0, fixture.Driver.World.Clock.TimeScale);

        Select(fixture, "Grill");
        Buy(fixture);

        // The first grill level costs 500 of the 600 coins. The level's own coin label must show
        // the rest at once, and four burners must lose their locks without the level being
        // restarted.
        Assert.Equal("100", level.totalCoins.Text);
        Assert.Equal(4, Enumerable.Range(1, 6).Count(i => !fixture.Driver.IsShown($"Kitchen/Grill/BurnerLock{i}")));
        // The market's detail opens under the shop on the grill's next level.
        Assert.True(fixture.Driver.IsShown("UpgradeDialog/Panel"));
        Assert.Equal("Grill", fixture.Driver.Text("UpgradeDialog/Panel/Tag"));
        // One press of the back key closes the shop and goes no further: the level underneath must
        // not take the same press as a request to pause.
        fixture.Driver.PressBack();
        Assert.Null(fixture.Driver.TryFind("Root/UpgradeShop"));
        Assert.False(fixture.Driver.IsShown("PauseDialog"));
        Assert.Equal(1, fixture.Driver.World.Clock.TimeScale);
        // The level's bar has the gains back: three selections (the opening, the grill, the refresh after buying) make level 2.
        Assert.Same(fixture.Driver.Find("Hud/Experience").Require<XpManage>(), XpManage.instance);
        Assert.Equal("10/50", fixture.Driver.Text("Hud/Experience/XpBarBG/StatusTxt"));
    }

    [Fact]
    public void WithNoLevelScreenTheShopSkipsTheLevelsPartsAndTheBackKeyClosesIt()
    {
        // Stored levels above zero are seeded so that the selections below have upgrades to show
        // even though no kitchen exists.
        var shop = OpenShop(s =>
        {
            s.SetInt(PrefKeys.GrillUpgrade.Key, 1);
            s.SetInt(PrefKeys.Stove.Key, 2);
            s.SetInt(PrefKeys.BreadUpgrade.Key, 1);
        });
        foreach (var option in new[] { "Grill", "Stove", "Bread", "Plates", "Fries" })
        {
            Select(shop, option);
        }
        // Confirms the premise of the test: the selections ran without a level screen and did not
        // create one.
        Assert.Null(shop.Driver.TryFind("Root/GamePlayScene"));

        shop.Driver.PressBack();

        Assert.Null(shop.Driver.TryFind("Root/UpgradeShop"));
        // The back key took away the shop and left the menu beneath it as the single screen on the
        // stack.
        Assert.Equal("MainMenuScene", shop.Stack);
    }
}
