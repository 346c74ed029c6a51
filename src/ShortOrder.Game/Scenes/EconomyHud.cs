/*
 * Assembles two HUD groups, each from plain nodes first and a controller component last. The
 * controller sits on the group's root and receives the labels and the bar image it is to drive, so
 * nothing has to be looked up by name here. The two builders share only the colours below, and
 * each returns its controller so that the caller can keep hold of it.
 */
using System.Numerics;
using ShortOrder.Game.Economy;
using ShortOrder.Game.Scenes.Sprites;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Scenes;

/// <summary>Builds the coin balance and the experience bar of a screen's HUD.</summary>
public static class EconomyHud
{
    private static readonly Rgba Panel = Rgba.Hex("#5A3A22CC");
    private static readonly Rgba Trough = Rgba.Hex("#3B2414");
    private static readonly Rgba Cream = Rgba.Hex("#FFF4DC");
    private static readonly Rgba Rim = Rgba.Hex("#3B2414");

    /// <summary>A coin picture and the balance beside it, centred on <paramref name="centre"/>; about 150×48.</summary>
    public static TotalCoins BuildCoins(SceneObject parent, Vector2 centre)
    {
        var root = new SceneObject("Coins", parent) { LocalPosition = centre, Size = new Vector2(150, 48) };
        root.AddComponent<Image>().Tint = Panel;
        var coin = new SceneObject("CoinIcon", root) { LocalPosition = new Vector2(-50, 0), Size = new Vector2(40, 40) };
        coin.AddComponent<Image>().Sprite = EconomySprites.Coin;
        // Spans x -28 to 68 on the root: just right of the coin, which ends at -30, and inside the
        // panel's edge at 75.
        var text = new SceneObject("TotalCoins", root) { LocalPosition = new Vector2(20, 0), Size = new Vector2(96, 40) };
        var label = text.AddComponent<Label>();
        label.FontSize = 26;
        label.Color = Cream;
        label.Outline = Rim;
        label.Align = TextAlign.Left;
        var coins = root.AddComponent<TotalCoins>();
        coins.TotalCoinsText = label;
        return coins;
    }

    /// <summary>The level badge and the bar with its points, centred on <paramref name="centre"/>; about 260×56.</summary>
    public static XpManage BuildExperience(SceneObject parent, Vector2 centre)
    {
        var root = new SceneObject("Experience", parent) { LocalPosition = centre, Size = new Vector2(260, 56) };
        // Shifted right by 24 to make room for the badge: the trough begins at x -71 and the badge
        // ends at -72.
        var trough = new SceneObject("XpBarBG", root) { LocalPosition = new Vector2(24, 0), Size = new Vector2(190, 28) };
        trough.AddComponent<Image>().Tint = Trough;
        // Five units shorter than the trough at each end and three at top and bottom, which leaves
        // a dark rim around the fill.
        var fill = new SceneObject("XpBar", trough) { Size = new Vector2(180, 22) };
        var bar = fill.AddComponent<Image>();
        bar.Sprite = EconomySprites.XpBarFill;
        bar.FillMethod = FillMethod.Horizontal;
        // Empty until the experience component, handed this image below, is given something to
        // show.
        bar.FillAmount = 0;
        var status = new SceneObject("StatusTxt", trough) { Size = new Vector2(180, 24) };
        var statusLabel = status.AddComponent<Label>();
        statusLabel.FontSize = 18;
        statusLabel.Color = Cream;
        statusLabel.Outline = Rim;
        var badge = new SceneObject("XpBadge", root) { LocalPosition = new Vector2(-100, 0), Size = new Vector2(56, 56) };
        badge.AddComponent<Image>().Sprite = EconomySprites.XpBadge;
        var level = new SceneObject("XpText", badge) { Size = new Vector2(40, 32) };
        var levelLabel = level.AddComponent<Label>();
        levelLabel.FontSize = 22;
        levelLabel.Color = Cream;
        levelLabel.Outline = Rim;
        var xp = root.AddComponent<XpManage>();
        xp.XpText = levelLabel;
        xp.XpBar = bar;
        xp.StatusTxt = statusLabel;
        return xp;
    }
}
