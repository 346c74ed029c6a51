using System.Globalization;
using ShortOrder.Game.Core;
using ShortOrder.Platform;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Economy;

/// <summary>A label that shows the coin balance, read afresh from the store each time it is refreshed.</summary>
public sealed class TotalCoins : Behaviour
{
    private static readonly StaticSlot<TotalCoins> _instance = new();

    /// <summary>The coin label shown last.</summary>
    public static TotalCoins? Instance
    {
        get => _instance.Value;
        set => _instance.Value = value;
    }

    public Label? TotalCoinsText;

    private int? _shown;

    /// <summary>
    /// NOTE: registers on every show, not only at start. Each level is a fresh screen copy with its own
    /// label; a label registered only at start would leave the menus' label behind the destroyed copy's
    /// once a level has been played, and the menus would refresh a label nobody sees.
    /// </summary>
    protected override void OnShown()
    {
        Instance = this;
        Coins();
    }

    /// <summary>
    /// Follows the balance while shown: a level pays out, and the market grants and spends coins, on
    /// screens whose code refreshes labels of their own, not this one. The text is rewritten only on a change.
    /// </summary>
    protected override void OnFrame()
    {
        if (PrefKeys.TotalCoins.Get() != _shown)
        {
            Coins();
        }
    }

    /// <summary>Shows the stored balance.</summary>
    public void Coins()
    {
        var balance = PrefKeys.TotalCoins.Get();
        _shown = balance;
        if (TotalCoinsText is not null)
        {
            TotalCoinsText.Text = balance.ToString(CultureInfo.InvariantCulture);
        }
    }
}
