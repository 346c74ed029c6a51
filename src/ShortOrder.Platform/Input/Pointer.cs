using System.Numerics;
using ShortOrder.Platform.Replays;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;

namespace ShortOrder.Platform.Input;

/// <summary>
/// The one way taps reach the game. The host hands over where the pointer is and when it goes down and
/// up, in canvas coordinates; the pointer hit-tests what was drawn last, so a tap reaches what the player
/// saw on top, and delivers it. A menu button or switch fires on release over the object the press went
/// down on (a press that slides off cancels); a button that acts on press, such as a kitchen station,
/// fires at once; a press on a text input gives it the keyboard, and a press anywhere else ends the edit.
/// </summary>
public sealed class Pointer
{
    private readonly World _world;

    internal Pointer(World world) => _world = world;

    /// <summary>Where the pointer is on the canvas; none when it is outside the canvas.</summary>
    public Vector2? Position { get; private set; }

    /// <summary>The topmost object taking the pointer under it, in what was drawn last.</summary>
    public SceneObject? Hovered { get; private set; }

    /// <summary>The usable control the pointer went down on, while it is down.</summary>
    public SceneObject? Held { get; private set; }

    public bool IsDown { get; private set; }

    public void Move(Vector2? point)
    {
        if (point != Position)
        {
            _world.Replays.Note(point is null ? ReplayInputKind.MoveOff : ReplayInputKind.Move, point);
        }
        MoveTo(point);
    }

    // Presses and releases move the pointer as part of themselves, so a replay of them moves it too.
    private void MoveTo(Vector2? point)
    {
        if (point != Position)
        {
            // The player took the mouse: the keyboard's focus ring steps aside until the next arrow key.
            _world.KeyFocus.HideRing();
            _world.Input.LastDevice = InputDevice.Pointer;
        }
        Position = point;
        Hovered = point is { } at ? DrawList.TopmostAt(_world.Drawn, at) : null;
    }

    /// <summary>The pointer goes down at a canvas point; true when a control took the press.</summary>
    public bool Press(Vector2 point)
    {
        _world.MakeCurrent();
        _world.Replays.Note(ReplayInputKind.Press, point);
        MoveTo(point);
        _world.Input.LastDevice = InputDevice.Pointer;
        IsDown = true;
        Held = null;
        var hit = Hovered;
        if (hit?.GetComponent<TextInput>() is { Interactable: true, Enabled: true } input)
        {
            _world.TextFocus.Focus(input);
            return true;
        }
        _world.TextFocus.Focus(null);
        if (hit is null)
        {
            return false;
        }
        if (UsableButton(hit) is { } button)
        {
            Held = hit;
            if (button.ActOnPress)
            {
                button.Click();
            }
            return true;
        }
        if (UsableToggle(hit) is not null)
        {
            Held = hit;
            return true;
        }
        return false;
    }

    /// <summary>The pointer comes up at a canvas point (none: outside the canvas); true when a control fired on the release.</summary>
    public bool Release(Vector2? point)
    {
        _world.MakeCurrent();
        _world.Replays.Note(point is null ? ReplayInputKind.ReleaseOff : ReplayInputKind.Release, point);
        MoveTo(point);
        var held = Held;
        IsDown = false;
        Held = null;
        if (held is null || !ReferenceEquals(held, Hovered))
        {
            return false;
        }
        if (UsableButton(held) is { ActOnPress: false } button)
        {
            button.Click();
            return true;
        }
        if (UsableToggle(held) is { } toggle)
        {
            toggle.Flip();
            return true;
        }
        return false;
    }

    /// <summary>A press and a release at the same point, as a quick tap.</summary>
    public bool Tap(Vector2 point)
    {
        var pressed = Press(point);
        var released = Release(point);
        return pressed || released;
    }

    /// <summary>
    /// A key works a control as a tap at the centre of its drawn rectangle would, through the same hit test:
    /// nothing happens unless <paramref name="target"/> lies on top there in the frame on screen. A button
    /// fires its handlers (a key press is a whole tap), a switch flips. Where the mouse is stays as it is.
    /// True when the control acted.
    /// </summary>
    public bool Activate(SceneObject target)
    {
        _world.MakeCurrent();
        if (!IsOnTop(target))
        {
            return false;
        }
        if (UsableButton(target) is { } button)
        {
            button.Click();
            return true;
        }
        if (UsableToggle(target) is { } toggle)
        {
            toggle.Flip();
            return true;
        }
        return false;
    }

    /// <summary>Whether a tap at the centre of the object's drawn rectangle would reach it, in the frame on screen.</summary>
    public bool IsOnTop(SceneObject target) =>
        !target.IsDestroyed && target.ActiveInHierarchy && ReferenceEquals(DrawList.TopmostAt(_world.Drawn, target.WorldPosition), target);

    /// <summary>Whether the object is a control a tap can use now: a button or switch, shown, enabled and interactable.</summary>
    public static bool IsUsable(SceneObject o) => UsableButton(o) is not null || UsableToggle(o) is not null;

    private static Button? UsableButton(SceneObject o) =>
        !o.IsDestroyed && o.ActiveInHierarchy && o.GetComponent<Button>() is { Interactable: true, Enabled: true } button ? button : null;

    private static Toggle? UsableToggle(SceneObject o) =>
        !o.IsDestroyed && o.ActiveInHierarchy && o.GetComponent<Toggle>() is { Interactable: true, Enabled: true } toggle ? toggle : null;
}
