using ShortOrder.Game.Core;
using ShortOrder.Game.Kitchen;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Play;

// The in-level market's operations, handed on to the level's market part.
public sealed partial class Gameplay
{
    private LevelMarket? _market;

    private LevelMarket LevelMarket => _market ??= new LevelMarket(Screen.Dialogs, Screen.Market, UnlockKitchen);

    /// <summary>The market button of the level screen: the balance is shown afresh, the dimming refreshed, the panel slides in.</summary>
    public void OnMarket() => LevelMarket.Open();

    /// <summary>The market's close control and the back key while the market is shown: the panel slides out and is hidden.</summary>
    public void OnMarketClose() => LevelMarket.Close();

    // NOTE: the level's end panels show below the market, so a market still open when the last customer
    // goes is put away at once with its dialog and its free-coins card.
    private void PutMarketAway() => LevelMarket.PutAway();

    /// <summary>Price tags and dimming of every item the market offers, in the market's order.</summary>
    public void PriceCheckAndDim() => LevelMarket.PriceCheckAndDim();

    /// <summary>
    /// Item detail: fills the upgrade dialog for the next level of the item of <paramref name="item"/>'s
    /// name and slides it in. The upgrade shop calls it with its own objects of the same names.
    /// </summary>
    public void OnItemTapInMarket(SceneObject item) => LevelMarket.ShowDetail(item);

    /// <summary>The dialog's upgrade button: buys the next level of the item named by the dialog's tag.</summary>
    public void OnUpgradeBtn(Label item) => LevelMarket.Buy(item.Text);

    /// <summary>Closes the upgrade dialog, after a purchase too.</summary>
    public void OnCrossBtn() => LevelMarket.CloseDialog();

    /// <summary>The meat grill upgrade, for a control bound to it: records its level, which nothing reads yet; it costs nothing and opens no place.</summary>
    public void meatGrilUpgrade() => PrefKeys.MeatOnBurner.Set(3);

    /// <summary>The level's coin label shows the balance of the store.</summary>
    public void ShowTotalCoins() => totalCoins.Text = Text(PrefKeys.TotalCoins.Get());

    /// <summary>The kitchen's padlocks open as far as the capacities now allow: every drawer of this level's kitchen.</summary>
    public void UnlockKitchen()
    {
        // Any drawer of the kitchen opens them all.
        kitchen?.Root.GetComponentsInChildren<PattyInDraw>(includeHidden: true).FirstOrDefault()?.UnlockStoveAndGrill();
    }
}
