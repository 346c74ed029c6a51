using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Play;

/// <summary>The bar across the top of the level screen. Its running numbers are kept as the texts of their labels.</summary>
public sealed class HudLayout
{
    public required Label levelNumberText { get; init; }

    public required Label customersServed { get; init; }

    public required Label totalCustomers { get; init; }

    /// <summary>The level progress bar; fills with the money earned.</summary>
    public required Image levelProgressBar { get; init; }

    /// <summary>The level's star marks on the progress bar.</summary>
    public required SceneObject starOne { get; init; }

    public required SceneObject starTwo { get; init; }

    public required SceneObject starThree { get; init; }

    public required Label EarnedCoins { get; init; }

    public required Label rewardCoins { get; init; }

    public required Label targetCoins { get; init; }

    public required Label targetCoinsForStars { get; init; }

    /// <summary>The pause button: the P key presses it as a tap would.</summary>
    public required SceneObject PauseButton { get; init; }

    /// <summary>A prompt that a kitchen upgrade can be afforded.</summary>
    public required SceneObject UpgradeAvailablePanel { get; init; }
}
