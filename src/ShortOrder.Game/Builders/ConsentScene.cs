using ShortOrder.Game.Builders.Screens;
using ShortOrder.Game.Builders.Sprites;
using ShortOrder.Game.Menus;
using ShortOrder.Game.Services;
using ShortOrder.Platform;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Builders;

/// <summary>
/// The first scene: the game's title, the consent question on a first start and a loading bar while the
/// ads start and the menus wait. The ads facade and the remote values are made here and live on.
/// </summary>
public static class ConsentScene
{
    public const string Name = "Consent";

    /// <summary>The consent question draws above every screen and popup, below the ads.</summary>
    public const int DialogLayer = 900;
    public const int PrivacyLayer = -50;

    public static void Build(Scene scene)
    {
        var settings = GameSettings.Shipped;
        if (settings.Problem is { } problem)
        {
            World.Current.Log.Error(problem);
        }
        StartServices(settings);
        var consent = BuildConsent();
        var front = CanvasBuilder.Node(consent.Object, "Front", 640, 360, 1280, 720);
        front.AddComponent<Canvas>();
        ScreenKit.Heading(front, "ShortOrder", 150, 84);
        CanvasBuilder.Text(front, "Tagline", "Burgers, hot dogs and tacos, served fast", 640, 262, 900, 50, 30, Palette.DarkBrown);
        BuildLoadingBar(front, consent);
    }

    /// <summary>The ads facade with its units, the remote values and the game services, before any scene that asks for them.</summary>
    public static AdsManagerWrapper StartServices(GameSettings settings)
    {
        PlayGamesManagerBuilder.Build(World.Current);
        return AdsManagerWrapperBuilder.Build(settings);
    }

    /// <summary>The consent component with its dialog, its privacy button and the first scene's backdrop.</summary>
    public static UserConsentManager BuildConsent()
    {
        var root = new SceneObject(nameof(UserConsentManager)) { LocalPosition = VirtualCanvas.Centre, Size = VirtualCanvas.Size };
        var consent = root.AddComponent<UserConsentManager>();

        var backdrop = CanvasBuilder.Picture(root, "Background", MenuSprites.MenuBackground, 640, 360, 1280, 720);
        backdrop.CornerRadius = 0;
        backdrop.Object.AddComponent<Canvas>().SortingOrder = MenusScene.BackgroundLayer;
        consent.Background = backdrop.Object;

        var privacy = CanvasBuilder.TapButton(root, "PrivacyButton", MenuSprites.ButtonSecondary, StartSceneBuilder.TopRowX(2), StartSceneBuilder.TopRowY, StartSceneBuilder.TopRowButton.X, StartSceneBuilder.TopRowButton.Y, "Privacy", consent.OnPrivacy);
        privacy.Object.AddComponent<Canvas>().SortingOrder = PrivacyLayer;
        consent.PrivacyButton = privacy.Object.Hidden();

        var terms = CanvasBuilder.Node(root, "TermsPanel", 640, 360, 1280, 720);
        terms.AddComponent<Canvas>().SortingOrder = DialogLayer;
        CanvasBuilder.Panel(terms, "Shade", Palette.Dim, 640, 360, 1280, 720, cornerRadius: 0).BlocksPointer = true;
        var dialog = CanvasBuilder.Picture(terms, "Dialog", MenuSprites.PopupPanel, 640, 370, 760, 440).Object;
        CanvasBuilder.Text(dialog, "Question", "Ads picked for you?", 640, 230, 680, 70, 46, Palette.Tomato).Outline = Palette.Cream;
        CanvasBuilder.Text(dialog, "Explain", "ShortOrder shows short ads from its own kitchen. May they be picked by how you play? You can change your answer with the privacy button.", 640, 340, 640, 130, 26, Palette.DarkBrown);
        // Asked again behind the privacy button, the question says what the answer is now.
        consent.CurrentAnswer = CanvasBuilder.Text(dialog, "Current", "", 640, 418, 640, 26, 20, Palette.DarkBrown);
        consent.CurrentAnswer.Object.Hide();
        CanvasBuilder.TapButton(dialog, "Yes", MenuSprites.ButtonPrimary, 500, 480, 220, 84, "Yes", consent.OnClickYes);
        CanvasBuilder.TapButton(dialog, "No", MenuSprites.ButtonSecondary, 780, 480, 220, 84, "No", consent.OnClickNo);
        consent.TermsPanel = terms.Hidden();
        return consent;
    }

    private static void BuildLoadingBar(SceneObject front, UserConsentManager consent)
    {
        var node = CanvasBuilder.Node(front, "Loading", 640, 450, 640, 40);
        var bar = node.AddComponent<loading>();
        bar.consent = consent;
        CanvasBuilder.Panel(node, "BarBack", Palette.DarkBrown, 640, 450, 640, 36, cornerRadius: 18);
        bar.bar = CanvasBuilder.Panel(node, "Bar", Palette.Mustard, 640, 450, 628, 24, cornerRadius: 12);
        bar.bar.FillMethod = FillMethod.Horizontal;
        bar.bar.FillAmount = 0;
        bar.caption = CanvasBuilder.Text(front, "LoadingCaption", "", 640, 502, 640, 40, 26, Palette.DarkBrown);
    }
}
