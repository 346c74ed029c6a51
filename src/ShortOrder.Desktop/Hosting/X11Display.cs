using System.Runtime.InteropServices;

namespace ShortOrder.Desktop.Hosting;

/// <summary>
/// A connection to the X server that DISPLAY names, held while the window opens. The window library does not
/// survive failing to reach a server (it goes on to set up drawing without a window and crashes), so the game
/// asks first; and held until the window has its own connection, it keeps a server with no other client
/// from resetting itself in between.
/// </summary>
public sealed partial class X11Display : IDisposable
{
    private const string Library = "libX11.so.6";

    private nint _display;

    private X11Display(nint display) => _display = display;

    /// <summary>The connection, or null when the server does not answer or the system has no X library.</summary>
    public static X11Display? Connect()
    {
        try
        {
            var display = XOpenDisplay(0);
            return display == 0 ? null : new X11Display(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    public void Dispose()
    {
        if (_display != 0)
        {
            _ = XCloseDisplay(_display);
            _display = 0;
        }
    }

    [LibraryImport(Library)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(nint display);
}
