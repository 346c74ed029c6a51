/*
 * Builds the level's serving windows and returns them as parallel lists, so one index reaches the
 * same window's customer, bubble, timer and closed sign. For each window the customer is made
 * first, then the bubble, whose slots are written back into the customer's CustomerProperties, and
 * last the CustomerVisit that ties customer, patience bar and level together. Positions are canvas
 * coordinates with y growing downwards, and pieces made later are drawn over earlier ones. Several
 * steps find children and tweens by the order they were added, so reordering the building code can
 * break the wiring without a compile error.
 */
using System.Numerics;
using ShortOrder.Game.Core;
using ShortOrder.Game.Items;
using ShortOrder.Game.Play;
using ShortOrder.Game.Builders.Sprites;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.Tweens;
using ShortOrder.Platform.UI;
using static ShortOrder.Game.Builders.CanvasBuilder;

namespace ShortOrder.Game.Builders;

// The three serving windows: the street view, the customer, the counter, the patience bar and the recipe bubble.
public static partial class GameplayBuilder
{
    /// <summary>
    /// The frame's middle: at 290 high it spans y 70 to 360, and the counter at 331 to 385 overlaps
    /// its foot.
    /// </summary>
    private const float WindowY = 215;
    /// <summary>
    /// The middle of a standing customer: 190 high, it spans y 157 to 347, so the counter hides its
    /// lowest 16 px.
    /// </summary>
    private const float StandY = 252;

    /// <summary>How far below its place a customer waits out of sight, behind the counter and the kitchen.</summary>
    private const float OutOfSight = 200;

    /// <summary>Window centres by window index: right, middle, left.</summary>
    private static readonly float[] WindowX = { 1060, 640, 220 };

    /// <summary>
    /// Same order as WindowX; the names must stay in step with it and with the bubble names below.
    /// </summary>
    private static readonly string[] WindowNames = { "RightWindow", "MiddleWindow", "LeftWindow" };
    private static readonly string[] BubbleNames = { "RightWindowRecipe", "MiddleWindowRecipe", "LeftWindowRecipe" };

    /// <summary>Screen values of the items by index: burgers with every price key at 5, then the side items.</summary>
    private static readonly int[] ItemValues =
    {
        10, 15, 15, 15, 20, 20, 20, 25,
        10, 15, 15, 15, 20, 20, 20, 25,
        15, 10, 5, 15, 5, 5, 5, 5,
    };

    private static WindowsLayout BuildWindows(SceneObject level, Gameplay gameplay, customerOrder waiting)
    {
        // ToList builds the windows once; left lazy, each Select below would run BuildWindow again
        // and add another set of windows to the level.
        var windows = Enumerable.Range(0, WindowNames.Length).Select(w => BuildWindow(level, w, gameplay, waiting)).ToList();
        return new WindowsLayout
        {
            customers = windows.Select(w => w.Customer).ToList(),
            customersRecipe = windows.Select(w => w.Bubble).ToList(),
            timers = windows.Select(w => w.Timer).ToList(),
            closedSigns = windows.Select(w => w.ClosedSign).ToList(),
            characters = LevelSprites.Characters,
            Waiting = waiting,
        };
    }

    private static (SceneObject Customer, SceneObject Bubble, Image Timer, SceneObject ClosedSign) BuildWindow(SceneObject level, int w, Gameplay gameplay, customerOrder waiting)
    {
        // For window 0, x is 1060: the customer stands at 980, the patience bar is centred on 1142
        // and the bubble on 1132.
        var x = WindowX[w];
        var window = Node(level, WindowNames[w], x, WindowY, 390, 290);
        Picture(window, "Frame", LevelSprites.WindowFrame, x, WindowY, 390, 290);
        Picture(window, "View", LevelSprites.WindowView, x, WindowY - 3, 370, 250);
        var customer = BuildCustomer(window, w, x - 80);
        // Added after the customer, so the counter covers its lower edge and it seems to rise from
        // behind.
        Picture(window, "Counter", LevelSprites.Counter, x, 358, 400, 54);
        var closed = Picture(window, "ClosedSign", LevelSprites.ClosedSign, x, WindowY - 10, 180, 110).Object.Hidden();

        var bar = Node(window, "PatienceBar", x + 82, 246, 160, 24).Hidden();
        Picture(bar, "Clock", LevelSprites.PatienceClock, x - 8, 246, 24, 24);
        Picture(bar, "Back", LevelSprites.PatienceBack, x + 82, 246, 160, 18);
        // Four pixels narrower than its back at each end; the horizontal fill lets the bar shorten
        // sideways without being resized.
        var timer = Picture(bar, "Timer", LevelSprites.PatienceFill, x + 82, 246, 152, 12);
        timer.FillMethod = FillMethod.Horizontal;

        // Needs the finished customer, because the bubble looks up the CustomerProperties that
        // BuildCustomer adds.
        var bubble = BuildBubble(window, BubbleNames[w], customer, x + 72, 168);

        var visit = customer.AddComponent<CustomerVisit>();
        // Counted from one, unlike the window index: the right window's customer is 1 and the
        // left's is 3.
        visit.customerNumber = w + 1;
        visit.patienceBar = bar;
        visit.level = gameplay;
        visit.waitingList = waiting;
        // Children 0 and 1 are the face and the angry face; the reactions follow from 2. A child
        // added there without a ScaleTween would fail the Require.
        for (var i = 2; i < customer.Children.Count; i++)
        {
            visit.reactions.Add(customer.Child(i).Require<ScaleTween>());
        }
        // Told apart by order alone: BuildCustomer adds the walk in before the walk out.
        var walks = customer.Components.OfType<PositionTween>().ToArray();
        visit.Follow(walks[0], walks[1]);
        return (customer, bubble, timer, closed);
    }

    // The customer waits hidden below its place; the first tween walks it up to the window, the second
    // back down.
    private static SceneObject BuildCustomer(SceneObject window, int w, float x)
    {
        var body = Picture(window, Gameplay.CustomerNames[w], LevelSprites.CharacterOneBody, x, StandY, 150, 190);
        var customer = body.Object;
        // Read before the customer is moved, since both walks are measured from this standing
        // place.
        var place = customer.LocalPosition;
        var away = place + new Vector2(0, OutOfSight);
        Picture(customer, "Face", LevelSprites.CharacterOneFace, x, StandY - 38, 96, 64);
        Picture(customer, "Angry", LevelSprites.CharacterOneAngry, x, StandY - 38, 96, 64).Hidden();
        Reaction(customer, "Smile", LevelSprites.ReactionSmile, x + 62, StandY - 92);
        Reaction(customer, "Heart", LevelSprites.ReactionHeart, x + 62, StandY - 92);
        Reaction(customer, "Thumb", LevelSprites.ReactionThumb, x + 62, StandY - 92);
        // Moved only once the face and reactions are placed, as their coordinates are given for a
        // customer standing at the window.
        customer.LocalPosition = away;

        var walkIn = customer.AddComponent<PositionTween>();
        walkIn.From = away;
        walkIn.To = place;
        walkIn.Duration = 0.8;
        // OutBack runs a little past the place and settles back, which gives the arrival a small
        // bounce.
        walkIn.Ease = Ease.OutBack;
        var walkOut = customer.AddComponent<PositionTween>();
        walkOut.From = place;
        walkOut.To = away;
        walkOut.Duration = 0.5;
        walkOut.Ease = Ease.InOutSine;

        var props = customer.AddComponent<CustomerProperties>();
        props.CurrentRecipeType = 1;
        return customer.Hidden();
    }

    private static void Reaction(SceneObject customer, string name, Sprite sprite, float x, float y)
    {
        var reaction = Picture(customer, name, sprite, x, y, 56, 56).Object;
        // Not hidden but shrunk to nothing, so a reaction appears when its tween scales it up.
        reaction.LocalScale = Vector2.Zero;
        var pop = reaction.AddComponent<ScaleTween>();
        pop.From = Vector2.Zero;
        pop.To = Vector2.One;
        pop.Duration = 0.35;
    }

    // A bubble holds the six recipe containers (one slot for one item, two for two, three for three) in
    // the same place, each with all 24 item pictures hidden, and a served tick over each slot.
    private static SceneObject BuildBubble(SceneObject window, string name, SceneObject customer, float x, float y)
    {
        var bubble = Picture(window, name, LevelSprites.RecipeBubble, x, y, 190, 100).Object.Hidden();
        bubble.AddComponent<CustomerRecipe>().customerToThisRecipe = customer;
        bubble.AddComponent<TextSizeScope>();
        Picture(bubble, "Tick", LevelSprites.Tick, x + 80, y - 36, 28, 28).Hidden();
        var props = customer.Require<CustomerProperties>();
        // Slots are 56 wide: three at a pitch of 58 leave 2 px between them, two at 34 either side
        // leave 12. In window 0, cx is 1138 and the three stand at 1080, 1138 and 1196.
        var cx = x + 6;
        (props.typeOne_FirstItem, props.typeOne_FirstItemMatchedTick) = Slot(bubble, "TypeOne_FirstItem", cx, y);
        (props.typeTwo_FirstItem, props.typeTwo_FirstItemMatchedTick) = Slot(bubble, "TypeTwo_FirstItem", cx - 34, y);
        (props.typeTwo_SecondItem, props.typeTwo_SecondItemMatchedTick) = Slot(bubble, "TypeTwo_SecondItem", cx + 34, y);
        (props.typeThree_FirstItem, props.typeThree_FirstItemMatchedTick) = Slot(bubble, "TypeThree_FirstItem", cx - 58, y);
        (props.typeThree_SecondItem, props.typeThree_SecondItemMatchedTick) = Slot(bubble, "TypeThree_SecondItem", cx, y);
        (props.typeThree_ThirdItem, props.typeThree_ThirdItemMatchedTick) = Slot(bubble, "TypeThree_ThirdItem", cx + 58, y);
        return bubble;
    }

    private static (SceneObject Container, SceneObject Tick) Slot(SceneObject bubble, string name, float x, float y)
    {
        var container = Node(bubble, name, x, y, 56, 56);
        for (var i = 0; i < ItemCodes.ByIndex.Count; i++)
        {
            // The code and its value share an index, so ItemValues needs an entry for each code; a
            // longer code list would run past its end and throw.
            var code = ItemCodes.ByIndex[i];
            var picture = Picture(container, code, LevelSprites.Item(code), x, y, 56, 56).Object.Hidden();
            var item = picture.AddComponent<ItemName>();
            item.recipeName = code;
            item.value = ItemValues[i];
        }
        // A child of the bubble rather than the container, so hiding the container leaves the tick
        // as it is; it must be hidden separately.
        var tick = Picture(bubble, name + "Tick", LevelSprites.Tick, x + 18, y + 20, 26, 26).Object.Hidden();
        return (container, tick);
    }
}
