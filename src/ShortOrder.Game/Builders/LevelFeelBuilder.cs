using ShortOrder.Game.Core;
using ShortOrder.Game.Builders.Sprites;
using ShortOrder.Game.Play;
using ShortOrder.Platform.Audio;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.Tweens;
using ShortOrder.Platform.UI;
using static ShortOrder.Game.Builders.CanvasBuilder;

namespace ShortOrder.Game.Builders;

/// <summary>
/// The level's answers to the player: the layer the coins fly in, the counting display of the earned
/// coins laid over the rule's own label (which stays where it is, its number unseen), the "no" sign, the
/// ring of a plate chosen for the bin, the tip at the window and the level-up toast.
/// </summary>
public static class LevelFeelBuilder
{
    /// <summary>Over the kitchen and the HUD, under the hints and the dialogs.</summary>
    public const int Layer = 3;

    public static LevelFeel Build(SceneObject screen, Gameplay gameplay, HudLayout hud)
    {
        var root = Node(screen, "Feel", 640, 360, 1280, 720);
        root.AddComponent<Canvas>().SortingOrder = Layer;
        var feel = root.AddComponent<LevelFeel>();
        feel.Level = gameplay;
        feel.Layer = root;
        feel.CoinSprite = EconomySprites.Coin;

        var rule = hud.EarnedCoins;
        var shown = Text(root, "EarnedCoinsShown", "0", rule.Object.WorldPosition.X, rule.Object.WorldPosition.Y, rule.Object.Size.X, rule.Object.Size.Y, rule.FontSize, rule.Color);
        shown.Outline = rule.Outline;
        if (rule.Object.GetComponent<TextSizeScope>() is { } ruleSize)
        {
            shown.Object.AddComponent<TextSizeScope>().Pivot = ruleSize.Pivot;
        }
        rule.Color = rule.Color with { A = 0 };
        rule.Outline = null;
        feel.EarnedShown = shown;

        feel.SelectedPlate = Picture(root, "SelectedPlate", FeelSprites.SelectedRing, 640, 360, 104, 84).Object.Hidden();
        feel.NoMark = Picture(root, "NoMark", FeelSprites.NoMark, 640, 360, 30, 30).Object.Hidden();

        var tip = Text(root, "Tip", "", 640, 200, 160, 34, 26, Palette.Gold);
        tip.Object.AddComponent<TextSizeScope>();
        tip.Outline = new Rgba(90, 46, 18);
        tip.Object.AddComponent<FlightTween>().Duration = 1.3;
        var drift = tip.Object.Require<FlightTween>();
        drift.Ease = Ease.OutQuad;
        drift.FadeFrom = 0.85f;
        feel.TipText = tip.Hidden();

        var toast = Picture(root, "LevelUpToast", FeelSprites.Toast, 640, 120, 440, 56).Object;
        feel.ToastText = Text(toast, "Caption", "", 640, 120, 400, 40, 22, Rgba.White);
        feel.ToastText.Outline = new Rgba(30, 80, 30);
        feel.Toast = toast.Hidden();

        feel.CoinSound = SoundClips.Coin;
        feel.StarSound = SoundClips.Star;
        feel.DoneSound = SoundClips.Done;
        feel.BurnedSound = SoundClips.Burned;
        feel.LevelUpSound = SoundClips.LevelUp;
        feel.PassSound = SoundClips.LevelPass;
        feel.FailSound = SoundClips.LevelFail;
        var sizzle = root.AddComponent<AudioSource>();
        sizzle.Clip = SoundClips.Sizzle;
        sizzle.Loop = true;
        sizzle.Volume = 0.7f;
        feel.Sizzle = sizzle;
        return feel;
    }
}
