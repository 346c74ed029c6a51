namespace ShortOrder.Game.Play;

/// <summary>
/// What the level controller needs of the screen it runs, built once by the screen's builder and handed
/// over whole with <see cref="Gameplay.Attach"/>: the kitchen, the serving windows, the HUD, the dialogs and the market.
/// </summary>
public sealed class LevelLayout
{
    public required KitchenLayout Kitchen { get; init; }

    public required WindowsLayout Windows { get; init; }

    public required HudLayout Hud { get; init; }

    public required DialogsLayout Dialogs { get; init; }

    public required MarketLayout Market { get; init; }
}
