using System.Diagnostics;
using System.Globalization;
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

    /// <summary>
    /// Runs frames and returns the mean seconds a frame took, after some unmeasured ones; the peak of memory
    /// is counted from the end of those on, so it is the peak while drawing, not while starting.
    /// </summary>
    public static double TimeFrames(int warmup, int measured, Action frame)
    {
        for (var i = 0; i < warmup; i++)
        {
            frame();
        }
        ResetPeak();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < measured; i++)
        {
            frame();
        }
        return clock.Elapsed.TotalSeconds / measured;
    }

    /// <summary>The most memory resident since the peak was last reset (Linux's VmHWM).</summary>
    public static long PeakBytes() => StatusBytes("VmHWM:");

    /// <summary>The memory resident now (VmRSS).</summary>
    public static long ResidentBytes() => StatusBytes("VmRSS:");

    // Writing 5 to clear_refs starts the peak of resident memory again from what is resident now.
    private static void ResetPeak() => File.WriteAllText("/proc/self/clear_refs", "5");

    private static long StatusBytes(string field)
    {
        var line = File.ReadLines("/proc/self/status").First(l => l.StartsWith(field, StringComparison.Ordinal));
        return long.Parse(line[field.Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) * 1024;
    }
}
