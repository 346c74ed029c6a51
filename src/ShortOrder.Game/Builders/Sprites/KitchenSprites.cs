using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Builders.Sprites;

/// <summary>
/// The pictures of the kitchen: the lower part of the level screen (canvas y 380 to 720). Flat cartoon
/// shapes in a warm palette; sizes are in canvas pixels. Side views for food on plates (a burger is a
/// stack), top views for food on the grill.
/// </summary>
public static class KitchenSprites
{
    // Decor, by upgrade level ("environment" 1 and 2; at 0 the level screen's own wall; "table" 0..2).

    /// <summary>Restaurant front wall behind the serving windows, level 1 (the three serving windows cover it as 390×290 frames centred at x 220, 640 and 1060, 165 from its top edge): warm yellow tiles, a red-and-white striped awning along the top and two framed burger posters, 1280×330.</summary>
    public static readonly Sprite Environment1 = new("kitchen/environment-1");

    /// <summary>Restaurant front wall, level 2, same window openings as level 1: dark teal wall with a glowing neon "BURGERS" sign, hanging golden lamps and wood panelling, 1280×330.</summary>
    public static readonly Sprite Environment2 = new("kitchen/environment-2");

    /// <summary>Kitchen worktop, level 0: light grey steel counter with a darker front edge along the top and faint brushed lines, 1280×340.</summary>
    public static readonly Sprite Table0 = new("kitchen/table-0");

    /// <summary>Kitchen worktop, level 1: honey-coloured wooden counter with visible planks and a rounded front edge, 1280×340.</summary>
    public static readonly Sprite Table1 = new("kitchen/table-1");

    /// <summary>Kitchen worktop, level 2: white marble counter with soft grey veins and a polished brass front edge, 1280×340.</summary>
    public static readonly Sprite Table2 = new("kitchen/table-2");

    // Grill and stove.

    /// <summary>Griddle: a dark steel rectangle with rounded corners and a thin orange glow along its lower edge, holding two rows of three burners, 310×190.</summary>
    public static readonly Sprite Griddle = new("kitchen/griddle");

    /// <summary>Burner: a square black cast-iron grate with three raised bars and a faint red heat glow in the centre, 92×84.</summary>
    public static readonly Sprite Burner = new("kitchen/burner");

    /// <summary>Stove top: a cream-enamelled strip with three knobs along its front edge, under the three pans, 310×100.</summary>
    public static readonly Sprite StoveTop = new("kitchen/stove-top");

    /// <summary>Stove place: a round black frying pan seen from above with its handle pointing down-right, 92×84.</summary>
    public static readonly Sprite StovePan = new("kitchen/stove-pan");

    /// <summary>Lock overlay for a burner, stove place or plate: a pale grey veil, a rounded square that fades the place into the counter, with a small muted padlock in the middle, 92×84.</summary>
    public static readonly Sprite Lock = new("kitchen/lock");

    // Food on the grill (top views).

    /// <summary>Raw patty: a round pink-red minced patty seen from above with lighter speckles, 64×64.</summary>
    public static readonly Sprite PattyRaw = new("kitchen/patty-raw");

    /// <summary>Cooked patty: a round brown patty seen from above with dark grill stripes, 64×64.</summary>
    public static readonly Sprite PattyCooked = new("kitchen/patty-cooked");

    /// <summary>Burned patty: a round charcoal-black patty with a curl of grey smoke above it, 64×64.</summary>
    public static readonly Sprite PattyBurned = new("kitchen/patty-burned");

    /// <summary>Raw sausage: a pale pink sausage lying across, rounded ends, 80×40.</summary>
    public static readonly Sprite HotDogRaw = new("kitchen/hotdog-raw");

    /// <summary>Cooked sausage: a glossy red-brown sausage with three diagonal grill marks, 80×40.</summary>
    public static readonly Sprite HotDogCooked = new("kitchen/hotdog-cooked");

    /// <summary>Burned sausage: a black, cracked sausage with a wisp of smoke, 80×40.</summary>
    public static readonly Sprite HotDogBurned = new("kitchen/hotdog-burned");

    /// <summary>Raw minced meat: a loose heap of pink-red crumbles seen from above, 60×52.</summary>
    public static readonly Sprite MinchMeatRaw = new("kitchen/minchmeat-raw");

    /// <summary>Cooked minced meat: a heap of brown crumbles with a few green herb flecks, 60×52.</summary>
    public static readonly Sprite MinchMeatCooked = new("kitchen/minchmeat-cooked");

    /// <summary>Burned minced meat: a heap of black crumbles with a wisp of smoke, 60×52.</summary>
    public static readonly Sprite MinchMeatBurned = new("kitchen/minchmeat-burned");

    /// <summary>Cooking bar: a bright green rounded bar that shrinks from the right as the food cooks, 64×8.</summary>
    public static readonly Sprite CookingBar = new("kitchen/cooking-bar");

    /// <summary>Burn-warning bar: an orange-to-red rounded bar that shrinks from the right until the food burns, 64×8.</summary>
    public static readonly Sprite BurnWarningBar = new("kitchen/burn-warning-bar");

    /// <summary>Bar background: a dark brown rounded slot with a light outline, behind a cooking bar, 70×14.</summary>
    public static readonly Sprite CookingBarBack = new("kitchen/cooking-bar-back");

    // Plates and the food on them (side views, stacked from the bottom).

    /// <summary>Serving plate: a white oval plate seen slightly from above with a pale blue rim line, 100×70.</summary>
    public static readonly Sprite Plate = new("kitchen/plate");

    /// <summary>Bottom half of a bun: a flat golden-brown bun base with a pale cut top, 80×24.</summary>
    public static readonly Sprite BunBottom = new("kitchen/bun-bottom");

    /// <summary>Top half of a bun: a domed golden-brown bun with white sesame seeds, 80×30.</summary>
    public static readonly Sprite BunTop = new("kitchen/bun-top");

    /// <summary>Bread: a thick slice of toast with a brown crust and a pale crumb, lying flat, 84×26.</summary>
    public static readonly Sprite Bread = new("kitchen/bread");

    /// <summary>Taco shell: a golden U-shaped crispy corn shell standing open, 86×48.</summary>
    public static readonly Sprite TacoShell = new("kitchen/taco-shell");

    /// <summary>Hot dog: a red-brown sausage in a long golden bun with a wavy yellow mustard line, 88×38.</summary>
    public static readonly Sprite HotDogInBun = new("kitchen/hotdog-in-bun");

    /// <summary>Patty on a burger: a brown patty seen from the side with a slightly uneven edge, 76×18.</summary>
    public static readonly Sprite BurgerPatty = new("kitchen/burger-patty");

    /// <summary>Minced meat in a taco: a brown crumbly filling with green and red flecks, shaped to sit in the shell, 70×20.</summary>
    public static readonly Sprite TacoFilling = new("kitchen/taco-filling");

    /// <summary>Cheese on a burger: a yellow-orange slice seen from the side with two corners drooping, 82×12.</summary>
    public static readonly Sprite BurgerCheese = new("kitchen/burger-cheese");

    /// <summary>Tomato on a burger: two red tomato slices side by side seen from the side, 74×12.</summary>
    public static readonly Sprite BurgerTomato = new("kitchen/burger-tomato");

    /// <summary>Lettuce on a burger: a frilly bright green leaf seen from the side, 86×14.</summary>
    public static readonly Sprite BurgerLettuce = new("kitchen/burger-lettuce");

    // Drawers and topping buttons.

    /// <summary>Patty drawer: an open steel tray of three stacked raw pink patties with a blue label strip, 76×88.</summary>
    public static readonly Sprite PattyDrawer = new("kitchen/drawer-patty");

    /// <summary>Hot-dog drawer: a square steel tray of three raw red-brown sausages lying across it, tied off at the ends, 76×88.</summary>
    public static readonly Sprite HotDogDrawer = new("kitchen/drawer-hotdog");

    /// <summary>Minced-meat drawer: a round steel bowl with a purple band, a curly mound of raw pink minced meat rising over its rim, 76×88.</summary>
    public static readonly Sprite MinchMeatDrawer = new("kitchen/drawer-minchmeat");

    /// <summary>Bun drawer: a wicker basket with three golden sesame buns, 76×88.</summary>
    public static readonly Sprite BunDrawer = new("kitchen/drawer-bun");

    /// <summary>Bread drawer: a wooden box holding a loaf of sliced white bread, 76×88.</summary>
    public static readonly Sprite BreadDrawer = new("kitchen/drawer-bread");

    /// <summary>Taco-shell drawer: a low teal woven basket with three golden folded shells lying on their round backs, 76×88.</summary>
    public static readonly Sprite TacoDrawer = new("kitchen/drawer-taco");

    /// <summary>"New" badge: a small red ribbon with the white word "NEW", pinned to a newly opened station, 48×22.</summary>
    public static readonly Sprite NewBadge = new("kitchen/new-badge");

    /// <summary>Cheese button: a round orange-rimmed button showing a wedge of holey yellow cheese, 88×72.</summary>
    public static readonly Sprite CheeseButton = new("kitchen/button-cheese");

    /// <summary>Tomato button: a round red-rimmed button showing a whole red tomato with a green top, 88×72.</summary>
    public static readonly Sprite TomatoButton = new("kitchen/button-tomato");

    /// <summary>Lettuce button: a round green-rimmed button showing a crisp head of lettuce, 88×72.</summary>
    public static readonly Sprite LettuceButton = new("kitchen/button-lettuce");

    /// <summary>Celebration: a ring of golden stars and confetti bursting around a newly unlocked topping, 120×100.</summary>
    public static readonly Sprite Celebration = new("kitchen/celebration");

    // Machines and what they make.

    /// <summary>Cola dispenser: a red machine with a white wave stripe, a dark nozzle and a grated drip tray, 100×150.</summary>
    public static readonly Sprite ColaDispenser = new("kitchen/machine-cola");

    /// <summary>Second cola dispenser: a shiny chrome machine with a red top panel, two nozzles and blue lights, 100×150.</summary>
    public static readonly Sprite ColaDispenserNew = new("kitchen/machine-cola-new");

    /// <summary>Juicer: an orange machine with a clear dome full of oranges on top and a nozzle, 100×150.</summary>
    public static readonly Sprite Juicer = new("kitchen/machine-juicer");

    /// <summary>Coffee machine: a dark brown espresso machine with a chrome front, a pressure dial and a spout, 100×150.</summary>
    public static readonly Sprite CoffeeMachine = new("kitchen/machine-coffee");

    /// <summary>Fryer: a steel deep fryer with a yellow oil bath, a wire basket handle and a red dial, 150×110.</summary>
    public static readonly Sprite Fryer = new("kitchen/machine-fryer");

    /// <summary>Machine progress gauge: a white rounded bar filling from the left, tinted per machine, 70×10.</summary>
    public static readonly Sprite Gauge = new("kitchen/gauge");

    /// <summary>Drink being poured: an empty clear glass under a thin falling stream, tinted with the drink's colour, 46×70.</summary>
    public static readonly Sprite Pouring = new("kitchen/pouring");

    /// <summary>Frying: golden bubbles rising in the fryer's oil bath, 110×36.</summary>
    public static readonly Sprite Frying = new("kitchen/frying");

    /// <summary>Cola: a tall glass of dark brown fizzy cola with ice cubes and a red-striped straw, 46×64.</summary>
    public static readonly Sprite ColaGlass = new("kitchen/cola-glass");

    /// <summary>Juice: a tall glass of bright orange juice with an orange slice on the rim, 46×64.</summary>
    public static readonly Sprite JuiceGlass = new("kitchen/juice-glass");

    /// <summary>Coffee: a white cup of dark coffee on a saucer with a curl of steam, 50×52.</summary>
    public static readonly Sprite CoffeeCup = new("kitchen/coffee-cup");

    /// <summary>Fries tray: a flat red plastic tray with a white paper liner, 160×40.</summary>
    public static readonly Sprite FriesTray = new("kitchen/fries-tray");

    /// <summary>Fries portion: a red paper cone full of golden fries sticking up, 44×60.</summary>
    public static readonly Sprite FriesPortion = new("kitchen/fries-portion");

    /// <summary>Dustbin: a round green pedal bin with a silver lid and a white recycling mark, 90×104.</summary>
    public static readonly Sprite Dustbin = new("kitchen/dustbin");
}
