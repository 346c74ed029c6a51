using System.Globalization;
using ShortOrder.Game.Frame;
using ShortOrder.Platform;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Economy;

/// <summary>A label that shows the coin balance, read afresh from the store each time it is refreshed.</summary>
public sealed class TotalCoins : Behaviour
{
    private static readonly StaticSlot<TotalCoins> _instance = new();

    /// <summary>The coin label that started last.</summary>
    public static TotalCoins? Instance
    {
        get => _instance.Value;
        set => _instance.Value = value;
    }

    public Label? TotalCoinsText;

    protected override void OnStarted()
    {
        Instance = this;
        Coins();
    }

    /// <summary>Shows the stored balance.</summary>
    public void Coins()
    {
        if (TotalCoinsText is not null)
        {
            TotalCoinsText.Text = PrefKeys.TotalCoins.Get().ToString(CultureInfo.InvariantCulture);
        }
    }
}
