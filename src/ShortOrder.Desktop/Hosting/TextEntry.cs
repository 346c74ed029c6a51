using Raylib_cs;
using ShortOrder.Platform.Input;

namespace ShortOrder.Desktop.Hosting;

/// <summary>Reads the frame's typing from the keyboard into the world's text focus.</summary>
public static class TextEntry
{
    /// <summary>Typed characters go in, Backspace (held, it repeats) erases, Enter ends the edit.</summary>
    public static void Read(TextFocus focus, bool enter)
    {
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (c >= 32)
            {
                focus.Type(char.ConvertFromUtf32(c));
            }
        }
        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
        {
            focus.Erase();
        }
        if (enter)
        {
            focus.Submit();
        }
    }
}
