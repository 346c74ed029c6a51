/*
 * Runs a raylib window with its own loop on the calling thread, so Show returns only once that
 * window is gone. The message is split into lines once, before the loop; each pass reads input,
 * then draws. Raylib has one window per process, so the game's must be closed first, as
 * DesktopHost.Start does.
 */
using Raylib_cs;

namespace ShortOrder.Desktop.Hosting;

/// <summary>
/// The small window a second copy of the game shows before it leaves, for a player who started it from
/// a menu and sees no terminal: the message and an OK button. It closes on OK, Enter, Escape, the window's
/// close button, or by itself after a while.
/// </summary>
public static class BusyFolderDialog
{
    private const int Width = 640;
    private const int Height = 220;
    private const int FontSize = 20;
    private const double ClosesAfterSeconds = 30;

    private static readonly Color Cream = new(251, 232, 196, 255);
    private static readonly Color Ink = new(60, 40, 30, 255);
    private static readonly Color ButtonColour = new(220, 120, 50, 255);

    public static void Show(string message)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "ShortOrder");
        if (!Raylib.IsWindowReady())
        {
            return;
        }
        try
        {
            Raylib.SetTargetFPS(30);
            // Wrapped only after InitWindow, which loads the default font MeasureText needs; 48 is
            // the 24-pixel margin on both sides, leaving 592.
            var lines = Wrap(message, Width - 48);
            var button = new Rectangle((Width / 2) - 60, Height - 64, 120, 44);
            // Escape is raylib's default exit key, so WindowShouldClose covers it as well as the
            // close button; GetTime counts from InitWindow.
            while (!Raylib.WindowShouldClose() && Raylib.GetTime() < ClosesAfterSeconds)
            {
                var over = Raylib.CheckCollisionPointRec(Raylib.GetMousePosition(), button);
                if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter)
                    || (over && Raylib.IsMouseButtonReleased(MouseButton.Left)))
                {
                    break;
                }
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Cream);
                for (var i = 0; i < lines.Count; i++)
                {
                    // Lines are 26 pixels apart: the fifth spans 128 to 148, just above the
                    // button's top at 156.
                    Raylib.DrawText(lines[i], 24, 24 + (i * (FontSize + 6)), FontSize, Ink);
                }
                Raylib.DrawRectangleRounded(button, 0.4f, 8, ButtonColour);
                var ok = Raylib.MeasureText("OK", FontSize + 4);
                Raylib.DrawText("OK", (int)(button.X + ((button.Width - ok) / 2)), (int)button.Y + 10, FontSize + 4, Color.White);
                Raylib.EndDrawing();
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static List<string> Wrap(string text, int width)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' '))
        {
            var longer = line.Length == 0 ? word : line + " " + word;
            // The length check keeps a first word that is too wide from pushing out an empty line;
            // it takes a line of its own, uncut.
            if (line.Length > 0 && Raylib.MeasureText(longer, FontSize) > width)
            {
                lines.Add(line);
                line = word;
            }
            else
            {
                line = longer;
            }
        }
        lines.Add(line);
        return lines;
    }
}
