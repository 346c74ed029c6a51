using System.Diagnostics;
using Raylib_cs;

namespace ShortOrder.RenderBench;

/// <summary>A bench window as the game opens one: resizable, at the canvas size or in borderless full screen; never waiting for the screen.</summary>
public static class WindowRun
{
    public static void Open(bool fullscreen, string title)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(1280, 720, title);
        if (fullscreen)
        {
            Raylib.ToggleBorderlessWindowed();
        }
        // Let the window manager settle the size before anything is measured.
        for (var i = 0; i < 3; i++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.EndDrawing();
        }
    }

    /// <summary>Runs frames and returns the mean seconds a frame took, after some unmeasured ones.</summary>
    public static double TimeFrames(int warmup, int measured, Action frame)
    {
        for (var i = 0; i < warmup; i++)
        {
            frame();
        }
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < measured; i++)
        {
            frame();
        }
        return clock.Elapsed.TotalSeconds / measured;
    }

    public static long PeakBytes()
    {
        using var self = Process.GetCurrentProcess();
        self.Refresh();
        return self.PeakWorkingSet64;
    }
}
