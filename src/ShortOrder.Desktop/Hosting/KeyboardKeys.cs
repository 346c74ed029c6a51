using Raylib_cs;
using ShortOrder.Platform;
using ShortOrder.Platform.Input;

namespace ShortOrder.Desktop.Hosting;

/// <summary>Presses the frame's keys into the world: letters, digits (top row or keypad), arrows, Enter, Space, Tab.</summary>
public static class KeyboardKeys
{
    private static readonly (KeyboardKey Raylib, Key Game)[] Named =
    [
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Tab, Key.Tab),
    ];

    /// <summary>
    /// While a text input has the keyboard the keys are its typing, and with Ctrl or Alt held they are
    /// chords of the system (Ctrl+C, Alt+Tab), so neither reaches the game.
    /// </summary>
    public static void Read(World world)
    {
        var chord = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl)
            || Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt)
            || Raylib.IsKeyDown(KeyboardKey.LeftSuper) || Raylib.IsKeyDown(KeyboardKey.RightSuper);
        if (chord || world.TextFocus.Focused is not null)
        {
            return;
        }
        var input = world.Input;
        for (var i = 0; i < 26; i++)
        {
            if (Raylib.IsKeyPressed(KeyboardKey.A + i))
            {
                input.Press(Key.A + i);
            }
        }
        for (var i = 0; i < 10; i++)
        {
            if (Raylib.IsKeyPressed(KeyboardKey.Zero + i) || Raylib.IsKeyPressed(KeyboardKey.Kp0 + i))
            {
                input.Press(Key.D0 + i);
            }
        }
        foreach (var (raylib, game) in Named)
        {
            if (Raylib.IsKeyPressed(raylib))
            {
                input.Press(game);
            }
        }
    }
}
