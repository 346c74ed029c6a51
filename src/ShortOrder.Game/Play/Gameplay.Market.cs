using System.Globalization;
using ShortOrder.Game.Core;
using ShortOrder.Game.Kitchen;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.Tweens;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Play;

// The in-level market: price tags and dimming, the upgrade dialog's item detail and the purchase.
public sealed partial class Gameplay
{
    /// <summary>The market's two-level items cost this for their first level, then <see cref="SecondLevelPrice"/>.</summary>
    public const int FirstLevelPrice = 300;

    public const int SecondLevelPrice = 500;

    private static readonly int[] TwoLevelPrices = [FirstLevelPrice, SecondLevelPrice];

    private static readonly Rgba Affordable = new(255, 255, 255);
    private static readonly Rgba Unaffordable = new(128, 128, 128);

    // The ink of a price on its orange tag; the dimmed tag of what cannot be bought takes the grey.
    private static readonly Rgba PriceInk = new(0x4A, 0x2A, 0x1A);

    // What the dialog shows for the next level of the four items whose numbers the market knows:
    // the timer texts (none for the plate) and the before and after numbers, by current level.
    private static readonly Dictionary<string, (string? Before, string? After, string From, string To, string Icon)[]> LevelDetails = new()
    {
        ["Fries"] = [("15 sec", "10 sec", "1", "2", MarketIcons.Shake), ("10 sec", "5 sec", "2", "3", MarketIcons.Shake)],
        ["Plate"] = [(null, null, "2", "4", MarketIcons.Tray), (null, null, "4", "6", MarketIcons.Tray)],
        ["Grill"] = [("5 sec", "4 sec", "2", "4", MarketIcons.Burner), ("4 sec", "2.5 sec", "4", "6", MarketIcons.Burner)],
        ["Stove"] = [("5 sec", "4 sec", "1", "2", MarketIcons.Burner), ("4 sec", "2.5 sec", "2", "3", MarketIcons.Burner)],
    };

    private MarketLayout Goods => Screen.Market;

    /// <summary>The market button of the level screen: the balance is shown afresh, the dimming refreshed, the panel slides in.</summary>
    public void OnMarket()
    {
        PriceCheckAndDim();
        ShowMarketBalance();
        marketBlackBG.Show();
        Market.Show();
        if (Market.GetComponent<PositionTween>() is { } slide)
        {
            slide.ResetToBeginning();
            slide.PlayForward();
        }
    }

    /// <summary>The market's close control and the back key while the market is shown: the panel slides out and is hidden.</summary>
    public void OnMarketClose()
    {
        PlayButtonSound();
        if (Market.GetComponent<PositionTween>() is not { } slide)
        {
            Market.Hide();
            marketBlackBG.Hide();
            return;
        }
        // NOTE: hidden at the end of the slide, so the back key stops closing a market nobody sees.
        slide.Finished -= HideClosedMarket;
        slide.Finished += HideClosedMarket;
        slide.PlayReverse();
    }

    private void HideClosedMarket()
    {
        if (Market.GetComponent<PositionTween>() is { Factor: <= 0 } slide)
        {
            slide.Finished -= HideClosedMarket;
            Market.Hide();
            marketBlackBG.Hide();
        }
    }

    // NOTE: the level's end panels show below the market, so a market still open when the last customer
    // goes is put away at once with its dialog and its free-coins card.
    private void PutMarketAway()
    {
        if (upgradeDialog.ActiveSelf)
        {
            OnCrossBtn();
        }
        GetCoinPanel.Hide();
        upgradeBlackBG.Hide();
        Market.GetComponent<PositionTween>()?.ResetToBeginning();
        Market.Hide();
        marketBlackBG.Hide();
    }

    /// <summary>Price tags and dimming of every item the market offers, in the market's order.</summary>
    public void PriceCheckAndDim()
    {
        var balance = PrefKeys.TotalCoins.Get();
        SingleLevel("Cheese", PrefKeys.CheeseUpgrade, Goods.Cheese_UpgradedSprite, balance);
        SingleLevel("Lettuce", PrefKeys.LettuceUpgrade, Goods.Lettuce_UpgradedSprite, balance);
        SingleLevel("Tomato", PrefKeys.TomatoUpgrade, Goods.Tomato_UpgradedSprite, balance);
        SingleLevel("Bread", PrefKeys.BreadUpgrade, Goods.Bread_UpgradedSprite, balance);
        TwoLevel("Plate", PrefKeys.PlateUpgrade, TwoLevelPrices, Goods.Plate_UpgradedSprite, balance);
        TwoLevel("Grill", PrefKeys.GrillUpgrade, TwoLevelPrices, Goods.Grill_UpgradedSprite, balance);
        SingleLevel("Juicer", PrefKeys.JuicerUpgrade, Goods.Juicer_UpgradedSprite, balance);
        SingleLevel("Cola", PrefKeys.ColaUpgrade, Goods.Cola_UpgradedSprite, balance);
        TwoLevel("Fries", PrefKeys.FiresUpgrade, TwoLevelPrices, Goods.Fries_UpgradedSprite, balance);
        // The items the market offers beyond those nine.
        SingleLevel("Burger", PrefKeys.Burger, Goods.Other_UpgradedSprite, balance);
        SingleLevel("tacoos", PrefKeys.Tacoos, Goods.Other_UpgradedSprite, balance);
        SingleLevel("hotdog", PrefKeys.Hotdog, Goods.Other_UpgradedSprite, balance);
        TwoLevel("Stove", PrefKeys.Stove, Goods.stovePrices, Goods.stove_UpgradeSprite, balance);
    }

    private void SingleLevel(string name, IntKey level, Sprite bought, int balance)
    {
        if (MarketItem(name) is not { } item)
        {
            return;
        }
        if (level.Get() != 0)
        {
            ShowBought(item, bought);
            return;
        }
        Afford(item, ParseCoins(item.FindPath("PriceTag/Price")?.GetComponent<Label>()?.Text), balance);
    }

    private void TwoLevel(string name, IntKey level, IReadOnlyList<int> prices, Sprite bought, int balance)
    {
        if (MarketItem(name) is not { } item)
        {
            return;
        }
        var current = level.Get();
        if (current is not (0 or 1))
        {
            ShowBought(item, bought);
            return;
        }
        if (item.FindPath("PriceTag/Price")?.GetComponent<Label>() is { } tag)
        {
            tag.Text = Text(prices[current]);
        }
        Afford(item, prices[current], balance);
    }

    private static void ShowBought(SceneObject item, Sprite bought)
    {
        if (item.GetComponent<Image>() is { } picture)
        {
            picture.Sprite = bought;
        }
        item.FindChild("PriceTag")?.Hide();
        if (item.GetComponent<Button>() is { } button)
        {
            // A bought item still opens its dialog, which says it is fully upgraded.
            button.Interactable = true;
        }
        Tint(item, Affordable);
    }

    private static void Afford(SceneObject item, int? price, int balance)
    {
        var affordable = price is { } coins && coins <= balance;
        if (item.GetComponent<Button>() is { } button)
        {
            button.Interactable = affordable;
        }
        Tint(item, affordable ? Affordable : Unaffordable);
    }

    // The tag, its coin and its price text, and the item's icon with them, so a dimmed item reads as one.
    private static void Tint(SceneObject item, Rgba tint)
    {
        if (item.FindChild("PriceTag") is { } tag)
        {
            if (tag.GetComponent<Image>() is { } pill)
            {
                pill.Tint = tint;
            }
            if (tag.FindChild("Coinimage")?.GetComponent<Image>() is { } coin)
            {
                coin.Tint = tint;
            }
            if (tag.FindChild("Price")?.GetComponent<Label>() is { } price)
            {
                price.Color = tint == Affordable ? PriceInk : tint;
            }
        }
        if (item.FindChild("Icon")?.GetComponent<Image>() is { } icon)
        {
            icon.Tint = tint;
        }
    }

    /// <summary>
    /// Item detail: fills the upgrade dialog for the next level of the item of <paramref name="item"/>'s
    /// name and slides it in. The upgrade shop calls it with its own objects of the same names.
    /// </summary>
    public void OnItemTapInMarket(SceneObject item)
    {
        upgradeDialog.Show();
        upgradeBlackBG.Show();
        var details = upgradeDialog.FindChild("Panel");
        details?.FindChild("Timer")?.Hide();
        var name = item.Name;
        if (MarketLevel(name) is { } level)
        {
            var current = level.Key.Get();
            if (current == level.Highest)
            {
                upgradeDialog.FindChild("FullUpgraded")?.Show();
                details?.Hide();
            }
            else if (current >= 0 && current < level.Highest && details is not null)
            {
                FillDetails(details, name, current);
            }
        }
        if (upgradeDialog.GetComponent<PositionTween>() is { } slide)
        {
            slide.ResetToBeginning();
            slide.PlayForward();
        }
    }

    // The labels are read from the market's own item of that name, so an item tapped in the shop shows
    // the market's price and values.
    private void FillDetails(SceneObject details, string name, int current)
    {
        SetLabel(details, "Tag", PurchaseName(name));
        var own = MarketItem(name);
        string icon = MarketIcons.Coin;
        if (LevelDetails.TryGetValue(name, out var levels))
        {
            var next = levels[current];
            SetOwn(own, "BeforeValue", next.From);
            SetOwn(own, "AfterValue", next.To);
            icon = next.Icon;
            ShowTimer(details, next.Before, next.After);
        }
        else if (name is "Cola" or "Juicer")
        {
            ShowTimer(details, "15 sec", "7.5 sec");
        }
        SetLabel(details, "BeforeValue", OwnText(own, "BeforeValue"));
        SetLabel(details, "AfterValue", OwnText(own, "AfterValue"));
        ShowIcon(details.FindChild("BeforeValue"), icon);
        ShowIcon(details.FindChild("AfterValue"), icon);
        var price = OwnText(own, "PriceTag/Price");
        SetLabel(details, "Price", price);
        itemPrice.Text = price;
    }

    private static void ShowTimer(SceneObject details, string? before, string? after)
    {
        if (before is null || after is null || details.FindChild("Timer") is not { } timer)
        {
            return;
        }
        timer.Show();
        SetLabel(timer, "Before", before);
        SetLabel(timer, "After", after);
    }

    private static void ShowIcon(SceneObject? value, string shown)
    {
        if (value is null)
        {
            return;
        }
        foreach (var icon in MarketIcons.All)
        {
            value.FindChild(icon)?.SetActive(icon == shown);
        }
    }

    private static void SetOwn(SceneObject? own, string path, string text)
    {
        if (own?.FindPath(path)?.GetComponent<Label>() is { } label)
        {
            label.Text = text;
        }
    }

    private static string OwnText(SceneObject? own, string path) => own?.FindPath(path)?.GetComponent<Label>()?.Text ?? "";

    /// <summary>The dialog's upgrade button: buys the next level of the item named by the dialog's tag.</summary>
    public void OnUpgradeBtn(Label item)
    {
        var name = item.Text;
        if (PurchaseLevel(name) is { } level && Buy(name, level))
        {
            OnCrossBtn();
            Market.FindChild(name switch { "Tacos" => "tacoos", "HotDog" => "hotdog", _ => name })?.FindChild("Celeberation")?.Show();
            if (SoundManager.Instance is { } sound)
            {
                sound.PlayOneShots(sound.sparkle);
            }
            PrefKeys.Save();
        }
        ShowMarketBalance();
        PriceCheckAndDim();
    }

    // Buys one level when the balance allows; false when nothing was bought. A refusal saves the store.
    private bool Buy(string name, (IntKey Key, int Highest) level)
    {
        var current = level.Key.Get();
        if (current == level.Highest)
        {
            ShowFullyUpgraded();
            return false;
        }
        if (current < 0 || current > level.Highest)
        {
            return false;
        }
        var balance = PrefKeys.TotalCoins.Get();
        if (ParseCoins(itemPrice.Text) is not { } price || price < 0 || balance < price)
        {
            PrefKeys.Save();
            return false;
        }
        PrefKeys.UpgradeCount.Set(PrefKeys.UpgradeCount.Get() + 1);
        level.Key.Set(current + 1);
        ApplyEffect(name, current + 1);
        PrefKeys.TotalCoins.Set(balance - price);
        // NOTE: the burners, plates and stove places bought here are usable at once, so their padlocks go now.
        UnlockKitchen();
        ShowFullyUpgraded();
        SwitchToBoughtLook(name);
        return true;
    }

    private void ApplyEffect(string name, int newLevel)
    {
        switch (name)
        {
            case "Lettuce":
                PrefKeys.PriceWithLettuce.Set(10);
                break;
            case "Tomato":
                PrefKeys.PriceWithTomato.Set(10);
                break;
            case "Cheese":
                PrefKeys.PriceWithCheese.Set(10);
                break;
            case "Bread" or "Burger":
                PrefKeys.PriceWithBread.Set(10);
                break;
            case "Cola":
                PrefKeys.PriceCola.Set(10);
                break;
            case "Juicer":
                PrefKeys.JuicePrice.Set(10);
                break;
            case "Tacos":
                PrefKeys.PriceWithTacos.Set(10);
                break;
            case "HotDog":
                PrefKeys.PriceWithHotDog.Set(10);
                break;
            case "DonutsPrice":
                PrefKeys.PriceDonut.Set(DialogAfterValue());
                break;
            case "Fries":
                if (newLevel == 1)
                {
                    PrefKeys.PriceFries.Set(DialogAfterValue());
                }
                PrefKeys.FriesOnTray.Set(newLevel + 1);
                break;
            case "Plate":
                PrefKeys.BunOrBreadOnTray.Set(2 + (2 * newLevel));
                break;
            case "Grill":
                PrefKeys.PattyOnBurner.Set(2 + (2 * newLevel));
                break;
            case "Stove":
                PrefKeys.PattyOnStoveCapacity.Set(newLevel + 1);
                break;
        }
    }

    private int DialogAfterValue() => ParseCoins(upgradeDialog.FindPath("Panel/AfterValue")?.GetComponent<Label>()?.Text) ?? 0;

    private void SwitchToBoughtLook(string name)
    {
        var (picture, look) = name switch
        {
            "Lettuce" => (Goods.LettuceUpgrade, Goods.Lettuce_UpgradedSprite),
            "Cheese" => (Goods.CheeseUpgrade, Goods.Cheese_UpgradedSprite),
            "Juicer" => (Goods.Juicer, Goods.Juicer_UpgradedSprite),
            "Grill" => (Goods.Grill, Goods.Grill_UpgradedSprite),
            "Stove" => (Goods.Stove, Goods.stove_UpgradeSprite),
            _ => (null, (Sprite?)null),
        };
        if (look is not null && picture?.GetComponent<Image>() is { } image)
        {
            image.Sprite = look;
        }
    }

    private void ShowFullyUpgraded()
    {
        upgradeDialog.FindChild("FullUpgraded")?.Show();
        upgradeDialog.FindChild("Panel")?.Hide();
    }

    /// <summary>Closes the upgrade dialog, after a purchase too.</summary>
    public void OnCrossBtn()
    {
        PlayButtonSound();
        upgradeDialog.FindChild("FullUpgraded")?.Hide();
        upgradeDialog.FindChild("Panel")?.Show();
        upgradeDialog.Hide();
        upgradeDialog.GetComponent<PositionTween>()?.ResetToBeginning();
        upgradeBlackBG.Hide();
    }

    /// <summary>The meat grill upgrade, for a control bound to it: records its level, which nothing reads yet; it costs nothing and opens no place.</summary>
    public void meatGrilUpgrade() => PrefKeys.MeatOnBurner.Set(3);

    /// <summary>The level's coin label shows the balance of the store.</summary>
    public void ShowTotalCoins() => totalCoins.Text = Text(PrefKeys.TotalCoins.Get());

    /// <summary>The kitchen's padlocks open as far as the capacities now allow.</summary>
    public void UnlockKitchen() => PattyInDraw.instance?.UnlockStoveAndGrill();

    private void ShowMarketBalance()
    {
        if (Market.FindPath("TotalCoinsBG/TotalCoins")?.GetComponent<Label>() is { } label)
        {
            label.Text = Text(PrefKeys.TotalCoins.Get());
        }
    }

    private SceneObject? MarketItem(string name) => Market.FindChild(name);

    // The level key and highest level of an item, by the name the detail sees.
    private static (IntKey Key, int Highest)? MarketLevel(string name) => name switch
    {
        "tacoos" => (PrefKeys.Tacoos, 1),
        "hotdog" => (PrefKeys.Hotdog, 1),
        "Tacos" or "HotDog" => null,
        _ => PurchaseLevel(name),
    };

    // The level key and highest level of an item, by the name the dialog's tag holds.
    private static (IntKey Key, int Highest)? PurchaseLevel(string name) => name switch
    {
        "Lettuce" => (PrefKeys.LettuceUpgrade, 1),
        "Tomato" => (PrefKeys.TomatoUpgrade, 1),
        "Cheese" => (PrefKeys.CheeseUpgrade, 1),
        "Bread" => (PrefKeys.BreadUpgrade, 1),
        "Burger" => (PrefKeys.Burger, 1),
        "Cola" => (PrefKeys.ColaUpgrade, 1),
        "Juicer" => (PrefKeys.JuicerUpgrade, 1),
        "Tacos" => (PrefKeys.Tacoos, 1),
        "HotDog" => (PrefKeys.Hotdog, 1),
        "DonutsPrice" => (PrefKeys.DonutsPriceUpgrade, 1),
        "Fries" => (PrefKeys.FiresUpgrade, 2),
        "Plate" => (PrefKeys.PlateUpgrade, 2),
        "Grill" => (PrefKeys.GrillUpgrade, 2),
        "Stove" => (PrefKeys.Stove, 2),
        _ => null,
    };

    // NOTE: the taco and hot-dog items carry the names of their level keys, but the purchase knows them
    // by their own names; the tag carries those, so the items the market offers can be bought.
    private static string PurchaseName(string name) => name switch
    {
        "tacoos" => "Tacos",
        "hotdog" => "HotDog",
        _ => name,
    };

    private static int? ParseCoins(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;

    private static void PlayButtonSound()
    {
        if (SoundManager.Instance is { Buttons.Count: > 0 } sound)
        {
            sound.PlayOneShots(sound.Buttons[0]);
        }
    }
}
