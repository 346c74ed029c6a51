using System.Numerics;
using ShortOrder.Game.Core;
using ShortOrder.Game.Kitchen;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.Tweens;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Play;

/// <summary>
/// Short hints for a newcomer: an arrow and a caption over the next useful tap, on the first level with
/// each new station. A hint steps aside as soon as the player does what it says, since the next one is
/// read again from the screen every frame. Hints only look: they never stop time or change a rule.
/// </summary>
public sealed class Hints : Behaviour
{
    private const float ArrowGap = 8;
    private const float BubbleHeight = 40;
    private const float CharacterWidth = 10.5f;
    private const float Margin = 8;

    // The counters under the windows hold no station: the caption's last resort, right above the kitchen.
    private const float CounterRow = 354;

    public Gameplay? Level;

    /// <summary>The arrow and caption, moved together over the hinted object.</summary>
    public SceneObject? Marker;

    public SceneObject? Arrow;

    /// <summary>The arrow's turn in degrees: 0 pointing down at its target, 180 pointing up at it.</summary>
    public float ArrowTurn { get; private set; }
    public Image? Bubble;
    public Label? Caption;

    private HintAdvisor? _advisor;
    private bool _chosen;

    // The kitchen's stations and the HUD's controls, gathered once: the caption covers none but the one it points at.
    private readonly List<SceneObject> _stations = new();


    /// <summary>What this level teaches, chosen when play starts; none before.</summary>
    public Lesson Lessons { get; private set; }

    /// <summary>The hint on screen now, if any.</summary>
    public Hint? Current { get; private set; }

    protected override void OnShown() => KitchenFeedback.Did += OnDid;

    protected override void OnHidden() => KitchenFeedback.Did -= OnDid;

    protected override void OnFrame()
    {
        if (Level is null || Marker is null)
        {
            return;
        }
        if (!_chosen && Level.IsPlaying)
        {
            _chosen = true;
            Lessons = LessonsOfThisLevel(Level);
            _advisor = new HintAdvisor(Level);
            GatherStations(Level);
        }
        // A level with nothing left to teach reads nothing from the screen: its frames stay as cheap as without hints.
        Current = _advisor is not null && Lessons != Lesson.None && PrefKeys.HintsEnabled.Get() == 1 && Level.IsPlaying ? _advisor.Next(Lessons) : null;
        if (Current is null)
        {
            Marker.Hide();
            return;
        }
        Place(Current);
        Marker.Show();
        if (Arrow?.GetComponent<Animator>() is { } bounce)
        {
            bounce.Enabled = PrefKeys.ReducedMotion.Get() == 0;
            if (!bounce.Enabled)
            {
                // The bob carries the arrow's turn; standing still, the arrow takes it directly.
                Arrow.Rotation = ArrowTurn;
            }
        }
    }

    /// <summary>The lessons not yet seen whose station this level's kitchen shows.</summary>
    public static Lesson LessonsOfThisLevel(Gameplay level)
    {
        if (level.kitchen is not { } kitchen)
        {
            return Lesson.None;
        }
        var lessons = Lesson.None;
        if (GameManager.Instance?.currentLevel == 1 && PrefKeys.HintSeenBurger.Get() == 0)
        {
            lessons |= Lesson.Burger;
        }
        if (kitchen.CheeseSalad.ActiveSelf && PrefKeys.HintSeenToppings.Get() == 0)
        {
            lessons |= Lesson.Toppings;
        }
        if (kitchen.tacos.ActiveSelf && PrefKeys.HintSeenTacos.Get() == 0)
        {
            lessons |= Lesson.Tacos;
        }
        if (kitchen.hotDog.ActiveSelf && PrefKeys.HintSeenHotDog.Get() == 0)
        {
            lessons |= Lesson.HotDog;
        }
        var bought = kitchen.Root.FindChild("juiceMachine") is { ActiveSelf: true } || kitchen.Root.FindChild("juice2Machine") is { ActiveSelf: true };
        if (bought && PrefKeys.HintSeenMachine.Get() == 0)
        {
            lessons |= Lesson.Machine;
        }
        return lessons;
    }

    // A lesson is seen once the player has done its own step: served a dish, put on a topping, plated
    // the taco meat or the hot dog, served from a machine, with the hints on. Its hints go on to the end
    // of this level.
    private void OnDid(SceneObject tapped)
    {
        var lesson = tapped.Name switch
        {
            // A plate only chosen for the bin is not a dish served.
            "Plate" when Level?.FirstItem != tapped => Lesson.Burger,
            "Plate" => Lesson.None,
            _ when tapped.GetComponent<Salad>() is not null => Lesson.Toppings,
            _ when tapped.GetComponent<MinchMeatOnGrill>() is not null => Lesson.Tacos,
            _ when tapped.GetComponent<HotDogOnGrill>() is not null => Lesson.HotDog,
            _ when tapped.GetComponent<MyRecipe>() is not null => Lesson.Machine,
            _ => Lesson.None,
        };
        if (!Lessons.HasFlag(lesson) || lesson == Lesson.None || PrefKeys.HintsEnabled.Get() != 1)
        {
            return;
        }
        var key = lesson switch
        {
            Lesson.Burger => PrefKeys.HintSeenBurger,
            Lesson.Toppings => PrefKeys.HintSeenToppings,
            Lesson.Tacos => PrefKeys.HintSeenTacos,
            Lesson.HotDog => PrefKeys.HintSeenHotDog,
            _ => PrefKeys.HintSeenMachine,
        };
        key.Set(1);
    }

    // The arrow points down at the top edge of the target, or up at its bottom edge where from above it
    // would lie on another station (the bread drawer under the buns); the caption sits beyond the arrow,
    // kept on the canvas; where that would cover another station, the caption goes beside the arrow, on
    // the target's other side or over the counters instead: the first of those places that covers none,
    // else the one that covers fewest.
    private void Place(Hint hint)
    {
        var (topLeft, size) = hint.Target.WorldRect;
        var arrowSize = Arrow?.Size ?? new Vector2(36, 40);
        var centreX = topLeft.X + (size.X / 2);
        var overhead = new Vector2(centreX, topLeft.Y - ArrowGap - (arrowSize.Y / 2));
        var underneath = new Vector2(centreX, topLeft.Y + size.Y + ArrowGap + (arrowSize.Y / 2));
        var fromBelow = StationsCovered(overhead, arrowSize, hint.Target) > 0
            && underneath.Y + (arrowSize.Y / 2) <= VirtualCanvas.Size.Y
            && StationsCovered(underneath, arrowSize, hint.Target) == 0;
        ArrowTurn = fromBelow ? 180 : 0;
        var arrow = fromBelow ? underneath : overhead;
        Marker!.WorldPosition = arrow;
        if (Caption is null || Bubble is null)
        {
            return;
        }
        Caption.Text = hint.Caption;
        var width = (hint.Caption.Length * CharacterWidth) + 32;
        var bubble = Bubble.Object;
        bubble.Size = new Vector2(width, BubbleHeight);
        // Placed at the size it is drawn, which the player's text size makes larger.
        var drawn = bubble.Size * Math.Abs(bubble.LocalScale.Y);
        var beyondArrow = fromBelow
            ? arrow.Y + (arrowSize.Y / 2) + (drawn.Y / 2) - 4
            : arrow.Y - (arrowSize.Y / 2) - (drawn.Y / 2) + 4;
        var otherSide = fromBelow
            ? topLeft.Y - ArrowGap - (drawn.Y / 2)
            : topLeft.Y + size.Y + ArrowGap + (drawn.Y / 2);
        var sideways = (drawn.X / 2) + (arrowSize.X / 2) + 4;
        var chosen = OnCanvas(arrow.X, beyondArrow, drawn);
        var fewest = int.MaxValue;
        for (var place = 0; place < 5 && fewest > 0; place++)
        {
            var centre = place switch
            {
                0 => OnCanvas(arrow.X, beyondArrow, drawn),
                1 => OnCanvas(arrow.X + sideways, arrow.Y, drawn),
                2 => OnCanvas(arrow.X - sideways, arrow.Y, drawn),
                3 => OnCanvas(arrow.X, otherSide, drawn),
                _ => OnCanvas(arrow.X, CounterRow, drawn),
            };
            var covered = StationsCovered(centre, drawn, hint.Target);
            if (covered < fewest)
            {
                (chosen, fewest) = (centre, covered);
            }
        }
        bubble.WorldPosition = chosen;
        Caption.Object.Size = bubble.Size;
        Caption.Object.WorldPosition = bubble.WorldPosition;
    }

    // Every picture the kitchen is made of but the table and the layers as wide as it, and the HUD's controls.
    private void GatherStations(Gameplay level)
    {
        _stations.Clear();
        foreach (var station in level.kitchen?.Root.Children ?? [])
        {
            if (station.GetComponent<Image>() is not null && station.WorldRect.Size.X < 1280)
            {
                _stations.Add(station);
            }
        }
        foreach (var control in level.Object.FindChild("Hud")?.GetComponentsInChildren<Button>(includeHidden: true) ?? new())
        {
            _stations.Add(control.Object);
        }
    }

    private static Vector2 OnCanvas(float x, float y, Vector2 size) =>
        new(Math.Clamp(x, Margin + (size.X / 2), 1280 - Margin - (size.X / 2)), Math.Clamp(y, Margin + (size.Y / 2), 720 - Margin - (size.Y / 2)));

    private int StationsCovered(Vector2 centre, Vector2 size, SceneObject target)
    {
        var half = size / 2;
        var covered = 0;
        foreach (var o in _stations)
        {
            if (!o.ActiveInHierarchy || Related(o, target))
            {
                continue;
            }
            var (at, extent) = o.WorldRect;
            if (at.X < centre.X + half.X && centre.X - half.X < at.X + extent.X && at.Y < centre.Y + half.Y && centre.Y - half.Y < at.Y + extent.Y)
            {
                covered++;
            }
        }
        return covered;
    }

    // The target itself, a part of it, or the station it is a part of.
    private static bool Related(SceneObject a, SceneObject b) => a == b || IsWithin(a, b) || IsWithin(b, a);

    private static bool IsWithin(SceneObject o, SceneObject ancestor)
    {
        for (var p = o.Parent; p is not null; p = p.Parent)
        {
            if (p == ancestor)
            {
                return true;
            }
        }
        return false;
    }
}
