using System.Globalization;
using ShortOrder.Game.Core;
using ShortOrder.Game.Economy;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.Tweens;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Play;

/// <summary>
/// The in-level market of one level screen: price tags and dimming, the upgrade dialog's item detail and
/// the purchase, over the goods of <see cref="MarketCatalogue"/>. It keeps the good and the price its
/// dialog shows; the labels only show them.
/// </summary>
/// <remarks>
/// What it needs of the level is handed over when the level makes it: the panels, the bought looks, and
/// opening the kitchen's padlocks after a purchase.
/// </remarks>
public sealed class LevelMarket(DialogsLayout dialogs, MarketLayout looks, Action unlockKitchen)
{
    private static readonly Rgba Affordable = new(255, 255, 255);
    private static readonly Rgba Unaffordable = new(128, 128, 128);

    // The ink of a price on its orange tag; the dimmed tag of what cannot be bought takes the grey.
    private static readonly Rgba PriceInk = new(0x4A, 0x2A, 0x1A);

    // The price of the good last detailed in the dialog; none until one is, as the dialog's "Default" says.
    private int? _price;

    private SceneObject Market => dialogs.Market;

    private SceneObject UpgradeDialog => dialogs.upgradeDialog;

    /// <summary>The balance is shown afresh, the dimming refreshed, the panel slides in.</summary>
    public void Open()
    {
        PriceCheckAndDim();
        ShowBalance();
        dialogs.marketBlackBG.Show();
        Market.Show();
        if (Market.GetComponent<PositionTween>() is { } slide)
        {
            slide.ResetToBeginning();
            slide.PlayForward();
        }
    }

    /// <summary>The panel slides out and is hidden.</summary>
    public void Close()
    {
        PlayButtonSound();
        if (Market.GetComponent<PositionTween>() is not { } slide)
        {
            Market.Hide();
            dialogs.marketBlackBG.Hide();
            return;
        }
        // NOTE: hidden at the end of the slide, so the back key stops closing a market nobody sees.
        slide.Finished -= HideClosed;
        slide.Finished += HideClosed;
        slide.PlayReverse();
    }

    private void HideClosed()
    {
        if (Market.GetComponent<PositionTween>() is { Factor: <= 0 } slide)
        {
            slide.Finished -= HideClosed;
            Market.Hide();
            dialogs.marketBlackBG.Hide();
        }
    }

    /// <summary>The market, its dialog and its free-coins card put away at once.</summary>
    public void PutAway()
    {
        if (UpgradeDialog.ActiveSelf)
        {
            CloseDialog();
        }
        dialogs.GetCoinPanel.Hide();
        dialogs.upgradeBlackBG.Hide();
        Market.GetComponent<PositionTween>()?.ResetToBeginning();
        Market.Hide();
        dialogs.marketBlackBG.Hide();
    }

    /// <summary>Price tags and dimming of every good on sale, in the catalogue's order.</summary>
    public void PriceCheckAndDim()
    {
        var balance = PrefKeys.TotalCoins.Get();
        foreach (var good in MarketCatalogue.Goods)
        {
            if (Market.FindChild(good.Name) is not { } item)
            {
                continue;
            }
            var level = good.Level.Get();
            // A one-level good counts as bought at any level but 0; a two-level one at any but 0 and 1.
            if (level < 0 || level >= good.Highest || (good.Highest == 1 && level != 0))
            {
                ShowBought(item, looks.BoughtLook(good.Name));
                continue;
            }
            var price = good.Prices[level];
            if (good.Highest > 1 && item.FindPath("PriceTag/Price")?.GetComponent<Label>() is { } tag)
            {
                tag.Text = Text(price);
            }
            Afford(item, price, balance);
        }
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

    private static void Afford(SceneObject item, int price, int balance)
    {
        var affordable = price <= balance;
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
    /// Item detail: fills the upgrade dialog for the next level of the good of <paramref name="item"/>'s
    /// name and slides it in; an item of no good's name, or at a level no purchase follows, leaves the
    /// dialog's contents as they were.
    /// </summary>
    public void ShowDetail(SceneObject item)
    {
        UpgradeDialog.Show();
        dialogs.upgradeBlackBG.Show();
        var details = UpgradeDialog.FindChild("Panel");
        details?.FindChild("Timer")?.Hide();
        if (MarketCatalogue.Named(item.Name) is { } good)
        {
            var level = good.Level.Get();
            if (level == good.Highest)
            {
                ShowFullyUpgraded();
            }
            else if (level >= 0 && level < good.Highest && details is not null)
            {
                FillDetails(details, good, level);
            }
        }
        if (UpgradeDialog.GetComponent<PositionTween>() is { } slide)
        {
            slide.ResetToBeginning();
            slide.PlayForward();
        }
    }

    // The good's own tile shows the numbers too; a good with no tile in this level's market (the shop
    // can ask for one) shows no numbers and no price, so it cannot be bought here.
    private void FillDetails(SceneObject details, MarketGood good, int level)
    {
        SetLabel(details, "Tag", good.TagName);
        var detail = good.Details[level];
        var own = Market.FindChild(good.Name);
        if (own is not null)
        {
            SetLabel(own, "BeforeValue", detail.BeforeText);
            SetLabel(own, "AfterValue", detail.AfterText);
        }
        ShowTimer(details, detail.TimerBefore, detail.TimerAfter);
        SetLabel(details, "BeforeValue", own is null ? "" : detail.BeforeText);
        SetLabel(details, "AfterValue", own is null ? "" : detail.AfterText);
        ShowIcon(details.FindChild("BeforeValue"), detail.Icon);
        ShowIcon(details.FindChild("AfterValue"), detail.Icon);
        _price = own is null ? null : good.Prices[level];
        var price = _price is { } coins ? Text(coins) : "";
        SetLabel(details, "Price", price);
        dialogs.itemPrice.Text = price;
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

    /// <summary>Buys the next level of the good whose tag <paramref name="tag"/> reads, at the price its dialog shows.</summary>
    public void Buy(string tag)
    {
        if (MarketCatalogue.Tagged(tag) is { } good && BuyLevel(good))
        {
            CloseDialog();
            Market.FindChild(good.Name)?.FindChild("Celeberation")?.Show();
            if (SoundManager.Instance is { } sound)
            {
                sound.PlayOneShots(sound.sparkle);
            }
            PrefKeys.Save();
        }
        ShowBalance();
        PriceCheckAndDim();
    }

    // One level when the balance allows; false when nothing was bought. A refusal saves the store.
    private bool BuyLevel(MarketGood good)
    {
        var level = good.Level.Get();
        if (level == good.Highest)
        {
            ShowFullyUpgraded();
            return false;
        }
        if (level < 0 || level > good.Highest)
        {
            return false;
        }
        var balance = PrefKeys.TotalCoins.Get();
        if (_price is not { } price || price < 0 || balance < price)
        {
            PrefKeys.Save();
            return false;
        }
        PrefKeys.UpgradeCount.Set(PrefKeys.UpgradeCount.Get() + 1);
        good.Level.Set(level + 1);
        good.Effect(level + 1);
        PrefKeys.TotalCoins.Set(balance - price);
        // NOTE: the burners, plates and stove places bought here are usable at once, so their padlocks go now.
        unlockKitchen();
        ShowFullyUpgraded();
        if (looks.SwitchedOnPurchase(good.Name) is ({ } picture, var look) && picture.GetComponent<Image>() is { } image)
        {
            image.Sprite = look;
        }
        return true;
    }

    private void ShowFullyUpgraded()
    {
        UpgradeDialog.FindChild("FullUpgraded")?.Show();
        UpgradeDialog.FindChild("Panel")?.Hide();
    }

    /// <summary>Closes the upgrade dialog, after a purchase too.</summary>
    public void CloseDialog()
    {
        PlayButtonSound();
        UpgradeDialog.FindChild("FullUpgraded")?.Hide();
        UpgradeDialog.FindChild("Panel")?.Show();
        UpgradeDialog.Hide();
        UpgradeDialog.GetComponent<PositionTween>()?.ResetToBeginning();
        dialogs.upgradeBlackBG.Hide();
    }

    /// <summary>The market's balance label shows the store's balance.</summary>
    public void ShowBalance()
    {
        if (Market.FindPath("TotalCoinsBG/TotalCoins")?.GetComponent<Label>() is { } label)
        {
            label.Text = Text(PrefKeys.TotalCoins.Get());
        }
    }

    private static void SetLabel(SceneObject parent, string path, string text)
    {
        if (parent.FindPath(path)?.GetComponent<Label>() is { } label)
        {
            label.Text = text;
        }
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void PlayButtonSound()
    {
        if (SoundManager.Instance is { Buttons.Count: > 0 } sound)
        {
            sound.PlayOneShots(sound.Buttons[0]);
        }
    }
}
