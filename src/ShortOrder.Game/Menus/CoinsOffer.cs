using ShortOrder.Game.Core;
using ShortOrder.Game.Economy;
using ShortOrder.Platform.Scene;

namespace ShortOrder.Game.Menus;

/// <summary>The start screen's offer of 100 coins for a rewarded video, as often as the player likes.</summary>
public sealed class CoinsOffer : Behaviour
{
    public const int Reward = 100;

    /// <summary>The offer's control.</summary>
    public SceneObject Coins = null!;

    /// <summary>The dialog that confirms the added coins.</summary>
    public SceneObject CoinsAddedDialog = null!;

    /// <summary>The shade behind the dialog, up while it is.</summary>
    public SceneObject? Shade;

    /// <summary>Bound to the offer's control: the coins follow the rewarded video.</summary>
    public void OnOffer() => RewardedVideo.Show(CoinsOfferP);

    /// <summary>Adds the coins, saved at once, and confirms them.</summary>
    public void CoinsOfferP()
    {
        PrefKeys.TotalCoins.Set(PrefKeys.TotalCoins.Get() + Reward);
        PrefKeys.Save();
        TotalCoins.Instance?.Coins();
        Shade?.Show();
        CoinsAddedDialog.Show();
    }

    /// <summary>The dialog's continue: on to the level selection, as the play button goes.</summary>
    public void OnNext()
    {
        OnClose();
        StartScene.Instance?.OnPlayClick();
    }

    /// <summary>The dialog's close: back to the start screen.</summary>
    public void OnClose()
    {
        Shade?.Hide();
        CoinsAddedDialog.Hide();
    }
}
