using System.Globalization;
using ShortOrder.Game.Core;
using ShortOrder.Game.Play;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;

namespace ShortOrder.TestKit.Playing;

/// <summary>
/// How the campaign's player spends its coins, by taps and by what the screens show. It buys each
/// upgrade where it costs less: in the level's market, right after play, it buys every item it can afford
/// (the items not dimmed) in the market's order, again and again while one is left; between levels, in
/// the upgrade shop, it buys what the market does not sell, the juicer and the second cola dispenser,
/// and with coins left over the table and the walls. It never watches a video for coins.
/// </summary>
public sealed class Shopper
{
    private const string Shop = "Root/UpgradeShop/Shop";

    // What the shop alone sells, in the order the player wants it: kitchen first, looks last.
    private static readonly string[] ShopOrder = ["Juicer", "ColaDispenser", "Table", "Environment"];

    private readonly GameDriver _driver;

    public Shopper(GameDriver driver) => _driver = driver;

    /// <summary>From the level grid: opens the shop, buys by the rule, closes it. Gives back what it bought.</summary>
    public IReadOnlyList<string> BuyInShop()
    {
        var bought = new List<string>();
        _driver.Tap("Root/LevelSelection/Shop");
        _driver.Step();
        foreach (var option in ShopOrder)
        {
            while (TryBuyInShop(option))
            {
                bought.Add(option + " " + PrefLevel(option));
            }
        }
        _driver.Tap($"{Shop}/CloseButton");
        _driver.Step();
        return bought;
    }

    // Selects the option, reads its price and the balance off the panel, and buys one level if it can.
    private bool TryBuyInShop(string option)
    {
        _driver.Tap($"{Shop}/Content/{option}");
        var price = Coins(_driver.Text($"{Shop}/CoinsText"));
        var balance = Coins(_driver.Text($"{Shop}/Balance/accountCoins"));
        var upgrade = _driver.Find($"{Shop}/Upgradee");
        if (price is not { } cost || balance is not { } coins || cost > coins || !upgrade.Require<Button>().Interactable)
        {
            return false;
        }
        _driver.Tap(upgrade);
        return Coins(_driver.Text($"{Shop}/Balance/accountCoins")) < coins;
    }

    /// <summary>In a level that is playing: opens the market, buys by the rule, closes it. Gives back what it bought.</summary>
    public IReadOnlyList<string> BuyInMarket(Gameplay gameplay)
    {
        var bought = new List<string>();
        _driver.Tap(gameplay.Object.FindDescendant("MarketButton")!);
        Settle();
        while (Affordable(gameplay.Market) is { } item)
        {
            var balance = PrefKeys.TotalCoins.Get();
            _driver.Tap(item);
            Settle();
            _driver.Tap(gameplay.upgradeDialog.FindPath("Panel/UpgradeButton")!);
            Settle();
            if (PrefKeys.TotalCoins.Get() >= balance)
            {
                break;
            }
            bought.Add("market " + item.FindChild("Caption")!.Require<Label>().Text);
        }
        _driver.Tap(gameplay.Market.FindChild("CloseButton")!);
        Settle();
        return bought;
    }

    // The first item on sale that is neither bought (its price tag is gone then) nor dimmed; the free
    // coins are a video, not a purchase.
    private static SceneObject? Affordable(SceneObject market)
    {
        foreach (var item in market.Children)
        {
            if (item.Name != "RewardedVideo"
                && item.GetComponent<Button>() is { Interactable: true }
                && item.FindChild("PriceTag") is { ActiveSelf: true })
            {
                return item;
            }
        }
        return null;
    }

    // Panels slide in and out; the player waits for them before tapping on.
    private void Settle() => _driver.Advance(0.5, 0.25);

    private static int? Coins(string text) =>
        int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;

    private static int PrefLevel(string option) => option switch
    {
        "Juicer" => PrefKeys.Juicer.Get(),
        "ColaDispenser" => PrefKeys.ColaDispenserUpgrade.Get(),
        "Table" => PrefKeys.Table.Get(),
        _ => PrefKeys.Environment.Get(),
    };
}
