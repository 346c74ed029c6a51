using System.Numerics;
using ShortOrder.Game.Economy;
using ShortOrder.Game.Builders.Sprites;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Builders;

/// <summary>Builds the coin balance and the experience bar of a screen's HUD.</summary>
public static class EconomyHud
{
    private static readonly Rgba Panel = Palette.DarkBrown.WithAlpha(204);
    private static readonly Rgba Trough = Palette.DarkBrown;

    /// <summary>A coin picture and the balance beside it, centred on the canvas point <paramref name="centre"/>; about 150×40.</summary>
    public static TotalCoins BuildCoins(SceneObject parent, Vector2 centre)
    {
        var root = new SceneObject("Coins", parent) { Size = new Vector2(150, 40) };
        root.WorldPosition = centre;
        root.Hide();
        root.AddComponent<Image>().Tint = Panel;
        var coin = new SceneObject("CoinIcon", root) { LocalPosition = new Vector2(-52, 0), Size = new Vector2(32, 32) };
        coin.AddComponent<Image>().Sprite = EconomySprites.Coin;
        var text = new SceneObject("TotalCoins", root) { LocalPosition = new Vector2(18, 0), Size = new Vector2(100, 34) };
        var label = text.AddComponent<Label>();
        label.FontSize = 24;
        label.Color = Palette.Cream;
        label.Outline = Palette.DarkBrown;
        label.Align = TextAlign.Left;
        var coins = root.AddComponent<TotalCoins>();
        coins.TotalCoinsText = label;
        root.Show();
        return coins;
    }

    /// <summary>The rank badge and the bar with its points, centred on the canvas point <paramref name="centre"/>; about 200×48.</summary>
    public static XpManage BuildExperience(SceneObject parent, Vector2 centre)
    {
        var root = new SceneObject("Experience", parent) { Size = new Vector2(200, 48) };
        root.WorldPosition = centre;
        // Built hidden, so the widgets wake with their labels in place even outside a scene build.
        root.Hide();
        var trough = new SceneObject("XpBarBG", root) { LocalPosition = new Vector2(26, 10), Size = new Vector2(140, 22) };
        trough.AddComponent<Image>().Tint = Trough;
        var fill = new SceneObject("XpBar", trough) { Size = new Vector2(132, 16) };
        var bar = fill.AddComponent<Image>();
        bar.Sprite = EconomySprites.XpBarFill;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0;
        var status = new SceneObject("StatusTxt", trough) { Size = new Vector2(132, 22) };
        var statusLabel = status.AddComponent<Label>();
        statusLabel.FontSize = 18;
        statusLabel.Color = Palette.Cream;
        statusLabel.Outline = Palette.DarkBrown;
        var badge = new SceneObject("XpBadge", root) { LocalPosition = new Vector2(-72, 0), Size = new Vector2(46, 46) };
        badge.AddComponent<Image>().Sprite = EconomySprites.XpBadge;
        var level = new SceneObject("XpText", badge) { Size = new Vector2(34, 26) };
        var levelLabel = level.AddComponent<Label>();
        // Ink on the gold star: cream letters on it hardly show.
        levelLabel.FontSize = 22;
        levelLabel.Color = Palette.Ink;
        levelLabel.Outline = Palette.Alpha(Palette.Cream, 0.6f);
        // The badge's number is the player's rank, a word of its own over the bar, so "level" only ever means a stage.
        var caption = new SceneObject("XpCaption", root) { LocalPosition = new Vector2(26, -13), Size = new Vector2(140, 20) };
        var captionLabel = caption.AddComponent<Label>();
        captionLabel.Text = "RANK";
        captionLabel.FontSize = 18;
        captionLabel.Color = Palette.Cream;
        captionLabel.Outline = Palette.DarkBrown;
        var xp = root.AddComponent<XpManage>();
        xp.XpText = levelLabel;
        xp.XpBar = bar;
        xp.StatusTxt = statusLabel;
        root.Show();
        return xp;
    }
}
