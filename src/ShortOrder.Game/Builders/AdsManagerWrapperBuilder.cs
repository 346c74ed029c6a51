/*
 * Assembles the object tree behind the game's ads and returns its facade, which callers then
 * initialise with the player's consent answer. One root object carries the facade, the listener
 * and the presenter, while the ad units, their loader and three drawing layers hang below it as
 * children. The remote values sit on an object of their own with no parent. Ad ids, test devices
 * and card timing are copied or passed in from the settings, so nothing here reads a file.
 */
using ShortOrder.Game.Builders.Sprites;
using ShortOrder.Game.Services;
using ShortOrder.Platform.Advertising;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Builders;

/// <summary>
/// The advertising facade with its ad units, the countdown panel, the presenter of the game's own ads
/// and the remote values, all kept across scene loads. Ids and timings come from the settings file.
/// </summary>
public static class AdsManagerWrapperBuilder
{
    /// <summary>Drawing layers above every screen and popup: banners, the countdown panel, then the full-screen cards.</summary>
    public const int BannerLayer = 1000;
    /// <summary>
    /// Must stay between the other two: the countdown covers a banner, and a full-screen card
    /// covers the countdown.
    /// </summary>
    public const int PanelLayer = 1100;
    public const int CardLayer = 1200;

    /// <summary>
    /// Components are added first and their fields filled afterwards, so run this inside a world
    /// build, as GameScenes does with BeginBuild; outside one, a component could wake before its
    /// fields are set.
    /// </summary>
    public static AdsManagerWrapper Build(GameSettings settings)
    {
        var root = new SceneObject(nameof(AdsManagerWrapper)) { LocalPosition = VirtualCanvas.Centre, Size = VirtualCanvas.Size };
        var ads = root.AddComponent<AdsManagerWrapper>();
        var units = settings.AdUnits;
        ads._inter = Unit<Interstitial>(root, "Interstitial", units.Interstitial);
        ads._cp = Unit<Interstitial>(root, "SecondInterstitial", units.SecondInterstitial);
        ads._rewarded = Unit<Rewarded>(root, "Rewarded", units.Rewarded);
        ads._rewardInter = Unit<RewardedInterstitial>(root, "RewardedInterstitial", units.RewardedInterstitial);
        ads._appOpen = Unit<AppOpen>(root, "AppOpen", units.AppOpen);
        ads._banner = Unit<BannerAd>(root, "TopBanner", units.Banner);
        ads._banner.TopBanner = true;
        ads._rectBanner = Unit<BannerAd>(root, "RectBanner", units.RectBanner);
        ads._rectBanner.BannerSize = AdSize.MediumRectangle;
        ads._rectBanner.BannerPos = AdPosition.BottomRight;
        ads.testDeviceIds = settings.TestDeviceIds.ToList();
        new SceneObject(nameof(AdsUnitLoader), root).AddComponent<AdsUnitLoader>();
        // The hooks scene controls may bind to.
        root.AddComponent<AdsListener>();

        var banners = Layer(root, "Banners", BannerLayer);
        ads.RewardPanel = BuildRewardPanel(Layer(root, "RewardPanelLayer", PanelLayer));
        var cards = Layer(root, "Cards", CardLayer);
        var presenter = root.AddComponent<HousePresenter>();
        // These are blueprints, not built objects, so no card, strip or box exists in the layers
        // yet.
        presenter.cardBlueprint = HouseCardBuilder.Card;
        presenter.stripBlueprint = HouseCardBuilder.Strip;
        presenter.boxBlueprint = HouseCardBuilder.Box;
        presenter.bannerLayer = banners;
        presenter.cardLayer = cards;
        presenter.timing = settings.HouseCards;

        var remote = new SceneObject(nameof(RemoteValues)).AddComponent<RemoteValues>();
        // Set before returning because GameScenes starts the remote values right after this build.
        remote.AdIds = settings.LocalAdIdsText;
        return ads;
    }

    private static T Unit<T>(SceneObject root, string name, List<string> ids) where T : AdUnit, new()
    {
        var unit = new SceneObject(name, root).AddComponent<T>();
        // ToList gives the unit its own list, so changing a unit's ids leaves the settings
        // untouched.
        unit.AdUnitID = ids.ToList();
        return unit;
    }

    private static SceneObject Layer(SceneObject root, string name, int order)
    {
        // Positions are canvas points whatever the parent, so 640, 360 with the full 1280×720 size
        // covers the whole screen.
        var layer = CanvasBuilder.Node(root, name, 640, 360, 1280, 720);
        layer.AddComponent<Canvas>().SortingOrder = order;
        return layer;
    }

    private static RewardedInterPanel BuildRewardPanel(SceneObject layer)
    {
        var root = CanvasBuilder.Node(layer, "RewardPanel", 640, 360, 1280, 720);
        var panel = root.AddComponent<RewardedInterPanel>();
        CanvasBuilder.Panel(root, "Shade", Palette.Dim, 640, 360, 1280, 720, cornerRadius: 0).BlocksPointer = true;
        var card = CanvasBuilder.Picture(root, "Dialog", MenuSprites.PopupPanel, 640, 360, 640, 380).Object;
        panel.RewardMsg = CanvasBuilder.Text(card, "RewardMsg", "", 640, 280, 560, 80, 36, Palette.DarkBrown);
        panel.msg = CanvasBuilder.Text(card, "Msg", "", 640, 360, 560, 50, 30, Palette.Tomato);
        // The handler is bound to this panel instance, so the panel component has to exist before
        // the button. The dialog spans y 170 to 550 (360 ± 190), and the button, at 422 to 498,
        // stays inside it.
        CanvasBuilder.TapButton(card, "NoThanks", MenuSprites.ButtonSecondary, 640, 460, 240, 76, "No thanks", panel.Nothanks);
        // Only the panel is hidden; its layer stays shown, so showing the panel object alone
        // brings up the shade and dialog together.
        root.Hide();
        return panel;
    }
}
