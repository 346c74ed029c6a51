using System.Diagnostics;
using ShortOrder.Platform.Services;

namespace ShortOrder.Desktop.Services;

/// <summary>
/// Opens web addresses in the player's browser. Only absolute http and https addresses are opened, and the
/// address goes to the system's opener as one argument, never through a shell, so no address can run a command
/// or open a local file.
/// </summary>
public sealed class BrowserUrlOpener : IUrlOpener
{
    private readonly ILog _log;

    public BrowserUrlOpener(ILog log) => _log = log;

    /// <summary>The address as it will be handed over, or null when it is not a web address.</summary>
    public static string? Accept(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            return null;
        }
        return uri.AbsoluteUri;
    }

    public void Open(string url)
    {
        var address = Accept(url);
        if (address is null)
        {
            _log.Warning($"Not opening '{url}': only http and https addresses are opened.");
            return;
        }
        var start = new ProcessStartInfo(Opener()) { UseShellExecute = false };
        if (OperatingSystem.IsWindows())
        {
            // "start" is a shell built-in; rundll32's URL handler takes the address as a plain argument instead.
            start.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        start.ArgumentList.Add(address);
        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            _log.Warning($"Could not open '{address}': {e.Message}");
        }
    }

    private static string Opener()
    {
        if (OperatingSystem.IsWindows())
        {
            return "rundll32";
        }
        return OperatingSystem.IsMacOS() ? "open" : "xdg-open";
    }
}
