using System.Numerics;
using ShortOrder.Game.Core;
using ShortOrder.Game.Builders;
using ShortOrder.Platform;
using ShortOrder.Platform.Audio;
using ShortOrder.Platform.Input;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.Services;
using ShortOrder.Platform.Storage;
using ShortOrder.Platform.Timing;
using ShortOrder.Platform.UI;

namespace ShortOrder.TestKit;

/// <summary>
/// Plays a headless world the way a player does: taps on named objects, the back key, and game time
/// advanced in fixed frames. Reads what the screen shows.
/// </summary>
public sealed class GameDriver
{
    public const double Frame = 1.0 / 60;

    /// <summary>A fresh world; <paramref name="services"/> gives the outside services a test sets up itself (its store and log are the driver's).</summary>
    public GameDriver(int seed = 1, MemoryPreferences? store = null, WorldServices? services = null)
    {
        Store = store ?? new MemoryPreferences();
        Log = new MemoryLog();
        var given = services ?? new WorldServices();
        World = new World(new WorldServices
        {
            Preferences = Store,
            Seed = seed,
            Log = Log,
            Urls = given.Urls,
            TimeOfDay = given.TimeOfDay,
            AdNetwork = given.AdNetwork,
            RemoteConfigFile = given.RemoteConfigFile,
            Games = given.Games,
            Gamepad = Pad,
        });
        Audio = (HeadlessAudioDevice)World.Audio;
    }

    public World World { get; }

    /// <summary>The gamepad the world reads: idle until a test presses its buttons.</summary>
    public VirtualGamepad Pad { get; } = new();

    public MemoryPreferences Store { get; }

    public MemoryLog Log { get; }

    public HeadlessAudioDevice Audio { get; }

    public double Time => World.Clock.Time;

    /// <summary>Runs frames until that much real time has passed (game time follows the time scale).</summary>
    public void Advance(double seconds, double frame = Frame)
    {
        World.MakeCurrent();
        var end = World.Clock.RealTicks + GameClock.ToTicks(seconds);
        while (World.Clock.RealTicks < end)
        {
            var left = (end - World.Clock.RealTicks) / (double)GameClock.TicksPerSecond;
            World.Step(Math.Min(frame, left));
        }
    }

    /// <summary>Registers the game's scenes, opens the menus and runs one frame, so the first screen has started.</summary>
    public void OpenMenus()
    {
        World.MakeCurrent();
        GameScenes.Register(World);
        World.Scenes.LoadNow(GameScenes.MenusBuildIndex);
        Step();
    }

    /// <summary>Opens the menus scene started on another state or with other screens, and runs one frame.</summary>
    public void OpenMenus(GameState initialState, IEnumerable<Blueprint> screens)
    {
        World.MakeCurrent();
        var list = screens.ToArray();
        World.Scenes.Register(new SceneDefinition(MenusScene.Name, GameScenes.MenusBuildIndex, _ => MenusScene.Build(initialState, list)));
        World.Scenes.LoadNow(GameScenes.MenusBuildIndex);
        Step();
    }

    /// <summary>One frame.</summary>
    public void Step(double frame = Frame) => World.Step(frame);

    /// <summary>Runs frames until the condition holds; fails when it does not within the limit.</summary>
    public void RunUntil(Func<bool> condition, double maxSeconds, double frame = Frame)
    {
        World.MakeCurrent();
        var end = World.Clock.RealTicks + GameClock.ToTicks(maxSeconds);
        while (!condition())
        {
            if (World.Clock.RealTicks >= end)
            {
                throw new TimeoutException($"Condition not met within {maxSeconds} s (game time {Time:0.###} s)");
            }
            World.Step(frame);
        }
    }

    /// <summary>The object at a path of names: the first segment anywhere in the loaded scenes (shown or not), then children.</summary>
    public SceneObject? TryFind(string path)
    {
        World.MakeCurrent();
        var parts = path.Split('/');
        foreach (var root in World.AllRoots())
        {
            if (FindFrom(root, parts) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    // Depth first, without iterators: tests poll look-ups every frame while they wait, and nested
    // iterators made each look-up allocate for every object of the scene.
    private static SceneObject? FindFrom(SceneObject node, string[] parts)
    {
        if (node.Name == parts[0] && Follow(node, parts) is { } hit)
        {
            return hit;
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (FindFrom(children[i], parts) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    private static SceneObject? Follow(SceneObject start, string[] parts)
    {
        var node = start;
        for (var i = 1; i < parts.Length && node is not null; i++)
        {
            node = node.FindChild(parts[i]);
        }
        return node;
    }

    public SceneObject Find(string path) => TryFind(path) ?? throw new InvalidOperationException($"No object at '{path}'");

    /// <summary>
    /// Taps an object as a player does: the pointer goes down and up at the centre of its drawn rectangle,
    /// through the hit test of the frame on screen. Fails, naming what is there instead, when the object is
    /// not on screen or something else lies on top of it. Returns whether a control acted on the tap (a
    /// button that cannot be used swallows it).
    /// </summary>
    public bool Tap(string path) => Tap(Find(path));

    public bool Tap(SceneObject target)
    {
        var point = target.WorldPosition;
        var top = PointAt(point);
        if (!ReferenceEquals(top, target))
        {
            throw new InvalidOperationException(WhyNotTappable(target, top, point));
        }
        return World.Pointer.Tap(point);
    }

    /// <summary>Taps the centre of an object through the hit test, whatever lies on top; returns what was hit.</summary>
    public SceneObject? TapOnScreen(string path) => TapAt(Find(path).WorldPosition);

    /// <summary>Taps a canvas point through the hit test; returns what was hit.</summary>
    public SceneObject? TapAt(float x, float y) => TapAt(new Vector2(x, y));

    public SceneObject? TapAt(Vector2 point)
    {
        var hit = PointAt(point);
        World.Pointer.Tap(point);
        return hit;
    }

    /// <summary>What a tap at a canvas point would hit now, without tapping.</summary>
    public SceneObject? TopAt(Vector2 point) => PointAt(point);

    // The frame on screen is the one the last step left: collect it as drawing it would, and point there.
    private SceneObject? PointAt(Vector2 point)
    {
        World.MakeCurrent();
        World.CollectDrawn();
        World.Pointer.Move(point);
        return World.Pointer.Hovered;
    }

    private static string WhyNotTappable(SceneObject target, SceneObject? top, Vector2 point)
    {
        var at = $"({point.X:0.#}, {point.Y:0.#})";
        if (target.IsDestroyed)
        {
            return $"Cannot tap '{target.Path}': it was destroyed";
        }
        if (!target.ActiveInHierarchy)
        {
            return $"Cannot tap '{target.Path}': it is not shown";
        }
        return top is null
            ? $"Cannot tap '{target.Path}': nothing at its centre {at} takes the pointer"
            : $"Cannot tap '{target.Path}': '{top.Path}' is on top of it at {at}";
    }

    /// <summary>Presses the device back key for the next frame and runs that frame.</summary>
    public void PressBack()
    {
        World.Input.PressBack();
        World.Step(Frame);
    }

    /// <summary>Presses a key for the next frame and runs that frame, over the frame on screen as the renderer left it.</summary>
    public void PressKey(Key key)
    {
        World.MakeCurrent();
        World.CollectDrawn();
        World.Input.Press(key);
        World.Step(Frame);
    }

    /// <summary>
    /// Works an object with the keyboard only: a kitchen station by its own key, anything else by moving
    /// the focus ring there with the arrow keys and pressing Enter. Fails when no key reaches it.
    /// </summary>
    public void PressKeysFor(SceneObject target)
    {
        World.MakeCurrent();
        foreach (var shortcut in World.FindAll<KeyShortcut>())
        {
            if (shortcut.Targets.Contains(target))
            {
                PressKey(shortcut.Key);
                return;
            }
        }
        FocusWithArrows(target);
        PressKey(Key.Enter);
    }

    /// <summary>Moves the focus ring onto the object with the arrow keys (see <see cref="FocusBy"/>).</summary>
    public void FocusWithArrows(SceneObject target, int maxPresses = 40) =>
        FocusBy(target, maxPresses, "arrow keys", direction => PressKey(Arrows[direction]), _ => false);

    /// <summary>
    /// Presses a pad button as a thumb does: down for one frame, then up for one, over the frame on screen
    /// as the renderer left it each time (so two presses in a row are two presses).
    /// </summary>
    public void PressPad(PadButton button)
    {
        World.MakeCurrent();
        World.CollectDrawn();
        Pad.Hold(button);
        World.Step(Frame);
        World.CollectDrawn();
        Pad.Release(button);
        World.Step(Frame);
    }

    /// <summary>
    /// Works an object with the pad only: the focus ring brought there (a kitchen station: the station
    /// whose key works it) with the shoulders and the d-pad, then A. Fails when the ring cannot reach it.
    /// </summary>
    public void PressPadFor(SceneObject target)
    {
        World.MakeCurrent();
        foreach (var shortcut in World.FindAll<KeyShortcut>())
        {
            if (shortcut.Targets.Contains(target))
            {
                target = shortcut.Object;
                break;
            }
        }
        FocusWithPad(target);
        PressPad(PadButton.A);
    }

    /// <summary>Moves the focus ring onto the object with the pad: a shoulder to the target's station group first, then the d-pad.</summary>
    public void FocusWithPad(SceneObject target, int maxPresses = 40)
    {
        var group = target.GetComponent<FocusGroup>()?.Order;
        var shoulders = 0;
        FocusBy(target, maxPresses, "pad", direction => PressPad(PadDirections[direction]), ring =>
        {
            if (group is not { } wanted || ring.GetComponent<FocusGroup>()?.Order == wanted || shoulders++ >= 3)
            {
                return false;
            }
            PressPad(PadButton.RightShoulder);
            return true;
        });
    }

    private static readonly Key[] Arrows = [Key.Up, Key.Down, Key.Left, Key.Right];
    private static readonly PadButton[] PadDirections = [PadButton.Up, PadButton.Down, PadButton.Left, PadButton.Right];

    /// <summary>
    /// Presses directions (up, down, left, right) until the ring is on the target, the way the larger
    /// distance lies first, the other way once the ring comes back to a control it has been on (straight
    /// down may pass over the one down and to the side); <paramref name="jump"/> may take a step of its own first.
    /// </summary>
    private void FocusBy(SceneObject target, int maxPresses, string device, Action<int> press, Func<SceneObject, bool> jump)
    {
        var visited = new HashSet<SceneObject>();
        for (var i = 0; i < maxPresses; i++)
        {
            World.CollectDrawn();
            var ring = World.KeyFocus.Ring;
            if (ReferenceEquals(ring, target))
            {
                return;
            }
            if (ring is null)
            {
                press(1);
                continue;
            }
            if (jump(ring))
            {
                continue;
            }
            var offset = target.WorldPosition - ring.WorldPosition;
            var across = Math.Abs(offset.X) > Math.Abs(offset.Y);
            if (!visited.Add(ring) && Math.Abs(across ? offset.Y : offset.X) > 1)
            {
                across = !across;
            }
            press(across ? offset.X > 0 ? 3 : 2 : offset.Y > 0 ? 1 : 0);
        }
        throw new InvalidOperationException($"The {device} did not bring the focus to '{target.Path}'; it is on '{World.KeyFocus.Ring?.Path}'");
    }

    public bool IsShown(string path) => TryFind(path) is { ActiveInHierarchy: true };

    public string Text(string path) => Find(path).Require<Label>().Text;

    public float Fill(string path) => Find(path).Require<Image>().FillAmount;
}
