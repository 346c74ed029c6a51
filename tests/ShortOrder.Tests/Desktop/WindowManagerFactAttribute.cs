namespace ShortOrder.Tests.Desktop;

/// <summary>
/// A test that moves the real window about with xdotool under a window manager (twm on a display of its
/// own); skipped only where they cannot be had and CI is not set, as CI installs them.
/// </summary>
public sealed class WindowManagerFactAttribute : FactAttribute
{
    public WindowManagerFactAttribute()
    {
        if (VirtualDisplay.WhyNot is { } reason)
        {
            Skip = reason;
        }
        else if (!VirtualDisplay.UnderCi && OperatingSystem.IsLinux()
            && (WindowTools.Find("xdotool") is null || (!VirtualDisplay.SessionHasDisplay && WindowTools.Find("twm") is null)))
        {
            Skip = "needs xdotool and twm (.ci/run installs them)";
        }
        else if (!OperatingSystem.IsLinux())
        {
            Skip = "moves the window with X11 tools";
        }
    }
}
