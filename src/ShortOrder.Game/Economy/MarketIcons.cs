namespace ShortOrder.Game.Economy;

/// <summary>The icon children under the upgrade dialog's before and after values; the dialog shows the one its item uses.</summary>
public static class MarketIcons
{
    public const string Coin = "CoinImage";
    public const string Shake = "Shake";
    public const string Tray = "Tray";
    public const string Burner = "Burner";

    public static readonly IReadOnlyList<string> All = [Coin, Shake, Tray, Burner];
}
