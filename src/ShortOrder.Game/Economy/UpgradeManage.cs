using System.Globalization;
using ShortOrder.Game.Core;
using ShortOrder.Platform;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.Tweens;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Economy;

/// <summary>
/// The upgrade shop: the option list with its level marks, the selected option's picture, price and
/// description, the purchase of its next level, and the small kitchen preview that shows what is owned.
/// Levels share their keys with the in-level market, so a level bought in either place counts in both.
/// </summary>
/// <remarks>
/// The level screen, when one exists, is reached through <see cref="ShopLevel.Current"/>: its coin label,
/// its padlocks and the market's item detail follow the shop's purchases. Without a level screen those
/// calls are skipped.
/// </remarks>
public sealed class UpgradeManage : Behaviour
{
    /// <summary>Experience for every option selection, the automatic ones included.</summary>
    public const int SelectionXp = 10;

    // The order in which the marks are refreshed.
    private static readonly string[] MarkOrder =
    [
        ShopCatalogue.ColaDispenser, ShopCatalogue.Stove, ShopCatalogue.Grill, ShopCatalogue.Burger, ShopCatalogue.Lettuce,
        ShopCatalogue.Juicer, ShopCatalogue.Environment, ShopCatalogue.Fries, ShopCatalogue.Tomato, ShopCatalogue.Bread,
        ShopCatalogue.Plates, ShopCatalogue.Cheese, ShopCatalogue.HotDog, ShopCatalogue.Tacos, ShopCatalogue.Table,
    ];

    // Keys written 0 when absent at shop start, in this order.
    private static readonly IntKey[] InitialisedKeys =
    [
        PrefKeys.ColaDispenserUpgrade, PrefKeys.Stove, PrefKeys.GrillUpgrade, PrefKeys.Burger, PrefKeys.Environment,
        PrefKeys.FiresUpgrade, PrefKeys.TomatoUpgrade, PrefKeys.BreadUpgrade, PrefKeys.LettuceUpgrade, PrefKeys.Juicer,
        PrefKeys.PlateUpgrade, PrefKeys.Cheese, PrefKeys.Hotdog, PrefKeys.Tacoos, PrefKeys.Table, PrefKeys.CheeseUpgrade,
    ];

    /// <summary>The small kitchen that shows what is owned, and the pictures of the options.</summary>
    public ShopPreview Preview = new();

    /// <summary>The option container: child i is option i of the catalogue.</summary>
    public SceneObject? ButtonParents;

    public Image? ImageToShow;
    public Label? PriceText;
    public Label? InfoAboutUpdate;
    public Button? UpgradeButton;

    /// <summary>The option button selected last.</summary>
    public SceneObject? _lastButtonClick;

    /// <summary>The not-enough-coins panel, which slides in.</summary>
    public SceneObject? noMoreCoinsAvailable;

    public Label? AccountCoins;

    /// <summary>The balance read at the last refresh.</summary>
    public int Coins;

    // What cannot be paid for yet looks so: the button dulled and the price in red. A tap on it still
    // offers the coins it lacks.
    private static readonly Rgba CannotPayFace = new(150, 150, 150);
    private static readonly Rgba CannotPayPrice = new(0xB0, 0x2A, 0x1A);
    private Rgba? _priceColour;

    // Opening the shop binds its panel, then the shop starts on it.
    protected override void OnStarted()
    {
        OnUpgradeButtonClick();
        foreach (var key in InitialisedKeys)
        {
            key.InitialiseToZero();
        }
        SettleOwnedLevels();
        Preview.ShowOwned();
        ReadBalance();
        ResetThings();
        if (OptionButton(0) is { } first)
        {
            OnClickUpdateOptionButton(first);
        }
        ShowBalanceOnLevel();
    }

    // What the levels owned open in the kitchen is written when the shop starts and with each purchase,
    // never by a selection; a level stored above the highest counts, and is kept, as the highest.
    private static void SettleOwnedLevels()
    {
        foreach (var option in ShopCatalogue.Options)
        {
            if (option.Owned is { } owned && option.Key.Get() >= 1)
            {
                owned(Math.Min(option.Key.Get(), option.Highest));
            }
        }
    }

    /// <summary>
    /// Rebinds the panel to the shown objects named "Content", "UpdatedImage", "CoinsText",
    /// "InfoAboutUpdate", "Upgradee" and "accountCoins", then shows the balance. A panel missing one of
    /// them is a fault of the screen data: it is logged and the bindings stay as they were.
    /// </summary>
    public void OnUpgradeButtonClick()
    {
        var world = World.Current;
        var content = world.Find("Content");
        var image = world.Find("UpdatedImage")?.GetComponent<Image>();
        var price = world.Find("CoinsText")?.GetComponent<Label>();
        var info = world.Find("InfoAboutUpdate")?.GetComponent<Label>();
        var upgrade = world.Find("Upgradee")?.GetComponent<Button>();
        var account = world.Find("accountCoins")?.GetComponent<Label>();
        if (content is null || image is null || price is null || info is null || upgrade is null || account is null)
        {
            World.Log.Error("[UpgradeManage] The shop panel lacks one of Content, UpdatedImage, CoinsText, InfoAboutUpdate, Upgradee and accountCoins");
            return;
        }
        (ButtonParents, ImageToShow, PriceText, InfoAboutUpdate, UpgradeButton, AccountCoins) = (content, image, price, info, upgrade, account);
        _priceColour ??= price.Color;
        ReadBalance();
        ShowBalanceOnLevel();
    }

    /// <summary>An option button: +10 experience, and the option shown at its current level.</summary>
    public void OnClickUpdateOptionButton(SceneObject btn)
    {
        XpManage.instance?.AddXp(SelectionXp);
        if (UpgradeButton is not null)
        {
            UpgradeButton.Interactable = true;
        }
        _lastButtonClick = btn;
        if (ShopCatalogue.Named(btn.Name) is { } option)
        {
            ShowOption(option, btn);
        }
    }

    private void ShowOption(ShopOption option, SceneObject btn)
    {
        var level = option.Key.Get();
        var picture = Preview.PictureOf(option.Name);
        var item = Preview.ItemOf(option.Name);
        switch (option.Kind)
        {
            case ShopOptionKind.Machine:
                SetPreview(picture);
                if (level == 1)
                {
                    Preview.ShowMachine(option.Name);
                }
                if (level is 0 or 1)
                {
                    Show(option, btn, level);
                }
                break;
            case ShopOptionKind.Capacity:
                ShowCapacity(option, btn, level, picture, item);
                break;
            case ShopOptionKind.Speed:
                ShowWithDetail(option, btn, Math.Min(level, 2), picture, item, level >= 1);
                break;
            case ShopOptionKind.Single:
                ShowSingle(option, btn, level, picture, item);
                break;
            case ShopOptionKind.Ingredient:
                ShowIngredient(option, btn, level, picture, item);
                break;
            case ShopOptionKind.Decoration:
                ShowDecoration(option, btn, level, Preview.Decorations(option.Name), item);
                break;
        }
    }

    // Stove, grill and plates: the market's detail follows the level owned, and the level screen's
    // padlocks open as far as the capacities allow.
    private void ShowCapacity(ShopOption option, SceneObject btn, int level, Sprite? picture, SceneObject? item)
    {
        SetPreview(picture);
        if (level < 0)
        {
            return;
        }
        if (level == 0)
        {
            Show(option, btn, 0);
            return;
        }
        Show(option, btn, Math.Min(level, 2));
        OpenMarketDetail(item);
        UnlockLevelKitchen();
    }

    private void ShowWithDetail(ShopOption option, SceneObject btn, int level, Sprite? picture, SceneObject? item, bool withDetail)
    {
        SetPreview(picture);
        if (level < 0)
        {
            return;
        }
        if (withDetail)
        {
            OpenMarketDetail(item);
        }
        Show(option, btn, level);
    }

    // Burger and lettuce: a value other than 0 and 1 changes nothing.
    private void ShowSingle(ShopOption option, SceneObject btn, int level, Sprite? picture, SceneObject? item)
    {
        SetPreview(picture);
        if (level is not (0 or 1))
        {
            return;
        }
        if (level == 1)
        {
            OpenMarketDetail(item);
        }
        Show(option, btn, level);
    }

    // Bread, hot dog, tacos, tomato and cheese: mark 1 first, and any value but 0 is the highest level.
    private void ShowIngredient(ShopOption option, SceneObject btn, int level, Sprite? picture, SceneObject? item)
    {
        SetPreview(picture);
        LightMarks(btn, 1);
        if (level == 0)
        {
            Show(option, btn, 0);
            return;
        }
        Show(option, btn, option.Highest);
        OpenMarketDetail(item);
    }

    // Table and environment: the preview shows the next level's picture, the kitchen preview the owned one.
    private void ShowDecoration(ShopOption option, SceneObject btn, int level, IReadOnlyList<Sprite> pictures, SceneObject? kitchen)
    {
        if (level < 0)
        {
            return;
        }
        var owned = Math.Min(level, 2);
        SetPreview(ShopPreview.Entry(pictures, owned == 0 ? 0 : 1));
        if (owned > 0)
        {
            ShopPreview.SetSprite(kitchen, ShopPreview.Entry(pictures, owned - 1));
        }
        Show(option, btn, owned);
    }

    // The option at a level: its marks, and either the next level's price and description or "MAXED OUT".
    private void Show(ShopOption option, SceneObject btn, int level)
    {
        LightMarks(btn, level + 1);
        if (level < option.Highest)
        {
            SetText(PriceText, option.Prices[level].ToString(CultureInfo.InvariantCulture));
            ShowPriceCoin(true);
            ShowAffordable(PrefKeys.TotalCoins.Get() >= option.Prices[level]);
            SetText(InfoAboutUpdate, option.Descriptions[level]);
            return;
        }
        ShowAffordable(true);
        SetText(InfoAboutUpdate, ShopCatalogue.MaxedOut);
        SetText(PriceText, option.Kind == ShopOptionKind.Machine ? "" : " ");
        ShowPriceCoin(false);
        if (UpgradeButton is not null)
        {
            UpgradeButton.Interactable = false;
        }
    }

    /// <summary>The upgrade button: buys the next level of the selected option when the balance allows.</summary>
    public void OnClickUpgrade()
    {
        ReadBalance();
        if (_lastButtonClick is not { } selected)
        {
            return;
        }
        if (selected.Name == ShopCatalogue.Stove)
        {
            SetPreview(Preview.StoveSprite);
        }
        if (ShopCatalogue.Named(selected.Name) is { } option)
        {
            switch (ShopPurchase.Buy(option, ref Coins))
            {
                case ShopPurchaseOutcome.TooFewCoins:
                    GetCoinsPanel();
                    break;
                case ShopPurchaseOutcome.Bought:
                    ShowBalanceOnLevel();
                    break;
            }
        }
        ShowBalance();
        ResetThings();
        OnClickUpdateOptionButton(selected);
    }

    /// <summary>Slides the not-enough-coins panel in.</summary>
    public void GetCoinsPanel()
    {
        if (noMoreCoinsAvailable is not { } panel)
        {
            return;
        }
        panel.Show();
        if (panel.GetComponent<PositionTween>() is { } slide)
        {
            slide.ResetToBeginning();
            slide.PlayForward();
        }
    }

    /// <summary>Lights the level marks of every option; marks are only ever lit, never put out.</summary>
    public void ResetThings()
    {
        foreach (var name in MarkOrder)
        {
            if (ShopCatalogue.Named(name) is not { } option || OptionButton(ShopCatalogue.IndexOf(name)) is not { } button)
            {
                continue;
            }
            var level = option.Key.Get();
            var lit = name switch
            {
                ShopCatalogue.ColaDispenser => level is 1 or 2 ? level : 0,
                _ when option.Highest == 2 => level is 0 or 1 ? level + 1 : 3,
                _ => level is 0 or 1 ? level + 1 : 0,
            };
            LightMarks(button, lit);
        }
    }

    // Marks 1..count: the slots are the button's children 1 to 3, each lit by showing its child 0.
    private static void LightMarks(SceneObject button, int count)
    {
        for (var mark = 1; mark <= Math.Min(count, 3) && mark < button.Children.Count; mark++)
        {
            if (button.Child(mark).Children.Count > 0)
            {
                button.Child(mark).Child(0).Show();
            }
        }
    }

    private void ShowAffordable(bool affordable)
    {
        if (UpgradeButton?.Object.GetComponent<Image>() is { } face)
        {
            face.Tint = affordable ? Rgba.White : CannotPayFace;
        }
        if (PriceText is { } price && _priceColour is { } colour)
        {
            price.Color = affordable ? colour : CannotPayPrice;
        }
    }

    private SceneObject? OptionButton(int index) =>
        ButtonParents is { } parent && index >= 0 && index < parent.Children.Count ? parent.Child(index) : null;

    private void ReadBalance()
    {
        Coins = PrefKeys.TotalCoins.Get();
        ShowBalance();
    }

    private void ShowBalance() => SetText(AccountCoins, Coins.ToString(CultureInfo.InvariantCulture));

    private static void ShowBalanceOnLevel() => ShopLevel.Current?.ShowTotalCoins();

    private static void OpenMarketDetail(SceneObject? item)
    {
        if (item is not null)
        {
            ShopLevel.Current?.OnItemTapInMarket(item);
        }
    }

    private static void UnlockLevelKitchen() => ShopLevel.Current?.UnlockKitchen();

    // The coin beside the price, where the panel has one, goes with the price.
    private void ShowPriceCoin(bool shown) => PriceText?.Object.FindChild("Coin")?.SetActive(shown);

    private void SetPreview(Sprite? picture)
    {
        if (ImageToShow is not null && picture is not null)
        {
            ImageToShow.Sprite = picture;
        }
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
