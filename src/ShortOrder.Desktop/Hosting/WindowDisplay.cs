using Raylib_cs;
using ShortOrder.Platform.Services;

namespace ShortOrder.Desktop.Hosting;

/// <summary>The game window's full screen and frame pacing, as the game's settings ask for them.</summary>
public sealed class WindowDisplay : IDisplay
{
    private const int FallbackRefreshRate = 60;

    private int _frameRate = -1;

    /// <summary>Borderless full screen keeps the desktop's resolution, so the letterbox only rescales.</summary>
    public bool FullScreen
    {
        get => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        set
        {
            if (value != FullScreen)
            {
                Raylib.ToggleBorderlessWindowed();
            }
        }
    }

    public int FrameRate
    {
        get => Math.Max(_frameRate, 0);
        set
        {
            if (value == _frameRate)
            {
                return;
            }
            _frameRate = value;
            if (value == 0)
            {
                Raylib.SetWindowState(ConfigFlags.VSyncHint);
                // Also capped at the display's rate, for drivers (and virtual displays) that ignore the sync.
                var refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
                Raylib.SetTargetFPS(refresh > 0 ? refresh : FallbackRefreshRate);
            }
            else
            {
                Raylib.ClearWindowState(ConfigFlags.VSyncHint);
                Raylib.SetTargetFPS(value);
            }
        }
    }
}
