using Raylib_cs;
using ShortOrder.Desktop.Hosting;

namespace ShortOrder.RenderBench;

/// <summary>
/// The floor of start-up: a bare window that opens audio, draws one frame, saves it as a PNG and closes, as the
/// game's --screenshot start does; it writes when its first frame was drawn to a log as the game does.
/// </summary>
public static unsafe class BareStart
{
    public static int Run(string screenshot, string log)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(1280, 720, "ShortOrder bench: bare start");
        Raylib.InitAudioDevice();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Beige);
        Raylib.DrawText("ShortOrder", 500, 340, 40, Color.Brown);
        Rlgl.DrawRenderBatchActive();
        File.WriteAllText(log, StartClock.FirstFrame() + "\n");
        var image = Raylib.LoadImageFromScreen();
        Raylib.ImageFormat(&image, PixelFormat.UncompressedR8G8B8);
        Raylib.ExportImage(image, screenshot);
        Raylib.UnloadImage(image);
        Raylib.EndDrawing();
        Raylib.CloseAudioDevice();
        Raylib.CloseWindow();
        return 0;
    }
}
