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
public sealed class Hints : KitchenListener
{
    private const float ArrowGap = 8;
    private const float BubbleHeight = 40;
    private const float CharacterWidth = 10.5f;
    private const float Margin = 8;

    /// <summary>Seconds of play with an order waiting and no tap that did anything, after which the basic steps are shown again.</summary>
    public const double StuckSeconds = 12;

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

    // The first level's lesson given again to a player who seems stuck, until a dish is served.
    private bool _refreshing;
    private double _lastUseful;

    // The kitchen's stations and the HUD's controls, gathered once: the caption covers none but the one it points at.
    private readonly List<SceneObject> _stations = new();
    private readonly List<SceneObject> _marks = new();
    private readonly Dictionary<string, string> _broken = new();


    /// <summary>What this level teaches, chosen when play starts; none before.</summary>
    public Lesson Lessons { get; private set; }

    /// <summary>The hint on screen now, if any.</summary>
    public Hint? Current { get; private set; }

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
            _lastUseful = World.Clock.Time;
        }
        if (_chosen && Level.IsPlaying)
        {
            RefreshWhenStuck(Level);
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
    protected override void OnDid(SceneObject tapped)
    {
        _lastUseful = World.Clock.Time;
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
        if (_refreshing && lesson == Lesson.Burger)
        {
            _refreshing = false;
            Lessons &= ~Lesson.Burger;
            return;
        }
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

    // A topping refused while no plate holds anything to put it on: the player has lost the thread.
    protected override void OnRefused(SceneObject tapped)
    {
        if (tapped.GetComponent<Salad>() is not null && Level?.kitchen is { } kitchen && !AnyDishStarted(kitchen))
        {
            Refresh();
        }
    }

    private void RefreshWhenStuck(Gameplay level)
    {
        // Idle time counts only while someone waits to be served.
        if (!AnOrderWaits(level))
        {
            _lastUseful = World.Clock.Time;
        }
        else if (World.Clock.Time - _lastUseful >= StuckSeconds)
        {
            Refresh();
        }
    }

    private void Refresh()
    {
        if (!_chosen || Lessons.HasFlag(Lesson.Burger) || PrefKeys.HintsEnabled.Get() != 1)
        {
            return;
        }
        Lessons |= Lesson.Burger;
        _refreshing = true;
    }

    private static bool AnOrderWaits(Gameplay level)
    {
        var orders = level.Model.Orders;
        for (var i = 0; i < orders.Count; i++)
        {
            if (orders[i].BubbleUp)
            {
                return true;
            }
        }
        return false;
    }

    private static bool AnyDishStarted(KitchenLayout kitchen)
    {
        var plates = kitchen.Plates;
        for (var i = 0; i < plates.Count; i++)
        {
            if (plates[i].ActiveInHierarchy && !PlateParts.Has(plates[i], PlateParts.Lock) && !PlateParts.IsFreeForNewDish(plates[i]))
            {
                return true;
            }
        }
        return false;
    }

    // The arrow points at the target's edge from above, below, the left or the right (over the edge's
    // middle or towards one of its ends); the caption sits beside the arrow, on one line or broken in
    // two: beyond its tail (centred, leaning to one side, or off its corner) or level with it on either
    // side, kept on the canvas. Of every such pair the first is taken whose arrow lies on no other
    // station, badge or key cap and whose caption covers no other station, badge or key cap; else the arrow
    // that covers fewest (a badge or a key cap weighing more than a station), with the caption that covers fewest.
    private void Place(Hint hint)
    {
        var (topLeft, size) = hint.Target.WorldRect;
        var arrowSize = Arrow?.Size ?? new Vector2(36, 40);
        // Placed at the size it is drawn, which the player's text size makes larger.
        var scale = Bubble is null ? 1 : Math.Abs(Bubble.Object.LocalScale.Y);
        var oneLine = new Vector2((hint.Caption.Length * CharacterWidth) + 32, BubbleHeight) * scale;
        var twoLines = new Vector2((LongerHalf(hint.Caption) * (CharacterWidth + 1)) + 40, TwoLineHeight) * scale;
        var arrow = new Vector2(topLeft.X + (size.X / 2), topLeft.Y - ArrowGap - (arrowSize.Y / 2));
        var bubble = Vector2.Zero;
        var bubbleSize = oneLine;
        var pointing = Down;
        var fewest = int.MaxValue;
        for (var a = 0; a < 4 * 3 && fewest > 0; a++)
        {
            var towards = Directions[a / 3];
            var across = new Vector2(-towards.Y, towards.X);
            // Turned sideways, the arrow is as wide as it was tall.
            var extent = towards.Y != 0 ? arrowSize : new Vector2(arrowSize.Y, arrowSize.X);
            var reach = Math.Max(0, (Math.Abs(Vector2.Dot(size, across)) - Math.Abs(Vector2.Dot(extent, across))) / 2);
            var offset = (a % 3) switch { 0 => 0, 1 => -reach, _ => reach };
            if (a % 3 != 0 && reach == 0)
            {
                continue;
            }
            var edge = topLeft + (size / 2) - (towards * Math.Abs(Vector2.Dot(size, towards)) / 2);
            var at = edge - (towards * (ArrowGap + (Math.Abs(Vector2.Dot(extent, towards)) / 2))) + (across * offset);
            if (!Inside(at, extent))
            {
                continue;
            }
            // A mark is kept clear of the arrow's whole bob, whichever way the arrow is turned.
            var arrowCovers = (StationsCovered(at, extent, hint.Target) * 100) + (MarksCovered(at, extent + BobRoom, hint.Target) * 1000);
            for (var c = 0; c < 2 * CaptionPlaces && arrowCovers < fewest; c++)
            {
                var shape = c < CaptionPlaces ? oneLine : twoLines;
                var centre = CaptionPlace(c % CaptionPlaces, at, extent, towards, shape);
                // Kept on the canvas, a caption may be pushed back over its own arrow (beyond it, they meet by a few pixels).
                if (Overlaps((centre - (shape / 2), shape), (at - (extent / 2) + ArrowCore, extent - (2 * ArrowCore))))
                {
                    continue;
                }
                // The caption must leave the target itself in sight.
                var hidesTarget = Overlaps((centre - (shape / 2), shape), hint.Target.WorldRect) ? 50 : 0;
                var covers = arrowCovers + StationsCovered(centre, shape, hint.Target) + (MarksCovered(centre, shape, hint.Target) * 2) + hidesTarget;
                if (covers < fewest)
                {
                    (arrow, bubble, bubbleSize, pointing, fewest) = (at, centre, shape, towards, covers);
                }
                if (fewest == 0)
                {
                    break;
                }
            }
        }
        ArrowTurn = pointing == Down ? 0 : pointing == Up ? 180 : pointing == Right ? 270 : 90;
        Marker!.WorldPosition = arrow;
        if (Caption is null || Bubble is null)
        {
            return;
        }
        Caption.Text = bubbleSize == twoLines ? BrokenInTwo(hint.Caption) : hint.Caption;
        Bubble.Object.Size = bubbleSize / scale;
        Bubble.Object.WorldPosition = bubble;
        Caption.Object.Size = Bubble.Object.Size;
        Caption.Object.WorldPosition = bubble;
    }

    private const int CaptionPlaces = 7;
    private const float TwoLineHeight = 64;
    private static readonly Vector2 ArrowCore = new(6, 6);
    private static readonly Vector2 BobRoom = new(12, 12);
    private static readonly Vector2 Down = new(0, 1);
    private static readonly Vector2 Up = new(0, -1);
    private static readonly Vector2 Right = new(1, 0);

    // The ways the arrow may point at its target, the first preferred: down from above, up from below,
    // then in from the left and from the right.
    private static readonly Vector2[] Directions = [Down, Up, Right, new(-1, 0)];

    // The caption's places round an arrow pointing that way, nearest its tail first.
    private static Vector2 CaptionPlace(int place, Vector2 arrow, Vector2 arrowSize, Vector2 towards, Vector2 bubble)
    {
        var across = new Vector2(-towards.Y, towards.X);
        var alongBubble = Math.Abs(Vector2.Dot(bubble, towards));
        var acrossBubble = Math.Abs(Vector2.Dot(bubble, across));
        var alongArrow = Math.Abs(Vector2.Dot(arrowSize, towards));
        var acrossArrow = Math.Abs(Vector2.Dot(arrowSize, across));
        var beyond = arrow - (towards * ((alongArrow / 2) + (alongBubble / 2) - 4));
        var sideways = across * ((acrossBubble / 2) + (acrossArrow / 2) + 4);
        var leaning = across * ((acrossBubble / 2) - (acrossArrow / 2));
        var centre = place switch
        {
            0 => beyond,
            1 => arrow + sideways,
            2 => arrow - sideways,
            3 => beyond + leaning,
            4 => beyond - leaning,
            5 => beyond + sideways,
            _ => beyond - sideways,
        };
        return OnCanvas(centre.X, centre.Y, bubble);
    }

    private static bool Inside(Vector2 centre, Vector2 size) =>
        centre.X - (size.X / 2) >= 0 && centre.X + (size.X / 2) <= VirtualCanvas.Size.X && centre.Y - (size.Y / 2) >= 0 && centre.Y + (size.Y / 2) <= VirtualCanvas.Size.Y;

    // The letters of the longer line when the caption breaks at the space nearest its middle.
    private static int LongerHalf(string caption) => Math.Max(MiddleSpace(caption), caption.Length - MiddleSpace(caption) - 1);

    private static int MiddleSpace(string caption)
    {
        var best = -1;
        for (var i = 0; i < caption.Length; i++)
        {
            if (caption[i] == ' ' && (best < 0 || Math.Abs((2 * i) - caption.Length) < Math.Abs((2 * best) - caption.Length)))
            {
                best = i;
            }
        }
        return best;
    }

    // The caption with its middle space made a line break; made once per caption, so a frame makes no text.
    private string BrokenInTwo(string caption)
    {
        if (!_broken.TryGetValue(caption, out var broken))
        {
            var at = MiddleSpace(caption);
            broken = at < 0 ? caption : string.Concat(caption.AsSpan(0, at), "\n", caption.AsSpan(at + 1));
            _broken[caption] = broken;
        }
        return broken;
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
        // The small things pinned to stations, which an arrow must leave readable: key caps and "New" badges.
        _marks.Clear();
        foreach (var station in level.kitchen?.Root.Children ?? [])
        {
            if (station.FindChild("New") is { } badge)
            {
                _marks.Add(badge);
            }
        }
        _marks.AddRange(level.kitchen?.Root.FindChild("KeyCaps")?.Children ?? []);
    }

    // The marks the arrow would lie on, but those on the target itself (its own key cap).
    private int MarksCovered(Vector2 centre, Vector2 size, SceneObject target)
    {
        var covered = 0;
        foreach (var mark in _marks)
        {
            if (mark.ActiveInHierarchy && !Related(mark, target) && !Overlaps(mark.WorldRect, target.WorldRect) && Overlaps(mark.WorldRect, (centre - (size / 2), size)))
            {
                covered++;
            }
        }
        return covered;
    }

    private static bool Overlaps((Vector2 At, Vector2 Size) a, (Vector2 At, Vector2 Size) b) =>
        a.At.X < b.At.X + b.Size.X && b.At.X < a.At.X + a.Size.X && a.At.Y < b.At.Y + b.Size.Y && b.At.Y < a.At.Y + a.Size.Y;

    private static Vector2 OnCanvas(float x, float y, Vector2 size) =>
        new(Math.Clamp(x, Margin + (size.X / 2), 1280 - Margin - (size.X / 2)), Math.Clamp(y, Margin + (size.Y / 2), 720 - Margin - (size.Y / 2)));

    private int StationsCovered(Vector2 centre, Vector2 size, SceneObject target)
    {
        var covered = 0;
        foreach (var o in _stations)
        {
            if (o.ActiveInHierarchy && !Related(o, target) && Overlaps(o.WorldRect, (centre - (size / 2), size)))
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
