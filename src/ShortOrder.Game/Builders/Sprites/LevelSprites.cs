using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Builders.Sprites;

/// <summary>
/// The pictures of the level screen. Each comment says what the picture shows and its size in canvas
/// pixels; flat cartoon style, warm palette, rounded corners, a soft drop shadow and a darker outline.
/// </summary>
public static class LevelSprites
{
    // The restaurant front: the wall the serving windows are cut into, and the street behind them.

    /// <summary>The restaurant's inner front wall: cream tiles with a thin terracotta stripe near the bottom and a wooden skirting edge along the bottom, 1280×330.</summary>
    public static readonly Sprite Wall = new("level-wall");

    /// <summary>The view through a serving window: a sunny street, pale blue sky with two soft clouds, a row of pastel shop fronts and a grey pavement in the lower third, 370×250.</summary>
    public static readonly Sprite WindowView = new("level-window-view");

    /// <summary>A serving window's frame, drawn behind the view: a thick rounded wooden frame (its middle 370×250 is covered by the view) with a red-and-white striped awning along the top edge, 390×290.</summary>
    public static readonly Sprite WindowFrame = new("level-window-frame");

    /// <summary>A window that takes no customers in this level: a wooden sign hanging from two strings, "CLOSED" in red painted letters, 180×110.</summary>
    public static readonly Sprite ClosedSign = new("level-closed-sign");

    /// <summary>The serving counter in front of a window: a wide light-wood sill seen from the front with a darker front edge and two small screws, 400×54.</summary>
    public static readonly Sprite Counter = new("level-counter");

    // Customers: four characters, each a body and three faces. A body includes the head (skin and hair);
    // the faces are only the features (eyes, brows, mouth) on a transparent ground, laid over the head.

    /// <summary>Customer one's body: a young man with short brown hair, light skin, a blue hoodie with a white drawstring, head and shoulders, 150×190.</summary>
    public static readonly Sprite CharacterOneBody = new("customer-1-body");

    /// <summary>Customer one's face, eyes open: two dark oval eyes with a white glint, straight brows, a small friendly smile, 96×64.</summary>
    public static readonly Sprite CharacterOneFace = new("customer-1-face");

    /// <summary>Customer one's face, eyes closed: the eyes as two short downward arcs, same brows and smile, 96×64.</summary>
    public static readonly Sprite CharacterOneBlink = new("customer-1-blink");

    /// <summary>Customer one's angry face: brows slanted down to the middle, narrowed eyes, a wavy frown, red cheeks, 96×64.</summary>
    public static readonly Sprite CharacterOneAngry = new("customer-1-angry");

    /// <summary>Customer two's body: a round-faced teenage girl with a black ponytail, warm brown skin, a red cap and a yellow T-shirt, head and shoulders, 150×190.</summary>
    public static readonly Sprite CharacterTwoBody = new("customer-2-body");

    /// <summary>Customer two's face, eyes open: big round eyes with lashes behind round purple glasses, a wide smile, 96×64.</summary>
    public static readonly Sprite CharacterTwoFace = new("customer-2-face");

    /// <summary>Customer two's face, eyes closed: arcs with lashes behind the same glasses, same smile, 96×64.</summary>
    public static readonly Sprite CharacterTwoBlink = new("customer-2-blink");

    /// <summary>Customer two's angry face: glasses askew, brows down, a pouting mouth, red cheeks, 96×64.</summary>
    public static readonly Sprite CharacterTwoAngry = new("customer-2-angry");

    /// <summary>Customer three's body: an older man with grey hair at the sides, a bald top, tan skin, a green cardigan over a white collar, head and shoulders, 150×190.</summary>
    public static readonly Sprite CharacterThreeBody = new("customer-3-body");

    /// <summary>Customer three's face, eyes open: small kind eyes, bushy grey brows, a thick grey moustache over a smile, 96×64.</summary>
    public static readonly Sprite CharacterThreeFace = new("customer-3-face");

    /// <summary>Customer three's face, eyes closed: the eyes as short arcs under the bushy brows, same moustache, 96×64.</summary>
    public static readonly Sprite CharacterThreeBlink = new("customer-3-blink");

    /// <summary>Customer three's angry face: brows knotted, eyes narrowed, the moustache drooping over a frown, red cheeks, 96×64.</summary>
    public static readonly Sprite CharacterThreeAngry = new("customer-3-angry");

    /// <summary>Customer four's body: a freckled kid with curly orange hair, light skin, a purple and white striped shirt, head and shoulders, 150×190.</summary>
    public static readonly Sprite CharacterFourBody = new("customer-4-body");

    /// <summary>Customer four's face, eyes open: round eyes, freckles across the nose, a gap-toothed grin, 96×64.</summary>
    public static readonly Sprite CharacterFourFace = new("customer-4-face");

    /// <summary>Customer four's face, eyes closed: arcs for the eyes, same freckles and grin, 96×64.</summary>
    public static readonly Sprite CharacterFourBlink = new("customer-4-blink");

    /// <summary>Customer four's angry face: brows down, cheeks puffed, tongue-out frown, red cheeks, 96×64.</summary>
    public static readonly Sprite CharacterFourAngry = new("customer-4-angry");

    /// <summary>A served customer's reaction: a big yellow smiley in a white speech puff, 56×56.</summary>
    public static readonly Sprite ReactionSmile = new("reaction-smile");

    /// <summary>A served customer's reaction: a glossy red heart with a white highlight, 56×56.</summary>
    public static readonly Sprite ReactionHeart = new("reaction-heart");

    /// <summary>A served customer's reaction: a yellow thumbs-up hand with a dark outline, 56×56.</summary>
    public static readonly Sprite ReactionThumb = new("reaction-thumb");

    // Orders.

    /// <summary>A recipe bubble: a white rounded speech bubble with a small tail at the left edge pointing to the customer, 190×100.</summary>
    public static readonly Sprite RecipeBubble = new("recipe-bubble");

    /// <summary>A served mark: a green circle with a white check mark, 28×28 (26×26 over a served item).</summary>
    public static readonly Sprite Tick = new("recipe-tick");

    /// <summary>The empty patience bar: a dark brown rounded track with a light inner shadow, 160×18.</summary>
    public static readonly Sprite PatienceBack = new("patience-back");

    /// <summary>The patience bar's fill: a rounded bar from green on the left through yellow to red on the right, 152×12; drawn cut to its fill from the left.</summary>
    public static readonly Sprite PatienceFill = new("patience-fill");

    /// <summary>A small clock face beside the patience bar: white dial, red rim, two black hands, 24×24.</summary>
    public static readonly Sprite PatienceClock = new("patience-clock");

    // HUD.

    /// <summary>The top bar: a dark red band with a lighter bottom edge and a faint diagonal stripe pattern, 1280×56.</summary>
    public static readonly Sprite HudBar = new("hud-bar");

    /// <summary>A gold coin with a darker rim and an embossed star, 32×32.</summary>
    public static readonly Sprite Coin = new("hud-coin");

    /// <summary>A small customer silhouette: a white head and shoulders on transparent, 28×28.</summary>
    public static readonly Sprite CustomerIcon = new("hud-customer");

    /// <summary>The level progress track: a rounded dark track with a light rim, 300×22.</summary>
    public static readonly Sprite ProgressBack = new("hud-progress-back");

    /// <summary>The level progress fill: a rounded golden-orange bar with a glossy top highlight, 292×14; drawn cut to its fill from the left.</summary>
    public static readonly Sprite ProgressFill = new("hud-progress-fill");

    /// <summary>An unlit star mark: a grey star outline with a dark fill, 34×34.</summary>
    public static readonly Sprite StarSlot = new("hud-star-slot");

    /// <summary>A lit star: a shining yellow star with an orange outline and a white glint, 34×34.</summary>
    public static readonly Sprite Star = new("hud-star");

    /// <summary>The pause button: a round orange button with two white bars, 44×44.</summary>
    public static readonly Sprite PauseButton = new("hud-pause");

    /// <summary>The muted mark: a round dark button with a white speaker and a red cross beside it, 44×44.</summary>
    public static readonly Sprite Muted = new("hud-muted");

    // Dialogs.

    /// <summary>A dialog card: a cream rounded panel with a thick warm-brown outline, a red ribbon band across the top for the title, 560×420; cards of other heights stretch its middle.</summary>
    public static readonly Sprite Panel = new("dialog-panel");

    /// <summary>The same card drawn wide, 1040×600, its ribbon band as deep as the small card's: for the market and the shop, which a stretched small card would give a tall empty band.</summary>
    public static readonly Sprite WidePanel = new("dialog-panel-wide");

    /// <summary>How far below a card's top edge the middle of its ribbon band lies, on either card shown no larger than it was drawn.</summary>
    public const float RibbonMiddle = 44;

    /// <summary>How far below a card's top edge its ribbon band ends.</summary>
    public const float RibbonDepth = 86;

    /// <summary>A wide green button with a lighter top half and a dark green rim, 220×64 (some are drawn 200 wide).</summary>
    public static readonly Sprite GreenButton = new("button-green");

    /// <summary>A wide orange button with a lighter top half and a dark orange rim, 220×64 (some are drawn 200 wide).</summary>
    public static readonly Sprite OrangeButton = new("button-orange");

    /// <summary>The plain wide blue button a video offer is built on, with a lighter top half and a dark blue rim, 260×64.</summary>
    public static readonly Sprite BlueButton = new("button-blue");

    /// <summary>A white play triangle in a faint white disc, the mark of an offer that plays a video, 40×40.</summary>
    public static readonly Sprite PlayIcon = new("icon-play");

    /// <summary>A round red close button with a white cross, 48×48.</summary>
    public static readonly Sprite CloseButton = new("button-close");

    /// <summary>A large pass-panel star: a shining yellow star with an orange outline and a white glint, 96×96.</summary>
    public static readonly Sprite BigStar = new("dialog-star");

    /// <summary>An empty pass-panel star place: a grey star with a darker outline, 96×96.</summary>
    public static readonly Sprite BigStarSlot = new("dialog-star-slot");

    /// <summary>The upgrade prompt: an orange rounded chip with an up arrow and a hammer, 220×40.</summary>
    public static readonly Sprite UpgradeChip = new("chip-upgrade");

    /// <summary>A plain orange pill a coin balance sits on, with room at its left end for a coin, 200×40.</summary>
    public static readonly Sprite BalanceChip = new("chip-balance");

    /// <summary>The character pictures in rotation order: body, open eyes, closed eyes, angry.</summary>
    public static readonly IReadOnlyList<IReadOnlyList<Sprite>> Characters = new[]
    {
        new[] { CharacterOneBody, CharacterOneFace, CharacterOneBlink, CharacterOneAngry },
        new[] { CharacterTwoBody, CharacterTwoFace, CharacterTwoBlink, CharacterTwoAngry },
        new[] { CharacterThreeBody, CharacterThreeFace, CharacterThreeBlink, CharacterThreeAngry },
        new[] { CharacterFourBody, CharacterFourFace, CharacterFourBlink, CharacterFourAngry },
    };

    /// <summary>
    /// The picture of a recipe item, 56×56, named "item-" and its item code. Burgers are seen from the side:
    /// codes starting "BN" sit in a round sesame bun (domed top, flat bottom), "BR" between two square
    /// slices of toasted bread; every burger has a brown patty; "C" adds a yellow cheese slice with a
    /// drooping corner, "T" two red tomato slices, "L" a frilly green lettuce leaf. "TC": a folded yellow
    /// taco shell with minced meat and a bit of lettuce. "HD": a hot dog in a long bun with a mustard zigzag.
    /// "FR": golden fries in a red carton. "CL": a red cola cup with a white lid and a straw. "CF": a white
    /// coffee cup on a saucer with steam. "JC": an orange juice glass with an orange slice. "DN": a pink
    /// iced donut with sprinkles.
    /// </summary>
    public static Sprite Item(string code) => new("item-" + code);
}
