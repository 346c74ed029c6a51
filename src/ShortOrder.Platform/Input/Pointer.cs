using System.Numerics;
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
        Position = point;
        Hovered = point is { } at ? DrawList.TopmostAt(_world.Drawn, at) : null;
    }

    /// <summary>The pointer goes down at a canvas point; true when a control took the press.</summary>
    public bool Press(Vector2 point)
    {
        _world.MakeCurrent();
        Move(point);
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
        Move(point);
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

    private static Button? UsableButton(SceneObject o) =>
        !o.IsDestroyed && o.ActiveInHierarchy && o.GetComponent<Button>() is { Interactable: true, Enabled: true } button ? button : null;

    private static Toggle? UsableToggle(SceneObject o) =>
        !o.IsDestroyed && o.ActiveInHierarchy && o.GetComponent<Toggle>() is { Interactable: true, Enabled: true } toggle ? toggle : null;
}
