/*
 * Builds the scene objects for the house ads and wires their labels, images and button into the
 * HouseCard or BannerStrip component on the root. Each blueprint pairs a name with a build
 * function; both banners share one function, which picks its look by that name. Texts that vary
 * start empty, and the component holds the references needed to fill them. Positions are canvas
 * coordinates even for nested children, so moving a panel means moving its contents' numbers too.
 */
using ShortOrder.Game.Builders.Sprites;
using ShortOrder.Game.Services;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Builders;

/// <summary>The game's own ads: the full-screen card, the slim strip and the box banner.</summary>
public static class HouseCardBuilder
{
    public static readonly Blueprint Card = new("HouseCard", BuildCard);
    public static readonly Blueprint Strip = new("HouseStrip", parent => BuildBanner(parent, "HouseStrip", 18));
    public static readonly Blueprint Box = new("HouseBox", parent => BuildBanner(parent, "HouseBox", 20));

    private static SceneObject BuildCard(SceneObject? parent)
    {
        var root = CanvasBuilder.Node(parent!, "HouseCard", 640, 360, 1280, 720);
        var card = root.AddComponent<HouseCard>();
        // The shade spans the whole 1280 by 720 canvas and blocks the pointer, so taps beside the
        // panel don't reach what lies below. It is created before the panel so that it draws
        // behind it.
        CanvasBuilder.Panel(root, "Shade", Palette.Dim, 640, 360, 1280, 720, cornerRadius: 0).BlocksPointer = true;
        var panel = CanvasBuilder.Picture(root, "Panel", MenuSprites.PopupPanel, 640, 360, 760, 460).Object;
        CanvasBuilder.Text(panel, "Sponsor", "A word from the kitchen", 640, 176, 600, 30, 20, Palette.DarkBrown);
        card.heading = CanvasBuilder.Text(panel, "Heading", "", 640, 228, 660, 64, 46, Palette.Tomato);
        card.heading.Outline = Palette.Cream;
        card.body = CanvasBuilder.Text(panel, "Body", "", 640, 320, 620, 110, 28, Palette.DarkBrown);
        CanvasBuilder.Panel(panel, "ProgressBack", Palette.DarkBrown, 640, 410, 520, 18, cornerRadius: 9);
        // Four units smaller than its back in each direction, which leaves a 2-unit rim; each
        // radius is half the bar's height, giving round ends.
        card.progress = CanvasBuilder.Panel(panel, "Progress", Palette.Mustard, 640, 410, 516, 14, cornerRadius: 7);
        card.progress.FillMethod = FillMethod.Horizontal;
        card.countdown = CanvasBuilder.Text(panel, "Countdown", "", 640, 444, 520, 30, 22, Palette.DarkBrown);
        card.closeButton = CanvasBuilder.TapButton(panel, "CloseButton", MenuSprites.ButtonSecondary, 640, 520, 240, 76, "Close", () => { });
        // Drops the empty action passed above, so the button starts with no handlers.
        card.closeButton.ClearHandlers();
        // Relies on TapButton naming its label "Caption"; a different name there would make this
        // lookup fail.
        card.closeCaption = card.closeButton.Object.FindChild("Caption")!.Require<Label>();
        return root;
    }

    private static SceneObject BuildBanner(SceneObject? parent, string name, float fontSize)
    {
        // Centred at 700 and 40 high, the banner covers 680 to 720, the canvas's bottom edge.
        var root = CanvasBuilder.Node(parent!, name, 640, 700, 1280, 40);
        var strip = root.AddComponent<BannerStrip>();
        var picture = root.AddComponent<Image>();
        picture.Tint = Palette.Cream;
        // Compares with the literal passed by the Strip blueprint, so both must change together;
        // any other name gets the box look.
        picture.CornerRadius = name == "HouseStrip" ? 0 : 12;
        strip.message = CanvasBuilder.Text(root, "Message", "", 640, 700, 1240, 36, fontSize, Palette.DarkBrown);
        var tag = CanvasBuilder.Panel(root, "Tag", Palette.Tomato, 640, 700, 72, 26, cornerRadius: 13).Object;
        CanvasBuilder.Text(tag, "Caption", name == "HouseStrip" ? "TIP" : "KITCHEN NEWS", 640, 700, 160, 30, 18, Palette.Cream);
        strip.tag = tag;
        return root;
    }
}
