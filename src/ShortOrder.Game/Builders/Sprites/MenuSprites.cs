using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Builders.Sprites;

/// <summary>The pictures of the menu screens and their effects; the host paints each by its name at the size given.</summary>
public static class MenuSprites
{
    /// <summary>1280×720. A warm diner wall: a cream-to-peach vertical gradient, a band of red-and-white checker tiles along the bottom fifth, a soft darker vignette at the corners.</summary>
    public static readonly Sprite MenuBackground = new("menu-background");

    /// <summary>760×170. A tomato-red ribbon banner with folded, darker tails at both ends, a thin cream stitch line along its edges and a crust-brown outline; the middle is left plain for the title text.</summary>
    public static readonly Sprite TitleRibbon = new("title-ribbon");

    /// <summary>380×120. The main button: a tomato-red pill with a darker outline, a glossy lighter band across the top third and a soft drop shadow; plain in the middle for a caption.</summary>
    public static readonly Sprite ButtonPrimary = new("button-primary");

    /// <summary>380×120. The second button: the same pill as the main button in mustard yellow with a brown outline.</summary>
    public static readonly Sprite ButtonSecondary = new("button-secondary");

    /// <summary>100×100. A round mustard button with a thick cream arrow pointing left, brown outline and drop shadow.</summary>
    public static readonly Sprite ButtonBack = new("button-back");

    /// <summary>640×380. A popup card: cream paper with large rounded corners, a tomato-red border about 10 pixels wide and a soft shadow underneath.</summary>
    public static readonly Sprite PopupPanel = new("popup-panel");

    /// <summary>420×200. A red plastic serving tray seen from the front, holding a cheeseburger, a carton of fries and a cola cup with a straw.</summary>
    public static readonly Sprite SelectionTray = new("selection-tray");

    /// <summary>1240×700, drawn over the whole canvas. A burst of confetti: gold stars, mustard and tomato paper strips and small sparkles scattered in a wide oval ring; the middle is left empty so the screen shows through.</summary>
    public static readonly Sprite ConfettiBurst = new("effect-confetti-burst");

    /// <summary>560×160. Three big gold stars in a shallow arc, the middle one larger, with white sparkle glints around them.</summary>
    public static readonly Sprite LevelStars = new("effect-level-stars");

    /// <summary>88×88. An open level tile: a mustard-yellow rounded square (corner radius about 18) with a crust-brown outline, a glossy lighter band across the top third and a soft drop shadow; the upper two thirds are left plain for a large level number, the bottom fifth holds a slightly darker strip where three small stars sit.</summary>
    public static readonly Sprite LevelTileOpen = new("level-tile-open");

    /// <summary>88×88. The chosen level tile: the open tile lit up, a pale butter yellow with a bright tomato-red band just inside its outline; plain in the middle for the number, the same darker strip along the bottom.</summary>
    public static readonly Sprite LevelTileChosen = new("level-tile-chosen");

    /// <summary>88×88. A locked level tile: the same rounded square in muted greyish brown, flat and without gloss, a closed padlock (grey-steel shackle, darker body with a keyhole) in the upper middle; the bottom fifth is left plain for a small level number.</summary>
    public static readonly Sprite LevelTileLocked = new("level-tile-locked");
}
